/*
 * Compares SampleContent.Build, which reuses a build within the process, with direct builds by
 * ContentBuilder. Each build gets its own named pair of data and resource folders under one
 * temporary folder, so the results can be compared side by side. One test overwrites files of a
 * copy and asks for another; the other changes the content and the options between calls.
 * AssertSameFiles compares names first and then contents.
 */
using System.IO.Compression;
using Pastorio.Content.Building;

namespace Pastorio.Game.Tests.Data;

/// <summary>The sample content built once per process gives each caller what a build of its own would write.</summary>
public sealed class SampleContentCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-content-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data(string name) => Path.Combine(_folder, name, "data");

    private string Resources(string name) => Path.Combine(_folder, name, "resources");

    [Fact]
    public void A_copy_holds_what_the_builder_writes_and_writing_over_one_copy_leaves_the_next_as_built()
    {
        // The reference comes straight from the builder, so an error in the cached copy can't hide
        // in both sides.
        var own = ContentBuilder.Build(SampleContent.Root, Data("own"), Resources("own"));
        var first = SampleContent.Build(Data("first"), Resources("first"));

        Assert.Equal(own.Tables, first.Tables);
        Assert.Equal(own.Languages, first.Languages);
        Assert.Equal(own.ArtPackages, first.ArtPackages);
        // Two empty lists would also be equal, and the first package is overwritten below.
        Assert.NotEmpty(first.ArtPackages);
        AssertSameFiles(Data("own"), Data("first"));
        AssertSameFiles(Resources("own"), Resources("first"));

        // In place, as a test writes its own texts or a broken package over what it was given.
        File.WriteAllText(Path.Combine(Data("first"), ContentBuilder.TablePackage), "broken");
        File.WriteAllText(Path.Combine(Data("first"), first.ArtPackages[0]), "broken");
        File.WriteAllText(Path.Combine(Resources("first"), ContentBuilder.ResourceTextFolder, first.Languages[0] + ContentBuilder.ResourceExtension), "mine");

        // If the copies shared storage with the cached build, the text written above would turn up
        // in this one.
        SampleContent.Build(Data("next"), Resources("next"));
        AssertSameFiles(Data("own"), Data("next"));
        AssertSameFiles(Resources("own"), Resources("next"));
    }

    [Fact]
    public void A_changed_content_folder_and_other_options_build_anew()
    {
        var content = Path.Combine(_folder, "content");
        foreach (var part in new[] { "tables", "text" })
        {
            Directory.CreateDirectory(Path.Combine(content, part));
            foreach (var file in Directory.GetFiles(Path.Combine(SampleContent.Root, part))) File.Copy(file, Path.Combine(content, part, Path.GetFileName(file)));
        }

        // The same content path is used for the three builds, so a cache keyed by path alone would
        // give the old tables back.
        var whole = SampleContent.Build(content, Data("whole"), Resources("whole"), writeArt: false);
        // The last table is removed so that the expected list is simply the first one without its
        // end.
        var removed = whole.Tables[^1];
        File.Delete(Path.Combine(content, "tables", removed + ".json"));
        var fewer = SampleContent.Build(content, Data("fewer"), Resources("fewer"), writeArt: false);
        var noText = SampleContent.Build(content, Data("no-text"), Resources("no-text"), writeTextPackage: false, writeArt: false);

        Assert.Equal(whole.Tables.SkipLast(1), fewer.Tables);
        Assert.DoesNotContain(removed, Entries(Path.Combine(Data("fewer"), ContentBuilder.TablePackage)).Keys);
        Assert.Contains(removed, Entries(Path.Combine(Data("whole"), ContentBuilder.TablePackage)).Keys);
        Assert.Empty(whole.ArtPackages);
        Assert.True(File.Exists(Path.Combine(Data("fewer"), ContentBuilder.TextPackage)));
        Assert.False(File.Exists(Path.Combine(Data("no-text"), ContentBuilder.TextPackage)));
        // Leaving out the text package must change neither the languages nor the resource files.
        Assert.Equal(fewer.Languages, noText.Languages);
        AssertSameFiles(Resources("fewer"), Resources("no-text"));
    }

    /// <summary>The same files; packages with the same entries (their time stamps aside), other files with the same bytes.</summary>
    private static void AssertSameFiles(string expected, string actual)
    {
        // Relative paths make the two roots comparable, and the ordinal sort removes the file
        // system's own order.
        string[] Files(string root) => [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f)).Order(StringComparer.Ordinal)];
        var names = Files(expected);
        Assert.Equal(names, Files(actual));
        foreach (var name in names)
        {
            string a = Path.Combine(expected, name), b = Path.Combine(actual, name);
            // Files without the resource extension are opened as zip archives, so a plain file of
            // another kind would throw here.
            if (name.EndsWith(ContentBuilder.ResourceExtension, StringComparison.Ordinal)) Assert.Equal(File.ReadAllBytes(a), File.ReadAllBytes(b));
            else Assert.Equal(Entries(a), Entries(b));
        }
    }

    private static Dictionary<string, string> Entries(string package)
    {
        using var zip = ZipFile.OpenRead(package);
        // Contents become hex strings because strings compare by value, where byte arrays compare
        // by reference. A repeated entry name makes ToDictionary throw.
        return zip.Entries.ToDictionary(e => e.FullName, e =>
        {
            using var stream = e.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            return Convert.ToHexString(bytes.ToArray());
        });
    }
}
