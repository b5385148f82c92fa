/*
 * Builds the bottom bar, the mini bar, the marquee and the frame-rate screen in code and wires
 * each widget into the fields of its component. AddDefaults registers one builder per screen type.
 * Icon, Text and Gauge are the shared building blocks and fix the drawing order: icons and gauge
 * backs at 3, gauge fills at 4, texts at 5. Fill builds the mini bar both for its own screen and,
 * through BuildMini, inside other templates. The labels start empty; the components write the
 * values later.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The code-built templates of the status bars, the marquee and the frame-rate screen: the bottom bar along
/// the lower edge of the 720-unit canvas, the mini bar (also for other screens' templates, <see cref="BuildMini"/>),
/// the marquee's line over the top of the field, and the frame-rate label.
/// </summary>
public static class StatusBarTemplates
{
    /// <summary>
    /// The canvas is centred on 0, so its lower edge is at -360 and its upper edge at 360; the bars
    /// are placed by offsets from these.
    /// </summary>
    public const float CanvasHalfHeight = 360f;
    private static readonly Color Ink = Color.FromBytes(60, 44, 32);
    private static readonly Color Light = Color.FromBytes(255, 252, 240);

    /// <summary>
    /// Appends the functions without calling them; a screen is created when its function is
    /// invoked.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.BottomBar, BuildBottomBar));
        defaults.Add((eUIType.BottomBar_Mini, BuildMiniScreen));
        defaults.Add((eUIType.Marquee_Label, BuildMarquee));
        defaults.Add((eUIType.FPSDisplay, BuildFps));
    }

    /// <summary>
    /// Lays the bar out from left to right around the centre of a 1280-unit strip, so x runs from
    /// -640 to 640. All positions are fixed by hand, so widening one group means moving its
    /// neighbours.
    /// </summary>
    private static GameObject BuildBottomBar()
    {
        Panel panel = UILayoutKit.Screen("BottomBar");
        var bar = panel.GameObject.AddComponent<UIBottomBar>();
        GameObject root = UIBuild.Node(panel, "Root");
        // Half the strip's height of 88 is 44, so its lower edge meets the canvas edge: -360 + 44
        // = -316, spanning -360 to -272.
        root.Transform.LocalPosition = new Vector3(0f, -CanvasHalfHeight + 44f, 0f);
        Widget host = root.AddComponent<Widget>();
        UISprite back = UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "panel_bottom", new Vector2(1280f, 88f));
        back.Type = SpriteType.Sliced;
        // The strip itself takes pointer hits, so a click between its buttons lands on the bar and
        // not on what lies behind.
        back.RaycastTarget = true;

        // The level badge with its gauge and percentage.
        Icon(host, "LevelIcon", "icon_exp_0", -600f, 0f, 64f);
        // Shares its x of -600 with the badge icon and is drawn over it, hence the light colour
        // and the outline.
        bar._level._level = Text(host, "Level", -600f, -2f, 24f, 60f, Light, outline: true);
        bar._level._gauge = Gauge(host, "LevelGauge", -505f, -12f, 110f, "progressbar_9");
        bar._level._exp = Text(host, "Exp", -505f, 14f, 18f, 110f, Ink);

        // Love "n/max" with the refill countdown.
        Icon(host, "LoveIcon", "icon_heart_0", -415f, 0f, 44f);
        bar._love._count = Text(host, "LoveCount", -350f, 16f, 22f, 80f, Ink);
        bar._love._gauge = Gauge(host, "LoveGauge", -350f, -2f, 80f, "progressbar_13");
        // UIBottomBar.SetLove shows this countdown only while love is below its maximum.
        bar._love._chargeTimer = Text(host, "LoveTimer", -350f, -22f, 18f, 80f, Color.FromBytes(200, 60, 80));

        // The goods with their icons.
        string[] icons = ["icon_gold_0", "icon_bell_0", "icon_friendship_0", "icon_crown_0", "icon_eggshell_0", "icon_memorialcoin_0"];
        // Labels are kept by index and assigned to the goods fields by position after the loop, so
        // a new icon in the array needs its place in that assignment too.
        var labels = new Label[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            // Each good takes 105 units: the first icon is at -270, the last at -270 + 5 * 105 =
            // 255. Its label covers x + 15 to x + 85, leaving 4 units before the next icon.
            float x = -270f + i * 105f;
            Icon(host, "GoodsIcon" + i, icons[i], x, 0f, 32f);
            labels[i] = Text(host, "Goods" + i, x + 50f, 0f, 20f, 70f, Ink);
            // Left alignment keeps the number next to its icon, however short it is.
            labels[i].Alignment = TextAlignment.Left;
        }
        (bar._goods._gold, bar._goods._cash, bar._goods._coin, bar._goods._crown, bar._goods._egg, bar._goods._memorialCoin) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5]);

        // The animals of the map against its maximum.
        Icon(host, "AnimalIcon", "icon_sheep", 375f, 0f, 40f);
        bar._certification._count = Text(host, "AnimalCount", 430f, 8f, 22f, 70f, Ink);
        // Filled by UIBottomBar.SetAnimalCount with the animals on the field against the map's
        // maximum.
        bar._certification._gauge = Gauge(host, "AnimalGauge", 430f, -16f, 70f, "progressbar_9");

        // The two button rows (the shop, or home while visiting; the friends) and the switch between them.
        bar._bottomTypeFront = UIBuild.Node(host, "BottomTypeFront");
        // Both rows put their button at x 535, so only one may be active at a time; SetBottomType
        // switches them as a pair.
        Widget front = bar._bottomTypeFront.AddComponent<Widget>();
        UIContentsBase.Button store = UILayoutKit.Button(front, "Store", 535f, 0f, "btn_store", new Vector2(80f, 72f));
        // UIBottomBar.SetUIProperty changes this sprite to btn_home_0 while visiting, so that name
        // must exist in the same atlas as btn_store_0.
        UISprite storeIcon = Icon(store._button!, "Icon", "btn_store_0", 0f, 8f, 40f);
        // Icon gives depth 3; inside the button it is raised to 6.
        storeIcon.Depth = 6;
        store._label!.Text = "Shop";
        store._label.FontSize = 16f;
        store._label.Transform.LocalPosition = new Vector3(0f, -24f, 0f);
        bar._store = new UIContentsBase.IconButton { _button = store._button, _label = store._label, _icon = storeIcon };
        store._button!.OnClick.Set(bar.OnClickStore);
        bar._bottomTypeBack = UIBuild.Node(host, "BottomTypeBack");
        Widget backRow = bar._bottomTypeBack.AddComponent<Widget>();
        UIContentsBase.Button friends = UILayoutKit.Button(backRow, "Social", 535f, 0f, "btn_friend", new Vector2(80f, 72f));
        friends._label!.Text = "Friends";
        friends._label.FontSize = 16f;
        friends._button!.OnClick.Set(bar.OnClickSocial);
        // The back row starts hidden to agree with _showBottomTypeFront, which starts true;
        // otherwise the first press of the switch would not match what is shown.
        bar._bottomTypeBack.SetActive(false);
        UIContentsBase.Button change = UILayoutKit.Button(host, "Change", 610f, 0f, UILayoutKit.ButtonSprite2, new Vector2(48f, 72f));
        change._label!.Text = "<>";
        // The handler ignores the press unless the player is on the own farm.
        change._button!.OnClick.Set(bar.OnClickChange);
        return panel.GameObject;
    }

    /// <summary>
    /// The root stays at the canvas centre and the offset goes into Fill: -360 + 30 = -330, so the
    /// 56-unit strip spans -358 to -302.
    /// </summary>
    private static GameObject BuildMiniScreen()
    {
        Panel panel = UILayoutKit.Screen("BottomBar_Mini");
        Fill(panel.GameObject, -CanvasHalfHeight + 30f);
        return panel.GameObject;
    }

    /// <summary>The mini bar under <paramref name="parent"/>: a row of entries (one per <see cref="UIBottomBar_Mini.eBottomList"/>) re-laid by its table.</summary>
    public static UIBottomBar_Mini BuildMini(UIParent parent) => Fill(UIBuild.Node(parent, "BottomBar_Mini"), 0f);

    /// <summary>
    /// Adds the component and its whole row to go, with y moving the strip and the row together.
    /// BuildMini passes 0 to centre the bar on its own node, so the caller can place that node
    /// freely.
    /// </summary>
    private static UIBottomBar_Mini Fill(GameObject go, float y)
    {
        var mini = go.AddComponent<UIBottomBar_Mini>();
        // Reuses a Widget already on go, as a screen root may have one, and adds one only where it
        // is missing.
        Widget host = go.GetComponent<Widget>() ?? go.AddComponent<Widget>();
        UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "panel_bottom", new Vector2(1240f, 56f)).At(0f, y).Type = SpriteType.Sliced;
        GameObject rowNode = UIBuild.Node(host, "List");
        // The row starts 20 units above the strip's middle, half the cell height of 40.
        rowNode.Transform.LocalPosition = new Vector3(-600f, y + 20f, 0f);
        var table = rowNode.AddComponent<Table>();
        // The switches below tell 14 kinds of entry apart, so with one entry for each they all
        // stay in a single line.
        table.Columns = 14;
        table.Padding = new Vector2(4f, 0f);
        Widget row = rowNode.AddComponent<Widget>();
        mini._table = table;
        // Enum.GetValues returns the members in order of their numeric value, so that order
        // decides the order of the cells and of _list.
        foreach (UIBottomBar_Mini.eBottomList entry in Enum.GetValues<UIBottomBar_Mini.eBottomList>())
        {
            // The two-digit prefix keeps names in numeric order when compared as text: 02 comes
            // before 10, while 2 would come after it. Love gets 130 units and not 82 because it
            // also holds a countdown.
            Widget cell = UIBuild.Widget(row, ((int)entry).ToString("D2", System.Globalization.CultureInfo.InvariantCulture) + "_" + entry, new Vector2(entry is UIBottomBar_Mini.eBottomList.Love ? 130f : 82f, 40f));
            mini._list.Add(cell.GameObject);
            string icon = entry switch
            {
                UIBottomBar_Mini.eBottomList.Level => "icon_exp_0",
                UIBottomBar_Mini.eBottomList.Gold => "icon_gold_0",
                UIBottomBar_Mini.eBottomList.Cash_Paid or UIBottomBar_Mini.eBottomList.Cash_Free => "icon_bell_0",
                UIBottomBar_Mini.eBottomList.Coin => "icon_friendship_0",
                UIBottomBar_Mini.eBottomList.TownScore => "icon_townScore_0",
                UIBottomBar_Mini.eBottomList.TownCoupon => "icon_townCoupon_0",
                UIBottomBar_Mini.eBottomList.Crown => "icon_crown_0",
                UIBottomBar_Mini.eBottomList.Egg => "icon_eggshell_0",
                UIBottomBar_Mini.eBottomList.MemoryCoin => "icon_memorialcoin_0",
                UIBottomBar_Mini.eBottomList.Love => "icon_heart_0",
                UIBottomBar_Mini.eBottomList.Certification => "icon_sheep",
                _ => "icon_eventcoin",
            };
            // The icon spans -40 to -12, just inside the left edge of an 82-unit cell at -41, and
            // the label follows from -14 to 42.
            UISprite image = Icon(cell, "Icon", icon, -26f, 0f, 28f);
            Label label = Text(cell, "Label", 14f, 0f, 17f, 56f, Ink);
            // Hands the label to the field that the component writes to. Anything without a case
            // of its own falls to the default and replaces _eventCoin2, so a new enum member needs
            // a case here and an icon above.
            switch (entry)
            {
                case UIBottomBar_Mini.eBottomList.Level: mini._level._level = label; break;
                case UIBottomBar_Mini.eBottomList.Gold: mini._goods._gold = label; break;
                case UIBottomBar_Mini.eBottomList.Cash_Paid: mini._goods._cash = label; break;
                // Free cash has its own cell, hidden from the start; both cash cells carry the
                // same bell icon.
                case UIBottomBar_Mini.eBottomList.Cash_Free: mini._goods._cash_free = label; cell.GameObject.SetActive(false); break;
                case UIBottomBar_Mini.eBottomList.Coin: mini._goods._coin = label; break;
                case UIBottomBar_Mini.eBottomList.TownScore: mini._goods._townScore = label; break;
                case UIBottomBar_Mini.eBottomList.TownCoupon: mini._goods._townCoupon = label; break;
                case UIBottomBar_Mini.eBottomList.Crown: mini._goods._crown = label; break;
                case UIBottomBar_Mini.eBottomList.Egg: mini._goods._egg = label; break;
                case UIBottomBar_Mini.eBottomList.MemoryCoin: mini._goods._memorialCoin = label; break;
                case UIBottomBar_Mini.eBottomList.Love:
                    mini._love._count = label;
                    // The label moves up 5 units to make room for the gauge at -12; the
                    // Certification cell does the same.
                    label.Transform.LocalPosition = new Vector3(14f, 5f, 0f);
                    mini._love._gauge = Gauge(cell, "Gauge", 14f, -12f, 56f, "progressbar_13");
                    mini._love._chargeTimer = Text(cell, "Timer", 66f, 5f, 15f, 44f, Color.FromBytes(200, 60, 80));
                    break;
                case UIBottomBar_Mini.eBottomList.Certification:
                    mini._certification._count = label;
                    label.Transform.LocalPosition = new Vector3(14f, 5f, 0f);
                    mini._certification._gauge = Gauge(cell, "Gauge", 14f, -12f, 56f, "progressbar_9");
                    break;
                // Event coins keep the image as well as the label, so the component can reach the
                // icon and not just the amount.
                case UIBottomBar_Mini.eBottomList.EventCoin1: mini._eventCoin1 = new UIBottomBar_Mini.EventCoin { _image = image, _amount = label }; break;
                default: mini._eventCoin2 = new UIBottomBar_Mini.EventCoin { _image = image, _amount = label }; break;
            }
        }
        // Lays out the cells once they are all created and the free cash cell is hidden.
        table.Reposition();
        return mini;
    }

    /// <summary>
    /// Builds a dimmed strip 44 units high centred at 360 - 70 = 290, with an empty label and a
    /// position tween ready for UIMarquee to run.
    /// </summary>
    private static GameObject BuildMarquee()
    {
        Panel panel = UILayoutKit.Screen("Marquee_Label");
        var marquee = panel.GameObject.AddComponent<UIMarquee>();
        GameObject root = UIBuild.Node(panel, "Root");
        root.Transform.LocalPosition = new Vector3(0f, CanvasHalfHeight - 70f, 0f);
        Widget host = root.AddComponent<Widget>();
        UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, UILayoutKit.DimSprite, new Vector2(1280f, 44f)).Colored(new Color(0f, 0f, 0f, 0.55f));
        Label label = UIBuild.Label(host, "Label", string.Empty, 26f);
        // With the pivot at the left middle, the label's position is where its text begins,
        // whatever its length.
        label.Pivot = new Vector2(0f, 0.5f);
        label.Color = Color.White;
        label.Depth = 2;
        marquee._label = label;
        marquee._tween = label.GameObject.AddComponent<TweenPosition>();
        // Stays off until it is enabled, since there is no text to move yet.
        marquee._tween.Enabled = false;
        // Linear easing moves the line at an even pace, without slowing at either end.
        marquee._tween.Ease = TweenEase.Linear;
        marquee._speed = 120f;
        return panel.GameObject;
    }

    private static GameObject BuildFps()
    {
        Panel panel = UILayoutKit.Screen("FPSDisplay");
        var fps = panel.GameObject.AddComponent<UIFpsDisplay>();
        // The box is 560 wide around x -340, so with left alignment the text begins at -620 and
        // does not shift as the digits change.
        fps._fps = UIBuild.Label(panel, "FPS", string.Empty, 18f, new Vector2(560f, 24f)).At(-340f, CanvasHalfHeight - 16f);
        fps._fps.Alignment = TextAlignment.Left;
        fps._fps.Color = Color.White;
        fps._fps.Effect = LabelEffect.Outline;
        return panel.GameObject;
    }

    /// <summary>
    /// Makes a square icon from the goods atlas at depth 3, below the texts and gauge fills; a
    /// caller that needs another order sets Depth afterwards, as the store button does.
    /// </summary>
    private static UISprite Icon(Component parent, string name, string sprite, float x, float y, float size)
    {
        UISprite icon = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, sprite, new Vector2(size, size)).At(x, y);
        icon.Depth = 3;
        return icon;
    }

    /// <summary>
    /// Creates an empty label whose box is 8 units taller than its font size, so size 22 gets a
    /// height of 30. A number too long for width is shrunk instead of running into the next group.
    /// </summary>
    private static Label Text(Component parent, string name, float x, float y, float size, float width, Color color, bool outline = false)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, new Vector2(width, size + 8f)).At(x, y);
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Color = color;
        label.Depth = 5;
        if (outline) label.Effect = LabelEffect.Outline;
        return label;
    }

    /// <summary>
    /// Builds a bar from a background sprite that carries the ProgressBar and a child sprite of the
    /// same size as its fill. Value is a fraction, so callers convert percentages first: 50 percent
    /// is 0.5 and shows 55 of the level gauge's 110 units.
    /// </summary>
    private static ProgressBar Gauge(Component parent, string name, float x, float y, float width, string sprite)
    {
        UISprite back = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, "progressbar_bg", new Vector2(width, 10f)).At(x, y);
        back.Depth = 3;
        var bar = back.GameObject.AddComponent<ProgressBar>();
        bar.Size = new Vector2(width, 10f);
        UISprite fill = UIBuild.Sprite(back, "Fill", UIBase.GoodsIconAtlas, sprite, new Vector2(width, 10f));
        // The Filled type reveals part of the sprite along FillDirection and leaves its size
        // alone, so the fill is created at full width.
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Depth = 4;
        bar.Foreground = fill;
        return bar;
    }
}
