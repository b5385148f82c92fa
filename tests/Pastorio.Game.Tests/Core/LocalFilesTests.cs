/*
 * Covers what the client keeps on the device: settings cached in front of a key-value store, date
 * checks against a stored day, and save files holding base64 text. Every test gets a fresh
 * ScreensGame running on a manual clock, so days and seasons pass only when a test advances it.
 * File tests go through FileController, which turns a name into a path inside the save folder.
 */
using System.Text;

namespace Pastorio.Game.Tests.Core;

/// <summary>
/// Its data sits in public fields, so the serializer has to include fields for the round trip to
/// work. Level must stay first, because a test checks how the stored text begins.
/// </summary>
public sealed class SaveRecord
{
    public int Level;
    public string? Name;
    public List<int> Choices = [];
}

[Collection(EngineCollection.Name)]
public sealed class LocalFilesTests : IDisposable
{
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 1, 5, 10, 0, 0, TimeSpan.Zero));
    private readonly ScreensGame _game;

    public LocalFilesTests()
    {
        _game = new ScreensGame(clock: _clock);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_read_of_a_setting_fixes_its_cached_value()
    {
        Assert.Equal(-1, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Loading_TipNo, -1));
        PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Loading_TipNo, 4, true);
        Assert.Equal(4, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Loading_TipNo, 9));

        Assert.Equal(0, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Last_Ranking_Date, 0));
        // The first read cached its fallback of 0, so the different fallback given here is
        // ignored; only a set, as for Loading_TipNo above, replaces a cached value.
        Assert.Equal(0, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Last_Ranking_Date, 5));

        Assert.Equal("7.00.00", PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Server_Version, "7.00.00"));
        Assert.True(PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.Game_SoundBGM, true));
    }

    [Fact]
    public void Settings_are_stored_under_the_name_joined_with_the_device_id()
    {
        PlayerPrefsKey.SetPrefsKeyBool(ePrefsKey.Game_SoundFX, false, false);

        // The fallback is 1, so reading 0 proves that false was really stored under the joined
        // name.
        Assert.Equal(0, Settings.GetInt("Game_SoundFX" + Application.DeviceId, 1));
        Assert.False(Settings.HasKey("Game_SoundFX"));
        Assert.False(string.IsNullOrEmpty(Application.DeviceId));
    }

    [Fact]
    public void Purchase_settings_are_set_together_and_cleared_together()
    {
        PlayerPrefsKey.SetInappPrefsKey(77, 12, "Meadow", true);

        Assert.Equal((77, 12, "Meadow", true), (
            PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.InappTID, 0),
            PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.UserNo, 0),
            PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.NickName, ""),
            PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.InappBuy, false)));
        Assert.Equal(77, Settings.GetInt("InappTID" + Application.DeviceId));

        PlayerPrefsKey.ClearInappPrefsKey();

        // Each fallback differs from the cleared value, so these results come from the reset
        // itself and not from a missing entry.
        Assert.Equal((0, 0, "", false), (
            PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.InappTID, 1),
            PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.UserNo, 1),
            PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.NickName, "x"),
            PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.InappBuy, true)));
    }

    [Fact]
    public void Today_compares_the_whole_local_date()
    {
        Assert.False(Utils.IsToday(ePrefsKey.Last_Notice_Date));
        Utils.SetToday(ePrefsKey.Last_Notice_Date);
        Assert.True(Utils.IsToday(ePrefsKey.Last_Notice_Date));

        // Thirty-one days leads from the fifth of January to the fifth of February: the day number
        // matches, so comparing it alone would wrongly answer true.
        _clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(5, Utils.LocalNow.Day);
        Assert.False(Utils.IsToday(ePrefsKey.Last_Notice_Date));
    }

    [Fact]
    public void Seasonal_screens_follow_the_local_month()
    {
        _clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(eUIType.Loading_Winter, Utils.GetLoadingType());
        Assert.Equal(eUIType.Title_BackGround_Winter, Utils.GetTitleBackgroundType());
        // The clock moves from early February to early March, which is where the loading screen
        // changes from winter to spring.
        _clock.Advance(TimeSpan.FromDays(28));
        Assert.Equal(eUIType.Loading_Spring, Utils.GetLoadingType());
    }

    [Fact]
    public void A_saved_record_loads_back_equal_and_the_file_is_only_base64()
    {
        var record = new SaveRecord { Level = 7, Name = "Mé", Choices = [3, 1] };

        FileController.SaveFile("Meadow_UserData.dat", record);

        Assert.True(FileController.LoadFile<SaveRecord>("Meadow_UserData.dat", out var loaded));
        Assert.Equal((7, "Mé"), (loaded!.Level, loaded.Name));
        Assert.Equal(new[] { 3, 1 }, loaded.Choices);
        var bytes = File.ReadAllBytes(FileController.GetFilePath("Meadow_UserData.dat"));
        Assert.True(Utils.CheckBase64String(Encoding.ASCII.GetString(bytes)));
        // The first ten characters under the base64 are the opening of the JSON, up to the level's
        // digit.
        Assert.Equal("{\"Level\":7", Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.ASCII.GetString(bytes)))[..10]);
        // Exactly one file may remain, so saving must leave no temporary file beside it.
        Assert.Single(Directory.GetFiles(FileController.GetSavePath()));
    }

    [Fact]
    public void Loading_without_a_save_folder_answers_false_and_creates_nothing()
    {
        Assert.False(FileController.LoadFile<SaveRecord>("Nobody_UserData.dat", out var loaded));
        Assert.Null(loaded);
        Assert.False(Directory.Exists(FileController.GetSavePath()));
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("//79")]
    [InlineData("eyJMZXZlbCI6")]
    public void A_damaged_save_file_reads_as_missing(string content)
    {
        // Loading never creates the folder, so the test makes it before planting the broken file.
        Directory.CreateDirectory(FileController.GetSavePath());
        File.WriteAllText(FileController.GetFilePath("Broken.dat"), content);

        Assert.False(FileController.LoadFile<SaveRecord>("Broken.dat", out var loaded));
        Assert.Null(loaded);
    }

    /// <summary>
    /// Plain dots, spaces and non-Latin letters stay as they are, but separators, reserved
    /// characters and the dots of a parent step are percent-encoded. The percent sign is encoded
    /// too, which keeps a typed "%2F" distinct from an encoded slash.
    /// </summary>
    [Theory]
    [InlineData("Meadow", "Meadow")]
    [InlineData("a.b c", "a.b c")]
    [InlineData("한글🙂", "한글🙂")]
    [InlineData("../x", "%2E%2E%2Fx")]
    [InlineData("a/b\\c", "a%2Fb%5Cc")]
    [InlineData("C:nul?", "C%3Anul%3F")]
    [InlineData("50%", "50%25")]
    [InlineData("tab\there", "tab%09here")]
    public void Nicknames_become_file_safe_and_safe_ones_keep_their_name(string nickname, string expected)
    {
        var encoded = FileController.EncodeFileNamePart(nickname);
        Assert.Equal(expected, encoded);

        var name = encoded + "_UserData.dat";
        FileController.SaveFile(name, new SaveRecord { Level = 1 });
        // Whatever the nickname holds, the resulting path must sit directly in the Save folder.
        Assert.Equal(Path.GetFullPath(Path.Combine(Application.PersistentDataPath, "Save")), Path.GetDirectoryName(FileController.GetFilePath(name)));
        Assert.True(File.Exists(Path.Combine(FileController.GetSavePath(), name)));
    }

    /// <summary>
    /// SaveFile rejects such names instead of encoding them, so callers must pass free text through
    /// EncodeFileNamePart first.
    /// </summary>
    [Theory]
    [InlineData("../escape.dat")]
    [InlineData("..")]
    [InlineData("sub/file.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Save_file_names_cannot_leave_the_save_folder(string name) =>
        Assert.Throws<ArgumentException>(() => FileController.SaveFile(name, new SaveRecord()));
}
