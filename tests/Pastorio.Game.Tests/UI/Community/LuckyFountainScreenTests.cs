/*
 * Plays the lucky fountain screen and its popups against an in-process server, with the fountain
 * building on the starter field. Open seeds the server's fountain state, fetches it, parks the
 * reply in ResponseDataContainer and opens the popup, so a seed has to be given before the window
 * exists. The tests then call the click or confirm handlers, step simulated time until the reply
 * has been handled, and compare the widgets with the server's own record. A few tests only check
 * static helpers for names, rewards and row backgrounds.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The lucky fountain against the local server on the starter field: the gift counter, the winner, the
/// throw question, a throw with its fly-out and the building updated, the gifts, the possible gifts, the
/// winner history, the coin ranking, failed replies, the name masking and the reset countdown.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LuckyFountainScreenTests : IDisposable
{
    /// <summary>
    /// The ID names the one building on the field and is the key in both the client's unit manager
    /// and the server's farm; the number is its product number. The popup needs both.
    /// </summary>
    private const int FountainID = 30;
    private const int FountainNo = 20408;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Select_Goods, eUIType.Popup_Get_Reward, eUIType.Popup_Reward_List);

    /// <summary>
    /// Runs before each test case: the field and the UI manager are set up first, then the login
    /// brings in the player that the Server property looks up.
    /// </summary>
    public LuckyFountainScreenTests()
    {
        StarterField.Build(_road.Host);
        UIManager.Instance.InitManager();
        _road.LoginAs("account-fountain");
    }

    public void Dispose() => _road.Dispose();

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// The server's side of the logged-in player. Tests change it to prepare a case and read it to
    /// see what the server really recorded.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>
    /// Order is essential: the seed changes the server state under the farm's lock, the request
    /// then carries that state back, and the reply is parked before the popup opens on it.
    /// </summary>
    private UILuckyFountain Open(Action<LuckyFountainInfo>? seed = null)
    {
        lock (Server.Farm.Lock) seed?.Invoke(Server.Farm.Fountain);
        ResponseDataContainer.Instance!.AddData(eProtocol.GetLuckyFountain, _road.Call<Response_GetLuckyFountain>(new Request_GetLuckyFountain())!);
        UI.OpenPopup(eUIType.LuckyFountain, new UIPopupProductInfoData { _productNo = FountainNo, _productID = FountainID });
        _road.Run(0.1f);
        return Assert.IsType<UILuckyFountain>(UI.GetUI(eUIType.LuckyFountain));
    }

    /// <summary>
    /// The counter shows total minus used: 37 - 30 gives 7/10 with the red code in front, while 45
    /// - 30 gives 15/10. The 40 - 30 row pins the border, as exactly ten is enough and stays
    /// uncoloured.
    /// </summary>
    [Theory]
    [InlineData(37, 30, "[c][bb3612]7/10")]
    [InlineData(45, 30, "15/10")]
    [InlineData(40, 30, "10/10")]
    public void The_gift_counter_shows_the_coins_not_spent_red_while_short_of_a_gift(int total, int used, string shown)
    {
        UILuckyFountain screen = Open(f => (f.TotalCoin, f.UseCoin) = (total, used));
        Assert.Equal(shown, screen._contents!._giftInfo!.Text);
        Assert.Equal("luckyfountain_f_1", screen._contents._image!.SpriteName);
        Assert.Equal(["+5", "+60"], new[] { screen._contents._throwOneExp!._label!.Text, screen._contents._throwTenExp!._label!.Text });
    }

    [Fact]
    public void Without_a_winner_only_the_no_winner_object_shows_and_a_winner_s_name_is_masked_and_drawn_as_typed()
    {
        // User number 0 stands for no winner.
        UILuckyFountain screen = Open(f => f.WinnerUserNo = 0);
        Assert.True(screen._contents!._noWinner!.ActiveSelf);
        Assert.False(screen._contents._winner!.ActiveSelf);

        // The window has to be closed and opened again, because a new seed reaches it only through
        // a fresh reply.
        UI.ClosePopup(eUIType.LuckyFountain);
        _road.Run(0.1f);
        screen = Open(f => (f.WinnerUserNo, f.WinnerNickname) = (2, "[ff0000]Rosalind"));
        Assert.False(screen._contents!._noWinner!.ActiveSelf);
        // The mask cuts the colour code in half, leaving "[ff0" plus the stars. NoMarkup makes the
        // label draw such a remnant as plain characters.
        Assert.Equal("[ff0****", screen._contents._winnerName!.Text);
        Assert.True(screen._contents._winnerName.NoMarkup);
    }

    /// <summary>
    /// The mask is four stars whatever the length, and they are added even when nothing was cut, as
    /// with "Al". A null or empty name gives the stars alone.
    /// </summary>
    [Theory]
    [InlineData(null, "****")]
    [InlineData("", "****")]
    [InlineData("Al", "Al****")]
    [InlineData("Rosa", "Rosa****")]
    [InlineData("Blueberr", "Blue****")]
    public void A_name_keeps_at_most_its_first_four_characters(string? name, string masked) =>
        Assert.Equal(masked, UILuckyFountain.GetUserName(name));

    [Fact]
    public void The_reset_countdown_shows_0_after_a_pause_longer_than_the_time_left_and_asks_for_nothing()
    {
        UILuckyFountain screen = Open();
        // With 5 seconds left, a step of 3600 would run far below zero. The display must stop at 0
        // and stay there on the next step.
        screen._fountainInfo.RemainResetSecond = 5;
        // Removes the request made by Open, so the empty check at the end covers only the
        // countdown.
        _road.Server.ClearReceivedRequests();
        screen.OnUpdate(3600);
        UITimeLimit limit = screen._contents!._resetTime!;
        Assert.Equal(("0h", "0m", "0s"), (limit._h!.Text, limit._m!.Text, limit._s!.Text));
        screen.OnUpdate(1);
        Assert.Equal("0s", limit._s.Text);
        _road.StepUntilIdle();
        Assert.Empty(_road.Kinds);
    }

    [Fact]
    public void The_ten_coin_question_offers_10_plus_1_for_the_row_s_gold_with_the_premium_currency_sold_out()
    {
        UILuckyFountain screen = Open();
        screen.OnClickThrowTen();
        var question = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal("Throw 10+1 coins into the fountain?", question._message);
        // The amount stays 10 although the message promises 10+1; the extra coin appears only in
        // the count after the throw. Ten coins cost 900 gold, against 100 for a single one.
        Assert.Equal((10, GoodsBase.NotOffered, 900), (question._productAmount, question._goods!._cash, question._goods._gold));

        UI.ClosePopup(eUIType.Popup_Select_Goods);
        screen.OnClickThrowOne();
        question = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal("Throw 1 coins into the fountain?", question._message);
        Assert.Equal(100, question._goods!._gold);
    }

    [Fact]
    public void A_throw_pays_the_gold_counts_the_coins_updates_the_building_and_flies_the_experience_out()
    {
        UILuckyFountain screen = Open();
        long gold = CharInfo.Instance._Goods.Gold;
        var building = Assert.IsType<UnitBuilding_LuckyFountain>(UnitManager.Instance!.FindBuilding(FountainID));
        // Raised only on the server, so a level 2 on the client can have come only from the reply
        // to the throw.
        Server.Farm.Buildings[FountainID].Lv = 2; // the server's building record is what the throw sends back

        // Calls the handler for a confirmed question directly, so the goods popup is not needed
        // here.
        screen.OnThrowLuckyCoin(new UIPopupSelectGoodsData { _productAmount = 10 });
        // Stops as soon as something hangs on the HUD point, so the goods can still be inspected
        // in flight.
        _road.StepUntil(() => screen._contents!._hudPoint!.Transform.ChildCount > 0, "the goods to fly out");

        Assert.Equal(gold - 900, CharInfo.Instance._Goods.Gold);
        // From an empty fountain, 10 paid coins count as 11, both in the player's own count and in
        // the gift counter.
        Assert.Equal("11", screen._contents!._myCount!.Text);
        Assert.Equal("11/10", screen._contents._giftInfo!.Text);
        Assert.Equal("luckyfountain_f_2", screen._contents._image!.SpriteName);
        Assert.Equal(2, building._BuildingInfo._Level);
        UIGoods flying = Assert.Single(HudManager.Instance!.FlyingGoods);
        HudInfo info = HudManager.Instance.GetHudInfo(flying._ProductID)!;
        // The experience flown out is 60, the same value the ten-coin button announces.
        Assert.Equal((UILuckyFountain.HudPanelDepth, 60), (info._panelDepth, info._goodsResult!._exp));
        Assert.True(flying._ProductID < 0);
    }

    /// <summary>
    /// Starting from 32 coins, one gift leaves 22. Taking all gifts then spends 20 more, which
    /// leaves 2 and a used total of 30. The last try has too few coins and must leave that total
    /// alone.
    /// </summary>
    [Fact]
    public void Gifts_spend_ten_coins_each_and_show_their_reward_list_and_the_server_refuses_one_short_of_ten()
    {
        UILuckyFountain screen = Open(f => (f.TotalCoin, f.UseCoin) = (32, 0));
        screen.OnClickRewardGift();
        _road.StepUntilIdle();
        var reward = ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward);
        Assert.NotNull(reward);
        Assert.Equal("22/10", screen._contents!._giftInfo!.Text);
        // Closed after each gift, since the final check takes a missing popup as proof that no
        // reward was shown.
        UI.ClosePopup(eUIType.Popup_Get_Reward);

        screen.OnClickRewardAllGift();
        _road.StepUntilIdle();
        Assert.Equal("[c][bb3612]2/10", screen._contents._giftInfo.Text);
        Assert.Equal(30, Server.Farm.Fountain.UseCoin);
        UI.ClosePopup(eUIType.Popup_Get_Reward);

        screen.OnClickRewardGift(); // two coins left: refused
        _road.StepUntilIdle();
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
        Assert.Equal(30, Server.Farm.Fountain.UseCoin);
    }

    /// <summary>
    /// The product list comes first, followed by the product inside the reward info, then cash,
    /// gold, experience and town score, whatever order the fields were set in. Two null arguments
    /// give an empty list.
    /// </summary>
    [Fact]
    public void The_reward_list_holds_the_products_first_then_each_kind_of_the_money_rewards_in_the_goods_order()
    {
        List<GoodsBase> list = UILuckyFountain.GetGoodsList(
            new LuckyFountainRewardInfo { Gold = 500, Cash = 5, Exp = 7, TownScore = 3, ProductNo = 100002, Amount = 1 },
            [new LuckyFountainProductRewardInfo { ProductNo = 100001, Amount = 2 }]);
        Assert.Equal([eGoodsType.Product, eGoodsType.Product, eGoodsType.Cash, eGoodsType.Gold, eGoodsType.Exp, eGoodsType.TownScore], list.Select(Utils.GetGoodsType));
        Assert.Equal((100001, 2), (list[0]._productNo, list[0]._amount));
        Assert.Equal((100002, 1), (list[1]._productNo, list[1]._amount));
        Assert.Empty(UILuckyFountain.GetGoodsList(null, null));
    }

    [Fact]
    public void The_possible_gifts_list_every_goddess_row_in_table_order()
    {
        UILuckyFountain screen = Open();
        screen.OnClickOpenRewardGoddessGiftList();
        var list = Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Reward_List));
        // Both columns are checked over all five rows. Rows with neither gold nor a product keep
        // their place, so a filtered or sorted list would fail.
        Assert.Equal([500, 0, 0, 0, 0], list._rewards!.Select(g => g._gold));
        Assert.Equal([0, 100002, 0, 0, 100001], list._rewards!.Select(g => g._productNo));
        Assert.Equal("OK", list._button!._name);
    }

    [Fact]
    public void The_winner_history_opens_parked_with_masked_names_backgrounds_by_position_and_the_gold_won()
    {
        UILuckyFountain screen = Open();
        screen.OnClickOpenWinnerList();
        // The popup opens only once the history reply has arrived, so the test steps until it
        // exists.
        _road.StepUntil(() => UI.IsExistUI(eUIType.Popup_LuckyFountain_Winner_List), "the history");
        var popup = Assert.IsType<UIPopupLuckyFountainWinnerList>(UI.GetUI(eUIType.Popup_LuckyFountain_Winner_List));
        _road.Run(0.2f);
        var rows = popup._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapPopupFountainWinnerListItem>()!._contents!).Where(c => c._go!.ActiveSelf).ToList();
        Assert.Equal(3, rows.Count);
        // Rows are found by their printed number, so the test does not depend on the order in
        // which the wrap content keeps its items.
        var first = rows.Single(r => r._rowNum!.Text == "1");
        Assert.Equal(("common_base_11", "Rosa****", "+12,500"), (first._background!.SpriteName, first._name!.Text, first._reward!._label!.Text));
        Assert.Equal("Blue****", rows.Single(r => r._rowNum!.Text == "3")._name!.Text);

        popup.OnClickClose();
        // Closing the popup also removes its parked reply, so an old history is not left in the
        // container.
        Assert.False(ResponseDataContainer.Instance!.IsExistResponse(eProtocol.GetLuckyFountainHistory));
    }

    /// <summary>
    /// Index 0 keeps its sprite even when it is also the last row. Elsewhere being last matters:
    /// index 2 gets 13 in the middle of the list but 15 at its end, and index 3 as the last row
    /// gets 14.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "common_base_11")]
    [InlineData(0, 3, "common_base_11")]
    [InlineData(1, 3, "common_base_12")]
    [InlineData(2, 3, "common_base_13")]
    [InlineData(3, 3, "common_base_14")]
    [InlineData(2, 2, "common_base_15")]
    public void A_history_row_s_background_follows_its_position(int index, int last, string sprite) =>
        Assert.Equal(sprite, UIWrapPopupFountainWinnerListItem.GetBackgroundName(index, last));

    [Fact]
    public void The_coin_ranking_replaces_the_fountain_on_coin_and_weekly_with_the_fountain_reply_still_parked()
    {
        UILuckyFountain screen = Open();
        screen.OnClickOpenRanking();
        _road.StepUntil(() => UI.IsExistUI(eUIType.Ranking), "the ranking");
        _road.Run(0.1f);
        var ranking = Assert.IsType<UIRanking>(UI.GetUI(eUIType.Ranking));
        Assert.Equal((UIRanking.eRankingGroup.Coin, UIRanking.eRankingType.Weekly), (ranking._topCategory, ranking._subCategory));
        // The fountain window goes away but its reply stays in the container, unlike the history
        // reply, which is removed when its popup closes.
        Assert.False(UI.IsExistUI(eUIType.LuckyFountain));
        Assert.True(ResponseDataContainer.Instance!.IsExistResponse(eProtocol.GetLuckyFountain));
    }

    [Theory]
    [InlineData(eProtocol.GetLuckyFountainHistory)]
    [InlineData(eProtocol.GetRanking)]
    [InlineData(eProtocol.ThrowLuckyCoin)]
    public void A_failed_reply_opens_nothing_and_changes_nothing(eProtocol kind)
    {
        UILuckyFountain screen = Open();
        // Set after Open, so the fountain's own request still succeeds and only the next request
        // of the given kind fails.
        _road.Server.Faults.FailNext(kind, 9);
        if (kind == eProtocol.GetLuckyFountainHistory) screen.OnClickOpenWinnerList();
        else if (kind == eProtocol.GetRanking) screen.OnClickOpenRanking();
        else screen.OnThrowLuckyCoin(new UIPopupSelectGoodsData { _productAmount = 1 });
        _road.StepUntilIdle();
        _road.Run(0.2f);
        // The same checks serve all three kinds: no new window, the fountain still open, no coin
        // counted and nothing flying.
        Assert.False(UI.IsExistUI(eUIType.Popup_LuckyFountain_Winner_List));
        Assert.False(UI.IsExistUI(eUIType.Ranking));
        Assert.True(UI.IsExistUI(eUIType.LuckyFountain));
        Assert.Equal("0", screen._contents!._myCount!.Text);
        Assert.Empty(HudManager.Instance!.FlyingGoods);
    }
}
