/*
 * Follows the restore check, which takes a purchase still open in the store ledger, has the server
 * verify its receipt and closes it once credited. PaidButNotCredited sets up such a purchase;
 * CheckInCompletePurchase then picks it up, as does a BuyInApp that the store answers with
 * "already owned". One check handles one purchase, so any others wait for the next call. The last
 * test leaves the purchase service out and opens the ledger several times over the same folder to
 * show what is kept on disk.
 */
using static Pastorio.Platform.Services.InApp;

namespace Pastorio.Game.Tests.Platform;

/// <summary>Purchases paid at the store but not credited: the restore check, refused receipts and their retry.</summary>
[Collection(EngineCollection.Name)]
public sealed class InAppRestoreTests
{
    [Fact]
    public void The_restore_check_credits_the_first_open_purchase_only()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var first = h.PaidButNotCredited("cash.small");
        var second = h.PaidButNotCredited("cash.big");
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;

        h.InApp.CheckInCompletePurchase(h.Record);
        Assert.True(StoreHarness.BusyPopupOpen);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_success, StoreHarness.Small, "")], h.Outcomes);
        Assert.Equal(first, Assert.Single(h.Verifications).Fields!.GetString("PurchaseData"));
        Assert.Equal(paidBefore + 100, CharInfo.Instance._Goods.Cash_Paid);
        // Only the first entry is closed. The pending-purchase record is cleared with it although
        // cash.big is still open, so the record does not mirror the ledger.
        Assert.Equal([("cash.big", second)], h.Ledger.Open);
        Assert.False(StoreHarness.PendingPurchase);
        Assert.False(StoreHarness.BusyPopupOpen);
        Assert.Equal(string.Empty, h.InApp._restorePID);
    }

    [Fact]
    public void Nothing_to_restore_reports_restore_nothing_without_a_server_check()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        // Writes a record while the ledger is empty. The 42 saved here must turn up in _inAppTID,
        // which shows that the check reads the record, and finding nothing open must clear it.
        PlayerPrefsKey.SetInappPrefsKey(42, CharInfo.Instance._Status.UserNo, "n", true);

        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.restore_nothing, 0, "")], h.Outcomes);
        Assert.Equal(42, h.InApp._inAppTID);
        Assert.Empty(h.Verifications);
        Assert.False(StoreHarness.PendingPurchase);
    }

    /// <summary>
    /// The already-owned answer turns the purchase into a restore of the first open entry, whatever
    /// product was asked for. Here Small is requested but Big is credited, so a caller has to go by
    /// the product number in the callback.
    /// </summary>
    [Fact]
    public void A_purchase_the_store_says_is_already_owned_goes_the_restore_road()
    {
        using var h = new StoreHarness(o => o.ReplyErrors["IapV4Purchase"] = -6100006);
        h.VerifyAndPrice();
        var open = h.PaidButNotCredited("cash.big");

        h.InApp.BuyInApp(StoreHarness.Small, h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_success, StoreHarness.Big, "")], h.Outcomes);
        Assert.Equal(open, Assert.Single(h.Verifications).Fields!.GetString("PurchaseData"));
        Assert.Empty(h.Ledger.Open);
    }

    /// <summary>
    /// The entry has to be closed although nothing is credited: a check takes the first open
    /// purchase, so a receipt that can never be credited would otherwise block those behind it.
    /// </summary>
    [Fact]
    public void A_restored_receipt_the_server_refuses_is_closed_at_the_store_and_reported_as_a_failure()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        var receipt = h.PaidButNotCredited("cash.small");
        h.MarkUsed(receipt); // credited before the game died, so the server takes it no more
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;

        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_failed, 0, "")], h.Outcomes);
        Assert.Empty(h.Ledger.Open);
        Assert.Equal(paidBefore, CharInfo.Instance._Goods.Cash_Paid);
        Assert.False(StoreHarness.PendingPurchase);
        Assert.Equal(string.Empty, h.InApp._restorePID);
    }

    [Fact]
    public void A_fresh_receipt_the_server_refuses_stays_open_for_the_restore_check_which_credits_it_later()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        h.PaidButNotCredited("cash.big");
        // A successful restore runs first, so that any restore state left over from it would show
        // in the purchase that follows.
        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported();
        Assert.Equal((eInAppCallbackType.buy_success, StoreHarness.Big, ""), h.Outcomes[^1]);

        // after that restore, a purchase whose check the server refuses reports a failure of its own
        h.Road.Server.Faults.FailNext(eProtocol.ReceiptInAppVerify, 1);
        h.InApp.BuyInApp(StoreHarness.Small, h.Record);
        h.StepUntilReported(2);
        Assert.Equal((eInAppCallbackType.buy_failed, 0, ""), h.Outcomes[^1]);
        // The injected 1 is not among the numbers that rule out a credit, so the receipt and the
        // record both stay for another try.
        Assert.Equal(["cash.small"], h.Ledger.Open.Select(o => o.MarketPid));
        Assert.True(StoreHarness.PendingPurchase);
        Assert.Equal(CharInfo.Instance._Status.UserNo, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.UserNo, 0));
        Assert.False(StoreHarness.BusyPopupOpen);

        // Taken after the credit for cash.big, so the rise of 100 below belongs to cash.small
        // alone.
        var paidBefore = CharInfo.Instance._Goods.Cash_Paid;
        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported(3);
        Assert.Equal((eInAppCallbackType.buy_success, StoreHarness.Small, ""), h.Outcomes[^1]);
        Assert.Equal(paidBefore + 100, CharInfo.Instance._Goods.Cash_Paid);
        Assert.Empty(h.Ledger.Open);
        Assert.False(StoreHarness.PendingPurchase);
    }

    /// <summary>
    /// The client's list has no entry for cash.legacy in which to look up a number, so the reported
    /// one has to come from the server's reply. The purchase must be closed at the store all the
    /// same.
    /// </summary>
    [Fact]
    public void A_receipt_credited_for_a_product_the_list_lacks_is_finished_and_reported_with_the_server_product()
    {
        using var h = new StoreHarness();
        h.VerifyAndPrice();
        h.PaidButNotCredited("cash.legacy");

        h.InApp.CheckInCompletePurchase(h.Record);
        h.StepUntilReported();

        Assert.Equal([(eInAppCallbackType.buy_success, StoreHarness.Legacy, "")], h.Outcomes);
        Assert.Empty(h.Ledger.Open);
    }

    [Fact]
    public void The_open_purchases_outlive_the_store_object()
    {
        using var h = new StoreHarness();
        h.Ledger.Add("a", "r1");
        h.Ledger.Add("b", "r2");
        h.Ledger.Add("a", "r3");

        // A new ledger over the same folder has only the file to read from, so finding all three
        // entries in order proves that each Add was written.
        var reopened = new Pastorio.Modules.StoreLedger(Pastorio.Engine.App.Application.PersistentDataPath);
        Assert.Equal([("a", "r1"), ("b", "r2"), ("a", "r3")], reopened.Open);
        // Finish removes only the oldest entry with the given id: r1 goes and r3 stays, although
        // both belong to "a". It returns false when no entry matches.
        Assert.True(reopened.Finish("a"));
        Assert.False(reopened.Finish("c"));
        // A third ledger shows that the removal was written to disk as well, and not just made in
        // memory.
        Assert.Equal([("b", "r2"), ("a", "r3")], new Pastorio.Modules.StoreLedger(Pastorio.Engine.App.Application.PersistentDataPath).Open);
        // The receipts are readable by their owner alone.
        if (!OperatingSystem.IsWindows())
        {
            // Unix file modes cannot be read on Windows, hence the guard around this check.
            var file = Path.Combine(Pastorio.Engine.App.Application.PersistentDataPath, Pastorio.Modules.StoreLedger.FileName);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }
}
