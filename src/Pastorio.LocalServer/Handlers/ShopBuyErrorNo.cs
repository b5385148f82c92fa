namespace Pastorio.LocalServer.Handlers;

/// <summary>The error numbers of the shop's purchases (beside <see cref="ServerErrorNo"/>'s).</summary>
public static class ShopBuyErrorNo
{
    /// <summary>The product is not in the player's shop list.</summary>
    public const int NotOnSale = 134;

    /// <summary>The amount is above what one purchase of the product may take.</summary>
    public const int OverLimit = 144;

    /// <summary>The free package has been taken already.</summary>
    public const int SoldOut = 154;

    /// <summary>A guest account cannot take a free package.</summary>
    public const int GuestAccount = 164;

    /// <summary>The town's level is below the town buff's.</summary>
    public const int TownLevel = 174;
}
