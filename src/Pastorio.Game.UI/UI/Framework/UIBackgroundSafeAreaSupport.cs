using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>
/// On a full-screen background sprite: when the safe area is smaller than the screen, stretches the sprite
/// past its panel on every side the safe area cuts, so that no bare edge shows.
/// </summary>
public class UIBackgroundSafeAreaSupport : Behaviour
{
    protected override void Start()
    {
        UIRoot? root = GameObject.GetComponentInParent<UIRoot>();
        UISprite? sprite = GetComponent<UISprite>();
        Panel? panel = Transform.Parent?.GameObject.GetComponentInParent<Panel>();
        if (root is null || sprite is null || panel is null) return;
        Rect safe = ScreenSafeArea.SafeArea;
        if (safe == default || (safe.Width >= root.ScreenWidth && safe.Height >= root.ScreenHeight)) return;
        int h = (int)(safe.X * (root.CanvasWidth / safe.Width) + 4f);
        int v = (int)safe.Height - (int)root.ScreenHeight;
        sprite.StretchTo(panel, -h, v, h, -v);
    }
}
