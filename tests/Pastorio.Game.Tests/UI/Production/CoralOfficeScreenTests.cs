/*
 * Plays the coral office through a client and a local server that share one harness. Tests change
 * the server's player first, and Open then copies the member to the client, parks the office
 * reply, opens the screen and empties the request log. After that, a test calls the screen's
 * handlers and uses Settle to let requests and replies finish. The log therefore shows only what
 * the test's own actions sent, which is how the tests prove that a request waits for its
 * animation.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Production;

/// <summary>
/// The coral office on the starter field against the local server: its cells, the dive priced by the
/// countdown and sent when its animation ends, collecting a bowl, curing sick coral and buying a bowl slot.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CoralOfficeScreenTests : IDisposable
{
    private const int SickCoral = 29704;

    private readonly RoadHarness _road = new(null);
    private readonly PlayerState _player;

    public CoralOfficeScreenTests()
    {
        StarterField.Build(_road.Host);
        _road.Server.Clock.Stop(); // the office's countdown stands on the server while the test runs
        _road.LoginAs("account-coral");
        // The visited user and the logged-in user are made the same, so the office is opened as
        // the player's own.
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        // This is the server's live record. Changes to it count on the server at once, but reach
        // the client only through Open or a reply.
        _player = _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;
        (_player.Member.Cash_Free, _player.Member.Cash_Paid, _player.Member.Cash) = (100, 0, 100);
        _player.Member.Gold = 10_000;
    }

    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        // The town buff set by the cure test would change the reward text of later tests if it
        // stayed.
        GameInfo.Instance?._Buff.Clear();
        _road.Dispose();
    }

    /// <summary>
    /// Lets time pass so that waiting work can send, steps until nothing is pending, then lets time
    /// pass again for the screen to react to the replies.
    /// </summary>
    private void Settle()
    {
        _road.Run(0.2f);
        _road.StepUntilIdle();
        _road.Run(0.2f);
    }

    /// <summary>The office fetched and parked as the landmark does, then opened without a record.</summary>
    private UICoralOffice Open()
    {
        // Going through JSON gives the client its own copy of the member, so a later change on the
        // server cannot show up in the client without a request.
        CharInfo.Instance.UpdateCharInfo(ProtocolJson.Deserialize<MemberData>(ProtocolJson.Serialize(_player.Member)));
        // The screen is opened without a record and takes its data from this parked reply, so it
        // must be in place before OpenPopup.
        ResponseDataContainer.Instance!.AddData(eProtocol.GetCoralOffice, _road.Call<Response_GetCoralOffice>(new Request_GetCoralOffice())!);
        UIManager.Instance.OpenPopup(eUIType.CoralOffice);
        _road.Run(0.2f);
        // Drops the office request made above, which would otherwise be counted as the test's own.
        _road.Server.ClearReceivedRequests();
        return Assert.IsType<UICoralOffice>(UIManager.Instance.GetUI(eUIType.CoralOffice));
    }

    private static List<int> Cells(UICoralOffice office) => office._list.ConvertAll(c => c.ProductNo);

    /// <summary>The cells the rows show, row by row: product numbers of the shown cells.</summary>
    private static List<List<int>> Shown(UICoralOffice office) =>
        [.. office._wrapContent!.Items.OrderByDescending(i => i.LocalPosition.Y)
            .Select(i => i.GameObject.GetComponent<UIWrapCoralOfficeItem>()!)
            .Select(row => row._items.Where(c => c._go!.ActiveSelf).Select(c => c._buySlot!.ActiveSelf ? -2 : c._image!.GameObject.ActiveSelf ? 1 : 0).ToList())
            .Where(cells => cells.Count > 0)];

    /// <summary>
    /// Runs the OK action from the popup's data and then closes the popup, since calling the action
    /// directly does not go through the button.
    /// </summary>
    private void Confirm()
    {
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!(question);
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
    }

    /// <summary>
    /// In the first row, 3 + 3 slots less 4 bowls leave 2 empty cells, and the buy cell makes 7, so
    /// there are two rows. In the second, 2 + 2 slots are full, so no empty cell is left and the
    /// dive is disabled.
    /// </summary>
    [Theory]
    // gold slots, premium slots, bowls held, the cells (1 a bowl, 0 empty, -2 the buy cell) row by row, the dive enabled
    [InlineData(3, 3, 4, "1 1 1 1|0 0 -2", true)]
    [InlineData(2, 2, 4, "1 1 1 1|-2", false)]
    [InlineData(3, 3, 0, "0 0 0 0|0 0 -2", true)]
    public void The_cells_are_the_bowls_the_free_slots_and_the_buy_cell_four_a_row(int gold, int cash, int bowls, string rows, bool dive)
    {
        (_player.Member.MaxGoldFishBowl, _player.Member.MaxCashFishBowl) = (gold, cash);
        // Keeps the first bowls and cuts the rest. The starter field must hold at least as many as
        // the row asks for, or the count turns negative and RemoveRange throws.
        _player.Farm.CoralOffice.Bowls.RemoveRange(bowls, _player.Farm.CoralOffice.Bowls.Count - bowls);
        UICoralOffice office = Open();
        Assert.Equal(rows, string.Join("|", Shown(office).Select(r => string.Join(" ", r))));
        // The lowest row index is zero or negative: 7 cells give -(6 / 4) = -1, and 5 cells give
        // -(4 / 4) = -1. Taking one off first keeps a full row of 4 from asking for a second.
        Assert.Equal(-((office._list.Count - 1) / 4), office._wrapContent!.MinIndex);
        Assert.Equal(dive, office._contents._dive._button!.IsEnabled);
    }

    [Fact]
    public void The_dive_offers_premium_currency_during_the_countdown_and_gold_once_it_has_run_out()
    {
        _player.Farm.CoralOffice.Info.RemainPrepareSecond = 90;
        UICoralOffice office = Open();
        Assert.True(office._contents._limit!.GameObject.ActiveSelf);
        office.OnClickDive();
        var offer = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods))._goods!;
        // Only one currency is on offer at a time. The other side must carry the NotOffered mark,
        // not a price of zero.
        Assert.Equal((5, GoodsBase.NotOffered), (offer._cash, offer._gold));
        UIManager.Instance.ClosePopup(eUIType.Popup_Select_Goods);

        // Ticks the screen by hand, one second at a time, so the 90 seconds pass without running
        // the harness.
        for (int i = 0; i < 90; i++) office.OnUpdate(1);
        Assert.False(office._contents._limit.GameObject.ActiveSelf);
        office.OnClickDive();
        offer = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods))._goods!;
        Assert.Equal((GoodsBase.NotOffered, 500), (offer._cash, offer._gold));
    }

    [Fact]
    public void A_dive_is_sent_once_when_its_animation_ends_then_the_alert_and_the_filled_cells()
    {
        _player.Farm.CoralOffice.Info.RemainPrepareSecond = 0;
        UICoralOffice office = Open();
        office.OnClickDive();
        var select = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        // The choice is written into the popup's data before its button action runs, because the
        // action reads it from there. A second question then has to be confirmed.
        select._selectGoodsType = eGoodsType.Gold;
        select._button2!._action!(select);
        UIManager.Instance.ClosePopup(eUIType.Popup_Select_Goods);
        Confirm();
        Assert.True(office._contents._diveAnimation!.GameObject.ActiveSelf);
        // The animation is already playing, but nothing may be sent until it ends.
        Assert.Empty(_road.Kinds);

        _road.Run(2f);
        Settle();

        FormFields sent = Assert.Single(_road.Server.ReceivedRequests).Fields!;
        // A zero in UseCash means the dive was paid in gold.
        Assert.Equal((eProtocol.DiveSeaTurtle, 0), (_road.Server.ReceivedRequests[0].Kind, sent.GetInt("UseCash")));
        Assert.False(office._contents._diveAnimation.GameObject.ActiveSelf);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        // The dive fills every free slot: 4 bowls and 2 empty cells become 6 bowls, which also
        // disables the next dive.
        Assert.Equal(6, office._fishbowlList.Count);
        Assert.Equal("1 1 1 1|1 1 -2", string.Join("|", Shown(office).Select(r => string.Join(" ", r))));
        Assert.False(office._contents._dive._button!.IsEnabled);
    }

    [Fact]
    public void Collecting_a_bowl_flies_its_goods_from_the_screens_point_and_closing_lands_them()
    {
        UICoralOffice office = Open();
        // A positive product number rules out the empty and buy cells. Sick coral is passed over
        // because a click on it opens the cure popup and does not collect.
        FishBowlInfo fish = office._list.First(c => c.ProductNo > 0 && c.ProductNo != SickCoral);
        office.OnClickItem(fish);
        Settle();

        Assert.Equal([eProtocol.RewardFishBowl], _road.Kinds);
        Assert.Equal(3, office._fishbowlList.Count);
        UIGoods flying = Assert.Single(HudManager.Instance!.FlyingGoods);
        Assert.Same(office._contents._hudPoint, flying.Transform.Parent);
        Assert.Equal(fish.ProductNo, flying._HudInfo._goodsResult!._productNo);

        office.OnClickClose();
        Assert.Empty(HudManager.Instance.FlyingGoods);
        // The flying goods hung below the screen's own point, so this shows that closing the
        // screen does not destroy them with it.
        Assert.True(flying.IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paid_cure_plays_its_animation_then_sends_and_shows_the_reward(bool townBuff)
    {
        // The buff must be in place before the popup is built, as it decides which reward text is
        // shown, the plain one or the coloured one.
        if (townBuff) GameInfo.Instance!._Buff.Update([new BuffInfo { BuffType = (int)eBuffType.Town_Cure_Coral, EndDate = 3600 }]);
        UICoralOffice office = Open();
        office.OnClickItem(office._list.Single(c => c.ProductNo == SickCoral));
        var popup = Assert.IsType<UIPopupCureCoral>(UIManager.Instance.GetUI(eUIType.Popup_Cure_Coral));
        string amount = townBuff
            ? Utils.SafeFormat("[c][FF9100]{0}[/c][-]", UIBase.GetText(eTextCategory.Info, TextInfo.CoralOffice, 10))
            : UIBase.GetText(eTextCategory.Info, TextInfo.CoralOffice, 8);
        Assert.Equal(amount, popup._contents._rewardAmount!.Text);
        Assert.All(popup._contents._curePrice.Where(s => s._go!.ActiveSelf), s => Assert.StartsWith("x", s._label!.Text));

        popup.OnClickOK();
        Assert.True(office._contents._cureAnimation!.GameObject.ActiveSelf);
        // As with the dive, the request goes out after the animation and not on OK.
        Assert.Empty(_road.Kinds);
        _road.Run(2f);
        Settle();

        Assert.Equal([eProtocol.PurifyCoral], _road.Kinds);
        var rewards = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward))._rewards!;
        Assert.Contains(rewards, r => r._productNo == 29705 && r._amount == 1);
        Assert.DoesNotContain(SickCoral, Cells(office));
    }

    [Fact]
    public void A_cure_the_player_cannot_pay_opens_the_not_enough_popup_without_animation_or_request()
    {
        // Taken away on the server before Open, so the client learns of the empty purse too and
        // can refuse by itself.
        _player.Member.Love = 0;
        UICoralOffice office = Open();
        office.OnClickItem(office._list.Single(c => c.ProductNo == SickCoral));
        Assert.IsType<UIPopupCureCoral>(UIManager.Instance.GetUI(eUIType.Popup_Cure_Coral)).OnClickOK();

        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        Assert.False(office._contents._cureAnimation!.GameObject.ActiveSelf);
        // Gives a wrongly sent request time to reach the log before the log is checked.
        Settle();
        Assert.Empty(_road.Kinds);
    }

    [Fact]
    public void A_bought_bowl_slot_adds_one_empty_cell()
    {
        UICoralOffice office = Open();
        Assert.Equal(2, Cells(office).Count(c => c == UICoralOffice.EmptyCell));
        // The product ID carries the number of gold slots owned now, as the screen counts them.
        office.OnBuySlot(new UIBaseData { _productNo = 60871, _productID = office.GetCurrentSlotCount(eCashType.Fishbowl_Storage_Gold), _productAmount = 1 });
        Settle();

        // Other requests are ignored, but these two must come in this order: the purchase, then
        // the member data that brings the new slot count.
        Assert.Equal([eProtocol.BuyCashProduct, eProtocol.GetMemberData], _road.Kinds.Where(k => k is eProtocol.BuyCashProduct or eProtocol.GetMemberData));
        Assert.Equal(4, _player.Member.MaxGoldFishBowl);
        Assert.Equal(3, Cells(office).Count(c => c == UICoralOffice.EmptyCell));
    }
}
