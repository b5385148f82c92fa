/*
 * Plays the animal storage and the flamingo storage against a local server, from the tap to the
 * request sent and back to the screens. The constructor builds the starter field and logs in, and
 * each test then opens a storage through OpenStorage or OpenFlamingoStorage. Steps that should
 * send something, or should send nothing, run inside After, which returns just the requests they
 * caused. What follows is checked on three sides: the open screen, the client's shared singletons
 * such as CharInfo and UnitManager, and the server's own player state.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Animals.Storage;

/// <summary>
/// The animal storage and the flamingo storage of a new player on the starter farm, over the real road
/// against the local server: the taps, what is sent, what the world and the screens show after the reply.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalStorageRoadTests : IDisposable
{
    /// <summary>
    /// Barn is the id of one building on the field. The others are animal numbers, which name a
    /// kind and not a single animal.
    /// </summary>
    private const int Barn = 6, Sheep = 10003, Cow = 10002, Festival = 10101, SilverHorse = 10102, Chicken = 10001, Goat = 10007, Pig = 10004;

    private readonly RoadHarness _road = new(null);

    public AnimalStorageRoadTests()
    {
        // The field comes first, then the login. The user number used in the last line is that of
        // the logged-in player, so that line must stay after LoginAs.
        StarterField.Build(_road.Host);
        _road.LoginAs("account-storage");
        _ = GameInfo.Instance!;
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
    }

    public void Dispose() => _road.Dispose();

    private static UIManager UI => UIManager.Instance;

    private static UnitManager Units => UnitManager.Instance;

    /// <summary>
    /// The player as the server keeps it, looked up again at each read, so a check after a step
    /// sees the state the server has by then.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    /// <summary>Does the step and lets the road settle; the requests the step sent, with their fields.</summary>
    private List<(eProtocol Kind, FormFields Fields)> After(Action step)
    {
        // Drains what earlier steps left in flight, so that their requests fall before the mark
        // taken next and are not counted as this step's.
        _road.StepUntilIdle();
        int from = _road.Server.ReceivedRequests.Count;
        step();
        // Timed runs alternate with waits for idle, so that a request which starts a moment later,
        // or follows from a reply, still lands in the result.
        _road.Run(0.3f);
        _road.StepUntilIdle();
        _road.Run(0.2f);
        _road.StepUntilIdle();
        // Skips what was received before the mark: with 7 requests before the step and 9 after it,
        // the last 2 are returned.
        return [.. _road.Server.ReceivedRequests.Skip(from).Select(r => (r.Kind, r.Fields!))];
    }

    /// <summary>
    /// Fails the test when the screen is missing or of another type, whereas Open below gives null
    /// and leaves the judgement to the caller.
    /// </summary>
    private static T Screen<T>(eUIType type) where T : UIBase => Assert.IsType<T>(UI.GetUI(type));

    private static T? Open<T>(eUIType type) where T : UIBaseData => ScreenProbe.GetOpenData(type) as T;

    private UIAnimalStorage OpenStorage()
    {
        // A tap on the barn must cause exactly one request, for the list. That holds for a second
        // opening too, so the screen may not live on an earlier reply.
        Assert.Equal([eProtocol.GetAnimalStorageList], After(() => Units.FindBuilding(Barn)!.ShowUnitInfo()).Select(s => s.Kind));
        return Screen<UIAnimalStorage>(eUIType.AnimalStorage);
    }

    /// <summary>
    /// Includes the free slots, which have animal number 0; callers filter them out where they
    /// compare stored animals.
    /// </summary>
    private static List<(int AnimalNo, int StorageID)> Cells(UIAnimalStorage screen) => [.. screen._list.Select(a => (a.AnimalNo, a.StorageID))];

    /// <summary>The cell of the grid in view that shows the animal, as the player sees it.</summary>
    private static UIWrapAnimalStorageItem_Contents CellOf(UIAnimalStorage screen, string name) =>
        screen._wrapContent!.Items.SelectMany(r => r.GameObject.GetComponent<UIWrapAnimalStorageItem>()!._items)
            .Single(c => c._go!.ActiveInHierarchy && c._use!.ActiveSelf && c._name!.Text == name);

    [Fact]
    public void A_take_out_puts_the_animal_beside_the_barn_marked_moved_and_the_ids_stay_for_the_next_take_out()
    {
        UIAnimalStorage screen = OpenStorage();
        Assert.Equal("Slots 4/5", screen._contents._slot!.Text);
        // Kept for the comparison after the take-out, when the remaining animals must still have
        // these storage ids.
        List<(int AnimalNo, int StorageID)> first = Cells(screen);
        Assert.Equal([SilverHorse, Festival, Cow, Sheep, 0], first.Select(c => c.AnimalNo)); // newest first, then the free slot
        Assert.Equal("Lv.1", CellOf(screen, "Sheep")._lv!.Text); // server level 0

        // Taken before the click, because the animal leaves the list and its ids are needed to
        // check the request and find the unit.
        AnimalStorageInfo cow = screen._list.Single(a => a.AnimalNo == Cow);
        int before = Units.GetAnimalCount();
        var sent = Assert.Single(After(() => CellOf(screen, "Cow")._button!.Click()));
        // The request carries the local origin in server coordinates, not the place where the
        // animal ends up. That place is worked out below from the barn.
        ServerPosition origin = Utils.LocalToServerPos(Vector3.Zero);
        Assert.Equal((eProtocol.GetAnimalStorage, cow.StorageID, cow.AnimalID, origin.X, origin.Y, 1),
            (sent.Kind, sent.Fields.GetInt("StorageID"), sent.Fields.GetInt("AnimalID"), sent.Fields.GetInt("PosX"), sent.Fields.GetInt("PosY"), sent.Fields.GetInt("MapNo")));

        UnitAnimal animal = Units.FindAnimal(cow.AnimalID)!;
        UnitBuilding barn = Units.FindBuilding(Barn)!;
        Vector2 size = barn.GetUnitSizeByDirection();
        // The middle of one side of the barn, chosen by its flip. For a size of 4 by 2 it is (2,
        // 2) from the barn's tile unflipped and (4, 1) flipped.
        Vector2 beside = barn._TilePosition + (barn._BuildingInfo._Flip ? new Vector2(size.X, size.Y / 2f) : new Vector2(size.X / 2f, size.Y));
        Assert.True(Vector2.Distance(beside, animal._TilePosition) < 1f, $"the cow stands at {animal._TilePosition}, not beside the barn at {beside}");
        Assert.True(animal.IsExistMove()); // its place goes to the server with the next position report
        Assert.Equal((before + 1, 3), (Units.GetAnimalCount(), animal._Level)); // server level 2
        Assert.False(UI.IsExistUI(eUIType.AnimalStorage));
        // The list reply is gone from the container once the screen has closed, so the next
        // opening cannot show the cow from old data.
        Assert.Null(ResponseDataContainer.Instance!.GetData<Response_GetAnimalStorageList>(eProtocol.GetAnimalStorageList));
        Assert.Equal(3, CharInfo.Instance._Status.AnimalStorageCount);

        // The animals left keep their storage ids, so the one stored first (listed last) comes out too.
        screen = OpenStorage();
        // Compares pairs of number and storage id in order, so renumbering or reordering the
        // animals left would fail here.
        Assert.Equal(first.Where(c => c.AnimalNo is not (Cow or 0)), Cells(screen).Where(c => c.AnimalNo != 0));
        // The capacity is still 5 and three animals are stored, which leaves 2 free cells.
        Assert.Equal(2, screen._list.Count(a => a.AnimalNo == 0));
        Assert.Equal(eProtocol.GetAnimalStorage, Assert.Single(After(() => CellOf(screen, "Sheep")._button!.Click())).Kind);
        // The id comes from the server's farm and the unit from the client's field, so both must
        // agree on which sheep came out.
        Assert.NotNull(Units.FindAnimal(Server.Farm.Animals.Values.Single(a => a.AnimalNo == Sheep).AnimalID));
        Assert.Equal(2, Server.Farm.AnimalStorage.Count);
    }

    [Fact]
    public void A_take_out_on_a_full_map_gives_alert_9_and_sends_nothing_and_a_free_cell_does_nothing()
    {
        UIAnimalStorage screen = OpenStorage();
        Assert.Empty(After(() => screen.OnClickStorageItem(0)));
        // Sets the limit to the number of animals already on the map, with nothing from the cash
        // part, so that one more does not fit.
        CharInfo.Instance._Map.MaxGoldAnimal = Units.GetAnimalCount();
        CharInfo.Instance._Map.MaxCashAnimal = 0;
        Assert.Empty(After(() => CellOf(screen, "Sheep")._button!.Click()));
        Assert.Equal(TextData.GetText(eTextCategory.Popup, 9, 0), Open<UIPopupAlertData>(eUIType.Popup_Alert)?._title);
        Assert.True(UI.IsExistUI(eUIType.AnimalStorage));
        // The refused sheep has not left the server's storage.
        Assert.Equal(4, Server.Farm.AnimalStorage.Count);
    }

    /// <summary>
    /// Walks the sort order through a full cycle: date order by default, a tap that reorders the
    /// open list, a close that saves it, and a second opening that starts from the saved value.
    /// Date is saved as 0 and kind as 1.
    /// </summary>
    [Fact]
    public void The_order_saved_at_close_comes_back_at_the_next_opening()
    {
        UIAnimalStorage screen = OpenStorage();
        Assert.Equal((UIAnimalStorage.eSort.Date, "By Date"), (screen._sortType, screen._contents._sort!._label!.Text));
        screen._contents._sort._button!.Click();
        Assert.Equal([SilverHorse, Festival, Sheep, Cow, 0], screen._list.Select(a => a.AnimalNo)); // by kind, highest number first
        Assert.Equal(0, GameInfo.Instance!._UserData.GetAnimalStorageSort()); // saved only at close
        screen._contents._close!._button!.Click();
        _road.Run(0.1f);
        Assert.Equal(1, GameInfo.Instance._UserData.GetAnimalStorageSort());

        screen = OpenStorage();
        Assert.Equal((UIAnimalStorage.eSort.Category, "By Kind"), (screen._sortType, screen._contents._sort!._label!.Text));
        Assert.Equal(SilverHorse, screen._list[0].AnimalNo);
    }

    /// <summary>
    /// Two screens times two currencies. The middle value is the product type that the purchase
    /// must resolve to, so a mix-up of screen or currency is caught before anything is bought.
    /// </summary>
    public static TheoryData<eUIType, eCashType, eGoodsType> SlotKinds => new()
    {
        { eUIType.AnimalStorage, eCashType.Animal_Storage_Gold, eGoodsType.Gold },
        { eUIType.AnimalStorage, eCashType.Animal_Storage_Cash, eGoodsType.Cash },
        { eUIType.Flamingo_Storage, eCashType.Flamingo_Storage_Gold, eGoodsType.Gold },
        { eUIType.Flamingo_Storage, eCashType.Flamingo_Storage_Cash, eGoodsType.Cash },
    };

    [Theory]
    [MemberData(nameof(SlotKinds))]
    public void A_bought_slot_of_each_kind_raises_the_capacity_after_alert_29(eUIType type, eCashType kind, eGoodsType pay)
    {
        // The two screens share no closer type here than UIBase, so the steps that differ test for
        // the actual type.
        UIBase screen;
        if (type == eUIType.AnimalStorage) screen = OpenStorage();
        else screen = OpenFlamingoStorage();
        int before = CapacityOf(type);
        if (screen is UIAnimalStorage storage) storage.CheckBuySlot();
        else ((UIFlamingoStorage)screen).CheckBuySlot();
        _road.Run(0.2f);
        var choice = Assert.IsType<UIPopupSelectGoodsData>(Open<UIPopupSelectGoodsData>(eUIType.Popup_Select_Goods));
        // The button's action is called directly with the popup's data, so the choice a tap would
        // have recorded is written in first. Cash goes with the first button and gold with the
        // second.
        choice._selectGoodsType = pay;
        (pay == eGoodsType.Cash ? choice._button1 : choice._button2)!._action!(choice);
        _road.Run(0.2f);
        var amount = Assert.IsType<UIPopupSelectAmountData>(Open<UIPopupSelectAmountData>(eUIType.Popup_Select_Buy_Slot_Amount));
        // The product number is turned back into its type, which shows that the chosen currency
        // reached the amount popup.
        Assert.Equal(kind, (eCashType)Utils.GetCashType(amount._productNo));
        // Set by hand before the action runs, as the action receives this same data object.
        amount._productAmount = 1;
        amount._button1!._action!(amount);
        _road.Run(0.2f);
        var question = Assert.IsType<UIPopupQuestionData>(Open<UIPopupQuestionData>(eUIType.Popup_Question));
        // The purchase is followed by a reload of the member data, in that order. After returns
        // once both are answered, so the capacity below is read from settled state.
        Assert.Equal([eProtocol.BuyCashProduct, eProtocol.GetMemberData], After(() => question._okButton!._action!(question)).Select(s => s.Kind));

        Assert.Equal(TextData.GetText(eTextCategory.Popup, 29, 0), Open<UIPopupAlertData>(eUIType.Popup_Alert)?._title);
        Assert.Equal(before + 1, CapacityOf(type));
        // Both screens must update while open. The animal storage starts with 4 animals in 5
        // slots, so it then reads "Slots 4/6" with 2 free cells.
        if (screen is UIAnimalStorage shown)
        {
            Assert.Equal($"Slots 4/{before + 1}", shown._contents._slot!.Text);
            Assert.Equal(before + 1 - 4, shown._list.Count(a => a.AnimalNo == 0));
        }
        else
        {
            Assert.Equal(before + 1 + 2, ((UIFlamingoStorage)screen)._list.Count); // a slot cell more, beside the store and buy cells
        }
    }

    private static int CapacityOf(eUIType type) => type == eUIType.AnimalStorage ? CharInfo.Instance._Storage.MaxAnimalStorage : CharInfo.Instance._Storage.MaxFlamingoStorage;

    // The flamingo storage.

    private UIFlamingoStorage OpenFlamingoStorage()
    {
        // No tap leads here, so the list is requested and loaded by hand. Init has to come before
        // OpenPopup, because the tab builds its cells from _Flamingo.
        var list = _road.Call<Response_GetFlamingoList>(new Request_GetFlamingoList())!;
        GameInfo.Instance!._Flamingo.Init(list.FlamingoInfo, list.FlamingoProductList, list.FlamingoAnimalStorage);
        UI.OpenPopup(eUIType.Flamingo_Storage);
        _road.Run(0.2f);
        return Screen<UIFlamingoStorage>(eUIType.Flamingo_Storage);
    }

    /// <summary>
    /// Negative numbers are cells without an animal: -3 stores animals, -1 is an empty slot and -2
    /// buys slots.
    /// </summary>
    private static List<(int AnimalNo, int Amount)> Kinds(UIFlamingoStorage tab) => [.. tab._list.Select(c => (c.AnimalNo, c.Amount))];

    [Fact]
    public void Storing_three_field_animals_sends_their_ids_in_tap_order_takes_them_off_and_rebuilds_the_tab()
    {
        UIFlamingoStorage tab = OpenFlamingoStorage();
        Assert.Equal([(-3, 0), (Goat, 3), (Pig, 1), (-1, 0), (-2, 0)], Kinds(tab));
        // The first cell is the one for storing, and tapping it opens the choice of field animals.
        tab.OnClickItem(tab._list[0]);
        _road.Run(0.2f);
        var choice = Screen<UIFlamingoStorageSelectAnimal>(eUIType.Flamingo_Storage_Select_Animal);
        Assert.False(choice._contents._button1!._button!.IsEnabled);

        // The order of the taps matters: the same sequence is expected in the selection and then
        // in the request.
        int[] hens = [StarterField.AnimalId("Hazel"), StarterField.AnimalId("Daisy"), StarterField.AnimalId("Clover")];
        foreach (int id in hens) choice.OnClickAnimal(choice._animalList.Single(a => a._ProductID == id));
        choice.OnClickAnimal(choice._animalList.Single(a => a._ProductNo == Cow)); // a second new kind: no slot is left
        Assert.Equal(hens, choice._selectList.Select(a => a._ProductID));
        // The three hens are one kind and use one slot. That is the only free one, so the count
        // appears in the red markup.
        Assert.Equal("New slots [c][bb3612]1[-][/c]/1", choice._contents._selectInfo!.Text);

        var sent = Assert.Single(After(choice.OnClickButton1));
        Assert.Equal((eProtocol.SetFlamingoStorage, 1), (sent.Kind, sent.Fields.GetInt("MapNo")));
        Assert.Equal(hens.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), sent.Fields.GetList("AnimalList"));
        // The stored hens leave the field, and the tab that was already open turns its empty slot
        // into a chicken cell with 3.
        Assert.All(hens, id => Assert.Null(Units.FindAnimal(id)));
        Assert.False(UI.IsExistUI(eUIType.Flamingo_Storage_Select_Animal));
        Assert.Equal([(-3, 0), (Goat, 3), (Pig, 1), (Chicken, 3), (-2, 0)], Kinds(tab));
    }

    [Fact]
    public void A_take_out_goes_onto_the_placement_overlay_and_its_confirmation_asks_for_the_animal()
    {
        UIFlamingoStorage tab = OpenFlamingoStorage();
        // Choosing the goat sends nothing yet; the request goes out when the placement is
        // confirmed.
        Assert.Empty(After(() => tab.OnClickItem(tab._list.Single(c => c.AnimalNo == Goat))));
        Assert.False(UI.IsExistUI(eUIType.Flamingo_Storage));
        Assert.Equal(eFieldState.AddAnimal, GameInfo.Instance!._FieldState.GetState());
        UnitAnimal goat = Units.FindAnimal(eRestoreType.take_out_flamingo)!;
        // The goat has a negative id while it is being placed and gets a positive one after the
        // server's reply, as checked below.
        Assert.True(goat._ProductID < 0);
        Assert.Equal((Goat, 1), (goat._ProductNo, goat._Level));

        // Stands in for dragging the goat to a spot: the position and the permission to place it
        // there are set directly before the confirm.
        goat.SetPosition(new Vector2(34, 34));
        goat.SetMoveEnable(true);
        var sent = After(() => Assert.IsAssignableFrom<UIRedesignAdd>(UI.GetUI(eUIType.RedesignAdd_Animal)).OnClickConfirm());
        Assert.Equal((eProtocol.GetFlamingoStorage, Goat), (sent.Single().Kind, sent.Single().Fields.GetInt("AnimalNo")));
        Assert.True(goat._ProductID > 0);
        // The storage held 3 goats and one was taken out.
        Assert.Equal(2, GameInfo.Instance._Flamingo.GetStorageAmount(Goat));
        Assert.Equal(eFieldState.Normal, GameInfo.Instance._FieldState.GetState());
    }

    [Fact]
    public void A_sale_asks_the_amount_and_the_question_then_the_cells_follow_the_reply_in_sell_mode()
    {
        UIFlamingoStorage tab = OpenFlamingoStorage();
        // Read before the sale, as the check at the end compares against this amount plus the
        // proceeds.
        long gold = CharInfo.Instance._Goods.Gold;
        tab._contents._sell!._button!.Click();
        Assert.Equal("Cancel", tab._contents._sell._label!.Text);
        Assert.Empty(After(() => tab.OnClickItem(tab._list.Single(c => c.AnimalNo == Goat))));
        var picker = Assert.IsType<UIPopupSelectAmountData>(Open<UIPopupSelectAmountData>(eUIType.Popup_Select_Sell_Amount));
        // The picker allows up to the 3 goats held, at 200 gold each. Selling 3 makes the 600 in
        // the question and in the gold afterwards.
        Assert.Equal((Goat, 3, 200), (picker._productNo, picker._maxAmount, picker._price!._gold));
        picker._productAmount = 3;
        picker._button1!._action!(picker);
        _road.Run(0.2f);
        var question = Assert.IsType<UIPopupQuestionData>(Open<UIPopupQuestionData>(eUIType.Popup_Question));
        Assert.Equal("Sell Goat for 600 gold?", question._message);
        // A single request is expected: the new gold and the new cells come with the sale's reply,
        // without a reload.
        var sent = Assert.Single(After(() => question._okButton!._action!(question)));
        Assert.Equal((eProtocol.SellFlamingoStorage, Goat, 3), (sent.Kind, sent.Fields.GetInt("AnimalNo"), sent.Fields.GetInt("Amount")));

        Assert.Equal(gold + 600, CharInfo.Instance._Goods.Gold);
        Assert.Equal([(-3, 0), (Pig, 1), (-1, 0), (-1, 0), (-2, 0)], Kinds(tab)); // the sold-out kind gives way to an empty slot at the end
        // The sale does not end sell mode, so the player can go on selling.
        Assert.True(tab._sell);
    }
}
