/*
 * Checks how the desktop program picks its server and reads its command line. The parsing tests
 * pair accepted values with the defaults of an empty command line and with arguments that must
 * throw. The last test starts ServerChoice on a temporary folder, once with no address and once
 * with a named one, and compares the resulting configurations.
 */
using Pastorio.Desktop;

namespace Pastorio.EndToEnd.Tests.Road;

public sealed class DesktopCompositionTests
{
    /// <summary>
    /// The cases cover a host with and without a port, letter case, and both IPv6 forms. In the
    /// bare ::1 the last colon belongs to the address, so cutting at it to drop a port would give a
    /// wrong answer.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:5080", true)]
    [InlineData("localhost", true)]
    [InlineData("LOCALHOST:80", true)]
    [InlineData("[::1]:8080", true)]
    [InlineData("::1", true)]
    [InlineData("10.0.0.2:5080", false)]
    [InlineData("game.example:443", false)]
    public void Loopback_hosts_are_told_apart(string host, bool loopback) =>
        Assert.Equal(loopback, ServerChoice.IsLoopback(host));

    [Fact]
    public void The_server_option_is_kept_and_a_bad_one_refused()
    {
        Assert.Equal("10.0.0.2:5080", CommandLine.Parse(["--server", "10.0.0.2:5080", "--data", "d"]).Server);
        Assert.Null(CommandLine.Parse([]).Server);
        // A full URL is refused: the option takes a host with an optional port, without scheme or
        // path.
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--server", "http://x/"]));
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--server"]));
    }

    [Fact]
    public void The_measuring_options_are_read_and_bad_values_refused()
    {
        var measure = CommandLine.Parse(["--measure", "12.5", "--starter-units", "1500", "--screenshot", "farm.png"]);
        Assert.Equal((12.5, 1500, "farm.png"), (measure.MeasureSeconds, measure.StarterUnits, measure.ScreenshotPath));
        Assert.Equal((0.0, 0), (CommandLine.Parse([]).MeasureSeconds, CommandLine.Parse([]).StarterUnits));
        // Zero is refused because it is what an absent --measure reads as. The last entry shows
        // that --screenshot is not accepted on its own, while the line above takes it together
        // with --measure.
        foreach (string[] bad in new string[][] { ["--measure", "0"], ["--measure", "-3"], ["--measure", "soon"], ["--starter-units", "-1"], ["--starter-units"], ["--screenshot", "x.png"] })
            Assert.Throws<ArgumentException>(() => CommandLine.Parse(bad));
    }

    [Fact]
    public void The_surprise_offer_option_is_read_and_bad_values_refused()
    {
        // An absent option reads as 0, so an explicit 0 is among the refused values below.
        Assert.Equal((90, 0), (CommandLine.Parse(["--surprise-offer", "90"]).SurpriseOfferAfter, CommandLine.Parse([]).SurpriseOfferAfter));
        foreach (string[] bad in new string[][] { ["--surprise-offer", "0"], ["--surprise-offer", "-5"], ["--surprise-offer", "soon"], ["--surprise-offer"] })
            Assert.Throws<ArgumentException>(() => CommandLine.Parse(bad));
    }

    [Fact]
    public async Task Without_a_configured_server_an_embedded_one_is_started_and_its_keys_used()
    {
        var folder = Directory.CreateTempSubdirectory("pastorio-config-").FullName;
        try
        {
            // The file's own settings hold beside the embedded server's host and keys.
            File.WriteAllText(Path.Combine(folder, GameConfig.FileName), """{ "ShowFps": true, "GameMasterAccountId": "gm-1", "BodyKey": "file-key" }""");
            // Both choices are declared inside the try, so they are disposed before the finally
            // block deletes their folder.
            await using var choice = await ServerChoice.StartAsync(null, folder);
            Assert.NotNull(choice.Embedded);
            Assert.Equal(choice.Embedded.Host, choice.Config.ServerHost);
            Assert.False(choice.Config.SecureTransport);
            Assert.Empty(choice.Config.Validate());
            // Settings the server has no say in come from the file, while the file's BodyKey gives
            // way to the embedded server's key; with the file's key the two sides would not match.
            Assert.Equal((true, "gm-1", choice.Embedded.Keys.BodyKey), (choice.Config.ShowFps, choice.Config.GameMasterAccountId, choice.Config.BodyKey));

            // Nothing needs to listen at this address: the test checks only that no embedded
            // server is started and that the given host lands in the configuration.
            await using var named = await ServerChoice.StartAsync("127.0.0.1:1", folder);
            Assert.Null(named.Embedded);
            Assert.False(named.Config.SecureTransport);
            Assert.Equal("127.0.0.1:1", named.Config.ServerHost);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
