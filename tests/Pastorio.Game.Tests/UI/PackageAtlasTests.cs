/*
 * Checks that goods icons resolve from the atlas in the common package after
 * PackageAtlases.Install, and that other names still get the result of the earlier lookup. Each
 * test writes the common package with or without art, installs, and resolves through UIArt. The
 * UIArt hooks are static and shared by the whole process, so they are saved on construction and
 * put back on disposal.
 */
using Pastorio.Content.Art;
using Pastorio.Content.Building;
using Pastorio.Content.DefaultPackages;
using Pastorio.Core;
using Pastorio.Engine;
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;
using Pastorio.UI.Framework;

namespace Pastorio.Game.Tests.UI;

/// <summary>Widgets find the goods icons of the common atlas in its package once the default packages are open.</summary>
[Collection(EngineCollection.Name)]
public sealed class PackageAtlasTests : IDisposable
{
    /// <summary>
    /// The host starts before the two hooks below are read, because field initializers run in
    /// order; what is saved is therefore the state after the start.
    /// </summary>
    private readonly EngineHost _host = TestEngine.StartWithEmptyScene();
    private readonly Func<string, string, Sprite?> _resolver = UIArt.SpriteResolver;
    private readonly Func<string, string, bool> _exists = UIArt.SpriteExists;

    public void Dispose()
    {
        // Both hooks are put back before the host goes, so a later test does not look up sprites
        // through this test's packages.
        UIArt.SpriteResolver = _resolver;
        UIArt.SpriteExists = _exists;
        _host.Dispose();
    }

    private static void WriteCommonPackage(bool withArt)
    {
        // The content folder is searched for from the test's output directory, and a missing one
        // ends the test with a clear message.
        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder.");
        var art = withArt ? SampleArt.Load(content)! : null;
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
        PackageAtlases.Install();
        var name = UIBase.GetGoodsIconName(kind, icon)!;
        var sprite = UIArt.ResolveSprite(UIBase.GoodsIconAtlas, name);
        Assert.Equal(name, sprite?.Name);
        Assert.False(sprite!.Texture.IsPlaceholder);
        Assert.Equal(sprite, ResourceManager.Instance.LoadBundle(UIBase.GoodsIconPackage)!.LoadSubAsset(UIBase.GoodsIconAtlas, name));
        Assert.True(UIBase.IsExistSprite(new GameObject("icon").AddComponent<UISprite>().Set(UIBase.GoodsIconAtlas, name), name));
    }

    [Fact]
    public void A_name_the_package_lacks_and_a_package_without_the_atlas_leave_the_sprite_to_the_placeholders()
    {
        WriteCommonPackage(withArt: true);
        PackageAtlases.Install();
        // The saved hook gives the expected value: an unknown name in this atlas and a known name
        // in another atlas must both resolve as before the install.
        Assert.Equal(_resolver(UIBase.GoodsIconAtlas, "icon_unknown_0"), UIArt.ResolveSprite(UIBase.GoodsIconAtlas, "icon_unknown_0"));
        Assert.Equal(_resolver("UICommonAtlas", "icon_gold_0"), UIArt.ResolveSprite("UICommonAtlas", "icon_gold_0"));

        // Drops the package already loaded, so that the one written next, without an atlas, is the
        // one looked into.
        ResourceManager.Instance.RemoveAllBundle();
        WriteCommonPackage(withArt: false);
        PackageAtlases.Install();
        Assert.Equal(_resolver(UIBase.GoodsIconAtlas, "icon_gold_0"), UIArt.ResolveSprite(UIBase.GoodsIconAtlas, "icon_gold_0"));
    }
}
