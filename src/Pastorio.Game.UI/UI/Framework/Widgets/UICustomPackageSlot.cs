using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>A slot of the custom package: the goods chosen for it, or its empty look.</summary>
public class UICustomPackageSlot : UIBase
{
    public UISprite? _backGround;
    public GameObject? _empty;
    public GameObject? _select;
    public UIContentsBase.GoodsInfo? _selectGoods;
    public Button? _button;

    public void Set(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        bool drawn = DrawOneGoods(_selectGoods?._sprite, _selectGoods?._label, goods, eIconType.White, true);
        _selectGoods?._grid?.Reposition();
        SetActive(_select, drawn);
        SetActive(_empty, !drawn);
    }

    /// <summary>The same, and the slot's button then runs only <paramref name="callback"/> when tapped.</summary>
    public void Set(GoodsBase goods, Action? callback)
    {
        Set(goods);
        _button?.OnClick.Set(callback);
    }

    public void Select(bool select)
    {
        if (_backGround is not null) _backGround.SpriteName = select ? "CustomPackage_cart_2" : "CustomPackage_cart_1";
    }

    public void SetActive(bool show) => GameObject.SetActive(show);
}
