/*
 * Checks who may redeem a receipt and how often: the platform issues it to an account, and the
 * server credits it once, to that account, for a product it sells. Tests obtain a receipt with
 * BuyAsync, present it with VerifyAsync and then look at the reply, both balances and the
 * receipt's Used mark. The mark is set only by a credited claim, so a refused receipt can still be
 * redeemed later by its owner. The platform's own refusals are asked for directly with
 * AskReceiptAsync.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.InApp;

public sealed class ReceiptCheckTests : ReceiptServer
{
    /// <summary>
    /// Columns are the store's product id, the server's product number, the paid amount and the
    /// free bonus.
    /// </summary>
    [Theory]
    [InlineData("pastorio.cash.1", 70001, 100, 0)]
    [InlineData("pastorio.cash.2", 70002, 500, 50)]
    [InlineData("pastorio.cash.3", 70003, 1000, 200)]
    public async Task A_good_receipt_credits_its_product_once_and_answers_what_the_client_reads(string pid, int productNo, int paid, int bonus)
    {
        var (free0, paid0) = CashOf(Buyer);
        var receipt = await BuyAsync(pid);

        var reply = await VerifyAsync(_buyer, receipt);

        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        Assert.Equal(productNo, reply.GetProperty("ProductNo").GetInt32());
        var answered = reply.GetProperty("receipt");
        Assert.Equal(pid, answered.GetProperty("product_id").GetString());
        Assert.Equal(1, answered.GetProperty("quantity").GetInt32());
        var member = reply.GetProperty("MemberData");
        Assert.Equal(paid0 + paid, member.GetProperty("Cash_Paid").GetInt32());
        Assert.Equal(free0 + bonus, member.GetProperty("Cash_Free").GetInt32());
        // Cash is the sum of both balances: for pastorio.cash.2 it grows by 500 + 50 = 550.
        Assert.Equal(free0 + paid0 + paid + bonus, member.GetProperty("Cash").GetInt32());
        Assert.True(_server.Platform.Receipts.Find(receipt)!.Used);

        var again = await VerifyAsync(_buyer, receipt);

        Assert.Equal(InAppErrorNo.UsedReceipt, again.GetProperty("ErrorNo").GetInt32());
        // A refusal carries no MemberData, so its absence is a second sign, next to the error
        // number, that nothing was credited.
        Assert.False(again.TryGetProperty("MemberData", out _));
        Assert.Equal((free0 + bonus, paid0 + paid), CashOf(Buyer));
    }

    /// <summary>
    /// The rows name a kind instead of a receipt, because receipts exist only once the server runs;
    /// the test turns the kind into the string it sends.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        { "made-up", InAppErrorNo.UnknownReceipt },
        { "empty", InAppErrorNo.UnknownReceipt },
        { "altered", InAppErrorNo.UnknownReceipt },
        { "foreign", InAppErrorNo.ForeignReceipt },
        { "used", InAppErrorNo.UsedReceipt },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_receipt_that_is_unknown_foreign_or_used_is_refused_and_credits_nothing(string kind, int errorNo)
    {
        var mine = await BuyAsync("pastorio.cash.2");
        // The receipt is spent here, before the balances are recorded, so that this first,
        // rightful credit is not mistaken for one made by the refused claim.
        if (kind == "used") Assert.True((await VerifyAsync(_buyer, mine)).TryGetProperty("MemberData", out _));
        var theirs = await BuyAsync("pastorio.cash.3", NeighbourDevice);
        // The made-up text has the length of a real receipt, so length alone cannot give it away.
        // The altered one differs from the buyer's own in its last character only, and the a/b
        // swap guarantees that it does differ. The "used" kind falls to the default and sends the
        // spent receipt again.
        var sent = kind switch
        {
            "made-up" => new string('0', mine.Length),
            "empty" => string.Empty,
            "altered" => mine[..^1] + (mine[^1] == 'a' ? 'b' : 'a'),
            "foreign" => theirs,
            _ => mine,
        };
        var buyerBefore = CashOf(Buyer);
        var neighbourBefore = CashOf(Neighbour);

        var reply = await VerifyAsync(_buyer, sent);

        Assert.Equal(errorNo, reply.GetProperty("ErrorNo").GetInt32());
        Assert.False(reply.TryGetProperty("MemberData", out _));
        Assert.Equal(buyerBefore, CashOf(Buyer));
        Assert.Equal(neighbourBefore, CashOf(Neighbour));
        // A refused claim takes nothing from the owner: the neighbour's receipt still credits the neighbour.
        Assert.Equal(1000, (await VerifyAsync(_neighbour, theirs)).GetProperty("MemberData").GetProperty("Cash_Paid").GetInt32() - neighbourBefore.Paid);
    }

    [Fact]
    public async Task A_receipt_for_a_product_the_server_does_not_sell_is_refused_and_stays_open()
    {
        // The platform issues receipts for product ids the server has no entry for, so the refusal
        // has to come from the server.
        var receipt = await BuyAsync("pastorio.cash.99");
        var before = CashOf(Buyer);

        Assert.Equal(InAppErrorNo.UnknownProduct, (await VerifyAsync(_buyer, receipt)).GetProperty("ErrorNo").GetInt32());
        Assert.Equal(before, CashOf(Buyer));
        Assert.False(_server.Platform.Receipts.Find(receipt)!.Used);

        // Options is the object the server was started with, and the test relies on the running
        // server seeing the added entry. The receipt refused above is then credited, which proves
        // that the refusal did not spend it.
        Options.InAppProducts.Add(new InAppProductInfo { ProductNo = 70099, ProductID = "pastorio.cash.99", Cash_Paid = 7 });
        Assert.Equal(70099, (await VerifyAsync(_buyer, receipt)).GetProperty("ProductNo").GetInt32());
        Assert.Equal(before.Paid + 7, CashOf(Buyer).Paid);
    }

    [Fact]
    public async Task The_check_needs_a_session()
    {
        var receipt = await BuyAsync("pastorio.cash.1");
        // This client never logs in, so it has no session to present.
        using var stranger = new TestClient(_server);

        var reply = await VerifyAsync(stranger, receipt);

        Assert.Equal(ServerErrorNo.NoSession, reply.GetProperty("ErrorNo").GetInt32());
        Assert.False(_server.Platform.Receipts.Find(receipt)!.Used);
    }

    [Fact]
    public async Task The_platform_issues_a_fresh_receipt_per_purchase_to_the_account_last_signed_in_on_the_device()
    {
        var first = await BuyAsync("pastorio.cash.1");
        var second = await BuyAsync("pastorio.cash.1");

        Assert.NotEqual(first, second);
        Assert.Matches("^[0-9a-f]{64}$", first);
        // The last value is the payload AskReceiptAsync posts; a change there has to be made here
        // as well.
        Assert.Equal(new StoreReceipt("buyer", false, "pastorio.cash.1", BuyerDevice, "1767000000000"), _server.Platform.Receipts.Find(first));

        // Another account signs in on the buyer's device: what is bought there now is that account's.
        using var visitor = await SignInAsync("visitor", BuyerDevice);
        // BuyAsync uses the buyer's device by default, and the visitor is now the last account
        // signed in on it.
        var bought = await BuyAsync("pastorio.cash.1");
        Assert.Equal("visitor", _server.Platform.Receipts.Find(bought)!.AccountId);
        // Sharing a device does not share receipts, in either direction: the buyer cannot redeem
        // the visitor's, nor the visitor the one issued before signing in.
        Assert.Equal(InAppErrorNo.ForeignReceipt, (await VerifyAsync(_buyer, bought)).GetProperty("ErrorNo").GetInt32());
        Assert.Equal(InAppErrorNo.ForeignReceipt, (await VerifyAsync(visitor, first)).GetProperty("ErrorNo").GetInt32());
    }

    /// <summary>
    /// An unknown device and an empty one both give 1300; an empty product id on a known device
    /// gives 1201.
    /// </summary>
    [Theory]
    [InlineData("pastorio.cash.1", "nobody-device", 1300)]
    [InlineData("pastorio.cash.1", "", 1300)]
    [InlineData("", BuyerDevice, 1201)]
    public async Task The_platform_issues_no_receipt_for_a_device_nobody_signed_in_on_or_without_a_product(string pid, string did, int errorCode)
    {
        var answer = await AskReceiptAsync(pid, did);

        Assert.Equal(errorCode, answer.GetProperty("error_code").GetInt32());
        Assert.False(answer.TryGetProperty("receipt", out _));
        // Signing the two players in buys nothing, so the count is 0 unless the refused request
        // left a receipt behind.
        Assert.Equal(0, _server.Platform.Receipts.Count);
    }

    [Fact]
    public async Task A_guest_receipt_belongs_to_the_guest_account_only()
    {
        var guestId = "guest-" + Guid.NewGuid().ToString("N");
        using var guest = new TestClient(_server);
        var login = await guest.CallAsync(new Request_Login { Guest_Zib_uid = guestId, GuestUser = 1, Zib_uid = "-1", Zib_did = "guest-device" }, eProtocol.Zib2LoginMember);
        // LoginAsync is not used for the guest, so the user number is copied from the login reply
        // by hand.
        guest.UserNo = login.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        var receipt = await BuyAsync("pastorio.cash.1", "guest-device");
        // A platform account that happens to carry the guest's id as its own is another account.
        using var lookalike = await SignInAsync(guestId, "lookalike-device");

        // The lookalike tries first on purpose: its refusal must leave the receipt open for the
        // guest's claim on the next line.
        Assert.Equal(InAppErrorNo.ForeignReceipt, (await VerifyAsync(lookalike, receipt)).GetProperty("ErrorNo").GetInt32());
        Assert.Equal(70001, (await VerifyAsync(guest, receipt)).GetProperty("ProductNo").GetInt32());
    }
}
