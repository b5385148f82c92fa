namespace Pastorio.Core;

/// <summary>
/// What the goods checks read of the player's state beyond the player record: held items, the town
/// and the packages, and whether the store sells a product now. The player state installs its own
/// answer in <see cref="Utils.Holdings"/>; until then nothing is held and nothing can be bought.
/// </summary>
public interface IGoodsHoldings
{
    /// <summary>The amount of the inventory object with that object number; 0 when the player has none.</summary>
    int GetObjectAmount(int objectNo);

    /// <summary>The amount of the town-coupon object; 0 when the player has none.</summary>
    int GetTownCouponAmount();

    long GetTownScore();

    bool IsJoinTown();

    /// <summary>Whether the player's package list holds the product.</summary>
    bool IsExistPackage(int productNo);

    bool IsEnableBuyPackage(int productNo);

    /// <summary>Whether the in-app purchase service lets the product be bought now.</summary>
    bool IsEnableBuyInApp(int productNo);
}
