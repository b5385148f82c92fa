/*
 * Plays the breeding barn from the tap on its building to the replies of a local server, and
 * compares the screen, the client's goods and the requests received. State is set on the server
 * before OpenBarn, because the barn takes its data from the reply to its opening request and parks
 * it in UIBreedHouse.Parked. After and Yes run a step, wait for the replies and return the kinds
 * of request that came in, so an unexpected request fails a test just as a missing one does.
 * Screens and client data are static, hence the shared collection.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.World;
using Pastorio.UI.Screens.Animals.BreedHouse;
using static Pastorio.Game.Tests.UI.Animals.BreedHouse.BreedHouseFixture;

namespace Pastorio.Game.Tests.UI.Animals.BreedHouse;

/// <summary>
/// The breeding barn of the starter farm against the local server: opening it with and without a main animal,
/// breeding with a friend's animal (ordinary, and with lucky-bag coins), changing the main animal, replacing the
/// special pair, the two countdowns, the success list on top, and the main-animal guard after the barn closed.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BreedHouseRoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one logs in to its own server and
    /// changes to the farm do not reach the next test.
    /// </summary>
    private readonly BreedHouseFixture _f = new("account-breed-house");

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Without_a_main_animal_the_barn_shows_the_empty_notice_and_the_special_pair_with_its_countdown()
    {
        UIBreedHouse barn = _f.OpenBarn();
        UIBreedHouse_Contents c = barn._contents!;
        // With no main animal there is nothing to match friends against, so the friend list gives
        // way to its empty notice, while the special pair is shown all the same.
        Assert.False(c._mainAnimal!._go!.ActiveSelf);
        Assert.True(c._emptyMainAnimal!.ActiveSelf);
        Assert.True(barn._friendListPanel!._emptyList!.ActiveSelf);
        Assert.False(barn._friendListPanel._friendList!.ActiveSelf);
        Assert.Equal((TextData.GetProductName(Chicken), TextData.GetProductName(10007)), (c._myAnimal!._label!.Text, c._friendAnimal!._label!.Text));
        int left = UIBreedHouse.Parked!.SpecialBreedData!.NextSpecialTime;
        Assert.InRange(left, 3600 - 5, 3600); // less the seconds the road took
        // The expected text is worked out from the parked seconds, as the exact number depends on
        // the road: 3598 seconds read 0h, 59m and 58s.
        Assert.Equal(($"{left / 3600}h", $"{left % 3600 / 60}m", $"{left % 60}s"), (c._specialLimit!._h!.Text, c._specialLimit._m!.Text, c._specialLimit._s!.Text));
        // The button that changes the main animal must work here, since it is also the way to
        // choose the first one.
        Assert.True(c._changeMainAnimal!._button!.IsEnabled);
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.BreedHouse, 0), c._changeMainAnimal._label!.Text);
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_BreedHouse_Success_List));
    }

    [Fact]
    public void A_friends_animal_breeds_after_the_question_and_the_baby_goes_into_the_inventory_with_its_reward_popup()
    {
        // The main animal and the goods are set before the barn opens, so that its first reply
        // already carries them.
        _f.SetMainAnimal("Daisy");
        _f.Give(5000, 50);
        UIBreedHouse barn = _f.OpenBarn();
        Assert.True(barn._friendListPanel!._friendList!.ActiveSelf);
        BreedHouseFriendAnimalInfo nora = FriendRow(barn, "Nora");
        Assert.Equal((Chicken, 300, 1), (nora.BreedingTreeNo, nora.BreedingCost._gold, nora.BreedingCost._coin));

        // Choosing a friend only opens the question. The breeding request leaves after the yes,
        // which is why it is the single kind that Yes returns.
        barn.OnSelectFriend(nora);
        _f.Road.Run(0.3f);
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CheckRequestBreed, 1).Replace("{0}", "Nora", StringComparison.Ordinal), Question()!._message);
        Assert.Equal([eProtocol.RequestBreedingHouse_New], _f.Yes(1));

        var sent = _f.Road.Server.ReceivedRequests[^1].Fields!;
        Assert.Equal((nora.UserNo, Chicken, 0), (sent.GetInt("FriendUserNo"), sent.GetInt("SpecialNo"), sent.GetInt("Multiple")));
        // Nora's row costs 300 gold and 1 coin, so 5000 and 50 become 4700 and 49 on the client.
        Assert.Equal((4700L, 49L), (CharInfo.Instance._Goods.Gold, CharInfo.Instance._Goods.Coin));
        var baby = barn._requestBreedingData!.BabyAnimalData!;
        // The baby is looked up by the inventory number from the reply, so an older chicken in the
        // inventory cannot satisfy the check.
        Assert.Contains(GameInfo.Instance!._Inventory.GetInventoryList(), i => i.InventoryID == baby.InventoryID && i.ProductNo == Chicken);
        var reward = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal((Chicken, 1), (reward._rewards![0]._productNo, reward._rewards[0]._amount));
        // This breeding brought no lucky-bag coins, so the reward popup comes at once and no
        // result cards are opened.
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Hatch_Object_Result));
    }

    [Fact]
    public void A_breeding_with_lucky_bag_coins_opens_the_bags_applies_their_goods_and_turns_one_card_per_product_before_the_babys_reward()
    {
        _f.SetMainAnimal("Daisy");
        _f.Server.Farm.Barn.BreedCount = 1; // the next is the second breeding: it brings coins
        _f.Give(5000, 50);
        UIBreedHouse barn = _f.OpenBarn();
        barn.OnSelectFriend(FriendRow(barn, "Tom"));
        _f.Road.Run(0.3f);

        // The coins won are spent without another question: the reply to the breeding itself leads
        // to the request that opens the bags, 3 of them here.
        Assert.Equal([eProtocol.RequestBreedingHouse_New, eProtocol.GetLuckyBag], _f.Yes(2));
        var bags = _f.Road.Server.ReceivedRequests[^1].Fields!;
        Assert.Equal((UIBreedHouse.LuckyBag, 3), (bags.GetInt("ProductNo"), bags.GetInt("Amount")));
        var cards = _f.Opened<UIPopupHatchObjectResult>(eUIType.Popup_Hatch_Object_Result);
        Assert.Equal(3, cards._data!._results!.Count);
        // The baby's reward has to wait until the cards are closed; both popups at once would
        // break the order the player sees.
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Get_Reward));
        // OK is disabled until the cards have turned, so the test steps the road until the button
        // allows the click.
        _f.Road.StepUntil(() => cards._button!._button!.IsEnabled, "the cards to turn");

        cards.OnClickOK();
        var reward = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal(Cow, reward._rewards![0]._productNo);
    }

    [Fact]
    public void The_lucky_bags_member_data_is_applied()
    {
        UIBreedHouse barn = _f.OpenBarn();
        // The server needs the two coins on the farm to open the bags, because the breeding that
        // would have brought them is not played here.
        lock (_f.Server.Farm.Lock) _f.Server.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = UIBreedHouse.LuckyBagCoin, Amount = 2 });
        // System.Text.Json leaves out public fields unless IncludeFields is set, and the copy
        // below would then lose the values kept in them.
        var fields = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        // Going through JSON gives a separate record, so raising its Love by 40 leaves the
        // server's own member untouched.
        MemberData stale = System.Text.Json.JsonSerializer.Deserialize<MemberData>(System.Text.Json.JsonSerializer.Serialize(_f.Server.Member, fields), fields)!;
        stale.Love = _f.Server.Member.Love + 40; // what the breeding's reply said; the bags' reply says otherwise

        // The breeding reply is handed straight to the barn, so opening the bags is the only
        // request expected.
        Assert.Equal([eProtocol.GetLuckyBag], _f.After(() => barn.OnCompleteRequestBreed(new Response_RequestBreedingHouse_New
        {
            MemberData = stale,
            BabyAnimalData = new InvenAmountInfo { InventoryID = 999, ProductNo = Cow, Amount = 1 },
            RewardData = new BreedHouseRequestRewardInfo { ProductNo = UIBreedHouse.LuckyBagCoin, Amount = 2 },
        }), 1));

        // The stale reply put the client 40 love too high. Only applying the member data of the
        // bags' reply brings it back to the server's value.
        Assert.Equal(_f.Server.Member.Love, CharInfo.Instance._Goods.Love);
        Assert.Equal(2, _f.Opened<UIPopupHatchObjectResult>(eUIType.Popup_Hatch_Object_Result)._data!._results!.Count);
    }

    [Fact]
    public void Changing_the_main_animal_asks_sends_the_choice_then_the_followers_and_rebuilds_the_friend_list_against_it()
    {
        UIBreedHouse barn = _f.OpenBarn();
        barn.OnClickChangeMainAnimal();
        Assert.False(barn._contents!._friendList!.ActiveSelf);
        UIBreedHouseMainAnimalList chooser = barn._mainAnimalListPanel!;
        Assert.True(chooser.GameObject.ActiveSelf);
        // The chooser's numbers are sorted before the comparison, so its display order is not
        // tested; the expected list relies on Daisy's number being the lower one.
        Assert.Equal([StarterField.AnimalId("Daisy"), StarterField.AnimalId("Clover")], chooser._list.Select(u => u._ProductID).Order());

        barn.OnSelectMainAnimal(StarterField.AnimalId("Clover"));
        _f.Road.Run(0.3f);
        // The followers are asked again after the choice because each friend's row depends on the
        // main animal.
        Assert.Equal([eProtocol.SetBreedingHouseAnimal_New, eProtocol.GetFollower_New], _f.Yes(2));

        // Single also fails if the choice was sent twice.
        Assert.Equal(1, _f.Road.Server.ReceivedRequests.Single(r => r.Kind == eProtocol.SetBreedingHouseAnimal_New).Fields!.GetInt("ReRequest"));
        Assert.Equal(StarterField.AnimalId("Clover"), UIBreedHouse.Parked!.MainAnimalData!.AnimalID);
        Assert.True(barn._contents._mainAnimal!._go!.ActiveSelf);
        Assert.False(chooser.GameObject.ActiveSelf);
        Assert.True(barn._friendListPanel!._friendList!.ActiveSelf);
        Assert.Contains(barn._friendListPanel._list, r => r.NickName == "Nora" && r.BreedingTreeNo == Chicken && r.IsEnableBreed);
        Assert.False(barn._contents._changeMainAnimal!._button!.IsEnabled);
        // The change starts a wait of ten minutes. The pattern accepts up to ten seconds less,
        // since the road goes on running while the replies come in.
        Assert.Matches("^(10m 0s|9m 5[0-9]s)$", barn._contents._changeMainAnimal._label!.Text);
    }

    [Fact]
    public void The_change_button_counts_down_in_minutes_and_seconds_and_a_long_tick_stops_both_times_at_zero()
    {
        _f.SetMainAnimal("Daisy");
        // This must follow SetMainAnimal, which sets the time back to 0, and precede OpenBarn,
        // which receives the remaining seconds.
        _f.Server.Farm.Barn.ChangeAllowedAt = _f.Clock.NowMilliseconds + 125_000;
        UIBreedHouse barn = _f.OpenBarn();
        Label label = barn._contents!._changeMainAnimal!._label!;
        // RegDate holds the seconds left until a change is allowed, not a date. With 125 left the
        // label reads "2m 5s".
        int left = UIBreedHouse.Parked!.MainAnimalData!.RegDate;
        Assert.InRange(left, 125 - 5, 125);
        Assert.Equal($"{left / 60}m {left % 60}s", label.Text);
        Assert.False(barn._contents._changeMainAnimal._button!.IsEnabled);
        Assert.Equal(UIBreedHouse.MaxRefreshCash, int.Parse(barn._contents._refreshCost!.Text, System.Globalization.CultureInfo.InvariantCulture)); // an hour left: capped at 3

        // Ticking all but 60 of the remaining seconds must give exactly "1m 0s", the edge where
        // the seconds part returns to zero.
        UITimer.Instance.Tick(left - 60);
        Assert.Equal("1m 0s", label.Text);
        // One tick far longer than both countdowns must leave each at 0 and not below, and enable
        // the change button again.
        UITimer.Instance.Tick(100_000); // after a long pause
        Assert.Equal((0, 0), (UIBreedHouse.Parked!.MainAnimalData!.RegDate, UIBreedHouse.Parked.SpecialBreedData!.NextSpecialTime));
        Assert.True(barn._contents._changeMainAnimal._button.IsEnabled);
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.BreedHouse, 0), label.Text);
        Assert.Equal(("0h", "0m", "0s"), (barn._contents._specialLimit!._h!.Text, barn._contents._specialLimit._m!.Text, barn._contents._specialLimit._s!.Text));
        // The refresh price falls with the time left but stops at 1, even with no time remaining.
        Assert.Equal(1, int.Parse(barn._contents._refreshCost.Text, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(ADRewardInfo.eResult.Success, true)]
    [InlineData(ADRewardInfo.eResult.Close, false)]
    [InlineData(ADRewardInfo.eResult.FailToLoad, false)]
    public void An_advert_replaces_the_special_pair_only_when_watched_to_the_end(ADRewardInfo.eResult outcome, bool sends)
    {
        UIBreedHouse barn = _f.OpenBarn();
        // When nothing should be sent, After still steps the road before it returns, so a request
        // that leaves a little late would appear in the list.
        Assert.Equal(sends ? [eProtocol.AdChanceBreedingHouseSpecial] : [], _f.After(() => barn.OnCompleteAD(new ADRewardInfo { _result = outcome }), sends ? 1 : 0));
        Assert.Equal(sends ? Cow : Chicken, UIBreedHouse.Parked!.SpecialBreedData!.ApplyAnimalNo);
    }

    [Fact]
    public void The_premium_replacement_asks_first_then_writes_the_new_pair_and_rebuilds_the_shown_friend_list()
    {
        // The 10 cash given here less the price of 3, the cap for an hour left, make the 7 checked
        // below.
        _f.SetMainAnimal("Daisy");
        _f.Give(5000, 50, 10);
        UIBreedHouse barn = _f.OpenBarn();
        Assert.True(FriendRow(barn, "Max").IsSpecialChance); // chicken with 10007: the first offer
        // The click alone must send nothing; the request follows only when the question is
        // answered with yes.
        Assert.Empty(_f.After(barn.OnClickRefreshSpecialBreed));
        Assert.Equal([eProtocol.UpdateBreedingHouseSpecialAnimal], _f.Yes(1));

        var sent = _f.Road.Server.ReceivedRequests[^1].Fields!;
        Assert.Equal((BarnBuilding, 1), (sent.GetInt("BuildingID"), sent.GetInt("UseCash")));
        Assert.Equal(7L, CharInfo.Instance._Goods.Cash);
        Assert.Equal((Cow, 10007, 10003), (UIBreedHouse.Parked!.SpecialBreedData!.ApplyAnimalNo, UIBreedHouse.Parked.SpecialBreedData.AcceptAnimalNo, UIBreedHouse.Parked.SpecialBreedData.SpecialNo));
        Assert.Equal(TextData.GetProductName(Cow), barn._contents!._myAnimal!._label!.Text);
        // The row is fetched again because the friend list was rebuilt for the new pair, and the
        // earlier row says nothing about it.
        BreedHouseFriendAnimalInfo max = FriendRow(barn, "Max");
        Assert.False(max.IsEnableBreed); // the new pair is not Max's any more
    }

    [Fact]
    public void The_barn_opened_with_friends_breedings_shows_the_success_list_above_it_and_one_entry_makes_two_rows()
    {
        _f.SetMainAnimal("Daisy");
        // The nickname carries colour tags on purpose: the list must show them as typed and not
        // colour the name.
        _f.Server.Farm.Breedings.Add(new BreedHouseSuccessBreedInfo { FriendUserNo = 9, FriendNickName = "[ff0000]Red[-]", ApplyAnimalNo = Cow, RewardGold = 1500 });
        // The gold is read before the barn opens, since the opening itself pays the 1500 and a
        // later reading would already include it.
        long gold = CharInfo.Instance._Goods.Gold;
        UIBreedHouse barn = _f.OpenBarn();
        Assert.Equal(gold + 1500, CharInfo.Instance._Goods.Gold); // the look at the barn paid the breedings: the goods shown follow
        var list = _f.Opened<UIPopupBreedHouseSuccessList>(eUIType.Popup_BreedHouse_Success_List);

        Assert.True(list.Depth > barn.Depth);
        Assert.Equal(("x1", "+1,500"), (list._friendCount!.Text, list._gold!.Text));
        // The wrap content may hold inactive rows, which are dropped. Sorting by height, highest
        // first, makes rows[0] the top row whatever the order of the items.
        var rows = list._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapBreedHouseSuccessListItem>()!).Where(r => r.GameObject.ActiveSelf)
            .OrderByDescending(r => r.Transform.LocalPosition.Y).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal(("breedingbarn_base_11", "1"), (rows[0]._background!.SpriteName, rows[0]._index!.Text));
        Assert.Equal("[ff0000]Red[-]", rows[0]._friendName!.VisibleText);
        // The second row only fills the list up: it has another background and no name, though
        // there is just one breeding.
        Assert.Equal("breedingbarn_base_14", rows[1]._background!.SpriteName);
        Assert.False(rows[1]._friendName!.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_the_barn_closes_its_main_animal_still_cannot_be_sold_or_stored()
    {
        _f.SetMainAnimal("Daisy");
        UIBreedHouse barn = _f.OpenBarn();
        barn.OnClickClose();
        // Closing drops the parked data, so the checks below show that the main animal is known
        // from somewhere other than the open barn.
        Assert.Null(UIBreedHouse.Parked);
        Assert.Null(UIManager.Instance.GetUI(eUIType.BreedHouse));

        UnitAnimal daisy = UnitManager.Instance.FindAnimal(StarterField.AnimalId("Daisy"))!;
        Assert.True(daisy.IsBreedHouseMainAnimal());
        // Clover is the counter-check: an answer of yes for each animal would otherwise pass.
        Assert.False(UnitManager.Instance.FindAnimal(StarterField.AnimalId("Clover"))!.IsBreedHouseMainAnimal());
        daisy.OpenAnimalInfo();
        var info = _f.Opened<Pastorio.UI.Screens.Animals.Info.UIAnimalInfo>(eUIType.AnimalInfo);
        info.OnClickSell();
        // A missing alert yields null here and fails the comparison with the expected title, so
        // the test needs no separate check that the alert opened.
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.BreedHouseMainAnimal, 0), (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._title);
    }
}
