/*
 * Checks that sprite and texture lookups through UIArt reach the art in the packages after
 * PackageArt.Install, and fall back to the earlier lookup where a package has nothing. Each test
 * writes the packages it needs, installs, and then resolves names as the widgets do. The lookups
 * found before installing are kept in fields and supply the expected result for the fallback
 * cases.
 */
using Pastorio.Content.Art;
using Pastorio.Content.DefaultPackages;
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI;

/// <summary>
/// Widgets find the art of the packages once the default packages are open: the goods icons of the
/// common atlas, and the product pictures of the sample tables' products.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PackageArtTests : IDisposable
{
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();
    /// <summary>
    /// Field initializers run in order, so the game is started first and these two hold the lookups
    /// in place after that start but before a test installs the package art.
    /// </summary>
    private readonly Func<string, string, Sprite?> _resolver = UIArt.SpriteResolver;
    private readonly Func<string, Sprite?> _textures = UIArt.TextureResolver;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Without art the callback that adds atlases is null, so the common package is written but
    /// holds no atlas.
    /// </summary>
    private static void WriteCommonPackage(bool withArt)
    {
        var art = withArt ? SampleArt.Load(SampleContent.Root)! : null;
        DefaultPackageWriter.Write(ResourceManager.BundleFolder, [UIBase.GoodsIconPackage], [], art is null ? null : art.AddAtlases);
    }

    [Theory]
    [InlineData(eGoodsType.Gold, eIconType.White)]
    [InlineData(eGoodsType.Cash, eIconType.Black)]
    [InlineData(eGoodsType.Love, eIconType.White)]
    [InlineData(eGoodsType.Exp, eIconType.White)]
    public void A_goods_icon_is_the_frame_of_the_atlas_sheet_in_the_common_package(eGoodsType kind, eIconType icon)
    {
        WriteCommonPackage(withArt: true);
        PackageArt.Install();
        var name = UIBase.GetGoodsIconName(kind, icon)!;
        var sprite = UIArt.ResolveSprite(UIBase.GoodsIconAtlas, name);
        Assert.Equal(name, sprite?.Name);
        Assert.False(sprite!.Texture.IsPlaceholder);
        // The resolved sprite must equal the one loaded straight from the package, which shows
        // where it came from; the name alone would not.
        Assert.Equal(sprite, ResourceManager.Instance.LoadBundle(UIBase.GoodsIconPackage)!.LoadSubAsset(UIBase.GoodsIconAtlas, name));
        Assert.True(UIBase.IsExistSprite(new GameObject("icon").AddComponent<UISprite>().Set(UIBase.GoodsIconAtlas, name), name));
    }

    [Fact]
    public void A_name_the_package_lacks_and_a_package_without_the_atlas_leave_the_sprite_to_the_placeholders()
    {
        WriteCommonPackage(withArt: true);
        PackageArt.Install();
        // Two different misses: an unknown icon in the right atlas, then a known icon name asked
        // of another atlas. Both must give what the earlier lookup gives.
        Assert.Equal(_resolver(UIBase.GoodsIconAtlas, "icon_unknown_0"), UIArt.ResolveSprite(UIBase.GoodsIconAtlas, "icon_unknown_0"));
        Assert.Equal(_resolver("UICommonAtlas", "icon_gold_0"), UIArt.ResolveSprite("UICommonAtlas", "icon_gold_0"));

        // The loaded packages are dropped before the common one is written again, so the second
        // half meets the package without an atlas and not the one loaded above.
        ResourceManager.Instance.RemoveAllBundle();
        WriteCommonPackage(withArt: false);
        PackageArt.Install();
        Assert.Equal(_resolver(UIBase.GoodsIconAtlas, "icon_gold_0"), UIArt.ResolveSprite(UIBase.GoodsIconAtlas, "icon_gold_0"));
    }

    /// <summary>
    /// The last value is the expected picture name. Buildings carry their level in three digits, so
    /// 20001 at level 2 gives "20001_002"; the other products use the bare number.
    /// </summary>
    [Theory]
    [InlineData(10001, 1, "10001")] // an animal
    [InlineData(10901, 1, "10901")] // an egg
    [InlineData(20001, 2, "20001_002")] // a building at its second level
    [InlineData(20201, 1, "20201_001")]
    [InlineData(33103, 1, "33103")] // a seed
    [InlineData(34002, 1, "34002")] // a fish
    [InlineData(60101, 1, "60101")] // a cash-shop product
    [InlineData(160001, 1, "160001")] // a buff
    [InlineData(0, 1, "0")] // the default picture
    public void A_product_picture_is_the_texture_of_its_image_package(int productNo, int level, string sprite)
    {
        SampleContent.BuildForHost();
        PackageArt.Install();
        // The image package name and the picture name are combined into one texture name, and that
        // name is what the lookups below receive.
        var name = ScreenTemplates.LoadTexture(UIBase.GetMainImageName(productNo), UIBase.GetSpriteName(productNo, level));
        Assert.NotNull(name);
        var picture = UIArt.ResolveTexture(name);
        Assert.Equal(sprite, picture?.Name);
        Assert.False(picture!.Texture.IsPlaceholder);
        Assert.Equal(new System.Numerics.Vector2(128f, 128f), UIArt.TextureSize(name));
    }

    [Fact]
    public void A_texture_name_no_package_holds_is_left_to_the_placeholders()
    {
        PackageArt.Install();
        // The names cover both shapes, with and without a package part before the slash.
        foreach (var name in new[] { "object_image_10000/10001", "bg_popup", "nowhere/at_all" })
        {
            Assert.Equal(_textures(name), UIArt.ResolveTexture(name));
        }
    }
}
