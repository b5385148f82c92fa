/*
 * Checks how GameConfig.Load merges a settings file in a folder with command line arguments, and
 * what the result reports about itself. A test writes the file into its own temporary folder
 * before calling Load, or leaves it out to see the defaults. Arguments win over file values, and
 * settings without an argument keep what the file says. ToString is checked for key values because
 * its text may end up in output.
 */
namespace Pastorio.Game.Tests.Net;

public sealed class GameConfigTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so a file written by one test is not seen by another;
    /// Dispose removes the folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-config-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_file_beside_the_program_is_read_and_the_command_line_overrides_it()
    {
        File.WriteAllText(Path.Combine(_folder, GameConfig.FileName), """
        { "ServerHost": "game.example", "BodyKey": "FileBodyKey00001", "ChatKey": "FileChatKey00001",
          "SignatureTemplate": "abcdefghi{0}{1}jklmnopqr", // comments are allowed
        }
        """);
        // Both argument forms are mixed on purpose: "--name=value" in one element and "--name"
        // followed by its value in the next.
        GameConfig config = GameConfig.Load(_folder, ["--server-host=127.0.0.1:5080", "--secure-transport", "false", "--body-key=ArgsBodyKey00001"]);
        Assert.Equal("127.0.0.1:5080", config.ServerHost);
        Assert.False(config.SecureTransport);
        Assert.Equal(("ArgsBodyKey00001", "FileChatKey00001"), (config.BodyKey, config.ChatKey));
        // With SecureTransport off even SecureServerUrl uses http; without that setting the
        // address is https, as the last test shows.
        Assert.Equal("http://127.0.0.1:5080/zelto/iphone/", config.SecureServerUrl);
        Assert.Empty(config.Validate());
        // "BodyKey0" occurs in both the file's and the argument's key value but not in the bare
        // setting name, so a label may appear while neither value may.
        Assert.DoesNotContain("BodyKey0", config.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_master_accounts_and_the_save_file_key_are_settings_kept_out_of_the_text()
    {
        File.WriteAllText(Path.Combine(_folder, GameConfig.FileName), """
        { "GameMasterAccountId": "gm-file", "PartnerAccountId": "partner-file", "SaveFileKey": "FileSaveKey_0123456789abcdefghij" }
        """);
        GameConfig config = GameConfig.Load(_folder, ["--partner-account", "partner-args", "--save-file-key=ArgsSaveKey_0123456789abcdefghij"]);
        Assert.Equal(("gm-file", "partner-args", "ArgsSaveKey_0123456789abcdefghij"), (config.GameMasterAccountId, config.PartnerAccountId, config.SaveFileKey));
        Assert.DoesNotContain("SaveKey", config.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_file_nothing_is_configured_and_validation_says_why()
    {
        GameConfig config = GameConfig.Load(_folder, []);
        Assert.False(config.HasServer);
        Assert.Equal("https://game.example/zelto/iphone/", new GameConfig { ServerHost = "game.example" }.SecureServerUrl);
        // Validation collects its complaints in a list, so an empty configuration yields four at
        // once, not just the first.
        Assert.Equal(4, config.Validate().Count);
    }
}
