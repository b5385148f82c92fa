namespace Pastorio.Core;

/// <summary>The holdings of a player state that is not there yet: nothing held, nothing on sale.</summary>
public sealed class NoGoodsHoldings : IGoodsHoldings
{
    public static NoGoodsHoldings Instance { get; } = new();

    public int GetObjectAmount(int objectNo) => 0;

    public int GetTownCouponAmount() => 0;

    public long GetTownScore() => 0;

    public bool IsJoinTown() => false;

    public bool IsExistPackage(int productNo) => false;

    public bool IsEnableBuyPackage(int productNo) => false;

    public bool IsEnableBuyInApp(int productNo) => false;
}
