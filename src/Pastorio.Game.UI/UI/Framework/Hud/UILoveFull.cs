using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>The heart over an animal full of love (and the adventure mark).</summary>
public class UILoveFull : UIHud
{
    public UISprite? _love;

    public override void SetHudSprite(string spriteName)
    {
        if (_love is not null) _love.SpriteName = spriteName;
        HudGlyphs.Apply(_love, spriteName);
    }
}
