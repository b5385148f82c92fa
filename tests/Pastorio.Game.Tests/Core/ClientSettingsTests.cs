/*
 * Checks that helper results follow whatever GameConfig is in force at the time of the call. The
 * constructor swaps in a configuration with known accounts and a save key, and tests replace it
 * again midway to see the same files under other settings. Encrypted saves go to a temporary
 * folder made for each test instance and deleted in Dispose.
 */
namespace Pastorio.Game.Tests.Core;

/// <summary>The core helpers read the game-master accounts and the save-file key from the configuration in force.</summary>
[Collection(EngineCollection.Name)]
public sealed class ClientSettingsTests : IDisposable
{
    private const string SaveKey = "SaveFileKeyForTests0123456789abc";

    private readonly ScreensGame _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-crypt-").FullName;

    public ClientSettingsTests() =>
        _game.Use(() => GameConfig.Current, new GameConfig { GameMasterAccountId = "gm-account", PartnerAccountId = "partner-account", SaveFileKey = SaveKey });

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Only user number 1 is renamed, by its account id; user 7 keeps the nickname passed in even
    /// with the game-master account.
    /// </summary>
    [Theory]
    [InlineData(1, "gm-account", "ORVANE")]
    [InlineData(1, "partner-account", "TAPJOY")]
    [InlineData(1, "another", "Zariraz")]
    [InlineData(7, "gm-account", "Meadow")]
    public void The_game_master_s_name_follows_the_configured_accounts(long userNo, string uid, string expected) =>
        Assert.Equal(expected, Utils.GetUserNickName(userNo, uid, "Meadow"));

    [Fact]
    public void An_encrypted_save_reads_back_under_its_key_and_under_another_key_reads_nothing()
    {
        Assert.Equal(SaveKey, Utils.GetBaseCryptKey());
        Utils.SaveFileCrypt("{\"Level\":3,\"Name\":\"Ann é\"}", _folder, "progress");
        Utils.SaveFileCrypt("other", _folder, "second");

        // The stored name is itself derived from the key, so the file is looked up by recomputing
        // that name; the second save shows that names differ per file.
        var file = Assert.Single(Directory.GetFiles(_folder), f => Path.GetFileName(f) == Crypto.EncryptAESFileName("progress", SaveKey));
        Assert.DoesNotContain("Ann", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.Equal("{\"Level\":3,\"Name\":\"Ann é\"}", Utils.LoadFileCrypt("progress", _folder));
        Assert.Null(Utils.LoadFileCrypt("missing", _folder));

        _game.Use(() => GameConfig.Current, new GameConfig { SaveFileKey = "AnotherSaveFileKey0123456789abcd" });
        Assert.Null(Utils.LoadFileCrypt("progress", _folder));
        _game.Use(() => GameConfig.Current, new GameConfig());
        Assert.Null(Utils.LoadFileCrypt("progress", _folder));
        // Without a configured key, loading quietly answers null but saving throws, so a save is
        // never silently lost.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => Utils.SaveFileCrypt("x", _folder, "progress"));
    }

    [Fact]
    public void An_empty_encrypted_save_reads_as_none_and_a_damaged_one_as_empty()
    {
        var path = Path.Combine(_folder, Crypto.EncryptAESFileName("progress", SaveKey));
        // An empty file gives null, like a missing one, while undecipherable text gives an empty
        // string; callers have to handle both results.
        File.WriteAllText(path, string.Empty);
        Assert.Null(Utils.LoadFileCrypt("progress", _folder));

        File.WriteAllText(path, "not cipher text");
        Assert.Equal(string.Empty, Utils.LoadFileCrypt("progress", _folder));
    }
}
