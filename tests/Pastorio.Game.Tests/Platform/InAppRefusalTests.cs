/*
 * Follows a paid receipt when the server's check or the store's answer goes wrong. Three things
 * are compared together: the open purchases in the store ledger, the pending-purchase record on
 * the device and the player's paid cash. A test sets up an open purchase or a fault, starts
 * BuyInApp or CheckInCompletePurchase, and steps until the outcome is reported. ShopResumes plays
 * the shop's part, so calling it again stands for the next visit. A fault set with FailNext hits
 * one check only, which lets a later visit succeed.
 */
using static Pastorio.Platform.Services.InApp;

namespace Pastorio.Game.Tests.Platform;

/// <summary>
/// Receipts the server refuses and store answers that are lost: a receipt that can never be credited is
/// closed at the store, any other stays open with the pending-purchase record, and the next restore check
/// credits it once.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class InAppRefusalTests
{
    /// <summary>A server fault with no special meaning to the client: the receipt may be credited later.</summary>
    private const int PassingFault = 500;

    /// <summary>What the shop does on opening its package page: a restore check when this player's purchase was under way.</summary>
    private static bool ShopResumes(StoreHarness h)
    {
        // Without a record no check is started, and the false tells the test that the shop would
        // have nothing to resume.
        if (!StoreHarness.PendingPurchase) return false;
        // The record counts only for the player who was signed in at the purchase; for another
        // UserNo no check is started.
        if (PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.UserNo, 0) != CharInfo.Instance._Status.UserNo) return false;
        h.InApp.CheckInCompletePurchase(h.Record);
        return true;
    }

    /// <summary>
    /// Product ids still open at the store, in the order they were added, so the tests can compare
    /// order as well as content.
    /// </summary>
    private static List<string> OpenPids(StoreHarness h) => [.. h.Ledger.Open.Select(o => o.MarketPid)];

    /// <summary>
    /// Counts the finish calls themselves, because the ledger alone would not show a call that
    /// closed nothing or came twice.
    /// </summary>
    private static int FinishCalls(StoreHarness h) => h.Modules.Store.Calls.Count(c => c == "IapV4TransactionFinish");

    /// <summary>
    /// The last value depends on the number alone and not on the road: 401 and 403 finish a fresh
    /// purchase as well as a restored one, while 402 and the passing fault leave both open.
    /// </summary>
    public static TheoryData<int, bool, bool> Refusals => new()
    {
        // refused with, during a restore, never creditable (the receipt's transaction is finished, the record cleared)
        { 401, true, true },
        { 403, true, true },
        { 402, true, false },
        { PassingFault, true, false },
        { 401, false, true },
        { 403, false, true },
        { 402, false, false },
        { PassingFault, false, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_receipt_reports_a_failure_and_is_finished_only_when_it_can_never_be_credited(int errorNo, bool restoring, bool finished)
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;
        // The fault makes the server refuse with this number although the receipt itself is good,
        // so only the number decides what the client does.
        h.Road.Server.Faults.FailNext(eProtocol.ReceiptInAppVerify, errorNo);
        if (restoring)
        {
            // the first open purchase is the one verified; the second must stay whatever happens
            h.PaidButNotCredited("cash.small");
            h.PaidButNotCredited("cash.big");
            h.InApp.CheckInCompletePurchase(h.Record);
        }
        else
        {
            // The older entry stands first in the ledger. A finish that closed the first entry,
            // instead of the one for cash.small, would wrongly remove it and fail the check below.
            h.Ledger.Add("cash.big", h.Issue("cash.big")); // an older open purchase of another product
            h.InApp.BuyInApp(StoreHarness.Small, h.Record);
        }
        h.StepUntilReported();

        // A refusal by the server reports product number 0, unlike the -1 of a purchase that ends
        // before the server is asked.
        Assert.Equal([(eInAppCallbackType.buy_failed, 0, "")], h.Outcomes);
        Assert.Single(h.Verifications);
        // The ledger keeps the order of adding. In a restore cash.small was set up first; in a
        // purchase cash.big was already there and cash.small was added after it. The refused
        // receipt is for cash.small in both cases, so finishing it leaves cash.big.
        List<string> open = restoring ? ["cash.small", "cash.big"] : ["cash.big", "cash.small"];
        Assert.Equal(finished ? ["cash.big"] : open, OpenPids(h));
        Assert.Equal(finished ? 1 : 0, FinishCalls(h));
        Assert.Equal(!finished, StoreHarness.PendingPurchase);
        Assert.Equal(paidBefore, CharInfo.Instance._Goods.Cash_Paid);
        Assert.False(StoreHarness.BusyPopupOpen);
        // No restore state may be left behind, whether the receipt was finished or stays open, or
        // it could leak into the next purchase.
        Assert.Equal(string.Empty, h.InApp._restorePID);
    }

    /// <summary>
    /// The configured list replaces the usual numbers and does not add to them. With 402 and 409
    /// configured, 402 closes the receipt, while 401, which closes it under the usual settings, now
    /// leaves it open.
    /// </summary>
    [Theory]
    [InlineData(402, true)]
    [InlineData(401, false)]
    public void The_never_creditable_numbers_are_the_configured_ones(int errorNo, bool finished)
    {
        using var h = new StoreHarness();
        GameConfig.Current.NeverCreditableReceiptErrors = [402, 409];
        h.VerifyAndPrice();
        h.PaidButNotCredited("cash.small");
        h.Road.Server.Faults.FailNext(eProtocol.ReceiptInAppVerify, errorNo);

        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_failed, 0, "")], h.Outcomes);
        Assert.Equal(finished, h.Ledger.Open.Count == 0);
        Assert.Equal(!finished, StoreHarness.PendingPurchase);
    }

    /// <summary>
    /// One receipt is sent twice: the first check is refused with 500 and changes nothing, the
    /// second credits 1200. The third check finds no open purchase and does not reach the server,
    /// which gives three outcomes but only two verifications.
    /// </summary>
    [Fact]
    public void A_transient_failure_during_a_restore_keeps_the_purchase_open_and_the_next_check_credits_it_once()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var receipt = h.PaidButNotCredited("cash.big");
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;
        h.Road.Server.Faults.FailNext(eProtocol.ReceiptInAppVerify, PassingFault);

        // PaidButNotCredited leaves the pending-purchase record as well as the ledger entry;
        // without the record the shop would not resume here.
        Assert.True(ShopResumes(h));
        h.StepUntilReported();
        Assert.Equal([(eInAppCallbackType.buy_failed, 0, "")], h.Outcomes);
        Assert.Equal([("cash.big", receipt)], h.Ledger.Open);
        Assert.True(StoreHarness.PendingPurchase);
        Assert.Equal(paidBefore, CharInfo.Instance._Goods.Cash_Paid);

        Assert.True(ShopResumes(h));
        // The argument is the total number of outcomes since the test began, not the number of new
        // ones, so it goes up by one with each step of the story.
        h.StepUntilReported(2);
        Assert.Equal((eInAppCallbackType.buy_success, StoreHarness.Big, ""), h.Outcomes[^1]);
        Assert.Equal(paidBefore + 1200, CharInfo.Instance._Goods.Cash_Paid);
        Assert.Empty(h.Ledger.Open);
        Assert.False(StoreHarness.PendingPurchase);
        Assert.False(ShopResumes(h));

        // nothing left to credit twice
        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported(3);
        Assert.Equal((eInAppCallbackType.restore_nothing, 0, ""), h.Outcomes[^1]);
        Assert.Equal(paidBefore + 1200, CharInfo.Instance._Goods.Cash_Paid);
        Assert.Equal(2, h.Verifications.Count);
    }

    /// <summary>
    /// The fault spoils the reply and not the work: the server credits 1200 and takes the receipt,
    /// but the client cannot read the answer and must treat the check as failed. The second visit
    /// is refused with 403, which closes the entry, and the server's total stays at one credit.
    /// </summary>
    [Fact]
    public void A_reply_lost_after_the_server_credited_leaves_the_receipt_to_the_next_check_which_closes_it_uncredited_twice()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        h.PaidButNotCredited("cash.big");
        int userNo = CharInfo.Instance._Status.UserNo;
        // Reads the balance held by the server, because the client cannot learn of a credit from a
        // reply it cannot decrypt.
        int ServerPaid() => h.Road.Server.Players.FindByUserNo(userNo)!.Member.Cash_Paid;
        var serverPaidBefore = ServerPaid();
        h.Road.Server.Faults.UndecryptableNext(eProtocol.ReceiptInAppVerify);

        Assert.True(ShopResumes(h));
        h.StepUntilReported();
        Assert.Equal([(eInAppCallbackType.buy_failed, 0, "")], h.Outcomes);
        Assert.Equal(["cash.big"], OpenPids(h));
        Assert.True(StoreHarness.PendingPurchase);
        Assert.Equal(serverPaidBefore + 1200, ServerPaid());

        // the server has taken the receipt (403): it is closed and nothing is credited again
        Assert.True(ShopResumes(h));
        h.StepUntilReported(2);
        Assert.Equal((eInAppCallbackType.buy_failed, 0, ""), h.Outcomes[^1]);
        Assert.Empty(h.Ledger.Open);
        Assert.False(ShopResumes(h));
        Assert.Equal(serverPaidBefore + 1200, ServerPaid());
    }

    /// <summary>
    /// No fault is injected here; the server reaches its refusal by examining the receipt.
    /// </summary>
    [Theory]
    [InlineData("forged receipt", true)] // 401: never issued by the platform
    [InlineData("another account", false)] // 402: paid by another account, which may restore it on this device
    public void A_restored_receipt_the_server_refuses_on_its_own_is_finished_only_when_invalid(string what, bool finished)
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        // The first receipt is genuine but issued to a different account. The second is plain text
        // that was never issued, so the server has no record of it.
        var receipt = what == "another account"
            ? h.Receipts.Issue("someone-else", false, "cash.small", StoreHarness.Device, string.Empty)
            : "forged-receipt";
        h.PaidButNotCredited("cash.small", receipt);
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;

        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_failed, 0, "")], h.Outcomes);
        // The refused text did reach the server, so the failure is the server's verdict and not an
        // earlier stop on the client.
        Assert.Equal(receipt, Assert.Single(h.Verifications).Fields!.GetString("PurchaseData"));
        Assert.Equal(finished ? [] : ["cash.small"], OpenPids(h));
        Assert.Equal(!finished, StoreHarness.PendingPurchase);
        Assert.Equal(paidBefore, CharInfo.Instance._Goods.Cash_Paid);
    }

    [Theory]
    [InlineData("unreadable answer")]
    [InlineData("a code the tables do not list")]
    public void A_purchase_whose_answer_is_lost_keeps_its_record_and_the_next_check_credits_it_once(string what)
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;
        if (what == "unreadable answer")
        {
            h.InApp.BuyInApp(StoreHarness.Small, h.Record);
            h.InApp.PurchaseCallback("not json"); // stands for the store's own answer, which then comes too late
            // The store's real answer still comes and leaves an open entry, but the purchase has
            // already ended, so its receipt is not sent to the server until the next restore
            // check.
            h.Road.StepUntil(() => h.Ledger.Open.Count == 1);
            h.Road.Host.Run(5);
        }
        else
        {
            // the store took the money and answered with a number of its own
            h.Options.ReplyErrors["IapV4Purchase"] = -6177777;
            // The entry is added by hand to stand for the payment, since the injected error takes
            // the place of the store's normal answer.
            h.Ledger.Add("cash.small", h.Issue("cash.small"));
            h.InApp.BuyInApp(StoreHarness.Small, h.Record);
            h.StepUntilReported();
            h.Options.ReplyErrors.Remove("IapV4Purchase");
        }
        Assert.Equal([(eInAppCallbackType.buy_failed, -1, "")], h.Outcomes);
        Assert.True(StoreHarness.PendingPurchase);
        Assert.Empty(h.Verifications);

        Assert.True(ShopResumes(h));
        h.StepUntilReported(2);
        Assert.Equal((eInAppCallbackType.buy_success, StoreHarness.Small, ""), h.Outcomes[^1]);
        Assert.Equal(paidBefore + 100, CharInfo.Instance._Goods.Cash_Paid);
        Assert.Empty(h.Ledger.Open);
        Assert.False(ShopResumes(h));
    }

    /// <summary>
    /// Plays five outcomes in a row: a cancel, a refused purchase, a failed restore, a credited
    /// restore and a new purchase. The cancel never reaches the server, so there are four
    /// verifications for two receipts: cash.small is sent three times and cash.big once. The paid
    /// cash rises by 100 + 1200 = 1300, one credit for each receipt.
    /// </summary>
    [Fact]
    public void Acting_as_the_shop_nothing_is_lost_or_doubled_through_cancel_failure_and_restores()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;

        // the player cancels at the store sheet: nothing is paid, nothing waits
        h.Options.ReplyErrors["IapV4Purchase"] = -6100311;
        h.InApp.BuyInApp(StoreHarness.Big, h.Record);
        h.StepUntilReported();
        h.Options.ReplyErrors.Remove("IapV4Purchase");
        Assert.Equal((eInAppCallbackType.buy_cancel, -1, ""), h.Outcomes[^1]);
        Assert.False(ShopResumes(h));

        // paid, but the server's check fails in passing
        h.Road.Server.Faults.FailNext(eProtocol.ReceiptInAppVerify, PassingFault);
        h.InApp.BuyInApp(StoreHarness.Small, h.Record);
        h.StepUntilReported(2);
        Assert.Equal((eInAppCallbackType.buy_failed, 0, ""), h.Outcomes[^1]);
        Assert.Equal(["cash.small"], OpenPids(h));

        // the next visit's restore fails in passing too
        h.Road.Server.Faults.FailNext(eProtocol.ReceiptInAppVerify, PassingFault);
        Assert.True(ShopResumes(h));
        h.StepUntilReported(3);
        Assert.Equal((eInAppCallbackType.buy_failed, 0, ""), h.Outcomes[^1]);
        Assert.Equal(["cash.small"], OpenPids(h));

        // the one after credits it
        Assert.True(ShopResumes(h));
        h.StepUntilReported(4);
        Assert.Equal((eInAppCallbackType.buy_success, StoreHarness.Small, ""), h.Outcomes[^1]);

        // a new purchase goes straight through; nothing is left to resume
        h.InApp.BuyInApp(StoreHarness.Big, h.Record);
        h.StepUntilReported(5);
        Assert.Equal((eInAppCallbackType.buy_success, StoreHarness.Big, ""), h.Outcomes[^1]);
        Assert.False(ShopResumes(h));

        Assert.Equal(paidBefore + 100 + 1200, CharInfo.Instance._Goods.Cash_Paid);
        Assert.Empty(h.Ledger.Open);
        Assert.Equal(2, h.Receipts.Count);
        // All four checks lead to a used receipt, because the three for cash.small carry the same
        // one, which the last of them credited.
        Assert.All(h.Verifications.Select(v => h.Receipts.Find(v.Fields!.GetString("PurchaseData"))!), r => Assert.True(r.Used));
        Assert.Equal(4, h.Verifications.Count);
    }

    /// <summary>
    /// Each receipt breaks a different rule of the server. The ledger entry is for cash.small in
    /// every row, so the message shown follows from the receipt and not from the product id the
    /// store holds.
    /// </summary>
    [Theory]
    [InlineData("forged-receipt", "This purchase receipt is not valid.")]
    [InlineData("another account", "This purchase was made by another account.")]
    [InlineData("used", "This purchase has already been credited.")]
    [InlineData("cash.unsold", "This product is not sold in the game.")]
    public void A_refused_receipt_shows_the_server_error_text_of_the_sample_texts(string receiptOf, string message)
    {
        using var h = new StoreHarness();
        StoreHarness.LoadSampleTexts();
        h.VerifyAndPrice();
        // The "used" row takes the default arm: it starts as a good receipt for cash.small and is
        // marked as used just below.
        var receipt = receiptOf switch
        {
            "forged-receipt" => receiptOf,
            "another account" => h.Receipts.Issue("someone-else", false, "cash.small", StoreHarness.Device, string.Empty),
            "cash.unsold" => h.Issue("cash.unknown"),
            _ => h.Issue("cash.small"),
        };
        if (receiptOf == "used") h.MarkUsed(receipt);
        h.PaidButNotCredited("cash.small", receipt);

        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_failed, 0, "")], h.Outcomes);
        Assert.Equal(message, StoreHarness.AlertMessage);
    }

    /// <summary>
    /// A key passes only when both of its texts, 0 and 1, are filled in.
    /// </summary>
    [Theory]
    [InlineData(TextPopup.PleaseLoginGoogleAcount)]
    [InlineData(TextPopup.FailInappMessage)]
    [InlineData(TextPopup.FailAndCheckBuyPolicy)]
    public void The_purchase_alerts_have_sample_texts(int key)
    {
        using var h = new StoreHarness();
        StoreHarness.LoadSampleTexts();

        Assert.NotEqual(string.Empty, TextData.GetText(eTextCategory.Popup, key, 0));
        Assert.NotEqual(string.Empty, TextData.GetText(eTextCategory.Popup, key, 1));
    }
}
