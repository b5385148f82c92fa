using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// A tab bar of a shop template: a row of tabs, each with its selected look ("Select", a lit tab) and its
/// unselected look ("NonSelect", a plain tab), both captioned by the same text address (key, tab number),
/// and with <c>badges</c> a count badge on each look. The bar switches the looks itself on a tap.
/// </summary>
public static class ShopTabBar
{
    public const string SelectSprite = "tab_on";
    public const string NonSelectSprite = "tab_off";

    /// <summary>Builds the bar at (x, y) of the parent, left to right, tab 0 selected.</summary>
    public static UITab Build(Component parent, string name, int captionKey, int count, Vector2 tabSize, float x, float y, bool badges = false)
    {
        GameObject bar = UIBuild.Node(parent, name);
        bar.Transform.LocalPosition = new Vector3(x, y, 0f);
        var tab = bar.AddComponent<UITab>();
        tab._changeTab = true;
        tab._notiCount = badges;
        for (int i = 0; i < count; i++)
        {
            GameObject go = UIBuild.Node(bar, "Tab" + i);
            go.Transform.LocalPosition = new Vector3(i * (tabSize.X + 6f), 0f, 0f);
            UITab.UITab_Contents select = BuildLook(go, "Select", SelectSprite, tabSize, ShopTemplates.Caption(captionKey, i), 6, badges);
            UITab.UITab_Contents nonSelect = BuildLook(go, "NonSelect", NonSelectSprite, tabSize, ShopTemplates.Caption(captionKey, i), 4, badges);
            select._go!.SetActive(i == 0);
            nonSelect._go!.SetActive(i != 0);
            tab._tab.Add(go);
            tab._select.Add(select);
            tab._nonSelect.Add(nonSelect);
        }
        return tab;
    }

    private static UITab.UITab_Contents BuildLook(GameObject tab, string name, string sprite, Vector2 size, TextAddress caption, int depth, bool badge)
    {
        Pastorio.Engine.UI.Button button = UIBuild.Button(tab, name, UILayoutKit.Atlas, sprite, size, string.Empty);
        UISprite back = button.GameObject.GetComponent<UISprite>()!;
        back.Depth = depth;
        Label label = button.GameObject.Find("Label")!.GetComponent<Label>()!;
        label.Depth = depth + 1;
        label.FontSize = 22f;
        label.TextAddress = caption;
        return new UITab.UITab_Contents
        {
            _go = button.GameObject,
            _button = button,
            _label = label,
            _sprite = back,
            _notiCount = badge ? Badge(back, size, depth + 2) : null,
        };
    }

    /// <summary>A count badge at the tab's upper right corner: its red and its grey part, hidden until counted.</summary>
    internal static UINotiCount Badge(UISprite back, Vector2 size, int depth)
    {
        GameObject go = UIBuild.Node(back, "NotiCount");
        go.Transform.LocalPosition = new Vector3(size.X / 2f - 10f, size.Y / 2f - 8f, 0f);
        var badge = go.AddComponent<UINotiCount>();
        badge._red = BadgePart(go, "Red", "count_0", depth);
        badge._gray = BadgePart(go, "Gray", "count_1", depth);
        badge._gray._back!.Color = Color.FromBytes(150, 150, 150);
        return badge;
    }

    private static UINotiCount.NotiInfo BadgePart(GameObject badge, string name, string sprite, int depth)
    {
        GameObject go = UIBuild.Node(badge, name);
        Widget host = go.AddComponent<Widget>();
        UISprite back = UIBuild.Sprite(host, "Back", UIBase.GoodsIconAtlas, sprite, new Vector2(30f, 30f));
        back.Depth = depth;
        Label count = UIBuild.Label(host, "Count", string.Empty, 16f, new Vector2(40f, 24f));
        count.Color = Color.White;
        count.Depth = depth + 1;
        go.SetActive(false);
        return new UINotiCount.NotiInfo { _go = go, _back = back, _count = count };
    }
}
