using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>One product cell of a shop list entry; <see cref="_info"/> is the product shown (none for an empty cell).</summary>
public class UIWrapShopItem_Contents : UIContentsBase
{
    public UISprite? _back;
    public Label? _name;
    public UISprite? _image;
    public Label? _limitAmount;
    public GoodsInfo? _exp;
    public Table? _table;
    public UISprite? _priceIcon;
    public Label? _priceText;
    public GameObject? _priceBack;
    public Pastorio.Engine.UI.Button? _button;
    public GameObject? _limit;
    public UITimeLimit? _remainTime;
    public GameObject? _timeOut;
    public UISprite? _tag;
    public UIShop.ShopItemInfo? _info;
}
