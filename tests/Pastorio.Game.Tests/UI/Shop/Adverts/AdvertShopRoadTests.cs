/*
 * Plays the shop's advert, market and trade ship screens end to end: a test calls a screen's
 * handler, lets the game run until the local server has answered, then compares the request kinds
 * received, the server's player record and what the client shows. The constructor logs a player in
 * and loads client state the tests rely on; OpenTv and Open fetch a screen's data, store it and
 * only then open the screen. Settle waits and returns the request kinds, which pile up until
 * ClearReceivedRequests is called, so a test clears them before the action it measures.
 */
using Pastorio.Game.Tests.Platform;
using Pastorio.Modules;
using Pastorio.UI.Screens.Shop.Adverts;
using Pastorio.UI.Screens.Shop.Market;
using Pastorio.UI.Screens.Shop.TradeShip;
using static Pastorio.State.Adverts.ADRewardInfo;

namespace Pastorio.Game.Tests.UI.Shop.Adverts;

/// <summary>
/// A new player at the advert television, the market and the trade ship against the local server, over
/// the sample tables, with the stand-in advert SDK playing adverts at once.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AdvertShopRoadTests : IDisposable
{
    private const int ApplePie = 110016, Cow = 10002, DecoPlot = 22003;

    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens;
    private readonly StandInModules _modules;
    /// <summary>
    /// The server's own record of the player, not a client copy: tests write to it to prepare a
    /// case and read it to see what the server booked.
    /// </summary>
    private readonly PlayerState _player;

    /// <summary>
    /// Screens and advert modules are in place before the login, whose reply gives the user number
    /// that finds the server's record. Inventory and advert chances are then copied from server
    /// replies into the client, since later tests read both without fetching them.
    /// </summary>
    public AdvertShopRoadTests()
    {
        _screens = ShopRoad.OpenScreens(_game);
        _modules = StandInModules.Install(_game.Host, new StandInOptions { AdvertMode = AdvertModes.Immediate }, new ScriptedViews());
        Response_Login login = _game.LoginAs("viewer");
        _player = _game.Server.Players.FindByUserNo(login.MemberData!.UserNo)!;
        Game._Inventory.InsertItem(_game.Call<Response_GetInventory>(new Request_GetInventory())!.InventoryData, false);
        Game._ADChance.Init(_game.Call<Response_GetADProgramChance>(new Request_GetADProgramChance())!.MemberADChance);
        RewardedAdManager.Instance!.Init();
        _game.Run(0.2f);
    }

    /// <summary>
    /// Tears down in the reverse of the order of construction, so the game goes last, after the
    /// modules and the screen probe that were built on it.
    /// </summary>
    public void Dispose()
    {
        _modules.Dispose();
        _screens.Dispose();
        _game.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// Null both when no reward popup is open and when its data has another type, so a missing
    /// reward fails a test at its first access.
    /// </summary>
    private static UIPopupRewardListData? Rewards => ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward) as UIPopupRewardListData;

    /// <summary>
    /// The reply has to be stored by keep before the popup opens, because the screen builds its
    /// list from that stored state. The 0.2 seconds let it lay out before a test reads it.
    /// </summary>
    private T Open<T, TReply>(eUIType type, RequestParam request, Action<TReply> keep) where T : UIBase where TReply : ResponseParam
    {
        TReply reply = _game.Call<TReply>(request)!;
        keep(reply);
        UIManager.Instance.OpenPopup(type);
        _game.Run(0.2f);
        return Assert.IsType<T>(UIManager.Instance.GetUI(type));
    }

    private UIBellTV OpenTv()
    {
        var tv = _game.Call<Response_TakeADProgram>(new Request_TakeADProgram())!;
        Game._ADProgram.Init(tv.ADProgramListData, tv.ADProgramData);
        UIManager.Instance.OpenPopup(eUIType.BellTV);
        _game.Run(0.2f);
        return Assert.IsType<UIBellTV>(UIManager.Instance.GetUI(eUIType.BellTV));
    }

    /// <summary>
    /// Runs 2.5 seconds first, so that an advert and its delayed steps can send their requests, and
    /// then steps until nothing is pending. The result is a copy, so a later clear on the server
    /// does not empty it.
    /// </summary>
    private List<eProtocol> Settle()
    {
        _game.Run(2.5f);
        _game.StepUntilIdle();
        _game.Run(0.2f);
        return [.. _game.Kinds];
    }

    /// <summary>
    /// Follows one cooldown through three steps: programme 1 pays 500 gold on both sides and starts
    /// 600 seconds, a tap on programme 2 sends nothing and alerts, and a poke takes 150 seconds off
    /// with one request.
    /// </summary>
    [Fact]
    public void A_watched_programme_pays_its_reward_starts_the_cooldown_and_a_poke_cuts_it()
    {
        UIBellTV tv = OpenTv();
        long gold = _player.Member.Gold;
        _game.Server.ClearReceivedRequests();

        tv.OnClickAD(tv._list[0]); // programme 1: 500 gold

        Assert.Equal([eProtocol.RewardAdProgramMission, eProtocol.GetBuff], Settle()); // the buffs are fetched anew
        Assert.Equal(gold + 500, _player.Member.Gold);
        Assert.Equal(gold + 500, CharInfo.Instance._Goods.Gold);
        Assert.Equal("gold 500", string.Join(", ", Rewards!._rewards!.Select(g => "gold " + g._gold)));
        Assert.Equal([2, 1], tv._list.Select(p => p.ProgramNo)); // the rewarded programme moved down
        Assert.True(tv._contents._coolTimeShowAD!.ActiveSelf);
        int delay = Game._ADProgram.GetInfo()!.Delay;
        Assert.InRange(delay, 590, 600); // the 10 minutes, less the seconds the road took
        Assert.Equal((delay / 60 + "m", delay % 60 + "s"), (tv._contents._coolTimeMinute!.Text, tv._contents._coolTimeSecond!.Text));

        // A second programme during the cooldown only tells the wait.
        _game.Server.ClearReceivedRequests();
        tv.OnClickAD(tv._list[0]);
        Assert.Empty(Settle());
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CoolTimeAds, 0), (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._title);

        // 600 - 150 leaves 450 seconds, or 7m 30s. The minute label stays at 7m as long as the
        // steps before have used no more than 30 seconds, which is why only the minutes are
        // compared.
        tv.OnUsePoke(new UIBaseData());
        Assert.Equal([eProtocol.ReduceCoolTime], Settle());
        Assert.Equal("7m", tv._contents._coolTimeMinute!.Text); // 10 minutes less the 150 seconds and the few the road took
        Assert.False(UIBellTV.IsEnablePoke());
    }

    /// <summary>
    /// Hands the result straight to the completion handler without playing an advert, so that
    /// outcomes the immediate advert mode would not give can be tried too. Only Success may send
    /// the reward request and the buff fetch that follows it.
    /// </summary>
    [Theory]
    [InlineData(eResult.None, false)]
    [InlineData(eResult.Success, true)]
    [InlineData(eResult.Close, false)]
    [InlineData(eResult.FailToLoad, false)]
    [InlineData(eResult.FailToShow, false)]
    public void Only_an_advert_watched_to_the_end_asks_for_the_programme(eResult result, bool sends)
    {
        UIBellTV tv = OpenTv();
        _game.Server.ClearReceivedRequests();

        tv.OnCompleteAD(new ADRewardInfo { _rewardNo = 2, _result = result });

        Assert.Equal(sends ? [eProtocol.RewardAdProgramMission, eProtocol.GetBuff] : [], Settle());
    }

    [Fact]
    public void Switching_the_television_on_plays_the_switch_advert_and_sends_programme_zero()
    {
        // Set on the server before OpenTv, which fetches the programme data; set later, the screen
        // would still hold the earlier switch state.
        _player.Shop.AdProgram.Switch = 0;
        UIBellTV tv = OpenTv();
        Assert.True(tv._contents._switch!.ActiveSelf);
        _game.Server.ClearReceivedRequests();

        tv.OnClickSwtich();

        Assert.Equal([eProtocol.RewardAdProgramMission, eProtocol.GetBuff], Settle()); // the buffs are fetched anew
        Assert.Equal(1, _player.Shop.AdProgram.Switch);
        Assert.True(tv._contents._show!.ActiveSelf);
        Assert.False(tv._contents._switch.ActiveSelf);
    }

    [Fact]
    public void Selling_at_the_market_takes_what_the_server_reports_and_pays_its_gold()
    {
        UIMarket market = Open<UIMarket, Response_GetMarketData>(eUIType.Market, new Request_GetMarketData(), r => Game._Market.Set(r.MarketList));
        Assert.Equal([110006, ApplePie], market._itemList.Select(m => m.ProductNo));
        int held = Game._Inventory.GetInvenItemAmount(ApplePie);
        long gold = _player.Member.Gold;
        _game.Server.ClearReceivedRequests();

        // The entry is named by _productID and the dish by _productNo. Two pies bring 500 gold, so
        // the entry pays 250 apiece; the stock is checked on the client and the gold on the
        // server.
        market.OnSellMarket(new UIBaseData { _productID = 2, _productNo = ApplePie, _productAmount = 2 });

        Assert.Equal([eProtocol.SellMarket], Settle());
        Assert.Equal((held - 2, gold + 500), (Game._Inventory.GetInvenItemAmount(ApplePie), _player.Member.Gold));
        Assert.Equal(500, Rewards!._rewards![0]._gold);
    }

    [Fact]
    public void The_trade_ship_sells_an_animal_and_a_building_and_renews_by_advert_and_for_premium_currency()
    {
        _player.Member.Gold = 1200;
        _player.Member.Cash_Free = _player.Member.Cash = 100;
        _player.Member.Cash_Paid = 0;
        _player.Member.Lv = 5;
        // The round trip through JSON gives the client its own copy of the member data. Passing
        // the server's object itself would let a change on one side show up on the other without
        // any reply.
        CharInfo.Instance.UpdateCharInfo(ProtocolJson.Deserialize<MemberData>(ProtocolJson.Serialize(_player.Member)));
        UITradeShip ship = Open<UITradeShip, Response_GetMerchantVesselProductList>(eUIType.TradeShip, new Request_GetMerchantVesselProductList(),
            r => ResponseDataContainer.Instance!.AddData(eProtocol.GetMerchantVesselProductList, r));
        Assert.Equal([10003, Cow, 10001, DecoPlot], ship._list.Select(r => r._info!.ProductNo)); // coins first, then gold by price
        int cows = _player.Farm.Inventory.Where(e => e.ProductNo == Cow).Sum(e => e.Amount);
        _game.Server.ClearReceivedRequests();

        ship.OnBuyProduct(new UIBaseData { _productNo = Cow, _productAmount = 1 });
        ship.OnBuyProduct(new UIBaseData { _productNo = DecoPlot, _productAmount = 1 });
        Assert.Equal([eProtocol.BuyMerchantProduct, eProtocol.BuyMerchantProduct], Settle());
        // The cow and the plot cost 1,100 together, which leaves 100 of the 1,200 gold set above.
        Assert.Equal(100, _player.Member.Gold);
        Assert.Equal(cows + 1, _player.Farm.Inventory.Where(e => e.ProductNo == Cow).Sum(e => e.Amount));
        // Nothing buyable for gold is left: the gold offers are short of goods now.
        Assert.All(ship._list.Where(r => r._info!.NeedProductNo == 1 && r._buyCategory != UITradeShip.eBuyCategory.Limit_UserLv),
            r => Assert.Equal(UITradeShip.eBuyCategory.Not_Enough_Money, r._buyCategory));

        _game.Server.ClearReceivedRequests();
        ship.OnPlayAD(new UIBaseData());
        Assert.Equal([eProtocol.AdChanceMerchantVessel], Settle());
        Assert.Equal([10001, 10004, 22005], ship._list.Select(r => r._info!.ProductNo));
        Assert.Equal(1, Game._ADChance.GetInfo(ADChance.eADType.TradeShip_Refresh)!.ActionCount);

        _game.Server.ClearReceivedRequests();
        ship.OnRefresh(new UIBaseData());
        Assert.Equal([eProtocol.UseCashMerchantVesselProductList], Settle());
        // A range, because the time left keeps running while the test plays: a full 3,600 seconds
        // cost 61, and a little less may already cost 60.
        Assert.InRange(100 - _player.Member.Cash, 60, 61); // one an hour begun of the hour left
        Assert.Contains(ship._items, i => i.ProductNo == Cow);
    }
}
