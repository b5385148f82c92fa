using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The free packages a new player may take once a day: a welcome gift box (opened with the gift-box kind for
/// its contents) and a pack of fences that goes straight into the inventory.
/// </summary>
public static class StarterPackages
{
    public const int GiftBoxPackageNo = 14, FencePackageNo = 24;
    public const int WelcomeBox = 240014, FencePack = 240024;

    /// <summary>What the fence pack holds: wooden fences.</summary>
    public const int Fence = 23001, FenceAmount = 5;

    /// <summary>Seconds until a taken package is offered again.</summary>
    public const int ResetSeconds = 24 * 60 * 60;

    public static void Seed(PlayerShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        shop.FreePackages.Add(new FreePackageInfo { FreePackageNo = GiftBoxPackageNo, ProductNo = WelcomeBox, ProductAmount = 1, RemainResetTime = ResetSeconds });
        shop.FreePackages.Add(new FreePackageInfo { FreePackageNo = FencePackageNo, ProductNo = FencePack, ProductAmount = 1, RemainResetTime = ResetSeconds });
    }

    /// <summary>The product and amount a package gives: the fence pack its fences, any other package its own product.</summary>
    public static (int ProductNo, int Amount) Reward(FreePackageInfo package)
    {
        ArgumentNullException.ThrowIfNull(package);
        return package.ProductNo == FencePack ? (Fence, FenceAmount) : (package.ProductNo, Math.Max(1, package.ProductAmount));
    }
}
