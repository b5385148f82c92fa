using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>A balloon over a unit: an icon (what it asks for or offers), or a product image, and a tap.</summary>
public class UIBalloon : UIHud
{
    public UISprite? _icon;
    public UISprite? _object;
    public Engine.UI.Button? _button;

    protected override void OnDisable()
    {
        SetActive(_icon?.GameObject, false);
        SetActive(_object?.GameObject, false);
    }

    public override void SetHudSprite(string spriteName)
    {
        if (_icon is null) return;
        _icon.SpriteName = spriteName;
        HudGlyphs.Apply(_icon, spriteName);
        SetActive(_icon.GameObject, true);
    }

    public override void SetHudProductImage(int productNo)
    {
        if (_object is null) return;
        DrawObject(_object, productNo, 1f, 1, true);
        SetActive(_object.GameObject, true);
    }

    public override void SetCallBack(Action? callback) => SetButtonCallback(_button, callback);
}
