/*
 * Exercises the resource manager's pool of opened packages, using small package files written into
 * the bundle folder. A package name is in one of three states: not pooled, pooled with an open
 * package, or pooled as none after a failed read. The tests change files between loads to show
 * which state is remembered, and RemoveAllBundle brings a name back to the first state. The unit
 * tests also need a builder in the shared template catalog, which the constructor registers.
 */
using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.Core.Resources;

[Collection(EngineCollection.Name)]
public sealed class ResourceManagerTests : IDisposable
{
    /// <summary>
    /// Serves as both the package's file name and its key in the template catalog; the two must
    /// match for the template to be found.
    /// </summary>
    private const string UnitTemplatePackage = "unit";
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();

    public ResourceManagerTests()
    {
        TemplateCatalog.Shared.Register(UnitTemplatePackage, "unitAnimal", static () =>
        {
            // The name differs from the one asked for later, so the name check proves that
            // creation renames the copy.
            var go = new GameObject("built");
            new GameObject("Graphic").Transform.SetParent(go.Transform, keepWorld: false);
            return go;
        });
    }

    public void Dispose()
    {
        // The catalog is shared beyond this test object, so the registration is taken out again to
        // keep it from reaching other tests.
        TemplateCatalog.Shared.Remove(UnitTemplatePackage, "unitAnimal");
        _game.Dispose();
    }

    private static ResourceManager Resources => ResourceManager.Instance;

    private static string PathOf(string name) => Path.Combine(ResourceManager.BundleFolder, name);

    private static void WriteText(string package, string asset, string text) =>
        new AssetPackageWriter(package).AddText(asset, text).Save(PathOf(package));

    /// <summary>
    /// Writes five bytes that do not form a package, giving a file that exists but cannot be
    /// opened. The folder is created first because WriteAllBytes does not create it.
    /// </summary>
    private static void WriteGarbage(string package)
    {
        Directory.CreateDirectory(ResourceManager.BundleFolder);
        File.WriteAllBytes(PathOf(package), [1, 2, 3, 4, 5]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("sub/pack")]
    [InlineData("..")]
    public void An_empty_or_unsafe_name_answers_none_and_pools_nothing(string? name)
    {
        Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "outside"));
        Assert.Null(Resources.LoadBundle(name));
        Assert.Null(Resources.LoadFromFile<TextAsset>(name, "a"));
        // Null and empty names are left out of this check; for the rest, a refused name must not
        // leave an entry in the pool.
        if (!string.IsNullOrEmpty(name)) Assert.False(Resources.IsLoadedBundle(name));
    }

    [Fact]
    public void A_missing_file_pools_nothing_and_is_looked_for_again()
    {
        // A missing file is not remembered, so the file written afterwards is found without
        // emptying the pool.
        Assert.Null(Resources.LoadFromFile<TextAsset>("later", "a"));
        Assert.False(Resources.IsLoadedBundle("later"));

        WriteText("later", "a", "arrived");
        Assert.Equal("arrived", Resources.LoadFromFile<TextAsset>("later", "a")?.Text);
    }

    [Fact]
    public void An_unreadable_file_is_pooled_as_none_until_the_pool_is_emptied()
    {
        WriteGarbage("broken");
        Assert.Null(Resources.LoadBundle("broken"));
        // IsLoadedBundle tells that the name is pooled, not that the package is usable: here it is
        // true while LoadBundle answers null.
        Assert.True(Resources.IsLoadedBundle("broken"));

        WriteText("broken", "a", "mended");
        // The file is good now, but the pooled none still answers until RemoveAllBundle drops it.
        Assert.Null(Resources.LoadFromFile<TextAsset>("broken", "a"));

        Resources.RemoveAllBundle();
        Assert.Equal("mended", Resources.LoadFromFile<TextAsset>("broken", "a")?.Text);
    }

    [Fact]
    public void A_pooled_package_is_not_reopened_and_emptying_the_pool_keeps_what_was_loaded()
    {
        WriteText("ui", "a", "first");
        var first = Resources.LoadFromFile<TextAsset>("ui", "a");

        // The file replaced on disk is not seen while the package is pooled.
        WriteText("ui", "a", "second");
        Assert.Same(first, Resources.LoadFromFile<TextAsset>("ui", "a"));

        Resources.RemoveAllBundle();
        // The asset loaded earlier outlives its package's place in the pool.
        Assert.Equal("first", first!.Text);
        Assert.False(Resources.IsLoadedBundle("ui"));
        Assert.Equal("second", Resources.LoadFromFile<TextAsset>("ui", "a")?.Text);
    }

    [Fact]
    public void A_missing_asset_answers_none()
    {
        WriteText("ui", "a", "A");
        Assert.Null(Resources.LoadFromFile<TextAsset>("ui", "b"));
        // The asset exists but is text, so asking for it as a font or as a game object answers
        // null, like a missing name.
        Assert.Null(Resources.LoadFromFile<Font>("ui", "a"));
        Assert.Null(Resources.CreateGameObjectFromFile("ui", "a"));
        Assert.False(Resources.CheckResource("ui", "b", 1, 1));
    }

    [Fact]
    public void A_unit_object_is_copied_from_its_template_named_tagged_and_on_the_unit_layer()
    {
        new AssetPackageWriter(UnitTemplatePackage).AddTemplate("unitAnimal").Save(PathOf(UnitTemplatePackage));

        // The unit type chooses the template and the tag, while the second argument becomes the
        // object's name.
        var unit = Resources.CreateGameObject_Unit(eUnitType.Animal, "17");
        Assert.NotNull(unit);
        Assert.Equal("17", unit.Name);
        Assert.Equal("Animal", unit.Tag);
        Assert.Equal(9, unit.Layer);
        Assert.NotNull(unit.Find("Graphic"));
        // The package holds no building template, so this type answers null.
        Assert.Null(Resources.CreateGameObject_Unit(eUnitType.Building, "18"));
        Assert.True(Resources.CheckResource(UnitTemplatePackage, "unitAnimal", 0, 0));

        // Objects made before the pool was emptied stay intact.
        Resources.RemoveAllBundle();
        Assert.True(unit.IsAlive());
        Assert.NotNull(unit.Find("Graphic"));
    }

    [Fact]
    public void A_copy_keeps_the_template_name_without_a_suffix()
    {
        var template = new GameObject("unitShadow_new");
        var copy = ResourceManager.InstantiateGameObject(template);
        Assert.Equal("unitShadow_new", copy?.Name);
        Assert.NotSame(template, copy);
        // The cast selects the GameObject overload, since a bare null does not say which is meant.
        Assert.Null(ResourceManager.InstantiateGameObject((GameObject?)null));
    }
}
