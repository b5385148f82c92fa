using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// A tab bar of a shop template: a row of tabs, each with its selected look ("Select", a lit tab) and its
/// unselected look ("NonSelect", a plain tab), both captioned by the same text address (key, tab number).
/// </summary>
public static class ShopTabBar
{
    public const string SelectSprite = "tab_on";
    public const string NonSelectSprite = "tab_off";

    /// <summary>The pieces of one tab.</summary>
    public sealed record Tab(GameObject Go, Look Select, Look NonSelect);

    /// <summary>One look of a tab: its object, button, caption and sprite.</summary>
    public sealed record Look(GameObject Go, Pastorio.Engine.UI.Button Button, Label Label, UISprite Sprite);

    /// <summary>Builds the bar at (x, y) of the parent, left to right; the captions join <paramref name="labels"/>.</summary>
    public static List<Tab> Build(Component parent, string name, int captionKey, int count, Vector2 tabSize, float x, float y, List<Label> labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        GameObject bar = UIBuild.Node(parent, name);
        bar.Transform.LocalPosition = new Vector3(x, y, 0f);
        var tabs = new List<Tab>(count);
        for (int i = 0; i < count; i++)
        {
            GameObject go = UIBuild.Node(bar, "Tab" + i);
            go.Transform.LocalPosition = new Vector3(i * (tabSize.X + 6f), 0f, 0f);
            Look select = BuildLook(go, "Select", SelectSprite, tabSize, ShopTemplates.Caption(captionKey, i), 6);
            Look nonSelect = BuildLook(go, "NonSelect", NonSelectSprite, tabSize, ShopTemplates.Caption(captionKey, i), 4);
            select.Go.SetActive(i == 0);
            nonSelect.Go.SetActive(i != 0);
            labels.Add(select.Label);
            labels.Add(nonSelect.Label);
            tabs.Add(new Tab(go, select, nonSelect));
        }
        return tabs;
    }

    private static Look BuildLook(GameObject tab, string name, string sprite, Vector2 size, TextAddress caption, int depth)
    {
        Pastorio.Engine.UI.Button button = UIBuild.Button(tab, name, UILayoutKit.Atlas, sprite, size, string.Empty);
        UISprite back = button.GameObject.GetComponent<UISprite>()!;
        back.Depth = depth;
        Label label = button.GameObject.Find("Label")!.GetComponent<Label>()!;
        label.Depth = depth + 1;
        label.FontSize = 22f;
        label.TextAddress = caption;
        return new Look(button.GameObject, button, label, back);
    }
}
