/*
 * Checks the gift house and the buff list through what they draw and what they leave in the
 * client's models. Gift tests park a hand-built list, open the house over it and read the cells
 * back through Rows and Cell; taking a gift goes through the local server, except where a reply is
 * handed straight to the handler. The buff test fills the buff model itself and lets the harness's
 * clock run the buffs out. The constructor signs the player in, so every test starts with a live
 * account.
 */
using Pastorio.Game.Tests.Net;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The gift house over a parked reply, its take against the local server, and the buff list on the
/// virtual clock as the buff model counts its buffs down.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class GiftHouseAndBuffListTests : IDisposable
{
    private readonly RoadHarness _road;
    private readonly QuestScreenFixture _fx;

    public GiftHouseAndBuffListTests()
    {
        _road = new RoadHarness(null, eUIType.Popup_Get_Reward, eUIType.Popup_Desc_Animal, eUIType.Popup_Desc_Building);
        _fx = new QuestScreenFixture(_road, _road.Screens);
        // The buff gifts look up their length here: a Time of 30 is shown as 1800.
        Table<Pastorio.Data.DataTable.BuffData, Pastorio.Data.DataForm.BuffData>(new Pastorio.Data.DataForm.BuffData { ProductNo = 160003, FunctionNo = 2, Time = 30 });
        _road.LoginAs("account-gifts");
    }

    public void Dispose()
    {
        _fx.Dispose();
        _road.Dispose();
    }

    private static bool IsOpen(eUIType type) => UIManager.Instance.IsExistUI(type);

    /// <summary>Opens the house over the gifts, the player at the level; without one, the signed-in player's own.</summary>
    private UIGiftHouse OpenHouse(int? level, params GiftHouseInfo[] gifts)
    {
        // Done before the house opens, because the level decides each gift's frame and whether it
        // can be taken.
        if (level is { } lv) CharInfo.Instance.UpdateCharInfo(new MemberData { Lv = lv, MaxLvExp = 100 });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetGiftHouse, new Response_GetGiftHouse { GiftHouse = [.. gifts] });
        return _fx.Open<UIGiftHouse>(eUIType.GiftHouse, null);
    }

    /// <summary>
    /// Short form of a gift; a reward of 1 means already taken, and the default 0 means still open.
    /// </summary>
    private static GiftHouseInfo G(int lv, int type, int value, int reward = 0) => new() { Lv = lv, Type = type, Value = value, Reward = reward };

    /// <summary>The shown cells of the rows top to bottom, each row as its shown cells' levels.</summary>
    private static List<string> Rows(UIGiftHouse house)
    {
        var rows = new List<(float Y, string Cells)>();
        foreach (Transform item in house._wrapContent!.Items)
        {
            // Skips rows that are switched off and items that carry no gift row.
            if (!item.GameObject.ActiveSelf || item.GameObject.GetComponent<UIWrapGiftHouseItem>() is not { } row) continue;
            string cells = string.Join(',', row._items.Where(c => c.GameObject.ActiveSelf).Select(c => c._limitLv!.Text));
            // A row that is on but has no visible cell is left out, so the result lists only rows
            // with gifts.
            if (cells.Length > 0) rows.Add((item.LocalPosition.Y, cells));
        }
        // Y grows upwards, so the highest comes first. The order of Items is not relied on.
        rows.Sort((a, b) => b.Y.CompareTo(a.Y));
        return rows.ConvertAll(r => r.Cells);
    }

    /// <summary>
    /// Finds the visible cell by its level label. ActiveInHierarchy also rules out cells whose row
    /// is switched off, and First throws if no cell has that level.
    /// </summary>
    private static UIWrapGiftHouseItem_Contents Cell(UIGiftHouse house, int lv) =>
        house._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapGiftHouseItem>()!)
            .SelectMany(r => r._items).First(c => c.GameObject.ActiveInHierarchy && c._limitLv!.Text == $"Lv.{lv}");

    /// <summary>
    /// The limit is inclusive: level 20 may take the Lv.20 gift, level 19 may not.
    /// </summary>
    [Theory]
    [InlineData(19, "sub_box_1", false)]
    [InlineData(20, "sub_box_0", true)]
    public void A_gift_above_the_level_is_framed_apart_and_cannot_be_taken(int level, string frame, bool enabled)
    {
        UIGiftHouse house = OpenHouse(level, G(20, 2, 1000));

        Assert.Equal(frame, Cell(house, 20)._backGround!.SpriteName);
        // The only gift is already selected when the house opens, so the detail panel shows it
        // without a tap.
        Assert.Equal(("Lv.20", "+1,000", enabled), (house._contents!._limitLv!.Text, house._contents._amount!.Text, house._contents._take!.IsEnabled));
    }

    [Fact]
    public void Seven_gifts_make_three_rows_a_taken_gift_is_marked_and_a_buff_shows_its_seconds()
    {
        // Three cells to a row put seven gifts in rows of 3, 3 and 1. The first gift is marked
        // taken and is the one selected, so the panel's button is off.
        UIGiftHouse house = OpenHouse(30, G(1, 1, 5, reward: 1), G(2, 2, 100), G(3, 3, 10), G(4, 4, 2), G(5, 50, 160003), G(6, 100, 10004), G(7, 100, 20201));

        Assert.Equal(["Lv.1,Lv.2,Lv.3", "Lv.4,Lv.5,Lv.6", "Lv.7"], Rows(house));
        Assert.True(Cell(house, 1)._take!.ActiveSelf);
        Assert.False(Cell(house, 2)._take!.ActiveSelf);
        Assert.True(house._contents!._reward!.ActiveSelf);
        Assert.False(house._contents._take!.IsEnabled);
        // The fifth gift is buff 160003, whose Time of 30 becomes 30 * 60 = 1800 seconds.
        Assert.Equal(1800, UIWrapGiftHouseItem.GetReward(house._list[4])._amount);
        // This buff has no table row, so its amount falls back to 0 instead of throwing.
        Assert.Equal(0, UIWrapGiftHouseItem.GetReward(G(9, 50, 160999))._amount);
        // For type 100 the value is the product number, so the amount is a fixed 1.
        Assert.Equal(1, UIWrapGiftHouseItem.GetReward(house._list[5])._amount);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(50, null)]
    [InlineData(100, eUIType.Popup_Desc_Animal)]
    public void The_description_button_shows_only_for_an_object_and_opens_its_card(int type, eUIType? opened)
    {
        UIGiftHouse house = OpenHouse(30, G(1, type, type == 100 ? 10004 : 160003), G(2, 100, 20201));

        Assert.Equal(opened is not null, house._contents!._desc!.GameObject.ActiveSelf);
        // Types 1 and 50 have no description button, so there is nothing more to tap.
        if (opened is not { } kind) return;
        _fx.Tap(house._contents._desc);
        Assert.True(IsOpen(kind));
        var data = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(kind));
        Assert.Equal((10004, false), (data._productNo, data._button2!._enable));

        // The second gift is a building, so the same button must now open the other card.
        UIManager.Instance.ClosePopup(kind);
        house.SetSelectItem(1);
        _fx.Tap(house._contents._desc);
        Assert.True(IsOpen(eUIType.Popup_Desc_Building));
    }

    [Fact]
    public void Taking_a_gift_marks_it_in_the_parked_list_and_a_failed_reply_changes_nothing()
    {
        // Both gifts are within the starter player's reach at level 1, and the first one is
        // selected.
        UIGiftHouse house = OpenHouse(null, G(1, 50, 160003), G(2, 1, 5)); // the starter player, at level 1
        // Only the next request fails, so the second tap below reaches the server normally.
        _road.Server.Faults.FailNext(eProtocol.GiftHouseReward, 77);
        _fx.Tap(house._contents!._take!);
        _road.StepUntilIdle();
        Assert.Equal(0, house._list[0].Reward);
        Assert.False(IsOpen(eUIType.Popup_Get_Reward));
        // Leaves only the house open, so the reward popup found later can come only from the
        // second take.
        foreach ((eUIType open, _) in ScreenProbe.OpenScreens)
            if (open != eUIType.GiftHouse) UIManager.Instance.ClosePopup(open); // the error's message

        _fx.Tap(house._contents._take!);
        _road.StepUntilIdle();
        _fx.Settle();

        // Checked on the parked reply as well as on the cell: the handler has to update the stored
        // data, not just the drawing.
        Assert.Equal(1, ResponseDataContainer.Instance!.GetData<Response_GetGiftHouse>(eProtocol.GetGiftHouse)!.GiftHouse![0].Reward);
        Assert.True(Cell(house, 1)._take!.ActiveSelf);
        Assert.False(house._contents._take!.IsEnabled);
        Assert.True(IsOpen(eUIType.Popup_Get_Reward));
        // The gift was a buff, so taking it must also bring the buff into the client's model.
        Assert.NotNull(GameInfo.Instance!._Buff.GetBuffByProductNo(160003));
    }

    [Fact]
    public void A_reply_of_a_level_without_a_gift_still_applies_the_member_data_the_object_and_the_buffs_and_shows_the_reward()
    {
        UIGiftHouse house = OpenHouse(5, G(1, 2, 100));
        int from = _road.Server.ReceivedRequests.Count;

        // The reply is handed to the handler directly. Its level 99 matches no gift in the list,
        // so none can be marked, yet the rest must still be applied.
        house.OnCompleteGetReward(new Response_GetGiftHouseReward
        {
            MemberData = new MemberData { Lv = 5, Gold = 4321, MaxLvExp = 100 },
            GiftHouseReward = new GiftHouseReward { RewardLv = 99, RewardObject = 23201, RewardAmount = 2, InventoryID = 777 },
        });
        // The handler asks for the buffs afterwards, and this runs that request.
        _road.StepUntilIdle();

        Assert.Equal(0, house._list[0].Reward);
        Assert.Equal(4321, CharInfo.Instance._Goods.Gold);
        Assert.Equal(777, GameInfo.Instance!._Inventory.GetInventoryItem(23201)!.InventoryID);
        Assert.Contains(_road.Server.ReceivedRequests.Skip(from), r => r.Kind == eProtocol.GetBuff);
        Assert.True(IsOpen(eUIType.Popup_Get_Reward));
    }

    /// <summary>
    /// Product numbers of the visible rows that hold a buff, sorted, so the check does not depend
    /// on the order on screen.
    /// </summary>
    private static List<int> BuffRows(UIBuffList list) =>
        [.. list._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapBuffListItem>()!).Where(r => r.GameObject.ActiveSelf && r._info is not null).Select(r => r._info!.ProductNo).Order()];

    [Fact]
    public void The_buff_list_drops_an_ended_buff_and_closes_when_the_last_one_ends()
    {
        Buff buffs = GameInfo.Instance!._Buff;
        buffs.Clear();
        // The end dates act as seconds left: 5, 30 and 20 on the virtual clock.
        buffs.Update([
            new BuffInfo { ProductNo = 160017, BuffType = 17, EndDate = 5 },
            new BuffInfo { ProductNo = 160018, BuffType = 18, EndDate = 30 },
            new BuffInfo { ProductNo = 171005, BuffType = 102, EndDate = 20 },
        ]);
        var list = _fx.Open<UIBuffList>(eUIType.BuffList, null);
        Assert.Equal([160017, 160018, 171005], BuffRows(list));

        // Looks the row up afresh on each call, since a row may show another buff once one has
        // ended.
        UIWrapBuffListItem Row(int productNo) => list._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapBuffListItem>()!).First(r => r.GameObject.ActiveSelf && r._info?.ProductNo == productNo);
        // The buff of type 17 shows the no-limit mark in place of a time, though it still ends
        // below.
        Assert.Equal((false, true, true), (Row(160017)._timeLimit!.GameObject.ActiveSelf, Row(160018)._timeLimit!.GameObject.ActiveSelf, Row(171005)._timeLimit!.GameObject.ActiveSelf));
        Assert.Equal((false, false, true), (Row(160017)._townMark!.ActiveSelf, Row(160018)._townMark!.ActiveSelf, Row(171005)._townMark!.ActiveSelf));
        Assert.Equal((true, false), (Row(160017)._noLimit!.ActiveSelf, Row(160018)._noLimit!.ActiveSelf));
        // Kept to prove that the seconds are redrawn while the list stays open.
        string before = Row(160018)._timeLimit!._s!.Text;

        // After 6 seconds the first buff, with 5, is gone and the other two go on counting.
        _road.Run(6f);
        Assert.Equal([160018, 171005], BuffRows(list));
        Assert.NotEqual(before, Row(160018)._timeLimit!._s!.Text);

        // 21 seconds in all, just past the 20 of the second to end.
        _road.Run(15f);
        Assert.Equal([160018], BuffRows(list));
        Assert.True(IsOpen(eUIType.BuffList));

        // 31 seconds in all: the last buff, with 30, has ended and the list closes by itself.
        _road.Run(10f);
        Assert.False(IsOpen(eUIType.BuffList));
    }
}
