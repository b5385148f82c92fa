/*
 * Paints skins into RGBA byte arrays and checks both the pixels and how readable labels are on top
 * of them. Paint wraps the bytes in a Picture, which turns coordinates into colours and alpha
 * values. The contrast tests either take sample points from a painted picture through UnderLabels
 * or read Face and Shade straight from the skin, then compare them with label colours through
 * SkinPalette.Contrast. A change to a palette colour can therefore fail here although the shapes
 * are unchanged.
 */
namespace Pastorio.Engine.Tests.Placeholders;

/// <summary>The pixels a skin paints, and whether the labels screens write over them stay readable.</summary>
public sealed class SkinPaintTests
{
    /// <summary>
    /// UnderLabels takes its sample points from W and H, so a picture handed to it must have been
    /// painted at this size.
    /// </summary>
    private const int W = 200;
    private const int H = 100;

    [Theory]
    [InlineData("bg_popup")]
    [InlineData("btn_red")]
    [InlineData("input_bg")]
    [InlineData("gauge_bg")]
    [InlineData("tab_on")]
    [InlineData("badge")]
    [InlineData("talk_bubble")]
    [InlineData("Field_Empty")]
    public void A_rimmed_shape_has_transparent_round_corners_its_edge_colour_at_the_rim_and_its_face_inside(string name)
    {
        var skin = PlaceholderSkin.Of(name, W, H);
        var px = Paint(skin, W, H);
        Assert.Equal(W * H * 4, px.Pixels.Length);
        // A corner pixel may still be touched slightly by the curve, so an alpha below 40 of 255
        // counts as rounded off.
        foreach (var (x, y) in new[] { (0, 0), (W - 1, 0), (0, H - 1), (W - 1, H - 1) })
            Assert.True(px.Alpha(x, y) < 40, $"corner ({x}, {y}) of {name} is not rounded off");
        // The middle of the top row and of the left column lie away from the corner curves, so the
        // pure edge colour is expected there.
        Assert.Equal(skin.Edge, px.At(W / 2, 0));
        Assert.Equal(skin.Edge, px.At(0, H / 2));
        Assert.Equal(255, px.Alpha(W / 2, 0));
        Assert.Equal(skin.Face, px.At(W / 4, H / 2));
    }

    [Fact]
    public void A_button_has_a_lower_shade_a_bar_a_fill_in_its_track_and_an_icon_its_glyph_in_the_middle()
    {
        var button = PlaceholderSkin.Of("btn_green", W, H);
        var px = Paint(button, W, H);
        // Counts up from the bottom row, past the rim and one row further. With an edge 3 wide
        // that is row 99 - 3 - 1 = 95, just above the rim and inside the shade.
        Assert.Equal(button.Shade, px.At(W / 2, H - 1 - (int)button.EdgeWidth - 1));
        Assert.Equal(button.Face, px.At(W / 2, H / 2));
        Assert.True(SkinPalette.Luminance(button.Shade) < SkinPalette.Luminance(button.Face));
        // The shade lies inside the bottom border, so slicing never stretches it into the face.
        Assert.True(button.Border.Y >= button.ShadeHeight + button.Radius);

        var bar = PlaceholderSkin.Of("progress", W, 32);
        var bars = Paint(bar, W, 32);
        // Half way down the 32 rows lies the fill; row 3 is above it and still shows the track.
        Assert.Equal(bar.Fill, bars.At(W / 2, 16));
        Assert.Equal(bar.Face, bars.At(W / 2, 3));

        var coin = PlaceholderSkin.Of("icon_gold", 64, 64);
        var coins = Paint(coin, 64, 64);
        Assert.Equal(coin.Face, coins.At(32, 32));
        Assert.Equal(0, coins.Alpha(0, 0));
        // The middle of the right edge is clear too, so an icon has no rim or backing plate there,
        // unlike the rimmed shapes.
        Assert.Equal(0, coins.Alpha(63, 32));
        var heart = PlaceholderSkin.Of("icon_love", 64, 64);
        Assert.Equal(heart.Face, Paint(heart, 64, 64).At(32, 40));
        Assert.NotEqual(coins.Pixels, heart.Paint(64, 64));
    }

    [Fact]
    public void A_background_is_an_opaque_soft_gradient_darkening_downwards_and_a_dim_is_plain_white()
    {
        var skin = PlaceholderSkin.Of("Title_BackGround", 64, 128);
        var px = Paint(skin, 64, 128);
        Assert.Equal(skin.Face, px.At(10, 0));
        Assert.Equal(skin.Shade, px.At(50, 127));
        // Luminance does not exceed 1, so starting at 2 lets the first row pass without a special
        // case.
        var last = 2f;
        for (var y = 0; y < 128; y++)
        {
            var row = px.At(32, y);
            Assert.Equal(255, px.Alpha(0, y));
            // Comparing column 32 with column 0 shows that the colour changes only downwards.
            Assert.Equal(row, px.At(0, y));
            // The small allowance absorbs rounding of the painted colours to bytes, which could
            // make a row look very slightly lighter.
            Assert.True(SkinPalette.Luminance(row) <= last + 1e-4f, $"row {y} is lighter than the one above");
            last = SkinPalette.Luminance(row);
        }
        var dim = PlaceholderSkin.Of("popup_dim", 16, 16).Paint(16, 16);
        // The check covers the alpha bytes too, so the dim is opaque as well as white.
        Assert.All(dim, b => Assert.Equal(255, b));
    }

    // The label colours the screens draw straight over placeholder art:
    // white, the label default: popup titles and texts, button captions, the input field's text, the title,
    // welcome, version and loading texts, the HUD gauge's percentage;
    // black: the animal talk bubble's text; dark brown (60, 40, 30): the HUD glyphs on balloons and state marks.
    private static readonly Color White = Color.White;
    private static readonly Color Black = Color.Black;
    private static readonly Color HudGlyph = Color.FromBytes(60, 40, 30);

    public static TheoryData<string, Color[]> LabelsOverSkins()
    {
        // A row lists only the label colours to be tested on that skin. Rows with both white and
        // black are the strictest, because a face has to be dark enough for one and light enough
        // for the other.
        var data = new TheoryData<string, Color[]>
        {
            { "bg_popup", [White, Black] },
            { "popup_bg", [White, Black] },
            { "frame_friend_1", [White, Black] },
            { "btn", [White, Black] },
            { "tab_on", [White, Black] },
            { "tab_off", [White, Black] },
            { "badge_new", [White, Black] },
            { "input_bg", [White] },
            { "gauge_back", [White] },
            { "gauge_fill", [White] },
            { "progress", [White] },
            { "talk_bubble", [Black, HudGlyph] },
            { "balloon_hungry", [Black, HudGlyph] },
            { "state_heart_red", [Black, HudGlyph] },
        };
        // Reading the words from the palette means that a colour word added there is tested here
        // without a new row.
        foreach (var (word, _, _) in SkinPalette.ColorWords) data.Add("btn_" + word + "_1", [White, Black]);
        // The empty season yields the plain names, so the loop adds ten rows.
        foreach (var season in new[] { "", "_Spring", "_Summer", "_Autumn", "_Winter" })
        {
            data.Add("Title_BackGround" + season, [White]);
            data.Add("Loading" + season, [White]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LabelsOverSkins))]
    public void The_labels_screens_write_over_a_skin_keep_a_contrast_of_four_and_a_half(string name, Color[] labels)
    {
        var skin = PlaceholderSkin.Of(name, W, H);
        foreach (var under in UnderLabels(skin, Paint(skin, W, H)))
        {
            foreach (var label in labels)
            {
                var ratio = SkinPalette.Contrast(label, under);
                Assert.True(ratio >= 4.5f, $"{label} on {under} of {name}: {ratio:F2}:1");
            }
        }
    }

    [Fact]
    public void Every_hue_a_name_can_choose_keeps_white_labels_readable_and_tiles_keep_dark_ones_too()
    {
        // Hex suffixes from 0 to 18f give 400 different names whose hashes sample the hue circle.
        // Only Face and Shade are read and nothing is painted, so a 4 by 4 skin is enough.
        for (var i = 0; i < 400; i++)
        {
            var n = i.ToString("x", System.Globalization.CultureInfo.InvariantCulture);
            var gradient = PlaceholderSkin.Of("bg_" + n, 4, 4);
            foreach (var c in new[] { gradient.Face, gradient.Shade })
                Assert.True(SkinPalette.Contrast(White, c) >= 4.5f, $"white on bg_{n}: {c}");
            foreach (var tile in new[] { PlaceholderSkin.Of("Tile_" + n, 4, 4), PlaceholderSkin.Of("mark_" + n, 4, 4) })
            {
                // Together the two limits leave a narrow band. White at 4.5 needs a luminance of
                // at most 1.05 / 4.5 - 0.05, about 0.183, and black needs at least 4.5 * 0.05 -
                // 0.05 = 0.175. A small change to how tile faces are chosen can leave that band
                // for some hues.
                Assert.True(SkinPalette.Contrast(White, tile.Face) >= 4.5f, $"white on {tile}");
                Assert.True(SkinPalette.Contrast(Black, tile.Face) >= 4.5f, $"black on {tile}");
            }
        }
    }

    /// <summary>
    /// A box of a list, the tint the quest list gives it (half way from its type's colour to white) and the
    /// name colour it writes there: the main, event and other quests.
    /// </summary>
    [Theory]
    [InlineData("quest_box_8", "709AD4", "2C3C60")]
    [InlineData("quest_box_7", "DC7878", "602D2C")]
    [InlineData("quest_box_6", "AC8963", "61492D")]
    public void Dark_labels_read_on_a_list_box_under_its_screen_s_tint(string box, string tint, string label)
    {
        // Expects six hex digits in red, green, blue order, without a leading sign.
        static Color Hex(string h) => Color.FromBytes(Convert.ToByte(h[..2], 16), Convert.ToByte(h[2..4], 16), Convert.ToByte(h[4..], 16));
        var face = PlaceholderSkin.Of(box, 4, 4).Face;
        // The tint column holds the colour before it is lightened: a red of 70 hex is 112, and
        // half way to 255 gives 183.5, or about 0.72.
        var t = Color.Lerp(Hex(tint), White, 0.5f);
        // A tint multiplies the face channel by channel, so the label has to be judged against the
        // product and not against the untinted box.
        var under = new Color(face.R * t.R, face.G * t.G, face.B * t.B, 1f);
        Assert.True(SkinPalette.Contrast(Hex(label), under) >= 4.5f, $"{label} on {box} tinted {tint}: {SkinPalette.Contrast(Hex(label), under)}");
    }

    /// <summary>
    /// Adding 0.05 to both luminances gives 1.05 / 0.05 = 21 for white on black and 1 for equal
    /// colours. The last row puts the darker colour first and still expects more than 1, so the
    /// argument order must not matter. Ratios are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, 0, 0, 0, 21f)]
    [InlineData(255, 255, 255, 255, 255, 255, 1f)]
    [InlineData(255, 255, 255, 118, 118, 118, 4.54f)]
    [InlineData(0, 0, 0, 118, 118, 118, 4.62f)]
    public void Contrast_is_the_ratio_of_relative_luminances(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, float ratio)
    {
        Assert.Equal(ratio, SkinPalette.Contrast(Color.FromBytes(r1, g1, b1), Color.FromBytes(r2, g2, b2)), 2);
    }

    /// <summary>The painted colours a label may sit on: the middle of a face (and of a bar's fill), every row of a gradient.</summary>
    private static List<Color> UnderLabels(PlaceholderSkin skin, Picture px)
    {
        var under = new List<Color>();
        // Where a label can cross several colours, more than one point is taken: H rows for a
        // gradient, and for a bar both the fill in the middle and the track just inside the rim.
        switch (skin.Shape)
        {
            case SkinShape.Gradient:
                for (var y = 0; y < H; y++) under.Add(px.At(W / 2, y));
                break;
            case SkinShape.Bar:
                under.Add(px.At(W / 2, H / 2));
                under.Add(px.At(W / 2, (int)skin.EdgeWidth + 1));
                break;
            default:
                under.Add(px.At(W / 2, H / 2));
                break;
        }
        return under;
    }

    private static Picture Paint(PlaceholderSkin skin, int width, int height) => new(skin.Paint(width, height), width);

    /// <summary>Painted RGBA pixels, rows from the top.</summary>
    private sealed record Picture(byte[] Pixels, int Width)
    {
        public Color At(int x, int y)
        {
            // Four bytes per pixel, row after row: at width 200, pixel (1, 2) starts at (2 * 200 +
            // 1) * 4 = 1604. Alpha is the fourth byte and is left out of the colour, so
            // transparency has to be checked through Alpha.
            var i = (y * Width + x) * 4;
            return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2]);
        }

        public int Alpha(int x, int y) => Pixels[(y * Width + x) * 4 + 3];
    }
}
