/*
 * Builds the object trees that HudManager copies into its pools. Register hands one builder per
 * kind to the catalog under the name from TemplateName, and HudManager.LoadCommonHuds asks for the
 * same names. Each builder starts with Root, adds the kind's HUD component to that root object,
 * then creates the widgets and stores those the component needs in its fields. Content that
 * depends on the owner is left blank, hidden or at zero here, because the copies are set up later
 * through SetHud.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>
/// The code-built HUD templates of the package "hud", one "HUD_{kind}" per kind: a panel with its HUD
/// component and widgets drawn as readable placeholders (white balloons with a glyph, hearts, a
/// gauge with the process text, a talk bubble, a friend frame with the nickname, goods rising in colour,
/// the layout ring). Canvas units; the origin is the followed socket.
/// </summary>
public static class HudTemplates
{
    public const string Atlas = "hud";

    /// <summary>
    /// Offset from the followed socket that lifts a HUD clear of it. Several builders add to it:
    /// the progress text, for instance, sits at 46 + 20 = 66.
    /// </summary>
    private static readonly Vector2 Above = new(0f, 46f);

    /// <summary>
    /// The enum member's own spelling goes into the name, so eHudType.Wall gives "HUD_Wall".
    /// Registration and loading both call this method, which keeps the two sides in step when a
    /// kind is renamed.
    /// </summary>
    public static string TemplateName(eHudType kind) => string.Format("HUD_{0}", kind);

    /// <summary>
    /// Filled during static initialisation, in textual order and so before GoodsSlots further down
    /// has a value; BuildNames must not read that table.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = BuildNames();

    private static string[] BuildNames()
    {
        var names = new List<string>();
        foreach (var kind in Enum.GetValues<eHudType>())
        {
            // The kind none is left out because it has no HUD; LoadCommonHuds skips it too.
            if (kind != eHudType.none) names.Add(TemplateName(kind));
        }
        return names.ToArray();
    }

    /// <summary>
    /// Passes the builder methods themselves, so nothing is built at this point. A new kind needs a
    /// line here: when the package has no template for it, LoadCommonHuds makes no pool and SetHud
    /// returns without showing anything.
    /// </summary>
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.lovefull), BuildLoveFull);
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.animal_talk), BuildTalk);
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.balloon), BuildBalloon);
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.frame), BuildFrame);
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.Wall), BuildWall);
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.progress), BuildProgress);
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.goods_new), BuildGoods);
        catalog.Register(HudManager.PackageName, TemplateName(eHudType.redesign), BuildRedesign);
    }

    /// <summary>
    /// Common start of the builders. The panel is returned beside the object so that each builder
    /// can store it in its HUD component's _panel.
    /// </summary>
    private static (GameObject Root, Panel Panel) Root(eHudType kind)
    {
        var go = new GameObject(TemplateName(kind)) { Layer = UIRoot.UILayer };
        var panel = go.AddComponent<Panel>();
        panel.Depth = 1;
        return (go, panel);
    }

    /// <summary>
    /// Makes an icon with no sprite name and an empty mark above it (depth 3 over 2).
    /// HudGlyphs.Apply later finds the label by GlyphName, so an icon built without this child
    /// would show no mark.
    /// </summary>
    private static UISprite Icon(UIParent parent, string name, Vector2 size, Vector2 at)
    {
        var icon = UIBuild.Sprite(parent, name, Atlas, string.Empty, size).At(at.X, at.Y);
        icon.Depth = 2;
        var glyph = UIBuild.Label(icon, HudGlyphs.GlyphName, string.Empty, 26f, size);
        glyph.Overflow = LabelOverflow.ShrinkContent; // a word mark ("Food", "Seed") stays on one line inside its balloon
        glyph.MaxLines = 1;
        glyph.Color = Color.FromBytes(60, 40, 30);
        glyph.Depth = 3;
        return icon;
    }

    private static GameObject BuildLoveFull()
    {
        var (go, panel) = Root(eHudType.lovefull);
        // The component belongs on the root: SetHud looks for a UIHud on the pooled object itself
        // and adds a plain one when it finds none.
        var hud = go.AddComponent<UILoveFull>();
        hud._panel = panel;
        hud._love = Icon(go, "_love", new Vector2(44f, 44f), Above);
        return go;
    }

    private static GameObject BuildTalk()
    {
        var (go, panel) = Root(eHudType.animal_talk);
        var hud = go.AddComponent<UIAnimalTalk>();
        hud._panel = panel;
        hud._back = UIBuild.Sprite(go, "_back", Atlas, "talk_bubble", new Vector2(220f, 64f)).At(0f, 70f);
        hud._back.Type = SpriteType.Sliced;
        hud._back.Color = Color.White;
        // At 200 by 56 the text box is smaller than the 220 by 64 bubble, leaving 10 units at the
        // sides and 4 above and below; longer text shrinks to fit.
        hud._desc = UIBuild.Label(hud._back, "_desc", string.Empty, 20f, new Vector2(200f, 56f));
        hud._desc.Overflow = LabelOverflow.ShrinkContent;
        hud._desc.Color = Color.Black;
        hud._desc.Depth = 2;
        // Placed on the root, so bubble and text grow together from 0.6 to full size. It starts
        // disabled, which keeps the template from playing it before a HUD is shown.
        var tween = go.AddComponent<TweenScale>();
        tween.From = new Vector3(0.6f, 0.6f, 1f);
        tween.To = Vector3.One;
        tween.Duration = 3f;
        tween.Enabled = false;
        hud._tween = tween;
        return go;
    }

    private static GameObject BuildBalloon()
    {
        var (go, panel) = Root(eHudType.balloon);
        var hud = go.AddComponent<UIBalloon>();
        hud._panel = panel;
        var bubble = UIBuild.Sprite(go, "Bubble", Atlas, "balloon", new Vector2(68f, 76f)).At(Above.X, Above.Y);
        bubble.Color = Color.White;
        // The bubble takes the touches and carries the button, so the whole balloon can be pressed
        // and not just the picture inside it.
        bubble.RaycastTarget = true;
        hud._button = bubble.GameObject.AddComponent<Engine.UI.Button>();
        hud._icon = Icon(bubble, "_icon", new Vector2(48f, 48f), new Vector2(0f, 6f));
        // Shares the place and size of _icon, but its depth of 4 puts it above the icon's glyph at
        // 3.
        hud._object = UIBuild.Sprite(bubble, "_object", Atlas, string.Empty, new Vector2(48f, 48f)).At(0f, 6f);
        hud._object.Depth = 4;
        // Both pictures start hidden. SetHud activates only the root, so the one that is wanted
        // must be switched on separately.
        hud._icon.GameObject.SetActive(false);
        hud._object.GameObject.SetActive(false);
        return go;
    }

    private static GameObject BuildFrame()
    {
        var (go, panel) = Root(eHudType.frame);
        var hud = go.AddComponent<UIFrame>();
        hud._panel = panel;
        hud._frame = UIBuild.Sprite(go, "_frame", Atlas, "frame_friend_1", new Vector2(64f, 64f)).At(Above.X, Above.Y + 6f);
        hud._frame.RaycastTarget = true;
        hud._button = hud._frame.GameObject.AddComponent<Engine.UI.Button>();
        // The love giver's platform picture inside the frame; the default picture until it has arrived.
        var avatarNode = UIBuild.Node(hud._frame, "_avatar");
        hud._avatar = avatarNode.AddComponent<UILumoAvatar>();
        // Picture and fallback have the same size and depth and rely on UILumoAvatar to swap them:
        // Set turns the fallback on and blanks the texture, and the fallback goes off once the
        // picture has arrived.
        var picture = UIBuild.Texture(avatarNode, "Texture", string.Empty, new Vector2(44f, 44f));
        picture.Depth = 3;
        hud._avatar._texture = picture;
        var fallback = UIBuild.Sprite(avatarNode, "Default", Atlas, "avatar_default", new Vector2(44f, 44f));
        fallback.Depth = 3;
        hud._avatar._default = fallback.GameObject;
        hud._name = UIBuild.Label(go, "_name", string.Empty, 18f, new Vector2(140f, 24f)).At(0f, 4f);
        hud._name.Overflow = LabelOverflow.ShrinkContent;
        // A nickname is a player's text, so colour or style codes in it are shown as typed.
        hud._name.NoMarkup = true;
        hud._name.Color = Color.White;
        hud._name.Effect = LabelEffect.Outline;
        hud._name.Depth = 3;
        return go;
    }

    private static GameObject BuildWall()
    {
        var (go, panel) = Root(eHudType.Wall);
        var hud = go.AddComponent<UIWallHud>();
        hud._panel = panel;
        var mark = Icon(go, "Mark", new Vector2(56f, 56f), Above);
        mark.SpriteName = "balloon_wall";
        // The wall mark never changes, so its glyph is written once here, after the sprite name is
        // set. Apply looks up the name it is given: "balloon_wall" becomes "Wall".
        HudGlyphs.Apply(mark, mark.SpriteName);
        mark.RaycastTarget = true;
        hud._button = mark.GameObject.AddComponent<Engine.UI.Button>();
        hud._new = UIBuild.Label(mark, "_new", "N", 18f, new Vector2(22f, 22f)).At(24f, 24f).GameObject;
        // Moves the mark itself, whose resting place is Above, so From repeats that position and
        // the bob begins without a jump. The height swings between 46 and 54.
        var tween = mark.GameObject.AddComponent<TweenPosition>();
        tween.From = new Vector3(Above, 0f);
        tween.To = new Vector3(Above.X, Above.Y + 8f, 0f);
        tween.Style = TweenStyle.PingPong;
        hud._tween = tween;
        return go;
    }

    private static GameObject BuildProgress()
    {
        var (go, panel) = Root(eHudType.progress);
        var hud = go.AddComponent<UIProgress>();
        hud._panel = panel;
        var back = UIBuild.Sprite(go, "_gaugeBar", Atlas, "gauge_back", new Vector2(110f, 18f)).At(Above.X, Above.Y);
        back.Color = Color.FromBytes(50, 50, 50);
        var bar = back.GameObject.AddComponent<ProgressBar>();
        // The fill is 4 units smaller than the 110 by 18 back in both directions, which leaves a
        // 2-unit rim when centred. The Filled type lets the bar show a part of it horizontally.
        var fill = UIBuild.Sprite(back, "Foreground", Atlas, "gauge_fill", new Vector2(106f, 14f));
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Color = Color.FromBytes(110, 210, 90);
        fill.Depth = 2;
        bar.Foreground = fill;
        hud._gaugeBar = bar;
        // A child of the gauge at depth 3, so the text stays readable over the fill at depth 2.
        hud._percent = UIBuild.Label(back, "_percent", string.Empty, 14f, new Vector2(100f, 16f));
        hud._percent.Color = Color.White;
        hud._percent.Depth = 3;
        hud._progress = UIBuild.Label(go, "_progress", string.Empty, 16f, new Vector2(160f, 22f)).At(Above.X, Above.Y + 20f);
        hud._progress.Overflow = LabelOverflow.ShrinkContent;
        hud._progress.Color = Color.White;
        hud._progress.Effect = LabelEffect.Outline;
        return go;
    }

    /// <summary>
    /// One row per kind of goods, built in this order; Name becomes the node's name and Color tints
    /// only the label. "_love" and "_friendLove" share an icon and differ by that tint. "_object"
    /// gets a sprite without a picture, while "_string" gets no sprite at all.
    /// </summary>
    private static readonly (string Name, string Icon, Color Color)[] GoodsSlots =
    [
        ("_cash", "icon_cash", Color.FromBytes(120, 220, 120)),
        ("_gold", "icon_gold", Color.FromBytes(255, 210, 60)),
        ("_love", "icon_love", Color.FromBytes(255, 120, 160)),
        ("_coin", "icon_coin", Color.FromBytes(255, 190, 90)),
        ("_crown", "icon_crown", Color.FromBytes(240, 200, 80)),
        ("_egg", "icon_egg", Color.FromBytes(250, 245, 220)),
        ("_exp", "icon_exp", Color.FromBytes(120, 200, 255)),
        ("_mastery", "icon_mastery", Color.FromBytes(200, 160, 255)),
        ("_townScore", "icon_townScore", Color.FromBytes(160, 230, 200)),
        ("_object", string.Empty, Color.White),
        ("_string", string.Empty, Color.White),
        ("_friendLove", "icon_love", Color.FromBytes(255, 140, 200)),
    ];

    private static GameObject BuildGoods()
    {
        var (go, panel) = Root(eHudType.goods_new);
        var hud = go.AddComponent<UIGoods>();
        hud._panel = panel;
        var column = UIBuild.Node(go, "Goods");
        var table = column.AddComponent<Table>();
        table.Columns = 1;
        // The slots are not stored in fields of the HUD component, so their node names under
        // "Goods" are the way to find them. Renaming one breaks any lookup by that name.
        foreach (var (name, icon, color) in GoodsSlots)
        {
            var slot = UIBuild.Node(column, name);
            var row = slot.AddComponent<Table>();
            row.Columns = 2;
            if (name != "_string")
            {
                var sprite = UIBuild.Sprite(slot, "Sprite", Atlas, icon, new Vector2(28f, 28f));
                sprite.Depth = 2;
            }
            var label = UIBuild.Label(slot, "Label", string.Empty, 24f);
            label.Color = color;
            label.Effect = LabelEffect.Outline;
            label.Depth = 3;
            // Every row starts hidden, so a fly-out shows only the rows switched on for it.
            slot.SetActive(false);
        }
        // Moves the column and not the root, so the rows rise together from 46 to 136 in 1.2
        // seconds while the root stays free to follow its socket. It starts disabled; the fly-out
        // goes back to its pool when this tween ends.
        var tween = column.AddComponent<TweenPosition>();
        tween.From = new Vector3(Above, 0f);
        tween.To = new Vector3(Above.X, Above.Y + 90f, 0f);
        tween.Duration = 1.2f;
        tween.Enabled = false;
        hud._tween = tween;
        return go;
    }

    private static GameObject BuildRedesign()
    {
        var (go, panel) = Root(eHudType.redesign);
        var hud = go.AddComponent<UIPressRedesignMod>();
        hud._panel = panel;
        var ring = UIBuild.Sprite(go, "_fillImage", Atlas, "redesign_ring", new Vector2(72f, 72f)).At(Above.X, Above.Y);
        ring.Type = SpriteType.Filled;
        ring.FillDirection = FillDirection.Radial360;
        ring.Color = Color.FromBytes(0, 204, 255);
        // The ring begins empty, and raising the amount towards 1 draws it round the full circle.
        ring.FillAmount = 0f;
        hud._fillImage = ring;
        return go;
    }
}
