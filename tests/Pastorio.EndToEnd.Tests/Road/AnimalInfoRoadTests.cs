/*
 * Checks the animal information popup and the screens it leads to, from the click on a button to
 * the record on the local server. A test enters the field, opens the popup through Open or a tap
 * on the animal, and drives its buttons or handlers; frames are stepped between actions because
 * popups are looked up after a step. TakeAlert and Answer deal with the alerts and questions that
 * follow. Results are compared in three places: the client's singletons, the server's log of
 * requests and the server's own player state. Some tests write client records directly to set up a
 * case.
 */
using Pastorio.Modules;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// The animal information popup on the starter farm against the local server: the lock, love and its
/// advert refill, selling, the storage choice, the breeding partner choice and the animal's behaviour
/// when the popup closes.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class AnimalInfoRoadTests
{
    // The starter farm: two grown hens at full love (1, 2), a baby cow (3), a baby hen carrying the
    // neighbour's love (4) and a locked, growing pig (5).
    private static readonly int Hen = StarterUnits.Animal("Daisy"), OtherHen = StarterUnits.Animal("Clover"), Cow = StarterUnits.Animal("Pip"), Pig = StarterUnits.Animal("Pepper");

    private static UnitManager Units => UnitManager.Instance;

    private static UIManager Screens => UIManager.Instance;

    private static List<FormFields> Sent(RoadHost road, eProtocol kind) =>
        [.. road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    /// <summary>
    /// Finds the server's own state by the client's user number, so the client must be logged in
    /// before this is called.
    /// </summary>
    private static PlayerState Player(RoadHost road) => road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    private static UIAnimalInfo Open(RoadHost road, int id)
    {
        // Opens the popup directly, without the checks a tap goes through, so it also works for an
        // animal whose tap would do something else.
        Units.FindAnimal(id)!.OpenAnimalInfo();
        road.Step();
        return Assert.IsType<UIAnimalInfo>(Screens.GetUI(eUIType.AnimalInfo));
    }

    /// <summary>The title of the alert on show (or none), and the alert closed.</summary>
    private static string? TakeAlert(RoadHost road)
    {
        // The step comes first so that an alert asked for in this frame can appear. Closing it
        // afterwards keeps an old title from being taken for the next alert; null means that no
        // alert was on show.
        road.Step();
        string? title = (Screens.GetUI(eUIType.Popup_Alert) as UIPopupAlert)?._data?._title;
        Screens.ClosePopup(eUIType.Popup_Alert);
        road.Step();
        return title;
    }

    /// <summary>
    /// Expected titles come from the client's own text table by key, so a change of wording does
    /// not break the tests.
    /// </summary>
    private static string Title(int key) => TextData.GetText(eTextCategory.Popup, key, 0);

    private static void Answer(RoadHost road, eUIType kind = eUIType.Popup_Question)
    {
        road.Step();
        // The kind can differ while the screen class stays the same: the breeding test passes
        // Popup_Probability and is answered through the same button.
        var question = Assert.IsType<UIPopupQuestion>(Screens.GetUI(kind));
        question._contents!._okButton!._button!.Click();
        road.Step();
    }

    [Fact]
    public void The_lock_is_sent_only_on_a_change_a_failed_reply_or_a_tap_while_waiting_puts_the_toggle_back()
    {
        using var road = new RoadHost();
        road.EnterField();
        road.Server.ClearReceivedRequests();
        var popup = Open(road, Pig);
        var toggle = popup._contents!._lock!;
        var pig = Units.FindAnimal(Pig)!;
        // Gives a request time to go out if setting the toggle from the record had wrongly counted
        // as a change; the empty log below depends on this wait.
        road.Run(0.2f);
        Assert.True(toggle.Value);
        Assert.False(popup._contents._sell!._button!.IsEnabled);
        Assert.Empty(Sent(road, LockAnimal)); // opening sends nothing

        // With notify the toggle acts as if the player had changed it, and the pig is marked as
        // waiting for LockAnimal in the same frame.
        toggle.Set(false, notify: true);
        Assert.True(pig.IsRequestProtocol(LockAnimal));
        road.StepUntilIdle();
        // Unlocking travels as the text "0". The server's record turns to 0, the alert has title
        // 7, and the sell button comes back; locking again gives title 6 and disables it.
        Assert.Equal("0", Assert.Single(Sent(road, LockAnimal)).GetString("IsLock"));
        Assert.Equal(0, Player(road).Farm.Animals[Pig].IsLock);
        Assert.False(pig.IsRequest());
        Assert.Equal(Title(7), TakeAlert(road));
        Assert.True(popup._contents._sell._button.IsEnabled);

        toggle.Set(true, notify: true);
        road.StepUntilIdle();
        Assert.Equal(Title(6), TakeAlert(road));
        Assert.False(popup._contents._sell._button.IsEnabled);
        Assert.True(pig._AnimalInfo._Lock);

        // The next LockAnimal is answered with error 9999. The toggle was already moved to off, so
        // it has to return to the locked record, and the server's value stays 1.
        road.Server.Faults.FailNext(LockAnimal, 9999);
        toggle.Set(false, notify: true);
        road.StepUntilIdle();
        road.Step();
        Screens.CloseAllMessagePopup();
        Assert.True(toggle.Value); // back to the record
        Assert.False(pig.IsRequest());
        Assert.Equal(1, Player(road).Farm.Animals[Pig].IsLock);

        int sent = Sent(road, LockAnimal).Count;
        // Puts the pig in the waiting state for a different request. A toggle change must then be
        // undone locally, which the unchanged count of LockAnimal requests confirms.
        pig.RequestNetwork(SellAnimal, false);
        toggle.Set(false, notify: true);
        Assert.True(toggle.Value); // shows the record at once, and nothing goes out
        road.Run(0.2f);
        Assert.Equal(sent, Sent(road, LockAnimal).Count);
    }

    [Fact]
    public void The_buttons_follow_level_love_the_breeding_tree_the_lock_and_an_adventure()
    {
        using var road = new RoadHost();
        road.EnterField();
        (bool Sell, bool Breed, bool Store) States(int id) =>
            (UIAnimalInfo.IsEnableSell(Units.FindAnimal(id)!), UIAnimalInfo.IsEnableBreed(Units.FindAnimal(id)!), UIAnimalInfo.IsEnableStorage(Units.FindAnimal(id)!));

        Assert.Equal((true, true, true), States(Hen));     // grown, full love, in the tree
        Assert.Equal((true, false, true), States(Cow));    // level 1
        Assert.Equal((false, false, true), States(Pig));   // locked, and no tree for pigs
        var hen = Units.FindAnimal(OtherHen)!;
        // One point below the base is enough to switch breeding off, while selling and storing do
        // not depend on love.
        hen._AnimalInfo._Happiness = hen._AnimalInfo._BaseHappiness - 1;
        Assert.Equal((true, false, true), States(OtherHen)); // below full love
        hen._AnimalInfo._Happiness = hen._AnimalInfo._BaseHappiness;
        // Love is full again here, so the adventure alone decides: selling and storing are
        // refused, but IsEnableBreed still answers true.
        hen._AnimalInfo._AdventureFlag = true;
        Assert.Equal((false, true, false), States(OtherHen)); // away on an adventure
    }

    /// <summary>
    /// Each name has to match a case of the switch below. A name without a case would leave the
    /// popup open, and the test would fail on the check that it is gone.
    /// </summary>
    public static TheoryData<string> ClosingRoads => ["exit", "sell", "close all", "store choice"];

    [Theory]
    [MemberData(nameof(ClosingRoads))]
    public void Closing_the_popup_by_any_road_starts_the_animals_behaviour_again(string road_)
    {
        using var road = new RoadHost();
        road.EnterField();
        var cow = Units.FindAnimal(Cow)!;
        cow._AnimalInfo._GrowthInterval = 600; // growing, so a tap opens the popup
        cow.ShowUnitInfo();
        road.Step();
        var popup = Assert.IsType<UIAnimalInfo>(Screens.GetUI(eUIType.AnimalInfo));
        // Opening the popup halts the cow's behaviour; without this check the final one could pass
        // for a cow that had never stopped.
        Assert.False(cow._StateManager!._IsRunAI);

        switch (road_)
        {
            case "exit":
                popup._contents!._exit!._button!.Click();
                break;
            case "sell":
                // Calls the handler for a confirmed sale directly, so no question has to be
                // answered on this road.
                popup.OnSellOk();
                break;
            case "close all":
                Screens.CloseAllPopup();
                break;
            case "store choice":
                popup._contents!._storage!._button!.Click();
                road.Step();
                // Storing goes through a second popup, and the information popup has to close once
                // a storage has been chosen there.
                Assert.True(Screens.IsExistUI(eUIType.Popup_Select_Storage_New));
                ((UIPopupSelectStorage)Screens.GetUI(eUIType.Popup_Select_Storage_New)!).OnClickStorage();
                break;
        }
        road.Step();
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.AnimalInfo));
        // After a sale or a move to the storage the cow may be gone from the field, so a destroyed
        // cow counts as a pass too.
        Assert.True(cow._StateManager!._IsRunAI || cow.IsDestroyed);
    }

    [Fact]
    public void A_tap_on_an_animal_sells_it_through_the_question_and_the_gold_rises()
    {
        using var road = new RoadHost();
        road.EnterField();
        var pig = Units.FindAnimal(Pig)!;
        // The pig is still growing, so a tap leads to the information popup and not to a
        // collection.
        Assert.False(pig.IsEnableProduce());
        // Changes the client's record alone, which is what the popup reads to enable the sell
        // button.
        pig._AnimalInfo._Lock = false;
        Assert.True(pig.IsEnableShowUnitInfo());
        pig.ShowUnitInfo();
        road.Step();
        var popup = Assert.IsType<UIAnimalInfo>(Screens.GetUI(eUIType.AnimalInfo));
        // Gold and price are read before the sale, since the pig and its record are gone
        // afterwards.
        long gold = CharInfo.Instance._Goods.Gold;
        int price = pig._AnimalInfo._SellGold;
        Assert.Equal(400, price); // the pig's sell price in the animal shop
        Assert.Equal("400", popup._contents!._sell!._label!.Text);
        road.Server.ClearReceivedRequests();

        popup._contents._sell._button!.Click();
        road.Step();
        var question = Assert.IsType<UIPopupQuestion>(Screens.GetUI(eUIType.Popup_Question));
        Assert.Contains("Pig", question._contents!._message!.Text, StringComparison.Ordinal);
        Assert.Contains("400", question._contents._message.Text, StringComparison.Ordinal);
        question._contents._okButton!._button!.Click();
        road.Step();
        // The popup closes on the confirmation, before the test waits for the server's reply.
        Assert.False(Screens.IsExistUI(eUIType.AnimalInfo));
        road.StepUntilIdle();
        road.Step();

        Assert.Equal(Pig.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(Sent(road, SellAnimal)).GetString("AnimalID"));
        Assert.Null(Units.FindAnimal(Pig));
        Assert.False(Player(road).Farm.Animals.ContainsKey(Pig));
        // The client's gold must rise by exactly the 400 shown on the button and in the question.
        Assert.Equal(gold + price, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void The_storage_choice_stores_into_the_barn_refuses_the_rest_room_outside_a_town_and_asks_before_the_flamingo_storage()
    {
        using var road = new RoadHost();
        road.EnterField();
        var popup = Open(road, Pig);
        popup._contents!._storage!._button!.Click();
        road.Step();
        var choice = Assert.IsType<UIPopupSelectStorage>(Screens.GetUI(eUIType.Popup_Select_Storage_New));
        Assert.Equal("4/5", choice._contents!._storage._slot!.Text); // a new player keeps four animals stored
        Assert.False(choice._contents._storage._cantUse!.ActiveSelf);
        // The rest room is marked as unusable but its handler is still called below, to show that
        // the refusal does not rest on the mark alone.
        Assert.True(choice._contents._restroom._cantUse!.ActiveSelf);
        choice.OnClickRestRoom(); // the rest room stands, but the player is in no town
        Assert.Equal(Title(98), TakeAlert(road));
        Assert.False(Screens.IsExistUI(eUIType.Popup_Select_Storage_New));
        Assert.True(Screens.IsExistUI(eUIType.AnimalInfo)); // the animal stays

        // The information popup survived the refusal, so the same instance can ask for the choice
        // again.
        popup.OnClickStorage();
        road.Step();
        ((UIPopupSelectStorage)Screens.GetUI(eUIType.Popup_Select_Storage_New)!).OnClickFlamingo();
        road.Step();
        Assert.Equal(Title(208), ((UIPopupQuestion)Screens.GetUI(eUIType.Popup_Question)!)._data!._title);
        // Closing the question without pressing OK stores nothing, and the pig is still there for
        // the next round.
        Screens.ClosePopup(eUIType.Popup_Question); // no

        popup.OnClickStorage();
        road.Step();
        road.Server.ClearReceivedRequests();
        ((UIPopupSelectStorage)Screens.GetUI(eUIType.Popup_Select_Storage_New)!).OnClickStorage();
        road.StepUntilIdle();
        road.Step();
        Assert.Single(Sent(road, SetAnimalStorage));
        Assert.Null(Units.FindAnimal(Pig));
        // The four stored animals plus the pig make five, which fills the 4/5 shown earlier.
        Assert.Equal(4 + 1, CharInfo.Instance._Status.AnimalStorageCount);
        Assert.Equal(Title(46), TakeAlert(road));
    }

    [Fact]
    public void A_town_member_with_a_running_rest_room_stores_the_animal_there()
    {
        using var road = new RoadHost();
        road.EnterField();
        // Town membership and the running rest room are set on the client, and both are in place
        // before the choice opens and draws its marks.
        GameInfo.Instance!._Town.Update(new TownInfo { TownNo = 7 });
        GameInfo.Instance._RestRoom.UpdateInfo(new RestRoomInfo { RemainProduceSecond = 600 });
        var popup = Open(road, Pig);
        popup.OnClickStorage();
        road.Step();
        var choice = (UIPopupSelectStorage)Screens.GetUI(eUIType.Popup_Select_Storage_New)!;
        Assert.False(choice._contents!._restroom._cantUse!.ActiveSelf);
        road.Server.ClearReceivedRequests();
        choice.OnClickRestRoom();
        road.StepUntilIdle();
        road.Step();
        Assert.Single(Sent(road, SetTownRestRoomStorage));
        Assert.Null(Units.FindAnimal(Pig));
        // The rest room is asked by product number, not by animal id; 10004 is the pig's.
        Assert.True(GameInfo.Instance._RestRoom.IsStorage(10004));
        Assert.Equal(Title(103), TakeAlert(road));
    }

    [Fact]
    public void Partners_are_grown_at_home_in_the_tree_full_love_first_and_breed_checks_love_and_room()
    {
        using var road = new RoadHost();
        road.EnterField();
        // A grown cow short of love (the tree pairs hens and cows) and a grown hen away on an adventure.
        var shortCow = Units.CreateAnimal(new AnimalData { AnimalID = 90, AnimalNo = 10002, Lv = 1, Happiness = 10, BaseHappiness = 50, PosX = 16 * 12, PosY = 16 * 12 })!;
        // Grown and at full love, so being away is what keeps this hen off the list.
        var away = Units.CreateAnimal(new AnimalData { AnimalID = 91, AnimalNo = 10001, Lv = 1, Happiness = 50, BaseHappiness = 50, IsAdventureAnimal = 1, PosX = 16 * 13, PosY = 16 * 12 })!;
        Assert.NotNull(away);
        var popup = Open(road, Hen);
        popup._contents!._breed!._button!.Click();
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.AnimalInfo));
        var screen = Assert.IsType<UISelectBreedAnimal>(Screens.GetUI(eUIType.SelectBreedAnimal));

        // The clover hen at full love comes before cow 90 with 10 of 50. The asking hen, the young
        // animals, the pig and the hen on an adventure are left out.
        Assert.Equal([OtherHen, 90], screen._list.Select(a => a._ProductID));
        var rows = screen._contents!._breedList.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal([OtherHen, 90], rows.Select(r => r.AnimalID));
        // A love value below the maximum is wrapped in colour markup; 50/50 in the other row stays
        // plain.
        Assert.Equal("[c][bb3612]10[-][/c]/50", rows[1]._contents!._love!._label!.Text);
        Assert.Equal("50/50", rows[0]._contents!._love!._label!.Text);

        screen.OnClickItem(shortCow);
        // The choice marks the second row, that of the cow, and leaves the first plain.
        Assert.Equal([UIWrapBreedAnimalItem.PlainBack, UIWrapBreedAnimalItem.ChosenBack], rows.Select(r => r._contents!._back!.SpriteName));
        // The cow can be chosen from the list although her love is short; the refusal comes on
        // breeding, with title 11.
        screen.OnClickBreed();
        Assert.Equal(Title(11), TakeAlert(road));

        screen.OnClickItem(Units.FindAnimal(OtherHen)!);
        int max = CharInfo.Instance._Map.MaxGoldAnimal;
        // Makes the gold and cash places together equal the animals present, so no room is left.
        // With 7 animals and 2 cash places, for example, the gold places become 5.
        CharInfo.Instance._Map.MaxGoldAnimal = Units.GetAnimalCount() - CharInfo.Instance._Map.MaxCashAnimal;
        screen.OnClickBreed();
        Assert.Equal(Title(9), TakeAlert(road));
        Assert.True(Screens.IsExistUI(eUIType.SelectBreedAnimal)); // the screen stays

        // Puts the limit back, so the same pair now gets past the check and on to the probability
        // question.
        CharInfo.Instance._Map.MaxGoldAnimal = max;
        screen.OnClickBreed();
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.SelectBreedAnimal));
        road.Server.ClearReceivedRequests();
        Answer(road, eUIType.Popup_Probability);
        road.StepUntilIdle();
        road.Step();
        var sent = Assert.Single(Sent(road, BreedingAnimal_New));
        // The animal whose popup led here is sent first and the chosen partner second.
        Assert.Equal((Hen, OtherHen), (sent.GetInt("AnimalID1"), sent.GetInt("AnimalID2")));
    }

    [Fact]
    public void An_animal_without_partners_shows_two_hidden_rows()
    {
        using var road = new RoadHost();
        road.EnterField();
        // Opened directly with the pig's product number and id, because the pig's breed button is
        // not enabled.
        Screens.OpenPopup(eUIType.SelectBreedAnimal, new UIPopupProductInfoData { _productNo = 10004, _productID = Pig });
        road.Step();
        var screen = Assert.IsType<UISelectBreedAnimal>(Screens.GetUI(eUIType.SelectBreedAnimal));
        Assert.Empty(screen._list);
        // The index range still spans two rows when the list is empty, so the row objects exist
        // but must stay hidden.
        Assert.Equal((0, 1), (screen._wrapContent!.MinIndex, screen._wrapContent.MaxIndex));
        Assert.All(screen._contents!._breedList, row => Assert.False(row.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(ADRewardInfo.eResult.Close)]
    [InlineData(ADRewardInfo.eResult.FailToLoad)]
    [InlineData(ADRewardInfo.eResult.FailToShow)]
    [InlineData(ADRewardInfo.eResult.None)]
    public void An_advert_that_was_not_watched_asks_for_no_refill(ADRewardInfo.eResult result)
    {
        using var road = new RoadHost();
        road.EnterField();
        road.Server.ClearReceivedRequests();
        // Hands the result straight to the popup's static handler, so no popup and no advert are
        // needed. The short run after it would let a mistaken request reach the log.
        UIAnimalInfo.OnCompleteAD(new ADRewardInfo { _rewardNo = 1009, _result = result });
        road.Run(0.2f);
        road.StepUntilIdle();
        Assert.Empty(Sent(road, AdChanceLoveRefill));
    }

    [Fact]
    public void Out_of_love_a_tap_offers_the_advert_whose_watching_refills_the_love_and_without_adverts_left_the_alert_shows()
    {
        using var road = new RoadHost();
        var options = new StandInOptions { AutoAgree = true, AutoLoginAccount = "farmer", AutoLoginSecret = "secret", PlatformAddress = road.Server.PlatformAddress, AdvertMode = AdvertModes.Immediate };
        // Declared after the road, so it is disposed before it and the modules are taken down
        // while the host still exists.
        using var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());
        // This test enters through the title and login with the installed modules, where the other
        // tests go straight to the field, so it must wait for the farm itself.
        road.EnterTitleThroughModules();
        ((UITitleLogin)Screens.GetUI(eUIType.Title_Login)!).OnClickStart();
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete() && !Screens.IsExistUI(Utils.GetLoadingType()), "the farm");
        road.StepUntilIdle();
        var player = Player(road);
        // Love is emptied on both sides. The client's value decides what the tap does, and the
        // server's is the one that the refill raises.
        player.Member.Love = 0;
        CharInfo.Instance._Goods.Love = 0;
        var popup = Open(road, Pig);
        road.Server.ClearReceivedRequests();

        popup._contents!._love!._button!.Click();
        road.Step();
        var offer = Assert.IsType<UIPopupUseAD>(Screens.GetUI(eUIType.Popup_Use_AD));
        Assert.Equal(ADChance.eADType.Member_Love_Refill, offer._data!._type);
        // With no love left, the tap offers the advert and sends no love to the pig.
        Assert.Empty(Sent(road, LoveAnimals));
        offer.OnClickOK();
        // Leaves time for the advert to finish and for its completion to send the refill request.
        road.Run(2f);
        road.StepUntilIdle();
        road.Step();

        Assert.Single(Sent(road, AdChanceLoveRefill));
        Assert.Equal(player.Member.MaxLove, CharInfo.Instance._Goods.Love);
        Assert.Equal(1, GameInfo.Instance!._ADChance.GetInfo(ADChance.eADType.Member_Love_Refill)!.ActionCount); // the reply's advert block

        // no adverts left: the not-enough alert for love
        CharInfo.Instance._Goods.Love = 0;
        var chance = GameInfo.Instance._ADChance.GetInfo(ADChance.eADType.Member_Love_Refill)!;
        // Setting the used count to the maximum leaves no advert to offer, so the same tap ends in
        // the alert about missing goods.
        chance.ActionCount = chance.MaxCount;
        popup.OnClickGiveLove();
        road.Step();
        Assert.False(Screens.IsExistUI(eUIType.Popup_Use_AD));
        Assert.Equal(Title(TextPopup.NotEnoughGoods), TakeAlert(road));
    }
}
