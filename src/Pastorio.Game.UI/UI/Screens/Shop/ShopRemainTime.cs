/*
 * Builds a "RemainTime" node under the given widget and returns its UITimeLimit with the labels
 * assigned; the caption takes its text from an address, while the labels made by Part start empty.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The sale-time countdown of a shop cell: its caption and three labels in a row.</summary>
public static class ShopRemainTime
{
    public static UITimeLimit Build(Widget parent)
    {
        GameObject go = UIBuild.Node(parent, "RemainTime");
        Widget host = go.AddComponent<Widget>();
        var limit = go.AddComponent<UITimeLimit>();
        limit._desc = UIBuild.Label(host, "Desc", string.Empty, 16f, new Vector2(90f, 22f)).At(-52f, 0f);
        limit._desc.TextAddress = ShopTemplates.Caption(ShopTemplates.CaptionKey, ShopTemplates.CaptionTimeLeft);
        limit._desc.Depth = 8;
        limit._h = Part(host, "H", 0);
        limit._m = Part(host, "M", 1);
        limit._s = Part(host, "S", 2);
        return limit;
    }

    /// <summary>
    /// The step equals the label width, so neighbours touch without overlapping: indices 0, 1 and 2
    /// give x 14, 48 and 82.
    /// </summary>
    private static Label Part(Widget host, string name, int index)
    {
        Label label = UIBuild.Label(host, name, string.Empty, 16f, new Vector2(34f, 22f)).At(14f + index * 34f, 0f);
        label.Depth = 8;
        return label;
    }
}
