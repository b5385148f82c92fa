/*
 * Tests the placeholder catalogue directly, without a scene or a frame. Sizes, skins, labels and
 * colours must follow from the name, and a name marked missing must answer null, both from the
 * catalogue and through an atlas it returned, until the marks are cleared.
 */
namespace Pastorio.Engine.Tests.Placeholders;

public sealed class PlaceholderTests
{
    /// <summary>
    /// The packageLabel column is compared with LabelOf and not with the sprite, whose own label is
    /// empty. It shows the shortening: background_new_01_spring loses its number and season, while
    /// Building_Tile_Item_10523 keeps only the number.
    /// </summary>
    [Theory]
    [InlineData("Field_Empty", 128, 128, "Field_Empty", SkinShape.Tile)]
    [InlineData("background_new_01_spring", 1024, 512, "background_new", SkinShape.Gradient)]
    [InlineData("Icon_Gold", 64, 64, "Icon_Gold", SkinShape.Icon)]
    [InlineData("Building_Tile_Item_10523", 64, 32, "10523", SkinShape.Tile)]
    [InlineData("btn_close", 160, 64, "btn_close", SkinShape.Button)]
    [InlineData("Front_Barn", 128, 128, "Front_Barn", SkinShape.Tile)]
    public void Names_give_a_size_from_the_table_and_a_skin_with_no_label(string name, int width, int height, string packageLabel, SkinShape shape)
    {
        var sprite = new PlaceholderCatalog().GetSprite(name)!;
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.True(sprite.IsPlaceholder);
        // The catalogue's placeholders carry a skin and no text; the label rule stays for package placeholders.
        Assert.Empty(sprite.Texture.PlaceholderLabel);
        Assert.Equal(shape, sprite.Texture.Skin!.Shape);
        // Slicing works from the border, so the sprite has to carry the one its skin was painted
        // with.
        Assert.Equal(sprite.Texture.Skin.Border, sprite.Border);
        Assert.Equal(packageLabel, PlaceholderCatalog.LabelOf(name));
    }

    [Fact]
    public void The_same_name_gives_the_same_placeholder_and_colours_differ_between_names()
    {
        var a = new PlaceholderCatalog();
        var b = new PlaceholderCatalog();
        // Within one catalogue a repeated request returns the same object; between two catalogues
        // only the colour is compared.
        Assert.Same(a.GetSprite("Ani_Sheep_1"), a.GetSprite("Ani_Sheep_1"));
        Assert.Equal(a.GetSprite("Ani_Sheep_1")!.Texture.PlaceholderColor, b.GetSprite("Ani_Sheep_1")!.Texture.PlaceholderColor);
        var colours = new HashSet<Color>();
        for (var i = 0; i < 50; i++) colours.Add(PlaceholderCatalog.ColorOf("Unit_" + i));
        Assert.True(colours.Count > 40);
    }

    [Fact]
    public void Missing_names_and_empty_names_answer_none()
    {
        var catalog = new PlaceholderCatalog();
        catalog.MarkMissing("Ani_Unicorn_9");
        catalog.MarkMissing("atlas_gone");

        Assert.Null(catalog.GetSprite("Ani_Unicorn_9"));
        Assert.Null(catalog.GetSprite(""));
        Assert.Null(catalog.GetSprite(null));
        Assert.Null(catalog.GetAtlas("atlas_gone"));
        var atlas = catalog.GetAtlas("commonatlas")!;
        // The atlas was fetched after the name was marked, and it has to respect that mark as
        // well.
        Assert.False(atlas.HasSprite("Ani_Unicorn_9"));
        Assert.Null(atlas.GetSprite("Ani_Unicorn_9"));
        Assert.Equal("icon_star", atlas.GetSprite("icon_star")!.Name);

        catalog.ClearMissing();
        // The earlier null must not have been remembered, or clearing the marks would have no
        // effect on this name.
        Assert.NotNull(catalog.GetSprite("Ani_Unicorn_9"));
    }
}
