/*
 * Checks that the resource manager accepts only plain names for packages and the assets in them.
 * The name rule is tested alone first, then through the loaders with package files written to
 * disk.
 */
using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.World;

[Collection(EngineCollection.Name)]
public sealed class ResourceNameTests
{
    [Theory]
    [InlineData("background_new_01_spring", true)]
    [InlineData("unit", true)]
    [InlineData("Ani-Sheep.1", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("..", false)]
    [InlineData("../secrets", false)]
    [InlineData("a..b", false)]
    [InlineData("sub/unit", false)]
    [InlineData("sub\\unit", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:unit", false)]
    [InlineData("unit name", false)]
    [InlineData("ünit", false)]
    public void Only_plain_names_are_looked_up(string? name, bool plain)
    {
        // The accepted names use ASCII letters, digits, underscores, hyphens and single dots. Two
        // dots in a row, slashes, colons, spaces and empty or null names are refused.
        Assert.Equal(plain, ResourceManager.IsPlainName(name));
    }

    [Fact]
    public void Design_data_cannot_steer_a_package_out_of_the_data_folder()
    {
        using var game = new ScreensGame();
        var data = ResourceManager.BundleFolder;
        Directory.CreateDirectory(data);
        var package = new AssetPackageWriter("unit").AddTemplate("unitAnimal").ToBytes();
        File.WriteAllBytes(Path.Combine(data, "good"), package);
        // A valid package really exists at this place, so a null result for it below comes from
        // the name and not from a missing file.
        File.WriteAllBytes(Path.Combine(data, "..", "outside"), package);
        var resources = ResourceManager.Instance;
        Assert.NotNull(resources.LoadBundle("good"));
        Assert.Null(resources.LoadBundle("../outside"));
        Assert.Null(resources.LoadBundle("missing"));
        Assert.Null(resources.LoadFromFile<ObjectTemplate>("good", "../unitAnimal"));
        Assert.Null(resources.CreateObjectFromFile("../outside", "unitAnimal"));
        // Loading a list answers a refused name with an empty list, where the single loaders
        // answer null.
        Assert.Empty(resources.LoadAllFromFile("good", "../sheet")!);
    }
}
