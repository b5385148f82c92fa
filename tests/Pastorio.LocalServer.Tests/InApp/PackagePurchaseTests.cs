/*
 * Buys one product of each package kind with a verified receipt, then reads the result back
 * through the request that reports that kind, or straight from the player's state.
 * BuyAndVerifyAsync is the successful path and AssertSoldOnceAsync the refused one, run after it
 * where a product may not be bought again yet. The custom package needs a further step: its
 * purchase only queues it, and UseCustomPackage then pays the chosen contents and takes it off the
 * queue.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.InApp;

/// <summary>What a verified product of each package category leaves in the player's state, as the package kinds then report it, and the filling of a custom package.</summary>
public sealed class PackagePurchaseTests : ReceiptServer
{
    private const int CustomPackageNo = 20278;

    /// <summary>
    /// Buys on the buyer's device and verifies as the buyer, so the receipt's account matches. The
    /// assertion stops a test at a failed purchase instead of at some later, less telling check.
    /// </summary>
    private async Task<JsonElement> BuyAndVerifyAsync(string pid)
    {
        var reply = await VerifyAsync(_buyer, await BuyAsync(pid));
        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        return reply;
    }

    private Task<JsonElement> CallAsync(RequestParam request, eProtocol kind) => _buyer.CallAsync(request, kind);

    /// <summary>
    /// Single throws when the product is missing or listed twice, so the lookup also checks that
    /// the listing holds it exactly once.
    /// </summary>
    private async Task<JsonElement> PackageOfAsync(int productNo)
    {
        var reply = await CallAsync(new Request_GetPackage(), eProtocol.GetPackage);
        return reply.GetProperty("PackageInfo").EnumerateArray().Single(p => p.GetProperty("ProductNo").GetInt32() == productNo);
    }

    /// <summary>A second receipt of a product that may not be bought again is refused as unsold and stays open.</summary>
    private async Task AssertSoldOnceAsync(string pid)
    {
        // The platform issues this receipt without complaint; the refusal comes only from the
        // server's verification.
        var receipt = await BuyAsync(pid);
        var again = await VerifyAsync(_buyer, receipt);
        Assert.Equal(InAppErrorNo.UnknownProduct, again.GetProperty("ErrorNo").GetInt32());
        Assert.False(_server.Platform.Receipts.Find(receipt)!.Used);
    }

    [Fact]
    public async Task A_special_package_counts_its_purchase_and_puts_its_gift_box_into_the_inventory()
    {
        Assert.Equal(0, (await PackageOfAsync(80201)).GetProperty("PurchaseCount").GetInt32());

        await BuyAndVerifyAsync("pastorio.package.special");

        JsonElement package = await PackageOfAsync(80201);
        Assert.Equal(1, package.GetProperty("PurchaseCount").GetInt32());
        Assert.Equal(3, package.GetProperty("MaxPurchaseCount").GetInt32());
        Assert.Equal(1, Buyer.Farm.Inventory.Single(i => i.ProductNo == 240201).Amount);
    }

    [Fact]
    public async Task A_flat_rate_starts_thirty_days_of_rewards_with_its_bells_and_cannot_be_bought_again_with_sixteen_days_or_more_left()
    {
        var (free0, paid0) = CashOf(Buyer);

        await BuyAndVerifyAsync("pastorio.flatrate");

        var reply = await CallAsync(new Request_GetMemberFlatRateInapp { UserNo = _buyer.UserNo }, eProtocol.GetMemberFlatRateInapp);
        Assert.Equal(30 * 86400, reply.GetProperty("RewardInfo").GetProperty("RemainTime").GetInt32());
        Assert.Equal(Enumerable.Range(1, 30), reply.GetProperty("FlatRateInapp").EnumerateArray().Select(d => d.GetProperty("Day").GetInt32()));
        // The purchase alone credits 30 free and 300 paid; no daily reward has been claimed at
        // this point.
        Assert.Equal((free0 + 30, paid0 + 300), CashOf(Buyer));
        // All thirty days are still ahead, well over the limit of fifteen, so a second purchase is
        // refused.
        await AssertSoldOnceAsync("pastorio.flatrate");

        _server.Clock.Stop();
        _server.Clock.Advance(TimeSpan.FromDays(15)); // 15 days left: extended by 30 more, with its bonus
        await BuyAndVerifyAsync("pastorio.flatrate");
        // The new term is added to what is left: 15 + 30 = 45 days.
        Assert.Equal(45 * 86400, Buyer.Shop.FlatRate!.RemainTime);
        // The first thirty reward rows stay and thirty more join them, even though fifteen of the
        // days have passed.
        Assert.Equal(60, Buyer.Shop.FlatRateRewards.Count);
        // Two purchases pay 30 free each and the extension adds 100; the refused attempt in
        // between added nothing.
        Assert.Equal(free0 + 30 + 30 + 100, Buyer.Member.Cash_Free);
    }

    [Fact]
    public async Task Ben_s_boost_gives_its_six_level_steps_once()
    {
        await BuyAndVerifyAsync("pastorio.boost.ben");

        var reply = await CallAsync(new Request_GetMemberLevelupPackage { UserNo = _buyer.UserNo }, eProtocol.GetMemberLevelupPackage);
        Assert.Equal([10, 20, 30, 40, 50, 60], reply.GetProperty("LevelupBenPackageInfo").EnumerateArray().Select(s => s.GetProperty("TargetLv").GetInt32()));
        // Only Ben's package was bought, so Ren's list is present but empty.
        Assert.Equal(0, reply.GetProperty("LevelupRenPackageInfo").GetArrayLength());
        await AssertSoldOnceAsync("pastorio.boost.ben");
    }

    [Fact]
    public async Task The_season_pass_is_bought_once_a_season()
    {
        await BuyAndVerifyAsync("pastorio.seasonpass");

        var reply = await CallAsync(new Request_TakeSeasonPass(), eProtocol.TakeSeasonPass);
        Assert.Equal(1, reply.GetProperty("MemberSeasonPassData").GetProperty("IsPurchase").GetInt32());
        await AssertSoldOnceAsync("pastorio.seasonpass");
    }

    /// <summary>
    /// Columns are whether the package is bought, the package number sent, the chosen indices and
    /// the expected error (0: accepted). The accepted row [2, 3, 6] shows the shape: two different
    /// main choices, then a sub choice. The refused rows break it by order, repetition, too few,
    /// too many or an unknown index.
    /// </summary>
    public static TheoryData<bool, int, int[], int> CustomChoices => new()
    {
        { false, CustomPackageNo, [1, 3, 6], CustomPackageErrorNo.NotBought },
        { true, 20279, [1, 3, 6], CustomPackageErrorNo.NotBought },
        { true, CustomPackageNo, [1, 6, 3], CustomPackageErrorNo.BadChoice }, // a sub choice in a main slot
        { true, CustomPackageNo, [1, 1, 6], CustomPackageErrorNo.BadChoice },
        { true, CustomPackageNo, [1, 3], CustomPackageErrorNo.BadChoice },
        { true, CustomPackageNo, [1, 3, 6, 7], CustomPackageErrorNo.BadChoice },
        { true, CustomPackageNo, [1, 3, 99], CustomPackageErrorNo.BadChoice },
        { true, CustomPackageNo, [2, 3, 6], 0 },
    };

    [Theory]
    [MemberData(nameof(CustomChoices))]
    public async Task A_custom_package_is_filled_once_with_a_choice_that_fits_its_slots(bool bought, int packageNo, int[] indices, int errorNo)
    {
        if (bought) await BuyAndVerifyAsync("pastorio.package.custom");
        // Baselines are taken after the purchase, so the differences below come from the filling
        // alone.
        long gold = Buyer.Member.Gold;
        int love = Buyer.Member.Love;
        // The player may hold no eggs yet, in which case the count starts from 0.
        int eggs = Buyer.Farm.Inventory.Find(i => i.ProductNo == 10901)?.Amount ?? 0;

        var reply = await CallAsync(new Request_UseCustomPackage { PackageNo = packageNo, IndexList = [.. indices] }, eProtocol.UseCustomPackage);

        if (errorNo != 0)
        {
            Assert.Equal(errorNo, reply.GetProperty("ErrorNo").GetInt32());
            Assert.Equal(gold, Buyer.Member.Gold);
            // A refusal must leave the queue as it was: the bought package can still be filled,
            // also when the request named 20279 instead.
            Assert.Equal(bought ? [CustomPackageNo] : [], Buyer.Shop.CustomPackagesToFill);
            return;
        }
        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        Assert.Equal(gold + 5000, Buyer.Member.Gold); // choice 2: gold
        Assert.Equal(eggs + 3, Buyer.Farm.Inventory.Single(i => i.ProductNo == 10901).Amount); // choice 3: eggs into the inventory
        Assert.Equal(love + 30, Buyer.Member.Love); // choice 6: love
        Assert.Empty(Buyer.Shop.CustomPackagesToFill);
        // The listing knows the product as 80501, while the queue and the request use package
        // number 20278; filling it leaves the purchase count at 1.
        Assert.Equal(1, (await PackageOfAsync(80501)).GetProperty("PurchaseCount").GetInt32());

        // The same valid choice is sent again; as the queue is now empty, it gets the error of a
        // package never bought, and the gold is not paid twice.
        var twice = await CallAsync(new Request_UseCustomPackage { PackageNo = packageNo, IndexList = [.. indices] }, eProtocol.UseCustomPackage);
        Assert.Equal(CustomPackageErrorNo.NotBought, twice.GetProperty("ErrorNo").GetInt32());
        Assert.Equal(gold + 5000, Buyer.Member.Gold);
    }
}
