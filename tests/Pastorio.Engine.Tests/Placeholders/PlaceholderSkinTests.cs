/*
 * Draws placeholder sprites through the widget toolkit and checks the look derived from their
 * names. The table Looks feeds a theory that builds one widget in a UITestScene, steps a frame and
 * reads the display list back: shape, family and glyph first, then slicing, then the measured
 * colour. AssertFamily turns the colour into hue and saturation through HueOf and SaturationOf, so
 * a family name has to match what is seen and not only a string. The other tests cover borders on
 * widgets of different sizes and the rule that a look depends on the name alone, with KnownHue
 * computing the expected hash separately.
 */
using Pastorio.Engine.Tests.UI;
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.Placeholders;

/// <summary>What a UI sprite without art looks like when drawn through the widget toolkit.</summary>
[Collection(EngineCollection.Name)]
public sealed class PlaceholderSkinDrawTests
{
    /// <summary>
    /// Columns are the sprite name, the expected shape, family and glyph, and whether the draw is
    /// nine-sliced. Several rows pin which word wins when a name holds more than one: bg_popup is a
    /// panel, bg_field a gradient and bg_dim a flat, although the three share "bg". A word inside a
    /// longer one can count too: icon_memorialcoin_0 gets the coin, while icon_townCoupon_3 gets no
    /// glyph and the hue family.
    /// </summary>
    public static TheoryData<string, SkinShape, string, SkinGlyph, bool> Looks => new()
    {
        { "bg_popup", SkinShape.Panel, "panel", SkinGlyph.None, true },
        { "popup_bg", SkinShape.Panel, "panel", SkinGlyph.None, true },
        { "board_quest", SkinShape.Panel, "panel", SkinGlyph.None, true },
        { "box_reward", SkinShape.Panel, "panel", SkinGlyph.None, true },
        { "quest_box_8", SkinShape.Card, "card", SkinGlyph.None, true },
        { "frame_friend_1", SkinShape.Panel, "panel", SkinGlyph.None, true },
        { "btn_yellow_1", SkinShape.Button, "yellow", SkinGlyph.None, true },
        { "btn_blue", SkinShape.Button, "blue", SkinGlyph.None, true },
        { "button_green_big", SkinShape.Button, "green", SkinGlyph.None, true },
        { "btn_red", SkinShape.Button, "red", SkinGlyph.None, true },
        { "btn_orange", SkinShape.Button, "orange", SkinGlyph.None, true },
        { "btn_pink", SkinShape.Button, "pink", SkinGlyph.None, true },
        { "btn_purple", SkinShape.Button, "purple", SkinGlyph.None, true },
        { "btn_brown", SkinShape.Button, "brown", SkinGlyph.None, true },
        { "btn_grey", SkinShape.Button, "gray", SkinGlyph.None, true },
        { "btn_white", SkinShape.Button, "white", SkinGlyph.None, true },
        { "btn_close", SkinShape.Button, "calm", SkinGlyph.None, true },
        { "input_bg", SkinShape.Field, "field", SkinGlyph.None, true },
        { "gauge_bg", SkinShape.Track, "track", SkinGlyph.None, true },
        { "gauge_fill", SkinShape.Fill, "green", SkinGlyph.None, true },
        { "bar_fill_orange", SkinShape.Fill, "orange", SkinGlyph.None, true },
        { "progress_exp", SkinShape.Bar, "green", SkinGlyph.None, true },
        { "tab_on", SkinShape.Tab, "yellow", SkinGlyph.None, true },
        { "tab_off", SkinShape.Tab, "gray", SkinGlyph.None, true },
        { "badge_new", SkinShape.Badge, "red", SkinGlyph.None, true },
        { "mark_check", SkinShape.Mark, "hue", SkinGlyph.None, true },
        { "talk_bubble", SkinShape.Bubble, "white", SkinGlyph.None, true },
        { "balloon_hungry", SkinShape.Bubble, "white", SkinGlyph.None, true },
        { "Title_BackGround", SkinShape.Gradient, "hue", SkinGlyph.None, false },
        { "Title_BackGround_Winter", SkinShape.Gradient, "hue", SkinGlyph.None, false },
        { "Loading_Summer", SkinShape.Gradient, "hue", SkinGlyph.None, false },
        { "background_new_01_spring", SkinShape.Gradient, "hue", SkinGlyph.None, false },
        { "bg_field", SkinShape.Gradient, "hue", SkinGlyph.None, false },
        { "icon_gold_0", SkinShape.Icon, "coin", SkinGlyph.Coin, false },
        { "icon_cash", SkinShape.Icon, "gem", SkinGlyph.Gem, false },
        { "icon_love", SkinShape.Icon, "heart", SkinGlyph.Heart, false },
        { "icon_exp", SkinShape.Icon, "star", SkinGlyph.Star, false },
        { "icon_crown", SkinShape.Icon, "crown", SkinGlyph.Crown, false },
        { "icon_egg", SkinShape.Icon, "egg", SkinGlyph.Egg, false },
        { "icon_profile", SkinShape.Icon, "person", SkinGlyph.Person, false },
        { "icon_loading", SkinShape.Icon, "ring", SkinGlyph.Ring, false },
        { "icon_townCoupon_3", SkinShape.Icon, "hue", SkinGlyph.None, false },
        { "icon_memorialcoin_0", SkinShape.Icon, "coin", SkinGlyph.Coin, false },
        { "avatar_default", SkinShape.Icon, "person", SkinGlyph.Person, false },
        { "icon_menu_quest", SkinShape.Icon, "scroll", SkinGlyph.Scroll, false },
        { "icon_menu_giftbox", SkinShape.Icon, "gift", SkinGlyph.Gift, false },
        { "icon_menu_town", SkinShape.Icon, "house", SkinGlyph.House, false },
        { "icon_menu_inventory", SkinShape.Icon, "bag", SkinGlyph.Bag, false },
        { "icon_menu_option", SkinShape.Icon, "gear", SkinGlyph.Gear, false },
        { "icon_menu_exit", SkinShape.Icon, "exit", SkinGlyph.Exit, false },
        { "icon_menu_ranking", SkinShape.Icon, "crown", SkinGlyph.Crown, false },
        { "popup_dim", SkinShape.Flat, "white", SkinGlyph.None, false },
        { "bg_dim", SkinShape.Flat, "white", SkinGlyph.None, false },
        { "31", SkinShape.Tile, "hue", SkinGlyph.None, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_ui_sprite_without_art_draws_the_shape_its_words_ask_for_and_never_its_name(string name, SkinShape shape, string family, SkinGlyph glyph, bool sliced)
    {
        // The display list is filled only when a frame is drawn, so the widget has to exist before
        // Step and the assertions have to follow it.
        using var ui = new UITestScene();
        UIBuild.Sprite(ui.Root, "Widget", "ui_common", name, new Vector2(300f, 120f));
        ui.Step();

        // One sprite over the whole widget and no text at all: the name is not written anywhere.
        var drawn = Assert.Single(ui.Display.Items);
        Assert.Equal(DrawKind.Sprite, drawn.Kind);
        // The widget is centred on the origin, so a 300 by 120 size runs from -150 to 150 across
        // and from -60 to 60 upwards.
        Assert.Equal(new Rect(-150f, -60f, 300f, 120f), drawn.Bounds);
        var texture = drawn.Sprite!.Texture;
        Assert.Empty(texture.PlaceholderLabel);
        var skin = Assert.IsType<PlaceholderSkin>(texture.Skin);
        Assert.Equal((shape, family, glyph), (skin.Shape, skin.Family, skin.Glyph));
        // A rimmed shape is nine-sliced by its own border, so its corners are drawn unstretched.
        Assert.Equal(sliced, drawn.IsSliced);
        if (sliced) AssertNear(skin.Border, drawn.SliceBorder);
        // On a bar the face is the empty track and the family colour is in the fill, so the fill
        // is what gets measured there.
        AssertFamily(family, shape == SkinShape.Bar ? skin.Fill : skin.Face);
    }

    [Fact]
    public void Corners_keep_their_size_on_widgets_of_any_size_and_a_gauge_fill_is_sliced_into_its_filled_part()
    {
        using var ui = new UITestScene();
        var small = UIBuild.Sprite(ui.Root, "Small", "ui_common", "bg_popup", new Vector2(200f, 100f)).At(-300f, 0f);
        var large = UIBuild.Sprite(ui.Root, "Large", "ui_common", "bg_popup", new Vector2(900f, 600f));
        var tiny = UIBuild.Button(ui.Root, "Tiny", "ui_common", "btn_red", new Vector2(40f, 30f)).At(500f, 300f);
        // The gauge is set to Filled at one half before the frame is drawn, so both the cut and
        // the slicing show up in the same draw item.
        var gauge = UIBuild.Sprite(ui.Root, "Gauge", "ui_common", "gauge_fill", new Vector2(400f, 20f)).At(0f, -330f);
        gauge.Type = SpriteType.Filled;
        gauge.FillAmount = 0.5f;
        ui.Step();

        // Matching by owner ties a draw item to its widget, and Assert.Single fails if that widget
        // drew nothing or drew more than once.
        DrawItem Of(Component c) => Assert.Single(ui.Display.Items, i => i.Owner == c.Widget());
        // The panels differ from 200 by 100 to 900 by 600, yet the border is 24 on both, which is
        // what keeps corners the same size.
        AssertNear(new Vector4(24f), Of(small).SliceBorder);
        AssertNear(new Vector4(24f), Of(large).SliceBorder);
        // Smaller than its border: half the widget each side.
        AssertNear(new Vector4(16f, 15f, 16f, 15f), Of(tiny).SliceBorder);
        var fill = Of(gauge);
        // A 400 wide gauge centred on 0 starts at -200, and half of it filled leaves 200. Its
        // centre height of -330 less half of 20 gives the lower edge, -340.
        Assert.Equal(new Rect(-200f, -340f, 200f, 20f), fill.Bounds);
        // The limit applies to the filled part and not to the whole gauge: half of 200 leaves the
        // 16 at the sides alone, while half of the height of 20 cuts the other two sides to 10.
        AssertNear(new Vector4(16f, 10f, 16f, 10f), fill.SliceBorder);
    }

    [Fact]
    public void The_same_name_gives_the_same_look_in_every_catalogue_and_every_run()
    {
        // Two separate catalogues are used because one catalogue hands back the same sprite for a
        // repeated name, which would make the comparison pass by identity.
        var a = new PlaceholderCatalog().GetSprite("Loading_Winter")!;
        var b = new PlaceholderCatalog().GetSprite("Loading_Winter")!;
        Assert.Equal(a.Texture.Skin, b.Texture.Skin);
        Assert.Equal(a.Texture.Skin!.Paint(64, 32), b.Texture.Skin!.Paint(64, 32));
        // A fixed hash of the name, not the process's randomised string hash: the same hue in every run.
        Assert.Equal(KnownHue("Loading_Winter"), PlaceholderSkin.Of("Loading_Winter", 8, 8).NameHue);
        var hues = new HashSet<float>();
        // The two letters count in base 26, so index 0 ends in "aa", 25 in "za" and 26 in "ab",
        // which makes the 50 names distinct.
        for (var i = 0; i < 50; i++) hues.Add(PlaceholderSkin.Of("Loading_Area" + (char)('a' + i % 26) + (char)('a' + i / 26), 8, 8).NameHue);
        // Fifty names spread over 360 hues can collide by chance, so a few repeats are allowed.
        Assert.True(hues.Count > 40, $"{hues.Count} hues for 50 names");
    }

    /// <summary>FNV-1a of the name's UTF-16 code units, modulo 360, worked out independently of the skin.</summary>
    private static float KnownHue(string name)
    {
        // FNV-1a starts from its 32-bit offset basis and, for each code unit, applies the
        // exclusive or before multiplying by the prime. The product must wrap at 32 bits, which
        // unchecked guarantees whatever the project's overflow setting.
        uint hash = 0x811C9DC5;
        for (var i = 0; i < name.Length; i++) hash = unchecked((hash ^ name[i]) * 0x01000193);
        // The result is a whole number from 0 to 359, which a float holds exactly, so the caller
        // can compare without a tolerance.
        return hash % 360;
    }

    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"expected {expected}, drawn {actual}");

    /// <summary>
    /// Ranges are in degrees of hue and in saturation from 0 to 1. A family without a case here,
    /// such as card, coin or hue, is not measured; for those the caller's comparison of the family
    /// name is the check.
    /// </summary>
    private static void AssertFamily(string family, Color face)
    {
        var (hue, saturation) = (HueOf(face), SaturationOf(face));
        switch (family)
        {
            case "yellow": Assert.InRange(hue, 35f, 55f); break;
            case "orange": Assert.InRange(hue, 15f, 34f); break;
            // Red lies on both sides of the point where hue wraps from 360 to 0, so a single range
            // cannot describe it.
            case "red": Assert.True(hue < 12f || hue > 345f, $"red hue {hue}"); break;
            case "pink": Assert.InRange(hue, 310f, 345f); break;
            case "purple": Assert.InRange(hue, 260f, 300f); break;
            case "blue": Assert.InRange(hue, 195f, 232f); break;
            case "green": Assert.InRange(hue, 95f, 145f); break;
            // Brown covers the same hues as orange and reaches into yellow, so its limited
            // saturation has to be checked as well.
            case "brown":
                Assert.InRange(hue, 12f, 38f);
                Assert.InRange(saturation, 0.2f, 0.6f);
                break;
            // Hue means little when the channels are nearly equal, so gray is judged by saturation
            // alone.
            case "gray": Assert.InRange(saturation, 0f, 0.2f); break;
            case "white":
                // Saturation alone would reject some near whites: (1, 1, 0.96) has a lightness of
                // 0.98 and a saturation of about 1. The test on the smallest channel accepts such
                // a colour.
                Assert.True(MathF.Min(face.R, MathF.Min(face.G, face.B)) > 0.95f || saturation < 0.05f, $"white face {face}");
                break;
            case "calm": Assert.InRange(hue, 150f, 190f); break;
            case "panel": Assert.InRange(hue, 195f, 225f); break;
        }
    }

    /// <summary>
    /// Gives the hue in degrees from 0 up to 360, and 0 for a grey, where the division by the
    /// channel spread would otherwise fail.
    /// </summary>
    internal static float HueOf(Color c)
    {
        float r = c.R, g = c.G, b = c.B;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        if (d < 1e-5f) return 0f;
        // The largest channel picks the sector and the difference of the other two gives the place
        // within it. For (1, 0, 0.5) red is largest, so h is -0.5, then -30 degrees. The C#
        // remainder keeps the sign, so the return line adds 360 and gives 330.
        var h = max == r ? (g - b) / d % 6f : max == g ? (b - r) / d + 2f : (r - g) / d + 4f;
        h *= 60f;
        return h < 0f ? h + 360f : h;
    }

    /// <summary>
    /// Saturation in the HSL sense. For (0.8, 0.4, 0.4) the lightness is 0.6 and the spread 0.4, so
    /// the result is 0.4 / 0.8 = 0.5. Equal channels return 0 first, since black and white would
    /// make the divisor zero.
    /// </summary>
    internal static float SaturationOf(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var l = (max + min) / 2f;
        return max - min < 1e-5f ? 0f : (max - min) / (1f - MathF.Abs(2f * l - 1f));
    }
}
