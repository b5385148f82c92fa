using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>The screen layer a scene builds: "UI Root" with "UIPool" (the parent of screens) and "HUDPool" (of unit HUDs).</summary>
public static class ScreenLayer
{
    public static UIRoot Create()
    {
        UIRoot root = UIRoot.Create("UI Root");
        new GameObject("UIPool") { Layer = UIRoot.UILayer }.Transform.SetParent(root.Transform, false);
        new GameObject("HUDPool") { Layer = UIRoot.UILayer }.Transform.SetParent(root.Transform, false);
        return root;
    }
}
