/*
 * Drives the magic and dream tree screens end to end: a test edits the server's player record,
 * opens a screen through Open, calls the screen's own handlers, and then checks the widgets, the
 * request the server received or the changed player. The constructor sets both trees idle and the
 * player rich, and xunit builds a new instance for each test, so a test only states what differs
 * from that. Open empties the server's request log, so later request checks see only what the test
 * itself caused. Settle has to follow a handler that sends something, or the checks would run
 * before the reply is in.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Production;

/// <summary>
/// The magic and dream tree screens on the starter field against the local server: the consume list per tab,
/// the panels by state, the level browser, feeding, finishing early and the upgrade with its level-up popup.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TreeScreenTests : IDisposable
{
    /// <summary>
    /// The first pair are building ids, which key the farm's tree tables and go out as BuildingID;
    /// the second pair are the product numbers the popup data takes beside them.
    /// </summary>
    private const int MagicTree = 21, DreamTree = 22, MagicTreeNo = 20301, DreamTreeNo = 20302;
    private const int FarmFruit = 65320, BeachFruit = 65321;

    private readonly RoadHarness _road = new(null);
    /// <summary>
    /// The server's record of the player, not the client's. The client learns of edits through
    /// SyncMember or a fetched list, so tests make them before calling Open.
    /// </summary>
    private readonly PlayerState _player;

    public TreeScreenTests()
    {
        StarterField.Build(_road.Host);
        _road.Server.Clock.Stop(); // the trees' countdowns stand while the test runs
        _road.LoginAs("account-trees");
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        _player = _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;
        // both trees idle, the player rich in every tab's goods
        _player.Farm.MagicTrees[MagicTree].YieldPoint = 0;
        (_player.Farm.DreamTrees[DreamTree].WateringPoint, _player.Farm.DreamTrees[DreamTree].ConsumeInterval) = (0, 0);
        (_player.Member.Gold, _player.Member.Coin, _player.Member.Crown, _player.Member.Egg) = (100_000, 100, 100, 100);
        (_player.Member.Cash_Free, _player.Member.Cash_Paid, _player.Member.Cash) = (100, 0, 100);
    }

    public void Dispose()
    {
        // Popups close while the harness is still alive, since the harness is disposed last.
        UIManager.Instance.CloseAllPopup();
        // The fruit test moves the shared CharInfo to the beach; without this reset that choice
        // would outlive the test.
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        _road.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// Time runs before the wait so that whatever the handler set off can start, and again after it
    /// so that the screen can react to the reply.
    /// </summary>
    private void Settle()
    {
        _road.Run(0.2f);
        _road.StepUntilIdle();
        _road.Run(0.2f);
    }

    /// <summary>
    /// The trip through JSON gives the client its own copy, as a server reply would, so later
    /// changes to the server's record do not leak into the client unseen.
    /// </summary>
    private void SyncMember() => CharInfo.Instance.UpdateCharInfo(ProtocolJson.Deserialize<MemberData>(ProtocolJson.Serialize(_player.Member)));

    /// <summary>The tree list fetched as the building does, then the screen opened with the building's record.</summary>
    private UITree Open(bool dream)
    {
        // The member record was edited after the login, so the client has to be brought up to date
        // before the screen reads what the player can afford.
        SyncMember();
        if (dream) Game._Tree.Update(_road.Call<Response_GetDreamTree>(new Request_GetDreamTree { MapNo = 1 })!.DreamTreeList);
        else Game._Tree.Update(_road.Call<Response_GetMagicTree>(new Request_GetMagicTree { MapNo = 1 })!.MagicTreeList);
        eUIType kind = dream ? eUIType.DreamTree : eUIType.MagicTree;
        UIManager.Instance.OpenPopup(kind, new UIPopupProductInfoData { _productNo = dream ? DreamTreeNo : MagicTreeNo, _productID = dream ? DreamTree : MagicTree });
        _road.Run(0.2f);
        // Drops the tree list request made above, so that a test can expect exactly one request
        // after feeding or finishing.
        _road.Server.ClearReceivedRequests();
        return Assert.IsAssignableFrom<UITree>(UIManager.Instance.GetUI(kind));
    }

    /// <summary>Runs the yes action of the open question popup.</summary>
    private static UIPopupQuestionData Confirm()
    {
        // The type check doubles as an assertion: Confirm fails when the handler did not open a
        // question.
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The action is called directly instead of through a button tap, so the popup is closed by
        // hand on the next line.
        question._okButton!._action!(question);
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
        return question;
    }

    /// <summary>
    /// Names the first positive goods field, in the order gold, coin, crown, egg, product. A price
    /// of 300 gold reads "gold 300", one piece of product 29751 reads "29751 x1", and a price with
    /// no positive field reads "none".
    /// </summary>
    private static string Price(GoodsBase price) => price switch
    {
        { _gold: > 0 } => "gold " + price._gold,
        { _coin: > 0 } => "coin " + price._coin,
        { _crown: > 0 } => "crown " + price._crown,
        { _egg: > 0 } => "egg " + price._egg,
        { _productNo: > 0 } => price._productNo + " x" + price._amount,
        _ => "none",
    };

    /// <summary>
    /// Sorted by X so that index 0 is the leftmost cell, whatever order the wrap content holds its
    /// items in.
    /// </summary>
    private static List<UIWrapTreeConsumeItem> Rows(UITree tree) =>
        [.. tree._wrapContent!.Items.OrderBy(i => i.LocalPosition.X).Select(i => i.GameObject.GetComponent<UIWrapTreeConsumeItem>()!)];

    [Theory]
    [InlineData(false, UITree.eConsumeCategory.gold, 1, "gold 300", "gold 1200", "gold 4000")]
    [InlineData(false, UITree.eConsumeCategory.coin, 4, "coin 3", "coin 10", "coin 30")]
    [InlineData(false, UITree.eConsumeCategory.crown, 5, "crown 1", "crown 3", "crown 8")]
    [InlineData(false, UITree.eConsumeCategory.egg, 6, "egg 2", "egg 5", "egg 12")]
    [InlineData(true, UITree.eConsumeCategory.town, 7, "29751 x1", "29751 x3", "29751 x5")]
    public void A_tab_prices_the_rows_in_table_order_and_feeding_sends_its_product_type(bool dream, UITree.eConsumeCategory tab, int productType, string first, string second, string third)
    {
        UITree tree = Open(dream);
        tree.OnChangeTopTab((int)tab);
        Assert.Equal([first, second, third], tree._list.ConvertAll(r => Price(r._price)));
        // The product type is not the tab's index but its own mapping; the same number must turn
        // up in the request below.
        Assert.Equal(productType, UITree.GetGoodsType(tab));

        tree.OnClickConsume(tree._list[0]);
        Confirm();
        Settle();

        // Single also proves that one confirmed feeding sends one request and no extra refresh.
        FormFields sent = Assert.Single(_road.Server.ReceivedRequests).Fields!;
        Assert.Equal(dream ? eProtocol.ConsumeDreamTree : eProtocol.ConsumeMagicTree, _road.Server.ReceivedRequests[0].Kind);
        // The first row feeds 3 points to the dream tree and 5 to the magic tree, and the field
        // that carries them is named differently for each.
        Assert.Equal((dream ? DreamTree : MagicTree, dream ? 3 : 5, productType, 1),
            (sent.GetInt("BuildingID"), sent.GetInt(dream ? "WateringPoint" : "YieldPoint"), sent.GetInt("ProductType"), sent.GetInt("MapNo")));
        // Once the reply is in, the screen has to swap the idle panel for the consuming one
        // without being reopened.
        Assert.True(tree._contents._consuming!.ActiveSelf);
        Assert.False(tree._contents._consume!.ActiveSelf);
        Assert.NotEqual(string.Empty, tree._contents._consumingInterval!.Text);
    }

    [Fact]
    public void The_magic_trees_town_tab_costs_nothing_and_costs_the_player_lacks_are_red()
    {
        _player.Member.Coin = 5; // enough for the first row only
        UITree tree = Open(dream: false);
        tree.OnChangeTopTab((int)UITree.eConsumeCategory.town);
        // The rows are still listed, but none of them has a price, so their cost labels must be
        // blank and not "0".
        Assert.All(tree._list, r => Assert.Equal("none", Price(r._price)));
        Assert.All(Rows(tree).Take(3), r => Assert.Equal(string.Empty, r._contents._cost!.Text));

        tree.OnChangeTopTab((int)UITree.eConsumeCategory.coin);
        List<string> costs = Rows(tree).Take(3).Select(r => r._contents._cost!.Text).ToList();
        // With 5 coins the 3 is affordable and stays plain, while 10 and 30 are wrapped in the red
        // colour code.
        Assert.Equal(["3", "[c][bb3612]10[-][/c]", "[c][bb3612]30[-][/c]"], costs);
        // After the tab changes the row panel rests at its start, not at a scrolled offset.
        Assert.Equal(0f, tree._panel!.ClipOffset.X);
    }

    [Fact]
    public void One_consume_row_still_ranges_to_one_and_the_second_item_is_hidden()
    {
        UITree tree = Open(dream: false);
        Assert.Equal((0, 2), (tree._wrapContent!.MinIndex, tree._wrapContent.MaxIndex));
        // Cutting the list by hand stands for a shorter table; InitWrapContents then has to work
        // out the range again.
        tree._list.RemoveRange(1, tree._list.Count - 1); // a table of one row
        tree.InitWrapContents();
        // Three rows gave 0 to 2, the count less one. By that rule one row would give 0 to 0, but
        // the range ends at 1, so a cell without a row exists and has to be hidden.
        Assert.Equal((0, 1), (tree._wrapContent.MinIndex, tree._wrapContent.MaxIndex));
        List<UIWrapTreeConsumeItem> rows = Rows(tree);
        Assert.True(rows[0]._contents._go!.ActiveSelf);
        Assert.False(rows[1]._contents._go!.ActiveSelf);
        Assert.False(rows[2]._contents._go!.ActiveSelf);
    }

    [Theory]
    [InlineData(eMapType.Farm, FarmFruit)]
    [InlineData(eMapType.Beach, BeachFruit)]
    public void The_magic_tree_pays_in_the_fruit_of_the_map_on_show(eMapType map, int fruit)
    {
        // Chosen before Open, because the screen takes its fruit from the map on show when it
        // opens.
        CharInfo.Instance.SetVisitMapType(map);
        UITree tree = Open(dream: false);
        Assert.Equal(fruit, tree._consumeObjectNo);
        Assert.All(tree._list, r => Assert.Equal(fruit, r._consumeObjectNo));
    }

    [Theory]
    // consuming, the building's level (3 is the last), the panels shown (idle, list, consuming, in place of the list), the text in place of the list
    [InlineData(false, 1, true, true, false, false, 3)]
    [InlineData(true, 1, false, false, true, true, 3)]
    [InlineData(false, 3, true, false, false, true, 2)]
    [InlineData(true, 3, false, false, true, true, 2)]
    public void The_panels_follow_consuming_and_upgradable(bool consuming, int level, bool idle, bool list, bool busy, bool instead, int descType)
    {
        // Put on the server's tree before Open, so the fetched list brings 15 points and 600
        // seconds to the client.
        if (consuming) (_player.Farm.MagicTrees[MagicTree].YieldPoint, _player.Farm.MagicTrees[MagicTree].ConsumeInterval) = (15, 600);
        // This changes the client's building, not the server's record; the screen reads the level
        // from there.
        UnitManager.Instance.FindBuilding(MagicTree)!._Level = level;
        UITree tree = Open(dream: false);
        UITree_Contents c = tree._contents;
        // At level 3 an idle tree still shows its idle panel, but text takes the place of the
        // list, as there is nothing left to feed it for.
        Assert.Equal((idle, list, busy, instead), (c._consume!.ActiveSelf, c._consumeList!.ActiveSelf, c._consuming!.ActiveSelf, c._consumingList!.ActiveSelf));
        string expected = UIBase.GetText(eTextCategory.Info, TextInfo.Tree, descType);
        // Only text 3 has a slot for the fruit's name; text 2 is compared as it stands.
        if (descType == 3) expected = Utils.SafeFormat(expected, TextData.GetProductName(FarmFruit));
        Assert.Equal(expected, c._consumingListDesc!.Text);
        if (level == 3)
        {
            Assert.False(c._treeUpgrade._button!.IsEnabled);
            Assert.EndsWith("/90", c._treeUpgradeAmount!.Text); // the last level's own total
        }
        if (consuming) Assert.Equal("+15", c._consumingAmount!.Text);
    }

    [Fact]
    public void Level_browsing_stays_between_one_and_the_last_level_with_a_detail_row()
    {
        UITree tree = Open(dream: false);
        // The tree is at level 1, so a step down must leave the selection where it is.
        tree.TreeLvDown();
        Assert.Equal(1, tree._selectLv);
        // Five steps up from 1 would reach 6; the selection has to stop at 3.
        for (int i = 0; i < 5; i++) tree.TreeLvUp();
        Assert.Equal(3, tree._selectLv);
        Assert.Equal("Lv.3", tree._contents._treeLv!.Text);
        // The lit icons are told apart by their sprite name, and their number equals the selected
        // level.
        Assert.Equal(3, tree._contents._treeGrade!._iconList.Count(s => s.SpriteName == tree._contents._treeGrade._on));
        Assert.EndsWith("/30", tree._contents._treeUpgradeAmount!.Text); // the figures stay with the actual next level
    }

    [Fact]
    public void Finishing_early_with_59_minutes_left_asks_the_complete_price_sends_use_cash_and_shows_the_reward()
    {
        _player.Member.HourPerBell = 1;
        (_player.Farm.DreamTrees[DreamTree].WateringPoint, _player.Farm.DreamTrees[DreamTree].ConsumeInterval) = (3, 59 * 60);
        UITree tree = Open(dream: true);
        // Read from the client's model, so the expected price rests on the same seconds the screen
        // uses; 59 minutes are 3540 seconds.
        int left = Game._Tree.GetDreamTreeInfo(DreamTree)!.ConsumeInterval;
        int price = Utils.GetCompleteCash(left);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), tree._contents._consumingCash!.Text);
        // Noted before finishing, because the purchase changes this same server record.
        int cash = _player.Member.Cash;

        tree.OnClickCompleteConsume();
        UIPopupQuestionData question = Confirm();
        Assert.Equal(Utils.SafeFormat(UIBase.GetText(eTextCategory.Popup, TextPopup.CheckCompleteByCash, 1), price), question._message);
        Settle();

        FormFields sent = Assert.Single(_road.Server.ReceivedRequests).Fields!;
        Assert.Equal((DreamTree, 1), (sent.GetInt("BuildingID"), sent.GetInt("UseCash")));
        // The server must take exactly the price the question showed.
        Assert.Equal(cash - price, _player.Member.Cash);
        var rewards = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward))._rewards!;
        // The tree was fed 3 points, and both the product amount and the experience come back as
        // 3.
        Assert.Contains(rewards, r => r._productNo == 65510 && r._amount == 3);
        Assert.Contains(rewards, r => r._exp == 3);
        Assert.True(tree._contents._consume!.ActiveSelf);
        Assert.Equal(10 + 3, tree.GetHeldPoints()); // the reply's functional objects
    }

    [Fact]
    public void An_upgrade_with_enough_points_opens_the_level_up_popup_closes_the_screen_and_raises_the_tree()
    {
        // At level 1 the upgrade asks for 30 points, so this is just enough. Single throws if the
        // player does not hold exactly one such entry.
        _player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 320).Amount = 30;
        UITree tree = Open(dream: false);
        Assert.True(tree._contents._treeUpgrade._button!.IsEnabled);

        tree.OnClickUpgrade();
        Confirm();
        Settle();

        Assert.Equal([eProtocol.UpgradeMagicTree], _road.Kinds);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.MagicTree));
        var popup = Assert.IsType<UIPopupLevelUpTree>(UIManager.Instance.GetUI(eUIType.Popup_Level_Up_Magic_Tree));
        // The level has to rise in the client's building and in the server's record alike; either
        // could go wrong alone.
        Assert.Equal(2, UnitManager.Instance.FindBuilding(MagicTree)!._Level);
        Assert.Equal(2, _player.Farm.Buildings[MagicTree].Lv);
        // Levels 1 and 2 share a picture, so both images are the same and only the lit steps, 1
        // and 2, show the difference.
        Assert.Equal(("2Lv", "magic_tree_1", "magic_tree_1"), (popup._contents._lv!.Text, popup._contents._prevImage!.SpriteName, popup._contents._currentImage!.SpriteName));
        Assert.Equal((1, 2), (popup._contents._prevStep!._iconList.Count(s => s.SpriteName == popup._contents._prevStep._on),
            popup._contents._currentStep!._iconList.Count(s => s.SpriteName == popup._contents._currentStep._on)));
    }

    [Fact]
    public void Short_of_the_price_the_not_enough_popup_opens_and_nothing_is_sent()
    {
        // The first gold row costs 300, so 10 falls short.
        _player.Member.Gold = 10;
        UITree tree = Open(dream: false);
        tree.OnClickConsume(tree._list[0]);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Question));
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        // Gives a wrongly sent request time to arrive; without the wait the empty log would prove
        // nothing.
        Settle();
        Assert.Empty(_road.Kinds);
    }

    /// <summary>
    /// Levels 1 to 3 use picture 1 and level 4 starts picture 2, which fits (level - 1) / 3 + 1 in
    /// whole numbers: 2 / 3 + 1 = 1 and 3 / 3 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(4, 1, 2)]
    public void The_magic_trees_pictures_change_every_three_levels(int level, int previous, int current) =>
        Assert.Equal(($"magic_tree_{previous}", $"magic_tree_{current}"), (UIPopupLevelUpTree.MagicTreeSprite(level - 1), UIPopupLevelUpTree.MagicTreeSprite(level)));

    /// <summary>
    /// Here the step is five: level 5 gives 4 / 5 + 1 = 1 and level 6 gives 5 / 5 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(6, 1, 2)]
    public void The_dream_trees_pictures_change_every_five_levels(int level, int previous, int current) =>
        Assert.Equal(($"dream_tree_{previous}", $"dream_tree_{current}"), (UIPopupLevelUpTree.DreamTreeSprite(level - 1), UIPopupLevelUpTree.DreamTreeSprite(level)));
}
