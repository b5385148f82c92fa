using System.Numerics;

namespace Pastorio.Engine.Placeholders;

/// <summary>
/// The look of a placeholder sprite, chosen by the words of its name (split at '_', '-', '.', '/',
/// spaces and digits, case ignored): its shape, colours, corner radius and the nine-slice border
/// that keeps corners and rims unstretched at any widget size. The same name always gives the same
/// look (hues from a fixed hash of the name). No text is part of a skin: an icon shows a glyph of
/// its meaning, never its name. The backend paints it once with <see cref="Paint"/>.
/// </summary>
public sealed record PlaceholderSkin
{
    private PlaceholderSkin(SkinShape shape, string family)
    {
        Shape = shape;
        Family = family;
    }

    public SkinShape Shape { get; }

    /// <summary>The colour family: the colour word of the name, else the shape's own ("calm", "panel", "hue" …).</summary>
    public string Family { get; }

    /// <summary>What labels sit on: the face of a panel, button or field, the top of a gradient, a glyph's colour.</summary>
    public Color Face { get; private init; }

    /// <summary>The border around the face (a glyph's outline).</summary>
    public Color Edge { get; private init; }

    /// <summary>A button's lower shade; the bottom of a gradient.</summary>
    public Color Shade { get; private init; }

    /// <summary>The fill inside a bar's track.</summary>
    public Color Fill { get; private init; }

    /// <summary>A thin light line under the top edge.</summary>
    public Color Highlight { get; private init; }

    /// <summary>The hue taken from the name (degrees) where the name chooses it (gradients, tiles, marks), else -1.</summary>
    public float NameHue { get; private init; } = -1f;

    /// <summary>Corner radius in pixels.</summary>
    public float Radius { get; private init; }

    /// <summary>Width of the border in pixels.</summary>
    public float EdgeWidth { get; private init; }

    /// <summary>Height of a button's lower shade in pixels.</summary>
    public float ShadeHeight { get; private init; }

    /// <summary>Left, bottom, right, top border in pixels for nine-slice drawing; zero for a look that stretches whole.</summary>
    public Vector4 Border { get; private init; }

    public SkinGlyph Glyph { get; private init; }

    /// <summary>The relative luminance of a card's face: light enough for dark labels under a screen's tint.</summary>
    public const float CardLuminance = 0.9f;

    /// <summary>RGBA pixels (rows from the top) of this look at a size in pixels.</summary>
    public byte[] Paint(int width, int height) => SkinPainter.Paint(this, width, height);

    /// <summary>The look of a placeholder named <paramref name="name"/> painted at <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static PlaceholderSkin Of(string name, int width, int height)
    {
        name ??= string.Empty;
        var words = Words(name);
        var colour = ColourWord(words);
        var hue = HashHue(name);
        // Pills (bars, badges, marks) round by a fixed radius, not by the painted size: the nine-slice
        // keeps it at any widget size, and widgets lower than twice the radius get round ends.
        const float pill = 14f;
        switch (ShapeOf(words))
        {
            case SkinShape.Flat:
                return new PlaceholderSkin(SkinShape.Flat, "white") { Face = Color.White, Edge = Color.White };
            case SkinShape.Field:
                {
                    const float h = 214f, s = 0.35f;
                    return new PlaceholderSkin(SkinShape.Field, "field")
                    {
                        Face = SkinPalette.Tone(h, s, SkinPalette.DeepLuminance),
                        Edge = SkinPalette.Tone(h, 0.25f, 0.42f),
                        Shade = SkinPalette.Tone(h, s, 0.012f),
                        Radius = 8f,
                        EdgeWidth = 2f,
                        Border = new Vector4(10f),
                    };
                }
            case SkinShape.Track:
                return Track(SkinShape.Track, "track", pill, default);
            case SkinShape.Bar:
                {
                    var (fh, fs, family) = colour ?? (118f, 0.55f, "green");
                    return Track(SkinShape.Bar, family, pill, SkinPalette.Face(fh, fs));
                }
            case SkinShape.Fill:
                {
                    var (fh, fs, family) = colour ?? (118f, 0.55f, "green");
                    return Rounded(SkinShape.Fill, family, fh, fs, pill, 2f);
                }
            case SkinShape.Button:
                {
                    var (bh, bs, family) = colour ?? (SkinPalette.CalmHue, SkinPalette.CalmSaturation, SkinPalette.CalmFamily);
                    return new PlaceholderSkin(SkinShape.Button, family)
                    {
                        Face = SkinPalette.Face(bh, bs),
                        Edge = SkinPalette.Edge(bh, bs),
                        Shade = SkinPalette.Shade(bh, bs),
                        Highlight = SkinPalette.Highlight(bh, bs),
                        Radius = 14f,
                        EdgeWidth = 3f,
                        ShadeHeight = 6f,
                        Border = new Vector4(16f, 22f, 16f, 16f),
                    };
                }
            case SkinShape.Tab:
                {
                    var on = Any(words, "on", "select", "selected");
                    var (th, ts, family) = colour ?? (on ? (44f, 0.9f, "yellow") : (215f, 0.12f, "gray"));
                    return Rounded(SkinShape.Tab, family, th, ts, 12f, 3f);
                }
            case SkinShape.Badge:
                {
                    var (bh, bs, family) = colour ?? (2f, 0.72f, "red");
                    var badge = Rounded(SkinShape.Badge, family, bh, bs, pill, 3f);
                    return badge with { Edge = Color.FromBytes(250, 246, 240) };
                }
            case SkinShape.Mark:
                {
                    var (mh, ms, family) = colour ?? (hue, 0.45f, "hue");
                    return Rounded(SkinShape.Mark, family, mh, ms, pill, 3f) with { NameHue = colour is null ? hue : -1f };
                }
            case SkinShape.Bubble:
                return new PlaceholderSkin(SkinShape.Bubble, "white")
                {
                    Face = Color.FromBytes(253, 251, 246),
                    Edge = SkinPalette.Tone(30f, 0.25f, 0.05f),
                    Highlight = Color.White,
                    Radius = 18f,
                    EdgeWidth = 3f,
                    Border = new Vector4(20f),
                };
            case SkinShape.Icon:
                {
                    var glyph = GlyphOf(words);
                    if (glyph == SkinGlyph.None)
                    {
                        var (ih, isat, family) = colour ?? (hue, 0.35f, "hue");
                        var tile = Rounded(SkinShape.Icon, family, ih, isat, MathF.Min(width, height) / 5f, 2f);
                        return tile with { Border = Vector4.Zero, NameHue = colour is null ? hue : -1f };
                    }
                    var (face, edge) = GlyphColours(glyph);
                    return new PlaceholderSkin(SkinShape.Icon, glyph.ToString().ToLowerInvariant()) { Glyph = glyph, Face = face, Edge = edge };
                }
            case SkinShape.Panel:
                {
                    const float ph = SkinPalette.PanelHue, ps = SkinPalette.PanelSaturation;
                    return new PlaceholderSkin(SkinShape.Panel, "panel")
                    {
                        Face = SkinPalette.Face(ph, ps),
                        Edge = SkinPalette.Edge(ph, ps),
                        Highlight = SkinPalette.Tone(ph, ps, 0.3f),
                        Radius = 20f,
                        EdgeWidth = 4f,
                        Border = new Vector4(24f),
                    };
                }
            case SkinShape.Card:
                {
                    var (ch, cs, family) = colour ?? (40f, 0.25f, "card");
                    return new PlaceholderSkin(SkinShape.Card, family)
                    {
                        Face = SkinPalette.Tone(ch, cs, CardLuminance),
                        Edge = SkinPalette.Tone(ch, cs, 0.16f),
                        Highlight = Color.White,
                        Radius = 14f,
                        EdgeWidth = 3f,
                        Border = new Vector4(17f),
                    };
                }
            case SkinShape.Gradient:
                return new PlaceholderSkin(SkinShape.Gradient, "hue")
                {
                    Face = SkinPalette.Tone(hue, 0.42f, 0.16f),
                    Shade = SkinPalette.Tone(hue + 18f, 0.5f, 0.045f),
                    Edge = SkinPalette.Tone(hue + 18f, 0.5f, 0.045f),
                    NameHue = hue,
                };
            default:
                {
                    var (th, ts, family) = colour ?? (hue, 0.4f, "hue");
                    return Rounded(SkinShape.Tile, family, th, ts, 12f, 3f) with { NameHue = colour is null ? hue : -1f };
                }
        }
    }

    /// <summary>The shape the words of a name ask for; the first rule that matches wins.</summary>
    private static SkinShape ShapeOf(List<string> words)
    {
        if (Any(words, "dim", "blank", "mask")) return SkinShape.Flat;
        if (Any(words, "input", "edit")) return SkinShape.Field;
        if (Any(words, "bar", "gauge", "progress"))
        {
            if (Any(words, "fill", "fg", "front", "fore")) return SkinShape.Fill;
            if (Any(words, "bg", "back", "base", "track", "frame", "empty")) return SkinShape.Track;
            return SkinShape.Bar;
        }
        if (Any(words, "btn", "button")) return SkinShape.Button;
        if (Any(words, "tab")) return SkinShape.Tab;
        if (Any(words, "badge", "noti", "alert", "count")) return SkinShape.Badge;
        if (Any(words, "balloon", "bubble", "talk", "state", "speech")) return SkinShape.Bubble;
        if (Any(words, "mark", "check", "dot", "ring", "circle", "radio")) return SkinShape.Mark;
        if (Any(words, "icon", "ico", "avatar", "portrait")) return SkinShape.Icon;
        if (Any(words, "quest") && Any(words, "box")) return SkinShape.Card;
        if (Any(words, "popup", "board", "box", "frame", "panel", "window", "dialog")) return SkinShape.Panel;
        if (Any(words, "background", "bg", "loading", "title")) return SkinShape.Gradient;
        return SkinShape.Tile;
    }

    private static SkinGlyph GlyphOf(List<string> words)
    {
        if (Any(words, "gold", "coin", "money", "memorialcoin")) return SkinGlyph.Coin;
        if (Any(words, "cash", "gem", "diamond", "jewel", "ruby", "belltv")) return SkinGlyph.Gem;
        if (Any(words, "love", "heart", "friendship", "like")) return SkinGlyph.Heart;
        if (Any(words, "exp", "xp", "star", "mastery", "townscore", "score", "achievement", "specialquest", "fevertime", "event")) return SkinGlyph.Star;
        if (Any(words, "crown", "ranking", "rank")) return SkinGlyph.Crown;
        if (Any(words, "egg", "eggshell", "collection")) return SkinGlyph.Egg;
        if (Any(words, "profile", "friend", "user", "avatar", "member")) return SkinGlyph.Person;
        if (Any(words, "loading", "wait")) return SkinGlyph.Ring;
        if (Any(words, "quest", "checklist", "list", "notice", "scroll", "seasonpass", "mission")) return SkinGlyph.Scroll;
        if (Any(words, "gift", "giftbox", "present", "package", "packageinapp", "surprisepackageinapp")) return SkinGlyph.Gift;
        if (Any(words, "town", "home", "house", "redesign", "worldmap", "map")) return SkinGlyph.House;
        if (Any(words, "shop", "store", "bag", "inventory")) return SkinGlyph.Bag;
        if (Any(words, "option", "options", "setting", "settings", "config")) return SkinGlyph.Gear;
        if (Any(words, "exit", "quit", "logout")) return SkinGlyph.Exit;
        return SkinGlyph.None;
    }

    private static (Color Face, Color Edge) GlyphColours(SkinGlyph glyph) => glyph switch
    {
        SkinGlyph.Coin => (Color.FromBytes(247, 197, 52), Color.FromBytes(150, 100, 18)),
        SkinGlyph.Gem => (Color.FromBytes(72, 204, 146), Color.FromBytes(18, 104, 74)),
        SkinGlyph.Heart => (Color.FromBytes(238, 74, 112), Color.FromBytes(140, 28, 56)),
        SkinGlyph.Star => (Color.FromBytes(252, 208, 58), Color.FromBytes(168, 116, 18)),
        SkinGlyph.Crown => (Color.FromBytes(242, 186, 58), Color.FromBytes(140, 92, 16)),
        SkinGlyph.Egg => (Color.FromBytes(250, 240, 214), Color.FromBytes(160, 138, 104)),
        SkinGlyph.Person => (Color.FromBytes(98, 156, 226), Color.FromBytes(36, 74, 134)),
        SkinGlyph.Scroll => (Color.FromBytes(246, 226, 180), Color.FromBytes(150, 112, 60)),
        SkinGlyph.Gift => (Color.FromBytes(236, 92, 96), Color.FromBytes(132, 34, 44)),
        SkinGlyph.House => (Color.FromBytes(236, 150, 90), Color.FromBytes(128, 66, 30)),
        SkinGlyph.Bag => (Color.FromBytes(120, 196, 120), Color.FromBytes(40, 104, 52)),
        SkinGlyph.Gear => (Color.FromBytes(176, 186, 200), Color.FromBytes(70, 80, 98)),
        SkinGlyph.Exit => (Color.FromBytes(232, 96, 80), Color.FromBytes(122, 36, 28)),
        _ => (Color.FromBytes(116, 194, 242), Color.FromBytes(36, 96, 150)),
    };

    private static PlaceholderSkin Rounded(SkinShape shape, string family, float hue, float saturation, float radius, float edge) =>
        new(shape, family)
        {
            Face = SkinPalette.Face(hue, saturation),
            Edge = SkinPalette.Edge(hue, saturation),
            Highlight = SkinPalette.Highlight(hue, saturation),
            Radius = radius,
            EdgeWidth = edge,
            Border = new Vector4(radius + edge),
        };

    private static PlaceholderSkin Track(SkinShape shape, string family, float radius, Color fill)
    {
        const float h = 220f, s = 0.3f;
        return new PlaceholderSkin(shape, family)
        {
            Face = SkinPalette.Tone(h, s, SkinPalette.DeepLuminance),
            Edge = SkinPalette.Tone(h, s, 0.01f),
            Fill = fill,
            Highlight = fill == default ? default : SkinPalette.Tone(SkinPalette.HueOf(fill), 0.5f, 0.36f),
            Radius = radius,
            EdgeWidth = 2f,
            Border = new Vector4(radius),
        };
    }

    private static (float Hue, float Saturation, string Family)? ColourWord(List<string> words)
    {
        foreach (var word in words)
        {
            if (SkinPalette.OfWord(word) is { } c) return (c.Hue, c.Saturation, word == "grey" ? "gray" : word);
        }
        return null;
    }

    /// <summary>A hue from a fixed hash of the name (FNV-1a), the same in every run.</summary>
    private static float HashHue(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return hash % 360u;
    }

    private static List<string> Words(string name)
    {
        var words = new List<string>();
        var start = 0;
        while (start < name.Length)
        {
            while (start < name.Length && IsSeparator(name[start])) start++;
            var end = start;
            while (end < name.Length && !IsSeparator(name[end])) end++;
            if (end > start) words.Add(name[start..end].ToLowerInvariant());
            start = end;
        }
        return words;
    }

    private static bool IsSeparator(char c) => c is '_' or '-' or ' ' or '.' or '/' || char.IsAsciiDigit(c);

    private static bool Any(List<string> words, params ReadOnlySpan<string> any)
    {
        foreach (var w in any)
        {
            if (words.Contains(w)) return true;
        }
        return false;
    }
}
