/*
 * Draws one trade ship offer on a list card and hands taps back to the screen. UITradeShip calls
 * Set for each row it lays out, and passes null to blank a card past the end of its list. Set
 * stores the row and callback, fills the widgets and leaves the price to DrawPrice, which goes by
 * the buy category already stored on the row. The card never works that category out, so a changed
 * row shows only after Set runs again.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.TradeShip;

/// <summary>
/// One offer of the trade ship as a card: its background, name, picture, the price by its buy category
/// (red when short of goods, a lock with the reason when locked), the struck-out old price when
/// discounted, and the sale and new tags.
/// </summary>
public class UIWrapTradeShipItem : UIWrapItem
{
    public const string CardSprite = "sub_box_14", PlainSprite = "sub_box_0", LockedIcon = "icon_locked_1";
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]", StruckFormat = "[s]{0}[/s]";

    public readonly UIWrapTradeShipItem_Contents _contents = new();
    public UITradeShip.ProductInfo? _row;
    private Action<UITradeShip.ProductInfo>? _onClick;

    public void Set(UITradeShip.ProductInfo? row, Action<UITradeShip.ProductInfo>? onClick)
    {
        _row = row;
        _onClick = onClick;
        // Runs before the early return, so a card without an offer is hidden and its old contents
        // need no clearing.
        GameObject.SetActive(row?._info is not null);
        if (row?._info is not { } info) return;
        UIWrapTradeShipItem_Contents c = _contents;
        if (c._backGround is not null) c._backGround.SpriteName = info.CardFlag != 0 ? CardSprite : PlainSprite;
        if (c._name is not null) c._name.Text = TextData.GetProductName(info.ProductNo);
        DrawObject(c._image, info.ProductNo, 1f, 1, true);
        DrawPrice(row);
        // With an origin amount of 500 and an actual amount of 400, the old price reads
        // "[s]500[/s]"; equal amounts hide the label and empty it.
        bool discounted = info.OriginNeedAmount != info.ActualNeedAmount;
        if (c._beforePrice is not null)
        {
            SetActive(c._beforePrice.GameObject, discounted);
            c._beforePrice.Text = discounted ? Utils.SafeFormat(StruckFormat, Utils.SetCommaString(info.OriginNeedAmount)) : string.Empty;
        }
        SetActive(c._saleTag, info.SaleTag == 1);
        SetActive(c._newTag, info.NewTag == 1);
        c._button?.OnClick.Set(OnClick);
    }

    private void DrawPrice(UITradeShip.ProductInfo row)
    {
        UIContentsBase.GoodsInfo? price = _contents._price;
        if (price is null || row._price is null) return;
        SetActive(price._go, true);
        switch (row._buyCategory)
        {
            case UITradeShip.eBuyCategory.Limit_UserLv:
                // The row's level limit fills the caption's placeholder.
                DrawLock(price, Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, 4), row._price._goldLimitLv));
                break;
            case UITradeShip.eBuyCategory.Not_Enough_AP:
                DrawLock(price, GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, 10));
                break;
            default:
                DrawOneGoods(price._sprite, price._label, row._price, eIconType.White, false);
                // Wraps the text DrawOneGoods has just written, so it must come after that call:
                // "500" becomes "[c][bb3612]500[-][/c]".
                if (row._buyCategory == UITradeShip.eBuyCategory.Not_Enough_Money && price._label is { } amount) amount.Text = Utils.SafeFormat(ShortFormat, amount.Text);
                break;
        }
        // Comes last because both branches change the icon and text that the grid lines up.
        price._grid?.Reposition();
    }

    /// <summary>
    /// Reuses the price's own icon and label, so the lock and its reason take the place of the
    /// amount.
    /// </summary>
    private static void DrawLock(UIContentsBase.GoodsInfo price, string text)
    {
        if (price._sprite is { } icon)
        {
            icon.Set(UILayoutKit.Atlas, LockedIcon);
            SetActive(icon.GameObject, true);
        }
        if (price._label is { } label) label.Text = text;
    }

    private void OnClick()
    {
        // Reads the row at tap time, so the callback gets the offer from the latest Set.
        if (_row is not null) _onClick?.Invoke(_row);
    }

    public sealed class UIWrapTradeShipItem_Contents
    {
        public UISprite? _backGround;
        public Label? _name;
        public UISprite? _image;
        public UIContentsBase.GoodsInfo? _price;
        public Label? _beforePrice;
        public GameObject? _newTag;
        public GameObject? _saleTag;
        public GameObject? _saleRate;
        public Button? _button;
    }
}
