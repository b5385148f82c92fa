/*
 * Covers the way from package files in the data folder to tables, through Serializer and the
 * DBTableData registry. Tests write a package, a zip archive whose entries hold row streams as
 * Base64 text, and then ask the loader or the registry for it. Missing or damaged input reads as
 * no rows instead of throwing. The registry tests rewrite the package between two calls, so the
 * row count tells whether the file was read again or the kept table was answered.
 */
using System.IO.Compression;

namespace Pastorio.Game.Tests.Data;

[Collection(EngineCollection.Name)]
public sealed class TableLoadingTests : IDisposable
{
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Makes the text of one archive entry, with one row per number, so a test can tell by numbers
    /// and row count which version of a package was read.
    /// </summary>
    private static string Sounds(params int[] numbers) =>
        RowStreams.Base64Of(numbers.Select(n => new DataForm.SoundData { SoundNo = n, FileName = "clip_" + n }));

    [Fact]
    public void Missing_packages_and_assets_give_empty_lists()
    {
        Assert.Empty(Serializer.Load<DataForm.SoundData>("SoundData"));

        // The first load found no package at all; this package exists but lacks SoundData. Reading
        // SeedShop from it at the end shows that the file was readable, so the second empty answer
        // is due to the missing entry.
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SeedShop"] = RowStreams.Base64Of(new[] { new DataForm.SeedShop { SeedNo = 33101 } }) });

        Assert.Empty(Serializer.Load<DataForm.SoundData>("SoundData"));
        Assert.Single(Serializer.Load<DataForm.SeedShop>("SeedShop"));
    }

    [Theory]
    [InlineData("../dbdata")]
    [InlineData("sub/dbdata")]
    [InlineData("..")]
    [InlineData("C:dbdata")]
    [InlineData("")]
    public void Package_names_that_leave_the_data_folder_are_refused(string packageName)
    {
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = Sounds(1) });
        Directory.CreateDirectory(Path.Combine(DataFolders.DataFolder, "sub"));
        // A real package now lies both in the data folder and, under the same file name, in the
        // folder below, so a name leading into "sub" is not empty merely because the folder is.
        File.Copy(Path.Combine(DataFolders.DataFolder, Serializer.TablePackage), Path.Combine(DataFolders.DataFolder, "sub", Serializer.TablePackage));

        Assert.Empty(Serializer.LoadData<DataForm.SoundData>(packageName, "SoundData"));
    }

    [Fact]
    public void A_damaged_package_file_reads_as_no_rows()
    {
        Directory.CreateDirectory(DataFolders.DataFolder);
        // Text in place of a zip archive makes opening fail, and the loader must turn that failure
        // into an empty list.
        File.WriteAllText(Path.Combine(DataFolders.DataFolder, Serializer.TablePackage), "not an archive");

        Assert.Empty(Serializer.Load<DataForm.SoundData>("SoundData"));
    }

    [Theory]
    [InlineData(CompressionLevel.Optimal, null, false)]
    [InlineData(CompressionLevel.NoCompression, "a comment at the end of the archive", false)]
    [InlineData(CompressionLevel.SmallestSize, null, true)]
    public void Packages_from_other_archivers_read_the_same(CompressionLevel level, string? comment, bool lineBreaks)
    {
        var text = Sounds(4, 5, 6);
        if (lineBreaks)
        {
            // Breaks the Base64 text into lines of 76 characters ended by CRLF, as MIME encoders
            // do. Base64 decoding in .NET skips white space, so the rows must come out unchanged.
            text = string.Join("\r\n", text.Chunk(76).Select(chunk => new string(chunk)));
        }

        Directory.CreateDirectory(DataFolders.DataFolder);
        using (var archive = ZipFile.Open(Path.Combine(DataFolders.DataFolder, Serializer.TablePackage), ZipArchiveMode.Create))
        {
            // The wanted entry stands between two others that hold a single row 1, so picking an
            // entry by position would give 1 instead of 4, 5, 6.
            foreach (var name in new[] { "Other", "SoundData", "More" })
            {
                var entry = archive.CreateEntry(name, level);
                // An archive in Create mode allows one open entry at a time, so the writer has to
                // be closed at the end of each pass. The archive itself must be closed before the
                // load below, because its directory is written on disposal.
                using var writer = new StreamWriter(entry.Open());
                writer.Write(name == "SoundData" ? text : Sounds(1));
            }

            if (comment is not null)
            {
                // The comment follows the zip end record, so that record is no longer at a fixed
                // distance from the end of the file and a reader has to search for it.
                archive.Comment = comment;
            }
        }

        Assert.Equal(new[] { 4, 5, 6 }, Serializer.Load<DataForm.SoundData>("SoundData").Select(r => r.SoundNo));
        Assert.Empty(Serializer.Load<DataForm.SoundData>("Missing"));
    }

    [Fact]
    public void Texts_come_from_the_text_package_when_it_exists_with_no_fall_back_per_asset()
    {
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(new Language(7, 0, 1, 0, 0, 0, 0, "built-in")));

        Assert.Equal("built-in", Assert.Single(Serializer.LoadText<Language>("Language_en")).String);

        DataFolders.WritePackage(Serializer.TextPackage, new Dictionary<string, string> { ["Language_ko"] = DataFolders.Texts(new Language(7, 0, 1, 0, 0, 0, 0, "downloaded")) });

        // The built-in resource still exists, yet its text is not found: once the text package is
        // there, it alone decides, even for an asset it lacks.
        Assert.Empty(Serializer.LoadText<Language>("Language_en"));
        Assert.Equal("downloaded", Assert.Single(Serializer.LoadText<Language>("Language_ko")).String);
    }

    [Fact]
    public void The_registry_reads_a_table_once_and_again_after_clear()
    {
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = Sounds(1, 2) });

        var first = DBTableData.GetTable<DataTable.SoundData>();
        // The file now holds one row, but the second call still answers the table with two, which
        // shows that the registry did not go back to the file.
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = Sounds(7) });
        var second = DBTableData.GetTable<DataTable.SoundData>();

        Assert.Same(first, second);
        Assert.Equal(2, second.Count());
        Assert.Equal(1, DBTableData.Count());

        DBTableData.Clear();
        Assert.Equal(0, DBTableData.Count());
        var third = DBTableData.GetTable<DataTable.SoundData>();

        Assert.NotSame(first, third);
        Assert.Equal(1, third.Count());
        // Clear drops the registry's hold on the tables without emptying them, so code that kept
        // the first table still sees its two rows.
        Assert.Equal(2, first.Count());
    }

    [Fact]
    public void A_table_that_does_not_decode_is_not_registered_and_is_read_again_next_time()
    {
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = "@@not base64@@" });

        // The caller gets a usable empty table flagged as unreadable, not null. Since it is left
        // out of the registry, the next call reads the file again and finds the repaired row.
        var unreadable = DBTableData.GetTable<DataTable.SoundData>();
        Assert.True(unreadable.IsUnreadable);
        Assert.Equal(0, unreadable.Count());
        Assert.Equal(0, DBTableData.Count());

        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = Sounds(3) });
        Assert.Equal(1, DBTableData.GetTable<DataTable.SoundData>().Count());
    }

    [Fact]
    public void Registering_keeps_the_first_table_and_unknown_names_create_nothing()
    {
        var kept = new DataTable.FishShop();
        DBTableData.InsertDataTable("FishShop", kept);
        // A second table under a taken name is ignored without an error, so references handed out
        // earlier stay the registered ones.
        DBTableData.InsertDataTable("FishShop", new DataTable.FishShop());

        Assert.Same(kept, DBTableData.GetTable<DataTable.FishShop>());
        // CreateTableInstance answers null for a name it does not know, also for one qualified
        // with DataForm, whereas LoadDataTable throws for such a name.
        Assert.Null(DBTableData.CreateTableInstance("NoSuchTable"));
        Assert.Null(DBTableData.CreateTableInstance("DataForm.FishShop"));
        Assert.Throws<InvalidOperationException>(() => DBTableData.LoadDataTable("NoSuchTable"));
    }

    [Fact]
    public void Tables_outside_the_preload_list_load_on_first_use_and_the_preload_loads_its_list()
    {
        Assert.False(Enum.IsDefined(typeof(eDataTableName), "AdventureData"));
        Assert.Equal(0, DBTableData.GetTable<DataTable.AdventureData>().Count());

        DBTableData.LoadDataTable();

        // No package is written here, yet the tables count: one whose data is missing is
        // registered empty, unlike one that fails to decode. The number is a literal and has to
        // follow changes to the preloaded set.
        Assert.Equal(73, DBTableData.Count());
    }

    [Fact]
    public void Reset_empties_a_table_in_place_and_it_stays_registered()
    {
        DataFolders.WritePackage(Serializer.TablePackage, new Dictionary<string, string> { ["SoundData"] = Sounds(1, 2, 3) });
        var table = DBTableData.GetTable<DataTable.SoundData>();

        // Only the rows go. The package still holds three, but the registry answers the same
        // emptied object; it takes Clear to make it build a new one.
        table.Reset();

        Assert.Equal(0, table.Count());
        Assert.Same(table, DBTableData.GetTable<DataTable.SoundData>());
    }
}
