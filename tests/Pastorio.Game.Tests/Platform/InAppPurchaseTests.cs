/*
 * Drives the in-app purchase service through StoreHarness, from the server's product list to the
 * store's prices, the purchase and the server's receipt check. VerifyInApp fills the list and the
 * store then prices it; BuyInApp goes ahead only for a priced product, so the purchase tests call
 * VerifyAndPrice first. Store answers arrive while the host is stepped, so a test starts a call,
 * steps on, and then compares outcomes, alerts, server checks and the pending-purchase record.
 * Store failures are injected by call name through ReplyErrors.
 */
using static Pastorio.Platform.Services.InApp;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class InAppPurchaseTests
{
    [Fact]
    public void The_server_list_becomes_product_records_that_the_store_prices()
    {
        using var h = new StoreHarness();
        var inApp = h.InApp;

        // A null list is accepted: the product list stays empty and no connect call is made at
        // this point.
        inApp.VerifyInApp(null);
        Assert.Empty(inApp._list);
        Assert.DoesNotContain("IapV4MarketConnect", h.Modules.Store.Calls);

        // through the title chain's platform call
        new LumoBootPlatform().VerifyInApp(StoreHarness.ServerProducts());
        Assert.Equal([StoreHarness.Small, StoreHarness.Big, StoreHarness.Unsold], inApp._list.Select(i => i.ProductNo));
        var small = inApp._list[0];
        Assert.Equal(("cash.small", 0, 100, "cash_1", 5, 10, 5, 100), (small.ProductID, small.Type, small.Value, small.ImageFileName, small.Bonus, small.BonusRate, small.Cash_Free, small.Cash_Paid));
        // Until the store has answered, a product carries the price "-" and MarketInit false.
        Assert.All(inApp._list, i => Assert.Equal((false, "-"), (i.MarketInit, i.Price)));
        Assert.Equal(3, inApp._products.Count);

        // CheckUseGoogleInApp turns true only after the store has priced the product, so this
        // waits for both store calls: connect first, then product info.
        h.Road.StepUntil(() => inApp.CheckUseGoogleInApp(StoreHarness.Big));
        Assert.Equal(["IapV4MarketConnect", "IapV4GetProductInfo"], h.Modules.Store.Calls);
        Assert.Equal(("$0.99", "$9.99"), (inApp.GetInAppInfo(StoreHarness.Small)!.Price, inApp.GetInAppInfo("cash.big")!.Price));
        Assert.Equal((false, "-"), (inApp.GetInAppInfo(StoreHarness.Unsold)!.MarketInit, inApp.GetInAppInfo(StoreHarness.Unsold)!.Price));
        Assert.Equal((eInAppCategory.Package_Normal, eInAppCategory.None), (inApp.GetInAppCategory(StoreHarness.Big), inApp.GetInAppCategory(12345)));
        // Unsold has no store price but still counts as enabled: IsEnableBuyInApp goes by the
        // server's list, and only a number missing from that list gives false.
        Assert.Equal((true, false), (inApp.IsEnableBuyInApp(StoreHarness.Unsold), inApp.IsEnableBuyInApp(12345)));

        // a new login's list replaces the old one
        inApp.VerifyInApp([new InAppProductInfo { ProductNo = 80001, ProductID = "other" }]);
        Assert.Equal([80001], inApp._list.Select(i => i.ProductNo));
        Assert.Equal(["other"], InApp.GetInAppPidList(inApp._products));
    }

    /// <summary>
    /// Follows one purchase to its credit. The busy popup and the pending-purchase record are both
    /// set before BuyInApp returns, so the record already exists if the game stops before the store
    /// answers. Both are cleared by the time the success has been reported.
    /// </summary>
    [Fact]
    public void A_purchase_sends_the_store_receipt_to_the_server_and_reports_the_credited_product()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var logged = new List<string>();
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;

        h.InApp.BuyInApp(StoreHarness.Small, h.Record);
        Assert.True(StoreHarness.BusyPopupOpen);
        Assert.True(StoreHarness.PendingPurchase);
        // The player's number is saved beside the record, so that a later restore check can be
        // limited to the player who made the purchase.
        Assert.Equal(CharInfo.Instance._Status.UserNo, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.UserNo, 0));
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_success, StoreHarness.Small, "")], h.Outcomes);
        var check = Assert.Single(h.Verifications);
        var receipt = check.Fields!.GetString("PurchaseData")!;
        Assert.Equal(0, check.Fields.GetInt("RecvUserNo"));
        Assert.Equal(1, h.Receipts.Count);
        var issued = h.Receipts.Find(receipt)!; // the one receipt the platform issued for this purchase, now taken
        Assert.Equal((StoreHarness.Account, "cash.small", StoreHarness.Device, true), (issued.AccountId, issued.MarketPid, issued.Did, issued.Used));
        Assert.Equal(paidBefore + 100, CharInfo.Instance._Goods.Cash_Paid);
        // Once the server has credited the receipt, the transaction is finished at the store. An
        // entry left open here would be picked up again by the next restore check.
        Assert.Empty(h.Ledger.Open);
        Assert.Contains("IapV4TransactionFinish", h.Modules.Store.Calls);
        Assert.False(StoreHarness.PendingPurchase);
        Assert.False(StoreHarness.BusyPopupOpen);
        // The receipt's text must stay out of the log lines, whichever step handled it.
        Assert.DoesNotContain(h.Road.LogLines, line => line.Contains(receipt, StringComparison.Ordinal));
    }

    /// <summary>
    /// The cancels report buy_cancel and show no alert. The failures report buy_failed with the
    /// store's message and the code in brackets, except -6100009, which has a policy text of its
    /// own. Only the unlisted code keeps the pending-purchase record, because the other answers
    /// settle that nothing was bought.
    /// </summary>
    public static TheoryData<string, int, eInAppCallbackType, string?, bool> StoreRefusals => new()
    {
        // what, injected store code, outcome, alert message (null: none), pending-purchase record kept
        { "player cancels", -6100311, eInAppCallbackType.buy_cancel, null, false },
        { "market cancels", -6100201, eInAppCallbackType.buy_cancel, null, false },
        { "listed failure", -6100312, eInAppCallbackType.buy_failed, "store says The store refused the call (-6100312)", false },
        { "listed failure", -6100308, eInAppCallbackType.buy_failed, "store says The store refused the call (-6100308)", false },
        { "listed failure", -6000701, eInAppCallbackType.buy_failed, "store says The store refused the call (-6000701)", false },
        { "generic failure", -999, eInAppCallbackType.buy_failed, "store says The store refused the call (-999)", false },
        { "buy policy", -6100009, eInAppCallbackType.buy_failed, "check the policy", false },
        // the store may have taken the money: the next restore check looks for it
        { "a code the tables do not list", -6177777, eInAppCallbackType.buy_failed, "store says The store refused the call (-6177777)", true },
    };

    [Theory]
    [MemberData(nameof(StoreRefusals))]
    public void A_refused_purchase_reports_once_without_a_server_check(string what, int code, eInAppCallbackType outcome, string? alert, bool pendingKept)
    {
        using var h = new StoreHarness(o => o.ReplyErrors["IapV4Purchase"] = code);
        h.VerifyAndPrice();

        h.InApp.BuyInApp(StoreHarness.Big, h.Record);
        h.StepUntilReported();
        // Running on after the outcome gives a second callback time to show up; the list must
        // still hold exactly one entry.
        h.Road.Host.Run(5);

        // The product number is -1 because the purchase ended before any server check.
        // SequenceEqual inside Assert.True lets the row's label serve as the failure message.
        Assert.True(h.Outcomes.SequenceEqual([(outcome, -1, "")]), what);
        Assert.Equal(alert, StoreHarness.AlertMessage);
        Assert.Empty(h.Verifications);
        Assert.Equal(pendingKept, StoreHarness.PendingPurchase);
        Assert.False(StoreHarness.BusyPopupOpen);
        Assert.False(h.InApp.IsUnderWay);
    }

    /// <summary>
    /// The purchase itself is not refused here, but no receipt comes with it. It therefore ends on
    /// the client with -1, and neither the ledger nor the server hears of it.
    /// </summary>
    [Fact]
    public void A_purchase_without_a_receipt_from_the_platform_fails_with_the_store_message()
    {
        using var h = new StoreHarness(issueReceipts: false);
        h.VerifyAndPrice();

        h.InApp.BuyInApp(StoreHarness.Small, h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_failed, -1, "")], h.Outcomes);
        Assert.Equal("store says The market did not answer", StoreHarness.AlertMessage);
        Assert.Empty(h.Ledger.Open);
        Assert.Empty(h.Verifications);
    }

    /// <summary>
    /// Both numbers end in an alert alone. The caller's callback is not run, so the test cannot
    /// wait for an outcome and instead runs the host for a while and checks that the list stayed
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(StoreHarness.Unsold)] // listed by the server, not priced by the store
    [InlineData(12345)] // not listed at all
    public void A_product_the_store_has_not_priced_shows_the_market_alert_and_never_calls_back(int productNo)
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();

        h.InApp.BuyInApp(productNo, h.Record);
        h.Road.Host.Run(5);

        Assert.Equal("sign in to the market", StoreHarness.AlertMessage);
        Assert.Empty(h.Outcomes);
        Assert.DoesNotContain("IapV4Purchase", h.Modules.Store.Calls);
        Assert.False(StoreHarness.PendingPurchase);
    }

    /// <summary>
    /// BuyInApp and CheckInCompletePurchase exclude each other as well as themselves. While a
    /// purchase runs, either one answers its own callback at once with buy_failed and -1, before
    /// the host is stepped. The refusal must not touch the popup, the record or the callback of the
    /// running purchase.
    /// </summary>
    [Fact]
    public void A_purchase_asked_for_while_one_runs_is_refused_and_the_first_one_completes()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var second = new List<(eInAppCallbackType, int)>();

        h.InApp.BuyInApp(StoreHarness.Small, h.Record);
        h.InApp.BuyInApp(StoreHarness.Big, (type, productNo, _) => second.Add((type, productNo)));
        h.InApp.CheckInCompletePurchase((type, productNo, _) => second.Add((type, productNo)));
        Assert.Equal([(eInAppCallbackType.buy_failed, -1), (eInAppCallbackType.buy_failed, -1)], second);
        Assert.True(StoreHarness.BusyPopupOpen);
        Assert.True(StoreHarness.PendingPurchase);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_success, StoreHarness.Small, "")], h.Outcomes);
        Assert.Equal(2, second.Count);
        Assert.Single(h.Modules.Store.Calls, c => c == "IapV4Purchase");
        Assert.DoesNotContain("IapV4Restore", h.Modules.Store.Calls);
    }

    /// <summary>
    /// These codes are fatal for the session: without a connection or a product list the store's
    /// message is shown, and the alert's button leads out of the game.
    /// </summary>
    [Theory]
    [InlineData("IapV4MarketConnect", -6100309)]
    [InlineData("IapV4MarketConnect", -6100002)]
    [InlineData("IapV4GetProductInfo", -6100915)]
    public void A_store_that_cannot_connect_or_list_shows_its_message_and_the_button_ends_the_game(string call, int code)
    {
        using var h = new StoreHarness(o => o.ReplyErrors[call] = code);

        h.InApp.VerifyInApp(StoreHarness.ServerProducts());
        h.Road.StepUntil(() => StoreHarness.AlertMessage is not null);

        Assert.StartsWith("store says The store refused the call", StoreHarness.AlertMessage, StringComparison.Ordinal);
        Assert.All(h.InApp._list, i => Assert.False(i.MarketInit));
        var alert = (UIPopupAlertData)UI.ScreenProbe.GetOpenData(eUIType.Popup_Alert)!;
        // Calls the button's action directly, as a press would; the quit is checked after one more
        // step of the host.
        alert._button!._action!(alert);
        h.Road.Host.Step(0.01f);
        Assert.True(Pastorio.Engine.App.Application.IsQuitting);
    }

    /// <summary>
    /// The same two calls with a code that gets no special treatment. The products keep MarketInit
    /// false, so a purchase of one would end in the market alert.
    /// </summary>
    [Theory]
    [InlineData("IapV4MarketConnect", -6100777)]
    [InlineData("IapV4GetProductInfo", -6100777)]
    public void Other_connect_or_list_failures_leave_the_products_unpriced_without_an_alert(string call, int code)
    {
        using var h = new StoreHarness(o => o.ReplyErrors[call] = code);

        h.InApp.VerifyInApp(StoreHarness.ServerProducts());
        // Neither an alert nor a callback marks the end of this road, so the test waits for the
        // call to be recorded and then runs on, giving an unwanted alert time to appear.
        h.Road.StepUntil(() => h.Modules.Store.Calls.Contains(call));
        h.Road.Host.Run(5);

        Assert.Null(StoreHarness.AlertMessage);
        Assert.All(h.InApp._list, i => Assert.False(i.MarketInit));
    }

    /// <summary>
    /// None of these answers can complete a purchase: text that is not JSON, an error code that is
    /// not a number, receipt details without a result, and a success that brings no receipt. Each
    /// ends as buy_failed with -1 and keeps the pending-purchase record, since the answer does not
    /// settle whether money was taken.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"iapResult":{"errorCode":"zero"}}""")]
    [InlineData("""{"receiptInfo":{"bypassInfo":"x","marketPid":"cash.small"}}""")]
    [InlineData("""{"iapResult":{"result":0,"errorCode":0,"errorMessage":""}}""")] // success without a receipt
    public void An_unreadable_purchase_answer_ends_the_purchase_as_failed_and_a_late_answer_is_ignored(string answer)
    {
        // The store's own answer is set to a cancel, so if it were still handled it would show up
        // as a second, different outcome.
        using var h = new StoreHarness(o => o.ReplyErrors["IapV4Purchase"] = -6100311);
        h.VerifyAndPrice();

        h.InApp.BuyInApp(StoreHarness.Big, h.Record);
        h.InApp.PurchaseCallback(answer); // arrives before the store's own (a cancel)
        Assert.Equal([(eInAppCallbackType.buy_failed, -1, "")], h.Outcomes);
        Assert.False(StoreHarness.BusyPopupOpen);
        Assert.True(StoreHarness.PendingPurchase);

        h.Road.StepUntil(() => h.Modules.Store.Calls.Contains("IapV4Purchase"));
        h.Road.Host.Run(5);
        // The cancel has arrived by now, but the purchase had already ended, so it adds no
        // outcome.
        Assert.Single(h.Outcomes);
    }
}
