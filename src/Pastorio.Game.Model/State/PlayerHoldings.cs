namespace Pastorio.State;

/// <summary>
/// The goods checks' view of the player's state: inventory objects, the town-coupon object, the town score
/// and membership, and the package list. Whether the store sells a product now is the purchase service's
/// answer (nothing is on sale before the platform modules start); a test may replace it.
/// </summary>
public sealed class PlayerHoldings(GameInfo state) : IGoodsHoldings
{
    private static readonly Seam<Func<int, bool>> Store = new(nameof(PlayerHoldings) + "." + nameof(StoreSells));

    /// <summary>Whether the store sells a product now: the purchase service's answer, installed at start-up.</summary>
    public static Func<int, bool> StoreSells { get => Store.Current; set => Store.Current = value; }

    public Func<int, bool> IsEnableBuyInAppCheck { get; set; } = static productNo => StoreSells(productNo);

    public int GetObjectAmount(int objectNo) => state._FunctionalObject.GetFunctionalObjectByObjectNo(objectNo)?.Amount ?? 0;

    public int GetTownCouponAmount() => state._FunctionalObject.GetFunctionalObject(eFunctionalObjectType.TownCoupon)?.Amount ?? 0;

    public long GetTownScore() => state._Town.GetTownScore();

    public bool IsJoinTown() => state._Town.IsJoin();

    public bool IsExistPackage(int productNo) => state._Package.IsExistPackage(productNo);

    public bool IsEnableBuyPackage(int productNo) => state._Package.IsEnableBuyPackage(productNo);

    public bool IsEnableBuyInApp(int productNo) => IsEnableBuyInAppCheck(productNo);
}
