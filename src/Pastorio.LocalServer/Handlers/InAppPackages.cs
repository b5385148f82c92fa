using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// What a verified real-money product gives the player, by its category (the product's <c>Type</c>): its
/// paid and free currency always, and besides it the player's package with its gift box and purchase
/// count (special and normal packages), a custom package to fill, the flat-rate subscription and its daily
/// rewards, Ben's or Ren's level-up steps, the season pass, or a purchase of the surprise offer. Also the
/// packages every new player is offered, and whether a product may be bought now.
/// </summary>
internal static class InAppPackages
{
    public const int FlatRate = 2, PackageSpecial = 4, PackageNormal = 5, PackageLevelUp = 6, SeasonPass = 11, PackageSurprise = 12, PackageCustom = 13;

    public const int BenBoost = 82039, RenBoost = 82040;

    /// <summary>The flat rate's length and daily rewards, its extension bonus, and the days left from which it can be bought no more.</summary>
    public const int FlatRateDays = 30, FlatRateDailyCash = 9, FlatRateDailyLove = 20, FlatRateExtensionCash = 100, FlatRateRenewDays = 16;

    public const int SecondsPerDay = 86400, SeasonDays = 28;

    private static readonly (int TargetLv, int Cash)[] BenSteps = [(10, 185), (20, 195), (30, 205), (40, 215), (50, 225), (60, 235)];
    private static readonly (int TargetLv, int Cash)[] RenSteps = [(60, 375), (65, 385), (70, 395), (75, 405), (80, 415), (85, 425)];

    /// <summary>The packages on offer: product, package number (its reward row's key), category, most purchases.</summary>
    private static readonly (int ProductNo, int PackageNo, int Type, int MaxPurchaseCount)[] Offers =
    [
        (80201, 201, PackageSpecial, 3),
        (80301, 301, PackageNormal, 5),
        (80501, 501, PackageCustom, 3),
    ];

    private static readonly Lazy<Dictionary<int, int>> RewardObjects = new(LoadRewardObjects);

    /// <summary>A new player is offered every package, none bought yet.</summary>
    public static void Seed(PlayerShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        foreach (var offer in Offers)
        {
            shop.Packages.Add(new PackageInfo { PackageNo = offer.PackageNo, PackageType = offer.Type, ProductNo = offer.ProductNo, BeginLv = 1, MaxPurchaseCount = offer.MaxPurchaseCount });
        }
    }

    /// <summary>The object a package's reward row gives (a gift box, or a custom package's number); 0 for none.</summary>
    public static int GetRewardObject(int packageNo) => RewardObjects.Value.TryGetValue(packageNo, out int objectNo) ? objectNo : 0;

    /// <summary>
    /// Whether the player may buy the product now: an offered package while below its most purchases (a
    /// product of a package category that is offered as no package gives its currency only), a flat rate while none runs or fewer than 16 days are left, a level-up package once, the
    /// season pass once a season, the surprise offer while it lasts; currency always.
    /// </summary>
    public static bool CanSell(PlayerState player, InAppProductInfo product)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(product);
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            switch (product.Type)
            {
                case PackageSpecial:
                case PackageNormal:
                case PackageCustom:
                    return shop.Packages.Find(p => p.ProductNo == product.ProductNo) is not { } package || package.PurchaseCount < package.MaxPurchaseCount;
                case FlatRate:
                    return shop.FlatRate is not { } rate || DaysLeft(rate.RemainTime) < FlatRateRenewDays;
                case PackageLevelUp:
                    return product.ProductNo switch
                    {
                        BenBoost => shop.BenSteps.Count == 0,
                        RenBoost => shop.RenSteps.Count == 0,
                        _ => true,
                    };
                case SeasonPass:
                    return player.Progress.Season is not { SeasonEndInterval: > 0, IsPurchase: 1 };
                case PackageSurprise:
                    return shop.IsSurpriseOpen() && shop.SurprisePackage!.ProductNo == product.ProductNo;
                default:
                    return true;
            }
        }
    }

    /// <summary>Credits the product to the player (see the class); the caller has checked <see cref="CanSell"/>.</summary>
    public static void Grant(PlayerState player, InAppProductInfo product, long now)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(product);
        PlayerShop shop = player.Shop;
        int giftBox = 0;
        lock (shop) // the lock of the other handlers that pay currency into the member record
        {
            MemberData member = player.Member;
            member.Cash_Paid = checked(member.Cash_Paid + product.Cash_Paid);
            member.Cash_Free = checked(member.Cash_Free + product.Cash_Free);
            switch (product.Type)
            {
                case PackageSpecial:
                case PackageNormal:
                case PackageCustom:
                    if (shop.Packages.Find(p => p.ProductNo == product.ProductNo) is not { } package) break;
                    package.PurchaseCount++;
                    int reward = GetRewardObject(package.PackageNo);
                    if (product.Type == PackageCustom) shop.CustomPackagesToFill.Add(reward);
                    else giftBox = reward;
                    break;
                case FlatRate:
                    member.Cash_Free = checked(member.Cash_Free + StartOrExtendFlatRate(shop, now));
                    break;
                case PackageLevelUp:
                    bool ben = product.ProductNo != RenBoost;
                    List<LevelupPackageInfo> steps = ben ? shop.BenSteps : shop.RenSteps;
                    foreach (var (targetLv, cash) in ben ? BenSteps : RenSteps)
                        steps.Add(new LevelupPackageInfo { PackageType = ben ? 1 : 2, TargetLv = targetLv, Cash = cash });
                    break;
                case SeasonPass:
                    player.Progress.Season ??= new SeasonPassMemberInfo { SeasonPassNo = 1, SeasonEndInterval = SeasonDays * SecondsPerDay, Interval = SecondsPerDay };
                    player.Progress.Season.ProductNo = product.ProductNo;
                    player.Progress.Season.IsPurchase = 1;
                    break;
                case PackageSurprise:
                    shop.SurprisePackage!.PurchaseCount++;
                    break;
            }
            member.Cash = member.Cash_Paid + member.Cash_Free;
        }
        if (giftBox > 0) InventoryHandlers.AddToInventory(player, giftBox, 1);
    }

    /// <summary>
    /// A new subscription of 30 days from now (its days counted from this moment), or 30 more days after the
    /// held ones; the free bells of an extension.
    /// </summary>
    private static int StartOrExtendFlatRate(PlayerShop shop, long now)
    {
        bool extension = shop.FlatRate is not null;
        if (!extension) shop.FlatRateStartMilliseconds = now;
        FlatRateInfo rate = shop.FlatRate ??= new FlatRateInfo { RewardDay = 1, serverDay = 1 };
        int firstDay = shop.FlatRateRewards.Count == 0 ? 1 : shop.FlatRateRewards[^1].Day + 1;
        for (int day = 0; day < FlatRateDays; day++)
            shop.FlatRateRewards.Add(new FlatRateRewardInfo { Day = firstDay + day, Cash = FlatRateDailyCash, Love = FlatRateDailyLove });
        rate.RemainTime = checked(Math.Max(rate.RemainTime, 0) + FlatRateDays * SecondsPerDay);
        return extension ? FlatRateExtensionCash : 0;
    }

    private static int DaysLeft(int seconds) => seconds <= 0 ? 0 : (seconds + SecondsPerDay - 1) / SecondsPerDay;

    private static Dictionary<int, int> LoadRewardObjects()
    {
        string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        string path = Path.Combine(root ?? AppContext.BaseDirectory, "tables", "PackageRewardData.json");
        var objects = new Dictionary<int, int>();
        foreach (TableRows.Row row in TableRows.Read(path, "PackageRewardData"))
        {
            int packageNo = row.Int("PackageNo"), objectNo = row.Int("RewardObjectNo");
            if (objectNo > 0) objects.TryAdd(packageNo, objectNo);
        }
        return objects;
    }
}
