/*
 * Checks the surprise package popup against an offer record written into the client's package data
 * or assigned by the local server. A test builds a PackageRoad first, then OpenOffer stores the
 * record and opens the popup, which finds it by product number. Time is advanced through the
 * road's frames, so the countdown, the self-closing and the wait queue move only when a test runs
 * them. The purchase tests go on to read the alert shown, the store's calls and the requests the
 * server received.
 */
using static Pastorio.Game.Tests.UI.Shop.PackageRoad;

namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>The surprise offer's popup: its rows, its countdown and self-closing, the guest check, the wait queue, and a purchase of an offer the local server assigns.</summary>
[Collection(EngineCollection.Name)]
public sealed class SurprisePackagePopupTests
{
    private static Package Packages => Info._Package;

    private static UIPopupBuySurprisePackage? Popup => UIManager.Instance.GetUI(eUIType.Popup_Buy_Surprise_Package) as UIPopupBuySurprisePackage;

    /// <summary>
    /// The record has to be stored before the popup opens, because the popup's open data carries
    /// the product number alone. The maximum is fixed at 2 purchases, so a count of 1 leaves one
    /// purchase and a count of 2 leaves none.
    /// </summary>
    private static UIPopupBuySurprisePackage OpenOffer(int remain, int purchases, params PackageRewardInfo[] rewards)
    {
        Packages.InitSurprisePackage(new SurprisePackageInfo { ProductNo = Surprise, RemainTime = remain, PurchaseCount = purchases, MaxPurchaseCount = 2 }, [.. rewards]);
        UIManager.Instance.OpenPopup(eUIType.Popup_Buy_Surprise_Package, new UIPopupProductInfoData { _productNo = Surprise });
        return Popup!;
    }

    /// <summary>
    /// Sorted by height, highest first, so index 0 is the top row whatever order the wrap content
    /// holds its items in.
    /// </summary>
    private static List<UIWrapPopupBuySurprisePackage> Rows(UIPopupBuySurprisePackage popup) =>
        [.. popup._wrapContent!.Items.OrderByDescending(i => i.LocalPosition.Y).Select(i => i.GameObject.GetComponent<UIWrapPopupBuySurprisePackage>()!)];

    [Fact]
    public void One_reward_lays_out_two_rows_with_the_second_hidden_and_the_popup_shows_the_count_time_and_price()
    {
        using var road = new PackageRoad();
        // 3725 seconds is 3600 + 120 + 5, hence 1h 2m 5s below. The reward carries both a paid and
        // a plain cash amount, so the "+300" label proves that the paid one is drawn.
        UIPopupBuySurprisePackage popup = OpenOffer(3725, 1, new PackageRewardInfo { RewardCash_Paid = 300, RewardCash = 999 });

        // Row indexes run downward from 0, so one reward still gives the range 0 to -1: a filled
        // row and a spare that must be hidden.
        Assert.Equal((0, -1), (popup._wrapContent!.MaxIndex, popup._wrapContent.MinIndex));
        List<UIWrapPopupBuySurprisePackage> rows = Rows(popup);
        Assert.True(rows[0].GameObject.ActiveSelf);
        Assert.False(rows[1].GameObject.ActiveSelf);
        Assert.Equal("+300", rows[0]._goods._label!.Text);
        Assert.Equal(TextData.GetProductName(Surprise), popup._contents!._title!.Text);
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.SurprisePackage, 0) + " (1/2)", popup._contents._message!.Text);
        Assert.Equal(("1h", "2m", "5s"), (popup._contents._limit!._h!.Text, popup._contents._limit._m!.Text, popup._contents._limit._s!.Text));
        Assert.Equal("$1.99", popup._contents._buy!._label!.Text);
        Assert.False(popup._contents._refundJA!.ActiveSelf);
    }

    /// <summary>
    /// The expected amounts are what remains of three rewards: 300 paid cash, one with nothing set,
    /// and 50 town score. The empty one is dropped in both cases, the town score only without a
    /// town.
    /// </summary>
    public static TheoryData<bool, int[]> TownScore => new()
    {
        { false, [300] },
        { true, [300, 50] },
    };

    [Theory]
    [MemberData(nameof(TownScore))]
    public void A_town_score_reward_and_one_of_no_kind_are_left_out_for_a_player_without_a_town(bool town, int[] amounts)
    {
        using var road = new PackageRoad();
        if (town) Info._Town.Update(new TownInfo { TownNo = 7 }, []);

        UIPopupBuySurprisePackage popup = OpenOffer(600, 0, new PackageRewardInfo { RewardCash_Paid = 300 }, new PackageRewardInfo(), new PackageRewardInfo { RewardTownScore = 50 });

        // Each kept reward has just one of the two fields set, so their sum names it: 300 + 0,
        // then 0 + 50.
        Assert.Equal(amounts, popup._list.Select(g => g._cash + g._townScore));
    }

    [Fact]
    public void The_popup_closes_on_the_tick_the_offer_runs_out_and_after_the_last_allowed_purchase()
    {
        using var road = new PackageRoad();
        UIPopupBuySurprisePackage popup = OpenOffer(2, 0, new PackageRewardInfo { RewardGold = 5 });
        // The extra 0.05 carries the run past the one-second tick, and the next full second brings
        // the tick that takes the remaining time from 1 to 0.
        road.Road.Run(1.05f);
        Assert.Equal("1s", popup._contents!._limit!._s!.Text);
        road.Road.Run(1f);
        Assert.Null(Popup);

        OpenOffer(600, 1, new PackageRewardInfo { RewardGold = 5 });
        road.Road.Run(1.05f);
        Assert.NotNull(Popup);
        // The count is changed on the held record while the popup is open, so the closing must
        // come from the popup reading it again on its next tick. The tick before, at 1 of 2, left
        // it open.
        Packages.GetSurprisePackageInfo().PurchaseCount = 2;
        road.Road.Run(1f);
        Assert.Null(Popup);
    }

    [Fact]
    public void A_guest_gets_the_binding_question_and_no_purchase_starts()
    {
        using var road = new PackageRoad();
        // A guest user ID is what makes the buy button ask for account linking here; the question
        // has to come before the store is touched, so no purchase is under way and no store call
        // is recorded.
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";

        OpenOffer(600, 0, new PackageRewardInfo { RewardGold = 5 }).OnClickBuy();

        Assert.Equal("Link Account", ScreenProbe.GetOpenData(eUIType.Popup_Question)?._title);
        Assert.False(Store.IsUnderWay);
        Assert.DoesNotContain("IapV4Purchase", road.Modules.Store.Calls);
    }

    [Fact]
    public void A_cancel_at_the_store_shows_its_alert_and_leaves_the_popup_open()
    {
        // The error reply is set up while the road is built and answers the store's purchase call.
        // With no purchase made, the offer is not fetched again from the server either.
        using var road = new PackageRoad(o => o.ReplyErrors["IapV4Purchase"] = -6100311);
        OpenOffer(600, 0, new PackageRewardInfo { RewardGold = 5 }).OnClickBuy();
        road.Settle();

        Assert.Equal("Purchase Cancelled", AlertTitle);
        Assert.NotNull(Popup);
        Assert.DoesNotContain(eProtocol.GetMemberSurprisePackage, road.Kinds);
    }

    [Fact]
    public void An_offer_the_local_server_assigns_waits_for_the_open_popup_then_is_bought_at_the_store()
    {
        using var road = new PackageRoad();
        // Both sides are emptied first, so the offer found later can only be the one OfferSurprise
        // assigns, with 120 as its duration argument.
        Packages.InitSurprisePackage(null, null);
        road.Player.Shop.SurprisePackage = null;
        road.Player.Shop.OfferSurprise(road.Road.Server.Clock.NowMilliseconds, 120);
        UIManager.Instance.OpenPopup(eUIType.Package_Lobby);

        road.Road.Call<Response_GetFriendList>(new Request_GetFriendList()); // any reply carries the new offer
        road.Settle();
        Assert.Equal(Pastorio.LocalServer.Players.PlayerShop.SurpriseProduct, Packages.GetSurprisePackageInfo().ProductNo);
        Assert.True(UIManager.Instance.IsExistWaitUI(eUIType.Popup_Buy_Surprise_Package));
        road.Road.Run(2f);
        Assert.Null(Popup); // the lobby is in the way

        UIManager.Instance.ClosePopup(eUIType.Package_Lobby);
        road.Road.Run(1.1f);
        UIPopupBuySurprisePackage popup = Popup!;
        Assert.Equal(2, popup._list.Count);
        int cash = CharInfo.Instance._Goods.Cash;
        // Cleared just before the buy, so the exact list below holds the purchase's own requests:
        // the receipt check, then the reload of the offer.
        road.Road.Server.ClearReceivedRequests();
        popup.OnClickBuy();
        road.Settle();

        Assert.Equal([eProtocol.ReceiptInAppVerify, eProtocol.GetMemberSurprisePackage], road.Kinds);
        // The server counts one purchase and the client, after reloading the offer, no longer
        // allows another, which is also why the popup is gone. The empty ledger shows that no
        // purchase is left open.
        Assert.Equal(1, road.Player.Shop.SurprisePackage!.PurchaseCount);
        Assert.Equal(cash + 360, CharInfo.Instance._Goods.Cash);
        Assert.False(Packages.IsEnableBuySurprisePackage());
        Assert.Equal("Purchase Complete", AlertTitle);
        Assert.Null(Popup);
        Assert.Empty(road.Ledger.Open);
    }
}
