/*
 * Runs the player's actions on animals from the call or tap to the queued request, then answers or
 * refuses that request and checks the field. xUnit makes a new instance for each test, so each has
 * its own fixture, while the game's singletons are shared, which is why the class sits in the
 * engine collection and disposes the fixture. A request appears only after frames are stepped, so
 * tests act, call Run, read Head, and then call Answer or Refuse. The direct actions share one
 * table of names, which Start, CheckSent and Success turn into a call, an expected request and a
 * reply.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Animals;

/// <summary>The player's actions on animals: what each sends, and what its reply or refusal changes on the field.</summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalActionTests : IDisposable
{
    /// <summary>
    /// User number of the visited friend, also used as the giver of a love in the friend frame
    /// test.
    /// </summary>
    private const int Friend = 4242;
    private readonly AnimalActionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The growth of 100 stands for an animal that is not hungry; a test that wants a hungry one
    /// passes 0. No position is set here.
    /// </summary>
    private static AnimalData Record(int id, int no = WorldFixture.Sheep, int growth = 100) => new() { AnimalID = id, AnimalNo = no, GrowthInterval = growth, BaseHappiness = 50 };

    /// <summary>
    /// Sets the gold and the animal limit that decide whether another copy is offered after a
    /// purchase or a take-out.
    /// </summary>
    private void Member(long gold, int maxAnimals = 20) =>
        CharInfo.Instance.UpdateCharInfo(new MemberData { Gold = gold, MaxGoldAnimal = maxAnimals, NickName = "Me", Lv = 9 });

    /// <summary>Steps frames over the tap times; every love request is answered as the server would, and its Love noted.</summary>
    private List<int> LoveOver(UnitAnimal animal, float[] taps)
    {
        var sent = new List<int>();
        var t = 0f;
        var next = 0;
        // Runs 1.5 s past the last tap, so the half-second wait can end and its request be
        // answered inside the loop. With taps at 0, 0.4 and 0.8 the request is due near 1.3 s and
        // the loop ends near 2.3 s.
        while (t < taps[^1] + 1.5f)
        {
            // At most one tap is given in a frame, and a tap comes on the first frame at or after
            // its time.
            if (next < taps.Length && t >= taps[next])
            {
                animal.GiveLove();
                next++;
            }
            _f.Field.Host.Step(AnimalActionFixture.Frame);
            t += AnimalActionFixture.Frame;
            // Most frames only let the wait run on; a request is read in the same frame it is
            // queued.
            if (_f.Queued().Count == 0) continue;
            sent.Add(_f.Head(eProtocol.LoveAnimals).GetInt("Love"));
            // Answered at once, so the animal is free again before a later tap. In the case of 0
            // and 0.6 s the first request leaves near 0.5 s, and the second tap then starts a
            // count of its own.
            _f.Answer(new Response_LoveAnimals { Happiness = sent[^1], AnimalData = Record(animal._ProductID) });
        }
        return sent;
    }

    [Theory]
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f }, new[] { 5 })] // a burst: one request with every tap
    [InlineData(new[] { 0f, 0.6f }, new[] { 1, 1 })] // a tap after the half second: a second request
    [InlineData(new[] { 0f, 0.4f, 0.8f }, new[] { 3 })] // each tap waits another half second
    public void Love_taps_on_the_own_farm_are_gathered_for_half_a_second_and_the_reply_clears_the_count(float[] taps, int[] loves)
    {
        // A growth is given so that the animal is not waiting to be fed.
        var sheep = _f.Animal(1, growth: 100);
        Assert.Equal(loves, LoveOver(sheep, taps));
        Assert.Equal(0, sheep._AnimalInfo._RequestHappiness);
        Assert.False(sheep.IsRequest());
    }

    [Fact]
    public void A_refused_love_reply_releases_the_animal_and_forgets_the_taps_it_carried()
    {
        var sheep = _f.Animal(1, growth: 100);
        sheep.GiveLove();
        sheep.GiveLove();
        // Just over the half second for which taps are gathered: the request is now queued but not
        // answered.
        _f.Run(0.55f);
        Assert.Equal(2, _f.Head(eProtocol.LoveAnimals).GetInt("Love"));
        Assert.True(sheep.IsRequestProtocol(eProtocol.LoveAnimals));
        _f.Refuse();
        Assert.False(sheep.IsRequest());
        Assert.Equal(0, sheep._AnimalInfo._RequestHappiness);
        // One new tap after the refusal must give a count of 1; a count of 3 would mean the two
        // refused taps had been kept.
        sheep.GiveLove();
        _f.Run(0.55f);
        Assert.Equal(1, _f.Head(eProtocol.LoveAnimals).GetInt("Love")); // the refused taps are not sent again
    }

    /// <summary>
    /// Makes the friend known and then turns the field into a visit. Tests call it before they
    /// create animals, because the HUD over an animal is checked straight after its creation and
    /// depends on whose farm it is.
    /// </summary>
    private void VisitFriend()
    {
        AnimalActionFixture.Game._Friend.Update([new FriendInfo { UserNo = Friend, NickName = "Rosa" }]);
        AnimalActionFixture.Game._Friend.UpdateBonus(0, 10, 0, 30);
        CharInfo.Instance.SetVisitUserNo(Friend);
    }

    [Fact]
    public void On_a_friends_farm_the_animals_ask_for_help_and_one_love_request_at_a_time_goes_out()
    {
        VisitFriend();
        var a = _f.Animal(1, 2, 2, growth: 100);
        var b = _f.Animal(2, 5, 5, growth: 100);
        var help = _f.Huds.GetHudInfo(1)!;
        Assert.Equal((eHudType.balloon, eHudSprite.balloon_help), (help._hudType, help._hudSprite));
        Assert.Equal(eHudSprite.balloon_help, _f.Huds.GetHudInfo(2)!._hudSprite);

        // Both taps come before any frame is stepped, so the second meets an animal whose
        // neighbour already has a request pending.
        _f.Tap(1);
        _f.Tap(2); // while the first waits: nothing
        // A twentieth of a second is enough here: love on a friend's farm is not held back for
        // half a second as on the own farm.
        _f.Run(0.05f);
        var sent = _f.Head(eProtocol.LoveAnimals);
        Assert.Equal((Friend, 1, 1), (sent.GetInt("UserNo"), sent.GetInt("AnimalID"), sent.GetInt("Love")));
        Assert.False(b.IsRequest());
        Assert.Equal(eHudType.progress, _f.Huds.GetHudInfo(1)!._hudType);

        // The reply carries the love result and the member record together, so one answer has to
        // update the friend, the bonus count and the player's gold.
        _f.Answer(new Response_LoveAnimals { Happiness = 1, Exp = 1, AnimalData = Record(1), MemberData = new MemberData { Gold = 321 } });
        Assert.False(a.IsRequest());
        var friend = AnimalActionFixture.Game._Friend.GetFriend(Friend)!;
        Assert.Equal((1, 1, 1), (friend.GiveLove, friend.Likeability, AnimalActionFixture.Game._Friend.GetBonusCount()._giveLove));
        Assert.Equal(321, CharInfo.Instance._Goods.Gold);
        Assert.Null(_f.Huds.GetHudInfo(2)); // the love of the day is given: the other balloons went away
        // Love given on a visit is shown as friend love, so the plain love amount stays 0.
        var shown = _f.Goods(1)!;
        Assert.Equal((0, 1, 1), (shown._love, shown._friendLove, shown._exp));
    }

    [Fact]
    public void A_refused_love_on_a_friends_farm_releases_the_animal_and_its_balloon_comes_back()
    {
        VisitFriend();
        var a = _f.Animal(1, growth: 100);
        _f.Tap(1);
        _f.Run(0.05f);
        _f.Refuse();
        Assert.False(a.IsRequest());
        Assert.Equal(eHudSprite.balloon_help, _f.Huds.GetHudInfo(1)!._hudSprite);
        // The refused love is not counted for the friend, which fits the help balloon being shown
        // again.
        Assert.Equal(0, AnimalActionFixture.Game._Friend.GetFriend(Friend)!.GiveLove);
    }

    /// <summary>
    /// Each name selects an arm in Start, CheckSent and Success, and the kind is the request
    /// expected from it. A new row needs an arm in all three, since an unknown name falls into
    /// default arms written for animals being placed.
    /// </summary>
    public static TheoryData<string, eProtocol> DirectActions => new()
    {
        { "instant growth", eProtocol.MealAnimalNew },
        { "sell", eProtocol.SellAnimal },
        { "store", eProtocol.SetAnimalStorage },
        { "rest room", eProtocol.SetTownRestRoomStorage },
        { "flamingo", eProtocol.SetFlamingoStorage },
        { "buy", eProtocol.BuyAnimal },
        { "take out", eProtocol.UseInventory },
        { "rest room take out", eProtocol.GetTownRestRoomStorage },
        { "flamingo take out", eProtocol.GetFlamingoStorage },
    };

    private static UnitAnimal Start(AnimalActionFixture f, string action)
    {
        // These four actions confirm an animal that is not yet on the server, so it starts with
        // the negative id -5. The others act on animal 7, which is already on the field and
        // hungry.
        var confirm = action is "buy" or "take out" or "rest room take out" or "flamingo take out";
        var animal = confirm ? f.Units.CreateAnimal(Record(-5, growth: 1000000))! : f.Animal(7, 4, 6, growth: 0);
        switch (action)
        {
            case "instant growth": animal.Feed(); break;
            case "sell": animal.Sell(); break;
            // The drop target is flagged by hand, as no drag takes place; the refusal test checks
            // that this flag is cleared again.
            case "store": animal._storageTarget = true; animal.Store(); break;
            case "rest room": animal._restroomTarget = true; animal.StoreRestRoom(); break;
            case "flamingo": animal.StoreFlamingoStorage(); break;
            default:
                // Has to be set before Restore, which picks its request by this type: restore
                // sends BuyAnimal, while each take_out type asks its own storage.
                animal.SetRestoreType(action switch
                {
                    "buy" => eRestoreType.restore,
                    "take out" => eRestoreType.take_out,
                    "rest room take out" => eRestoreType.take_out_restroom,
                    _ => eRestoreType.take_out_flamingo,
                });
                animal.Restore();
                break;
        }
        return animal;
    }

    /// <summary>
    /// Checks the fields that matter for each action. Animals being placed are compared by animal
    /// number and position, since the server has no id for them yet; the others are compared by id
    /// 7.
    /// </summary>
    private static void CheckSent(string action, UnitAnimal animal, FormFields sent)
    {
        // Worked out from the animal itself, so the check follows the tile where Start put it.
        var position = UnitManager.GetServerPosition(animal);
        Assert.Equal((int)eMapType.Farm, sent.GetInt("MapNo"));
        switch (action)
        {
            case "instant growth": Assert.Equal((7, 1), (sent.GetInt("AnimalID"), sent.GetInt("UseCash"))); break;
            case "sell" or "rest room": Assert.Equal(7, sent.GetInt("AnimalID")); break;
            case "store": Assert.Equal((7, 1), (sent.GetInt("AnimalID"), sent.GetInt("ReRequest"))); break;
            case "flamingo": Assert.Equal(["7"], sent.GetList("AnimalList")); break;
            case "buy":
                // Restore is 1 because this purchase uses the restore type; a purchase of the shop
                // type sends 0.
                Assert.Equal((WorldFixture.Sheep, 1, 0), (sent.GetInt("AnimalNo"), sent.GetInt("Restore"), sent.GetInt("TileID")));
                Assert.Equal((position.X, position.Y), (sent.GetInt("PosX"), sent.GetInt("PosY")));
                break;
            case "take out":
                Assert.Equal((WorldFixture.Sheep, 0, 0), (sent.GetInt("ProductNo"), sent.GetInt("Reverse"), sent.GetInt("TileID")));
                Assert.Equal((position.X, position.Y), (sent.GetInt("PosX"), sent.GetInt("PosY")));
                break;
            default:
                Assert.Equal(WorldFixture.Sheep, sent.GetInt("AnimalNo"));
                Assert.Equal((position.X, position.Y), (sent.GetInt("PosX"), sent.GetInt("PosY")));
                break;
        }
    }

    /// <summary>
    /// Every reply sets the gold to 555, so one check covers all actions. Replies that place an
    /// animal name it 31, an id that differs from the -5 it started with.
    /// </summary>
    private static ResponseParam Success(string action) => action switch
    {
        "instant growth" => new Response_MealAnimal { AnimalData = Record(7, growth: 300), MemberData = new MemberData { Gold = 555 } },
        "sell" => new Response_SellAnimal { AnimalID = 7, Gold = 50, MemberData = new MemberData { Gold = 555 } },
        "store" => new Response_SetAnimalStorage { MemberData = new MemberData { Gold = 555 } },
        "rest room" => new Response_SetTownRestRoomStorage { MemberData = new MemberData { Gold = 555 }, StorageInfo = [new RestRoomStorageInfo { AnimalNo = WorldFixture.Sheep }] },
        "flamingo" => new Response_SetFlamingoStorage { MemberData = new MemberData { Gold = 555 }, FlamingoAnimalStorage = [new FlamingoAnimalStorageInfo { AnimalNo = WorldFixture.Sheep, Amount = 1 }] },
        "buy" => new Response_BuyAnimal { AnimalData = Record(31), MemberData = new MemberData { Gold = 555 } },
        "take out" => new Response_UseInventory { AnimalData = Record(31), MemberData = new MemberData { Gold = 555 } },
        "rest room take out" => new Response_GetTownRestRoomStorage { AnimalData = Record(31), MemberData = new MemberData { Gold = 555 }, StorageInfo = [] },
        _ => new Response_GetFlamingoStorage { AnimalData = Record(31), MemberData = new MemberData { Gold = 555 }, FlamingoAnimalStorage = [] },
    };

    [Theory]
    [MemberData(nameof(DirectActions))]
    public void A_direct_action_marks_the_animal_sends_its_kind_and_its_reply_applies_what_it_says(string action, eProtocol kind)
    {
        // One sheep in the inventory, so the take-out must leave 0. The other actions get the same
        // stock.
        AnimalActionFixture.Game._Inventory.Init([new InvenAmountInfo { ProductNo = WorldFixture.Sheep, Amount = 1 }]);
        var animal = Start(_f, action);
        // Checked before any frame is stepped: the mark, the stopped AI and the progress HUD come
        // from the action call itself and not from the sending.
        Assert.True(animal.IsRequestProtocol(kind));
        Assert.False(animal._StateManager!._IsRunAI);
        Assert.Equal(eHudType.progress, _f.Huds.GetHudInfo(animal._ProductID)!._hudType);
        _f.Run(0.05f);
        CheckSent(action, animal, _f.Head(kind));

        _f.Answer(Success(action));
        Assert.False(animal.IsRequest());
        Assert.Equal(555, CharInfo.Instance._Goods.Gold);
        var game = AnimalActionFixture.Game;
        switch (action)
        {
            case "instant growth":
                Assert.Equal(300, animal._AnimalInfo._GrowthInterval);
                Assert.True(animal._StateManager!._IsRunAI);
                Assert.NotNull(_f.Goods(7));
                break;
            case "sell" or "store" or "rest room" or "flamingo":
                // Sold and stored animals leave the field only now, with the reply; in the refusal
                // test the same animal is still found.
                Assert.Null(_f.Units.FindAnimal(7));
                break;
            default:
                // The placed object is kept and renumbered from -5 to 31, not replaced by a new
                // one.
                Assert.Same(animal, _f.Units.FindAnimal(31)); // the server's id
                Assert.Equal(eRestoreType.normal, animal.GetRestoreType());
                Assert.True(animal._StateManager!._IsRunAI);
                break;
        }
        // The goods result is still found under id 7 although the sold animal is gone.
        if (action == "sell") Assert.Equal(50, _f.Goods(7)!._gold);
        if (action == "rest room") Assert.Single(game._RestRoom.GetStorageList());
        if (action == "flamingo") Assert.Equal(1, game._Flamingo.GetStorageInfo(WorldFixture.Sheep)!.Amount);
        if (action == "take out") Assert.Equal(0, game._Inventory.GetInvenItemAmount(WorldFixture.Sheep));
        // Moving the animal away tells the player where it went.
        Assert.Equal(action is "store" or "rest room" or "flamingo", _f.Screens.Events.Contains(("open", eUIType.Popup_Alert)));
    }

    [Theory]
    [MemberData(nameof(DirectActions))]
    public void A_refused_direct_action_releases_the_animal_and_changes_nothing_else(string action, eProtocol kind)
    {
        var animal = Start(_f, action);
        // Noted before the request, so the lookup after the refusal proves that the id did not
        // change: 7 for an animal of the field, -5 for one being placed.
        var id = animal._ProductID;
        _f.Run(0.05f);
        // Called for its check that the expected kind is at the head of the queue, so that the
        // refusal hits this action's request.
        _f.Head(kind);
        _f.Refuse();
        Assert.False(animal.IsRequest());
        Assert.Same(animal, _f.Units.FindAnimal(id));
        Assert.False(animal._storageTarget || animal._restroomTarget); // a refused store clears the drop target
        // A refused store also chooses the HUD again: the hungry balloon is back; the others leave it gone.
        Assert.Equal(action is "store" or "rest room", _f.Huds.GetHudInfo(id) is { _hudSprite: eHudSprite.balloon_hungry });
        // An animal being placed keeps its restore type after a refusal, so it still counts as
        // unplaced.
        if (id < 0) Assert.NotEqual(eRestoreType.normal, animal.GetRestoreType());
    }

    [Fact]
    public void Each_shop_purchase_offers_the_next_copy_one_footprint_on_until_the_player_cannot_pay()
    {
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([new DataForm.AnimalShop { AnimalNo = WorldFixture.Sheep, Grade = 1, BuyGold = 100 }]);
        // Enough for two sheep at 100 gold: 250 falls to 150, which pays for another, and then to
        // 50, which does not.
        Member(gold: 250);
        AnimalActionFixture.Game._FieldState.SetFieldState(eFieldState.BuyAnimal);
        var first = _f.Units.CreateRestoreAnimal(eRestoreType.shop, Utils.TileToServerPos(new Vector2(10, 10)), WorldFixture.Sheep, 0)!;
        first.Restore();
        _f.Run(0.05f);
        Assert.Equal(0, _f.Head(eProtocol.BuyAnimal).GetInt("Restore"));
        // The gold after the purchase comes from the reply. A tile is 16 server units, so 160, 160
        // is tile 10, 10, and the next copy is offered at 11, 9.
        _f.Answer(new Response_BuyAnimal { AnimalData = new AnimalData { AnimalID = 40, AnimalNo = WorldFixture.Sheep, PosX = 160, PosY = 160 }, MemberData = new MemberData { Gold = 150, MaxGoldAnimal = 20 } });

        var next = _f.Units.GetRestoreAnimal(eRestoreType.shop)!;
        Assert.Equal(new Vector2(11, 9), next._TilePosition);
        Assert.Equal(eFieldState.BuyAnimal, AnimalActionFixture.Game._FieldState.GetState());

        next.Restore();
        _f.Run(0.05f);
        _f.Answer(new Response_BuyAnimal { AnimalData = new AnimalData { AnimalID = 41, AnimalNo = WorldFixture.Sheep, PosX = 176, PosY = 144 }, MemberData = new MemberData { Gold = 50, MaxGoldAnimal = 20 } });
        Assert.Null(_f.Units.GetRestoreAnimal(eRestoreType.shop)); // 50 gold do not pay for another
        Assert.Equal(eFieldState.Normal, AnimalActionFixture.Game._FieldState.GetState());
    }

    [Fact]
    public void A_full_field_ends_the_purchases_and_the_inventory_take_outs_in_the_normal_state()
    {
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([new DataForm.AnimalShop { AnimalNo = WorldFixture.Sheep, Grade = 1, BuyGold = 1 }]);
        // With 1000 gold and a price of 1, money cannot be what ends the series; the limit of one
        // animal is.
        Member(gold: 1000, maxAnimals: 1);
        AnimalActionFixture.Game._Inventory.Init([new InvenAmountInfo { ProductNo = WorldFixture.Sheep, Amount = 3 }]);
        AnimalActionFixture.Game._FieldState.SetFieldState(eFieldState.BuyAnimal);
        var bought = _f.Units.CreateRestoreAnimal(eRestoreType.take_out, Utils.TileToServerPos(new Vector2(10, 10)), WorldFixture.Sheep, 0)!;
        bought.Restore();
        _f.Run(0.05f);
        _f.Answer(new Response_UseInventory { AnimalData = new AnimalData { AnimalID = 40, AnimalNo = WorldFixture.Sheep }, MemberData = new MemberData { Gold = 1000, MaxGoldAnimal = 1 } });
        // Two sheep are left, so no further copy is offered because the field is full and not
        // because the stock ran out.
        Assert.Equal(2, AnimalActionFixture.Game._Inventory.GetInvenItemAmount(WorldFixture.Sheep));
        Assert.Null(_f.Units.GetRestoreAnimal(eRestoreType.take_out));
        Assert.Equal(eFieldState.Normal, AnimalActionFixture.Game._FieldState.GetState());
    }

    [Fact]
    public void The_friend_frames_tap_confirms_every_animal_carrying_a_friends_love_with_one_request()
    {
        var loved = new List<UnitAnimal>();
        for (var id = 1; id <= 3; id++)
        {
            // The giver is written into the record before the animal is created from it. The
            // animals are hungry too, yet the friend frame is shown over them first.
            var record = Record(id, growth: 0);
            (record.GiveLove_UserNo, record.GiveLove_NickName) = (Friend, "Rosa");
            loved.Add(_f.Units.CreateAnimal(record)!);
        }
        var plain = _f.Animal(4);
        loved[2].MarkRequest(eProtocol.SellAnimal); // pending: left out
        Assert.Equal((eHudType.frame, "Rosa"), (_f.Huds.GetHudInfo(1)!._hudType, _f.FrameName(1)));

        _f.Tap(1);
        _f.Run(0.05f);
        Assert.Equal(["1", "2"], _f.Head(eProtocol.ConfirmLoves).GetList("AnimalID"));
        Assert.False(plain.IsRequest());
        Assert.True(loved[1].IsRequestProtocol(eProtocol.ConfirmLoves));
    }

    [Fact]
    public void A_tap_on_the_animal_confirms_love_or_feeds_everyone_or_opens_its_information_screen()
    {
        var hungry = _f.Animal(1, growth: 0);
        var other = _f.Animal(2, growth: 0);
        var full = _f.Animal(3, growth: 100);
        Assert.True(full.IsEnableShowUnitInfo());

        // Animal 1 is hungry, so the tap feeds every hungry animal, here 1 and 2, and leaves out 3
        // with its growth of 100.
        hungry.ShowUnitInfo();
        _f.Run(0.05f);
        Assert.Equal(["1", "2"], _f.Head(eProtocol.MealAnimalsNew).GetList("AnimalID"));
        Assert.True(other.IsRequestProtocol(eProtocol.MealAnimalsNew));

        // With nothing to confirm or feed, the same call opens the information screen, and the
        // animal stands still.
        full.ShowUnitInfo();
        var info = Assert.IsType<UIPopupProductInfoData>(ScreenProbe.GetOpenData(eUIType.AnimalInfo));
        Assert.Equal((WorldFixture.Sheep, 3), (info._productNo, info._productID));
        Assert.False(full._StateManager!._IsRunAI);

        CharInfo.Instance.SetVisitUserNo(Friend);
        Assert.False(full.IsEnableShowUnitInfo());
    }

    [Fact]
    public void On_a_visit_the_frame_opens_the_givers_profile_unless_the_giver_is_the_player()
    {
        VisitFriend();
        // The giver, 77, is neither the visited friend nor the player, so the profile shown must
        // come from the animal's record.
        var record = Record(1);
        (record.GiveLove_UserNo, record.GiveLove_NickName, record.GiveLove_zibuid) = (77, "Basil", "z-77");
        var animal = _f.Units.CreateAnimal(record)!;
        _f.Tap(1);
        var profile = Assert.IsType<UIPopupUserProfileData>(ScreenProbe.GetOpenData(eUIType.Popup_User_Profile));
        Assert.Equal((77, "Basil", "z-77"), (profile._userNo, profile._nickName, profile._zib_uid));
        Assert.NotNull(profile._closeButton);

        // Drops the opening recorded above, which would otherwise fail the last check.
        _f.Screens.Events.Clear();
        // Makes the player the giver by passing the player's own user number.
        animal.UseFloodOfLove("Me", 9, CharInfo.Instance._Status.UserNo, "me");
        animal.ShowGiveLoveUserProfile();
        Assert.DoesNotContain(_f.Screens.Events, e => e.Type == eUIType.Popup_User_Profile && e.Event == "open");
    }
}
