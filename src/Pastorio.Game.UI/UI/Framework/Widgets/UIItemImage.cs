using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// The picture of a goods record: a product's image on the texture widget (from the product image packages
/// the screen base draws from), or the goods icon of the common icon atlas, 100 units high.
/// </summary>
public class UIItemImage : Behaviour
{
    public GameObject? _go;
    public UITexture? _object;
    public UISprite? _icon;
    public eIconType _iconType;

    public virtual void Draw(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        eGoodsType kind = Utils.GetGoodsType(goods);
        UIBase.SetActive(_go, kind != eGoodsType.None);
        if (kind == eGoodsType.None) return;
        if (kind == eGoodsType.Product) DrawProduct(goods._productNo);
        else DrawIcon(kind);
    }

    private void DrawProduct(int productNo)
    {
        UIBase.SetActive(_icon?.GameObject, false);
        UIBase.SetActive(_object?.GameObject, true);
        string? texture = ScreenTemplates.LoadTexture(UIBase.GetMainImageName(productNo), UIBase.GetSpriteName(productNo, 1));
        if (texture is not null && _object is not null) _object.TextureName = texture;
    }

    private void DrawIcon(eGoodsType kind)
    {
        UIBase.SetActive(_icon?.GameObject, true);
        UIBase.SetActive(_object?.GameObject, false);
        if (_icon is null) return;
        _icon.Set(UIBase.GoodsIconAtlas, UIBase.GetGoodsIconName(kind, _iconType) ?? string.Empty);
        _icon.AspectLock = AspectLock.Free;
        _icon.MakePixelPerfect();
        _icon.AspectLock = AspectLock.BasedOnHeight;
        _icon.Height = 100f;
    }
}
