namespace Pastorio.UI.Screens.Town;

/// <summary>The goods fly-out of the town screens: the amounts rising from the screen's anchor over every other panel.</summary>
public static class TownHud
{
    public const int FlyOutDepth = 105;

    /// <summary>A goods HUD at the anchor, following nothing, under a fresh negative owner id.</summary>
    public static HudInfo GoodsFlyOut(GameObject? anchor, HudGoodsResult goods) => new()
    {
        _hudType = eHudType.goods_new,
        _parent = anchor?.Transform,
        _panelDepth = FlyOutDepth,
        _ownerProductID = Utils.GetRandomID(),
        _goodsResult = goods,
    };
}
