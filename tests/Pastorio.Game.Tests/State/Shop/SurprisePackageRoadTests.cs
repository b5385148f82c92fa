/*
 * Runs a surprise offer from the client's package state to the local server and back, counting the
 * fetches that reach the server. A test prepares the server's offer first, passes the matching
 * info to Package, then steps the road until idle so that requests and replies are through before
 * it checks anything. Since replies carry the offer too, a fetch could set off another one, and
 * the counts guard against that.
 */
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.State.Shop;

/// <summary>The surprise offer of every reply's common block, fetched from the local server over the real road.</summary>
[Collection(EngineCollection.Name)]
public sealed class SurprisePackageRoadTests : IDisposable
{
    private readonly RoadHarness _road = new();

    public SurprisePackageRoadTests()
    {
        _road.LoginAs("account-3");
        GameInfo.Instance!.Init();
    }

    public void Dispose() => _road.Dispose();

    private static Pastorio.State.Shops.Package Package => GameInfo.Instance!._Package;

    /// <summary>
    /// Counts requests the server has already received, so it is only meaningful after
    /// StepUntilIdle.
    /// </summary>
    private int Fetches => _road.Server.ReceivedRequests.Count(r => r.Kind == eProtocol.GetMemberSurprisePackage);

    [Fact]
    public void A_new_offer_fetches_its_contents_once_and_queues_the_popup()
    {
        Pastorio.LocalServer.Players.PlayerShop server = _road.Server.Players.FindByUserNo(Pastorio.LocalServer.Players.PlayerStore.FirstUserNo)!.Shop;
        server.SurpriseRewards.Add(new PackageRewardInfo { ProductNo = 61001, RewardCash = 30 });
        // Product number 0 means there is no offer, so nothing may be fetched.
        Package.UpdateSurprisePackageInfo(new SurprisePackageInfo { ProductNo = 0, RemainTime = 0 });
        _road.StepUntilIdle();
        Assert.Equal(0, Fetches);

        server.SurprisePackage = new SurprisePackageInfo { ProductNo = 61001, RemainTime = 600, MaxPurchaseCount = 1 };
        Package.UpdateSurprisePackageInfo(new SurprisePackageInfo { ProductNo = 61001, RemainTime = 600, MaxPurchaseCount = 1 });
        _road.StepUntilIdle();
        Assert.Equal(30, Assert.Single(Package.GetSurprisePackageReward()).RewardCash);
        // The same product with less time left is not a new offer, so the count must stay at 1.
        Package.UpdateSurprisePackageInfo(new SurprisePackageInfo { ProductNo = 61001, RemainTime = 590, MaxPurchaseCount = 1 });
        _road.StepUntilIdle();

        Assert.Equal(1, Fetches);
        // The popup may still be waiting in the queue or be open already; either one proves the
        // request.
        Assert.True(_road.UI.IsExistWaitUI(eUIType.Popup_Buy_Surprise_Package) || _road.UI.IsExistUI(eUIType.Popup_Buy_Surprise_Package));
    }

    [Fact]
    public void An_offer_bought_out_does_not_make_its_own_fetch_reply_fetch_again()
    {
        // The server holds the same bought-out offer, so the fetch reply brings it back to the
        // client. Without a stop each reply would cause the next fetch.
        _road.Server.Players.FindByUserNo(Pastorio.LocalServer.Players.PlayerStore.FirstUserNo)!.Shop.SurprisePackage =
            new SurprisePackageInfo { ProductNo = 61001, RemainTime = 600, MaxPurchaseCount = 1, PurchaseCount = 1 };

        Package.UpdateSurprisePackageInfo(new SurprisePackageInfo { ProductNo = 61001, RemainTime = 600, MaxPurchaseCount = 1, PurchaseCount = 1 });
        _road.StepUntilIdle();

        Assert.Equal(1, Fetches);
    }
}
