/*
 * Checks which quests offer a shortcut in their help popup and where that shortcut leads. Start
 * sets one quest on the server, fetches it, arranges shop, inventory and map for the case, and
 * opens the quest list. Help then opens the popup from the quest's row, and Shortcut runs its
 * action and waits for replies. The result is read from its traces: an alert, a screen opened with
 * certain data, or the requests the server received. Start clears the request log and the recorded
 * events before opening the list, so those traces belong to the test and not to its set-up.
 */
using Pastorio.Content.Packages;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The quest help and its shortcuts on the starter farm against the local server: which quests offer the
/// shortcut, and where it takes the player by action code and by what the shop, the inventory and the map
/// hold. Destinations without a screen of their own record their openings.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class QuestShortcutTests : IDisposable
{
    private const int QuestNo = 5001;
    private const int Hive = 20203, Bakery = 20201, Home = 20001, ToyWorkshop = 23203; // the starter farm has a bakery, no hive
    private const int PlacedId = 9301;

    /// <summary>
    /// The screen kinds named here only record that they were opened; tests read the data they were
    /// given through ScreenProbe.GetOpenData.
    /// </summary>
    private readonly RoadHarness _road = new(null, eUIType.Popup_Select_Buy_Amount, eUIType.Shop_Animal, eUIType.Inventory_Cooking, eUIType.Shop_Animal_Hatch, eUIType.ToyFactory);
    private readonly QuestScreenFixture _fx;

    public QuestShortcutTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-quest-shortcuts");
        _fx = new QuestScreenFixture(_road, _road.Screens);
        // The coral test expects a play call for this clip, so a bundle containing its name is
        // saved before the audio manager is initialised. The sound data is null because only the
        // recorded call is looked at.
        var sfx = new AssetPackageWriter("sfx");
        sfx.AddAudio(nameof(eSFXSound.SND_BD_SeaOffice), null);
        sfx.Save(Path.Combine(ResourceManager.BundleFolder, "sfx"));
        AudioPlayerManager.Instance!.Init();
    }

    public void Dispose()
    {
        // Screens are closed first, while the game they belong to still exists.
        UIManager.Instance.CloseAllPopup();
        _fx.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private PlayerState Player => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>Where the held things are: nowhere, the shop only, the inventory, placed on the map, stored on the map.</summary>
    public enum Held
    {
        /// <summary>
        /// The test adds nothing, but the starter farm's own buildings still stand: the bakery
        /// counts as placed even with this value.
        /// </summary>
        Nowhere,
        Inventory,
        /// <summary>
        /// Placed and Stored both create the building at 40, 40 and differ only in its IsStore
        /// flag.
        /// </summary>
        Placed,
        Stored,
    }

    /// <summary>One quest of the code with its target row (none for target -1), the map on show, then the quest list.</summary>
    private UIQuestNew Start(eQuestActionCode code, int target, Held held = Held.Nowhere, bool menu = true, eMapType current = eMapType.Farm,
        (int Farm, int Beach) maps = default)
    {
        // The quest is set on the server and fetched below, so the client receives it by reply. A
        // target of -1 leaves out the target row, which is not the same as a row with target 0:
        // Make_Toy offers its shortcut with 0 but not with -1.
        Player.Progress.SetQuest(new QuestServerInfo { QuestNo = QuestNo, TypeNo = (int)eQuestType.Main, ActionCodeNo = (int)code, MaxActionCount = 1 });
        DBTableData.GetTable<Pastorio.Data.DataTable.QuestTargetData>().ReplaceRows(target < 0 ? [] :
            [new Pastorio.Data.DataForm.QuestTargetData { QuestNo = QuestNo, TargetNo = target, DrawTargetNo = target, Farm = maps.Farm, Beach = maps.Beach }]);
        SceneLoader.Instance.SetCurrentScene(eSceneName.Field);
        CharInfo.Instance.SetVisitMapType(current);
        if (menu) UI.OpenPopup(eUIType.MainMenu_New);
        var quests = _road.Call<Response_GetQuestList>(new Request_GetQuestList { Protocol = eProtocol.GetQuestList })!;
        Quests.Init(quests.QuestList!.FindAll(q => q.QuestNo == QuestNo), quests.NextRefreshInfo); // the server's quest alone, in the list's first row
        // Help goes through the row's help button, and active is a state in which a main quest's
        // row has its buttons enabled.
        Quests.UpdateQuestState(QuestNo, eQuestState.Active);
        var shop = _road.Call<Response_GetProductInfo>(new Request_GetProductInfo { Protocol = eProtocol.GetProductInfo })!;
        // the shop list of an event that sells the toy workshop, which the starter shop does not
        GameInfo.Instance!._Shop.SetList([.. shop.ProductInfo!, new ShopProductInfo { ProductNo = ToyWorkshop, Type = (int)eShopType.Farm_tab_1, LimitLv = 1 }]);
        // Make_Toy leads to the toy workshop whatever the target row says, so that is the building
        // to hold; for other codes it is the target itself.
        int heldNo = code == eQuestActionCode.Make_Toy ? ToyWorkshop : target;
        GameInfo.Instance._Inventory.Init(held == Held.Inventory ? [new InvenAmountInfo { InventoryID = 801, ProductNo = heldNo, Amount = 1 }] : []);
        if (held is Held.Placed or Held.Stored)
        {
            BuildingData data = WorldFixture.Building(PlacedId, heldNo, 40, 40);
            data.IsStore = held == Held.Stored ? 1 : 0;
            UnitManager.Instance.CreateBuilding(data);
        }
        // Comes after all set-up calls, so that Sent lists only requests made from the opening of
        // the list onwards.
        _road.Server.ClearReceivedRequests();
        _road.Screens.Events.Clear();
        return _fx.OpenList();
    }

    private Quest.QuestInfo TheQuest => Quests.GetQuestInfoList().Single(q => q._serverInfo.QuestNo == QuestNo);

    /// <summary>Opens the quest's help from its row's help button.</summary>
    private UIPopupQuestHelp Help(UIQuestNew list)
    {
        _fx.Tap(QuestScreenFixture.Row(list, QuestNo)!._contents!._helpButton);
        _fx.Settle();
        return Assert.IsType<UIPopupQuestHelp>(UI.GetUI(eUIType.Popup_Quest_Help));
    }

    /// <summary>Presses the help popup's shortcut and lets replies arrive.</summary>
    private void Shortcut(UIQuestNew list)
    {
        UIPopupQuestHelp help = Help(list);
        // Calling the handler instead of tapping the button lets a test run the shortcut even
        // where the help does not offer it, as with a building the shop does not sell. The popup
        // must be gone whatever the outcome, also after a refusal or a failed reply.
        help.OnClickShortCut();
        _road.StepUntilIdle();
        _fx.Settle();
        Assert.False(UI.IsExistUI(eUIType.Popup_Quest_Help));
    }

    private static string? Alert() => UI.GetUI(eUIType.Popup_Alert) is { } alert ? ScreenProbe.DataOf(alert)?._message : null;

    /// <summary>The message of the alert Popup <paramref name="key"/> with the text Info <paramref name="infoKey"/>/<paramref name="infoType"/> in place of {0} (an empty value without a key).</summary>
    private static string Message(int key, int infoKey = -1, int infoType = 0) =>
        Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, key, 1), infoKey < 0 ? string.Empty : TextData.GetText(eTextCategory.Info, infoKey, infoType));

    /// <summary>
    /// Turns the short words in the test rows into alert texts from the loaded tables, so no
    /// wording is copied here. Outcomes without an alert, such as picker, info and nothing, pass
    /// through unchanged.
    /// </summary>
    private static string Expected(string outcome) => outcome switch
    {
        "inventory" => Message(TextPopup.ExistBuilding, TextInfo.PopupName, 2),
        "storage" => Message(TextPopup.ExistBuilding, TextInfo.PopupName, 21),
        "placed" => Message(TextPopup.AlreadyInstallMap),
        "farm" => Message(TextPopup.CheckQuestTargetMap, TextInfo.MapName, (int)eMapType.Farm),
        "beach" => Message(TextPopup.CheckQuestTargetMap, TextInfo.MapName, (int)eMapType.Beach),
        _ => outcome,
    };

    private List<eProtocol> Sent() => _road.Server.ReceivedRequests.Select(r => r.Kind).ToList();

    /// <summary>
    /// The codes fall into three groups. Some depend on their target: Buy_Building is offered for
    /// the bakery but not for the home. Some need only a target row, even one with target 0, as
    /// Make_Toy does. The rest are not offered even with a valid target, and an unknown code such
    /// as 1999 is treated like them.
    /// </summary>
    [Theory]
    [InlineData(eQuestActionCode.Buy_Building, Bakery, true)]      // the shop sells it
    [InlineData(eQuestActionCode.Buy_Building, Home, false)]       // the shop does not
    [InlineData(eQuestActionCode.Regist_Animal, 10001, true)]
    [InlineData(eQuestActionCode.Regist_Animal, 10999, false)]
    [InlineData(eQuestActionCode.Upgrade_Building, Bakery, true)]
    [InlineData(eQuestActionCode.Upgrade_Building, 0, false)]      // no target
    [InlineData(eQuestActionCode.Produce_Multiple_Building, 0, false)]
    [InlineData(eQuestActionCode.Make_Toy, 0, true)]               // always
    [InlineData(eQuestActionCode.Dive_Coral_Office, 0, true)]
    [InlineData(eQuestActionCode.Complete_Sell_Stall_Sell, 0, true)]
    [InlineData(eQuestActionCode.Make_Toy, -1, false)]             // no target row: never
    [InlineData(eQuestActionCode.Feed_Animal, Bakery, false)]      // never
    [InlineData(eQuestActionCode.Write_Friends_Wall, Bakery, false)]
    [InlineData((eQuestActionCode)1999, Bakery, false)]            // a code the client does not know
    public void The_help_offers_the_shortcut_by_action_code_and_target(eQuestActionCode code, int target, bool offered)
    {
        UIQuestNew list = Start(code, target);
        Assert.Equal(offered, list.IsEnableQuestShortCut(TheQuest));
        UIPopupQuestHelp help = Help(list);
        // The popup receives the action code as product number and the quest number as product ID;
        // the two are easy to swap.
        Assert.Equal(((int)code, QuestNo, offered), (help._data!._productNo, help._data._productID, help._contents!._shortcut!._button!.IsEnabled));
    }

    [Fact]
    public void A_new_player_s_goal_quests_offer_their_shortcuts_from_the_packaged_target_rows()
    {
        // Start is not used because it would replace the packaged target rows this test relies on.
        // The shop is filled before the check, since offers for buildings and animals depend on
        // what it sells.
        SceneLoader.Instance.SetCurrentScene(eSceneName.Field);
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        var quests = _road.Call<Response_GetQuestList>(new Request_GetQuestList { Protocol = eProtocol.GetQuestList })!;
        GameInfo.Instance!._Shop.SetList(_road.Call<Response_GetProductInfo>(new Request_GetProductInfo { Protocol = eProtocol.GetProductInfo })!.ProductInfo);
        Quests.Init(quests.QuestList, quests.NextRefreshInfo);
        UIQuestNew list = _fx.OpenList();

        List<int> offered = Quests.GetQuestInfoList().Where(list.IsEnableQuestShortCut).Select(q => q._serverInfo.QuestNo).Order().ToList();

        Assert.Equal([1101, 1102, 1103, 1104, 1105], offered);
    }

    [Fact]
    public void The_help_shows_the_action_codes_texts_and_the_targets_picture()
    {
        UIQuestNew list = Start(eQuestActionCode.Make_Toy, Bakery);
        UIPopup_Quest_Help_Contents help = Help(list)._contents!;
        Assert.Equal(TextData.GetText(eTextCategory.QuestInfo, 1012, 0), help._title!.Text);
        // Each message is traced back to the type number of its text, so 1, 2, 3 proves the order.
        // A message that matches none of the three makes First throw.
        Assert.Equal([1, 2, 3], help._messageList.ConvertAll(l => Enumerable.Range(1, 3).First(i => TextData.GetText(eTextCategory.QuestInfo, 1012, i) == l.Text)));
        Assert.True(help._targetImage!.GameObject.ActiveSelf);
        Assert.False(help._targetDefaultImage!.ActiveSelf);
        UIManager.Instance.ClosePopup(eUIType.Popup_Quest_Help);

        // TargetNo stays the bakery and only DrawTargetNo changes, which shows that the picture
        // follows the latter. The popup was closed first so that the row's help button can be
        // tapped again.
        DBTableData.GetTable<Pastorio.Data.DataTable.QuestTargetData>().ReplaceRows([new Pastorio.Data.DataForm.QuestTargetData { QuestNo = QuestNo, TargetNo = Bakery, DrawTargetNo = 9999 }]);
        help = Help(list)._contents!;
        Assert.False(help._targetImage!.GameObject.ActiveSelf); // 9999 and below: the default picture
        Assert.True(help._targetDefaultImage!.ActiveSelf);
        Assert.Equal(ToyWorkshop, list.GetActionCodeTarget(eQuestActionCode.Make_Toy));
        Assert.Equal(0, list.GetActionCodeTarget(eQuestActionCode.Feed_Animal));
    }

    /// <summary>
    /// Holding the building outweighs the shop: the hive is sold, yet in the inventory, placed or
    /// stored it gives a message and no picker. A placed toy workshop is the exception and leads on
    /// to its own screen. With nothing held the shop decides: the hive opens the amount picker,
    /// while the unsold home does nothing.
    /// </summary>
    [Theory]
    [InlineData(eQuestActionCode.Buy_Building, Hive, Held.Nowhere, "picker")]
    [InlineData(eQuestActionCode.Buy_Building, Hive, Held.Inventory, "inventory")]
    [InlineData(eQuestActionCode.Buy_Building, Home, Held.Nowhere, "nothing")]      // not sold
    [InlineData(eQuestActionCode.Produce_Building, Bakery, Held.Nowhere, "placed")] // the starter bakery
    [InlineData(eQuestActionCode.Produce_Building, Hive, Held.Placed, "placed")]
    [InlineData(eQuestActionCode.Produce_Building, Hive, Held.Stored, "storage")]
    [InlineData(eQuestActionCode.Upgrade_Building, Hive, Held.Inventory, "inventory")]
    [InlineData(eQuestActionCode.Produce_Multiple_Building, Hive, Held.Nowhere, "picker")]
    [InlineData(eQuestActionCode.Upgrade_Building, ToyWorkshop + 1, Held.Nowhere, "nothing")]
    [InlineData(eQuestActionCode.Make_Toy, 0, Held.Inventory, "inventory")]
    [InlineData(eQuestActionCode.Make_Toy, 0, Held.Placed, "info")]
    [InlineData(eQuestActionCode.Make_Toy, 0, Held.Nowhere, "picker")]
    [InlineData(eQuestActionCode.Use_Lucky_Fountain, 0, Held.Nowhere, "nothing")] // the shop does not sell the fountain
    public void The_shortcut_goes_by_what_the_shop_the_inventory_and_the_map_hold(eQuestActionCode code, int target, Held held, string expected)
    {
        UIQuestNew list = Start(code, target, held);
        Shortcut(list);

        bool open = UI.IsExistUI(eUIType.Quest_New);
        // The outcome is told by its trace, looked for in this order: an alert, the recorded
        // picker, the toy factory request. With none of them the shortcut did nothing.
        string outcome = Alert() ?? (UI.GetUI(eUIType.Popup_Select_Buy_Amount) is not null ? "picker"
            : Sent().Contains(eProtocol.GetToyFactory) ? "info" : "nothing");
        Assert.Equal(Expected(expected), outcome);
        Assert.Equal(expected != "info", open); // only the info screen closes the list
        if (expected == "picker")
        {
            var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Amount));
            Assert.Equal(code == eQuestActionCode.Make_Toy ? ToyWorkshop : target, picker._productNo);
            Assert.NotNull(list.GameObject.GetComponent<UIShop_Link>());
        }
        if (expected != "info") Assert.Empty(Sent());
    }

    /// <summary>
    /// The two numbers are the Farm and Beach flags of the target row. With 0, 0 the shortcut works
    /// even on the beach; 0, 1 refuses the farm and names the beach; 1, 1 refuses the zoo and names
    /// only the farm. An accepted animal shortcut shows itself by its egg mileage request.
    /// </summary>
    [Theory]
    [InlineData(1, 0, eMapType.Farm, null)]     // the quest's map
    [InlineData(0, 0, eMapType.Beach, null)]    // every flag 0: any map
    [InlineData(0, 1, eMapType.Farm, "beach")]
    [InlineData(1, 1, eMapType.Zoo, "farm")] // the first of the quest's maps
    public void The_shortcut_is_refused_off_the_quests_maps_before_anything_is_sent(int farm, int beach, eMapType current, string? alert)
    {
        UIQuestNew list = Start(eQuestActionCode.Regist_Animal, 10001, current: current, maps: (farm, beach));
        Shortcut(list);

        Assert.Equal(alert is null ? null : Expected(alert), Alert());
        Assert.Equal(alert is null ? [eProtocol.GetMemberEggMileage] : [], Sent());
        Assert.Equal(alert is not null, UI.IsExistUI(eUIType.Quest_New));
    }

    [Fact]
    public void An_animal_quest_fetches_the_egg_mileage_and_changes_to_the_animal_page()
    {
        UIQuestNew list = Start(eQuestActionCode.Regist_Animal, 10001);
        Shortcut(list);

        Assert.Equal([eProtocol.GetMemberEggMileage], Sent());
        var data = Assert.IsType<UIPopupShopData>(ScreenProbe.GetOpenData(eUIType.Shop_Animal));
        Assert.Equal(UIShop.eShopCategory.Animal, data._shopCategory);
        Assert.Equal(11, (int)data._shopCategory);
        Assert.False(UI.IsExistUI(eUIType.Quest_New));
    }

    [Fact]
    public void A_coral_quest_parks_the_coral_office_changes_to_it_and_plays_its_sound()
    {
        UIQuestNew list = Start(eQuestActionCode.Dive_Coral_Office, 0);
        Quests.UpdateQuestState(QuestNo, eQuestState.New); // states are not saved by a change of screen
        Quests.UpdateQuestState(QuestNo, eQuestState.Active);
        Shortcut(list);

        Assert.Equal([eProtocol.GetCoralOffice], Sent());
        Assert.NotNull(ResponseDataContainer.Instance!.GetData<Response_GetCoralOffice>(eProtocol.GetCoralOffice));
        Assert.True(UI.IsExistUI(eUIType.CoralOffice));
        Assert.False(UI.IsExistUI(eUIType.Quest_New));
        Assert.Contains(AudioSystem.Current.Recorder!.Calls, c => c.Kind == "Play" && c.Clip == nameof(eSFXSound.SND_BD_SeaOffice));
    }

    [Fact]
    public void A_cooking_quest_replaces_the_inventory_and_opens_the_cooking_tab()
    {
        UIQuestNew list = Start(eQuestActionCode.Use_Cook, 0);
        // A marker the server's inventory lacks: these 77 can disappear only if the reply replaces
        // the held inventory instead of being added to it.
        GameInfo.Instance!._Inventory.Init([new InvenAmountInfo { InventoryID = 999, ProductNo = 33102, Amount = 77 }]);
        Shortcut(list);

        ReceivedRequest request = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.GetInventory, (int)eMapType.Farm), (request.Kind, request.Fields!.GetInt("MapNo")));
        Assert.Null(GameInfo.Instance._Inventory.GetInventoryItem(33102)); // the server's inventory replaced the held one
        Assert.Equal(Player.Farm.Inventory.Count, GameInfo.Instance._Inventory.GetInventoryList().Count);
        var data = Assert.IsType<UIPopupInventoryData>(ScreenProbe.GetOpenData(eUIType.Inventory_Cooking));
        Assert.Equal(UIInventory.eInvenCategory.Cooking_Tab2, data._invenCategory);
        Assert.False(UI.IsExistUI(eUIType.Quest_New));
    }

    [Theory]
    [InlineData(eQuestActionCode.Regist_Animal, eProtocol.GetMemberEggMileage)]
    [InlineData(eQuestActionCode.Use_Cook, eProtocol.GetInventory)]
    [InlineData(eQuestActionCode.Dive_Coral_Office, eProtocol.GetCoralOffice)]
    public void A_failed_reply_leaves_the_list_open(eQuestActionCode code, eProtocol kind)
    {
        // Target 10001 is there for Regist_Animal, which needs an animal on offer; cooking and
        // coral quests also work with target 0.
        UIQuestNew list = Start(code, 10001);
        // Set after Start and only for the kind the shortcut sends, so the set-up replies still
        // arrive normally.
        _road.Server.Faults.FailNext(kind, 999);
        Shortcut(list);

        Assert.Equal([kind], Sent());
        Assert.True(UI.IsExistUI(eUIType.Quest_New));
        Assert.False(UI.IsExistUI(eUIType.Shop_Animal) || UI.IsExistUI(eUIType.Inventory_Cooking) || UI.IsExistUI(eUIType.CoralOffice));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hatching_quest_closes_the_list_and_presses_the_hatchery_button_only_with_the_menu_open(bool menu)
    {
        // The list closes in both cases, but the hatchery is reached through the main menu's
        // button. Without the menu there is nothing to press, so neither the egg mileage request
        // nor the hatching page follows.
        UIQuestNew list = Start(eQuestActionCode.Hatch_Egg, 0, menu: menu);
        Shortcut(list);

        Assert.False(UI.IsExistUI(eUIType.Quest_New));
        Assert.Equal(menu ? [eProtocol.GetMemberEggMileage] : [], Sent());
        Assert.Equal(menu, UI.IsExistUI(eUIType.Shop_Animal_Hatch));
    }

    [Fact]
    public void A_present_quest_changes_to_the_present_grid()
    {
        // Unlike the animal, coral and cooking shortcuts, this one changes the screen without
        // asking the server first, hence the empty request log below.
        UIQuestNew list = Start(eQuestActionCode.Send_Present, 0);
        Shortcut(list);

        Assert.True(UI.IsExistUI(eUIType.Present_Send));
        Assert.False(UI.IsExistUI(eUIType.Quest_New));
        Assert.Empty(Sent());
    }
}
