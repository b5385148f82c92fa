using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The sale-time countdown of a shop cell: its caption and three labels in a row.</summary>
public static class ShopRemainTime
{
    public static GameObject Build(Widget parent)
    {
        GameObject go = UIBuild.Node(parent, "RemainTime");
        Widget host = go.AddComponent<Widget>();
        var desc = UIBuild.Label(host, "Desc", string.Empty, 16f, new Vector2(90f, 22f)).At(-52f, 0f);
        desc.TextAddress = ShopTemplates.Caption(ShopTemplates.CaptionKey, ShopTemplates.CaptionTimeLeft);
        desc.Depth = 8;
        string[] names = ["H", "M", "S"];
        for (int i = 0; i < names.Length; i++) UIBuild.Label(host, names[i], string.Empty, 16f, new Vector2(34f, 22f)).At(14f + i * 34f, 0f).Depth = 8;
        return go;
    }
}
