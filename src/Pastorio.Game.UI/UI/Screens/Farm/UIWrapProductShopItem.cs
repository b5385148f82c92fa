using System.Globalization;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// A row of the fish and forest shops: the product's name, time, picture, the player's mastery of it, its
/// reward and its price or the level it waits for. The two shops fill the row from their own entries.
/// </summary>
public abstract class UIWrapProductShopItem : UIWrapItem
{
    public const string LockedSprite = "icon_locked_1";

    public UIWrapProductShopItem_Contents _contents = new();

    /// <summary>Name, "{0}min" and picture of the product.</summary>
    protected void SetProduct(int productNo, int minutes)
    {
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(productNo);
        if (_contents._interval is not null) _contents._interval.Text = string.Format(CultureInfo.InvariantCulture, "{0}min", minutes);
        DrawObject(_contents._image, productNo, 1f, 1, true);
    }

    /// <summary>The reward in black icons with the plus mark, then the reward table re-laid.</summary>
    protected void SetReward(GoodsBase reward)
    {
        DrawGoods(_contents._reward, reward, eIconType.Black, true);
        _contents._rewardGrid?.Reposition();
    }

    /// <summary>The price slot as a seed price: the first kind held in white icons (gold 0 for none), red when the player cannot pay.</summary>
    protected void SetPrice(GoodsBase price) => DrawPrice(this, _contents._price, price);

    /// <summary>The price slot shows the lock and the level text instead of a price.</summary>
    protected void SetLock(string text)
    {
        UIContentsBase.GoodsInfo slot = _contents._price;
        if (slot._sprite is not null) slot._sprite.SpriteName = LockedSprite;
        if (slot._label is not null) slot._label.Text = text;
        SetActive(slot._go, true);
        slot._grid?.Reposition();
    }

    protected void SetClick(Action? onClick)
    {
        if (onClick is not null) _contents._button?.OnClick.Set(onClick);
    }

    /// <summary>The first kind the price holds in white icons (gold 0 when it holds none), wrapped in red when the player cannot pay it.</summary>
    public static void DrawPrice(UIBase owner, UIContentsBase.GoodsInfo slot, GoodsBase price)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(slot);
        eGoodsType kind = Utils.GetGoodsType(price);
        GoodsBase shown = kind == eGoodsType.None ? new GoodsBase { _gold = 0 } : price;
        eGoodsType drawn = kind == eGoodsType.None ? eGoodsType.Gold : kind;
        owner.DrawOneGoods(slot._sprite, slot._label, drawn, shown, eIconType.White, false);
        if (slot._label is { } label && !Utils.IsEnablePrice(price)) label.Text = Utils.SafeFormat(UIWrapSeedShopItem.RedFormat, label.Text);
        SetActive(slot._go, true);
        slot._grid?.Reposition();
    }
}
