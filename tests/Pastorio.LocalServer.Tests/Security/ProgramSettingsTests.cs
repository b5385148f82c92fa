/*
 * Starts servers with the options a player's program uses and checks what they refuse, what they
 * keep in memory and where they store their state; a second test checks the configuration file
 * written for the client. Both tests work in a temporary folder of their own, which Dispose
 * deletes once the test has stopped its servers.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Security;

/// <summary>The settings of the program a player runs, against the attacks the in-process defaults let through for tests.</summary>
public sealed class ProgramSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-program-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    [Fact]
    public async Task The_program_refuses_unproved_logins_keeps_no_requests_and_stores_its_state_in_the_data_folder()
    {
        await using RunningLocalServer server = await LocalServer.StartAsync(LocalServerOptions.ForProgram(_folder));
        Assert.Equal(Path.Combine(_folder, "server", LocalServerOptions.DatabaseFileName), server.DatabasePath);
        Assert.True(File.Exists(server.DatabasePath));

        using var client = new TestClient(server);
        Assert.Equal(ServerErrorNo.DevelopmentLoginOff, ErrorNo(await client.CallAsync(new Request_Login { Zib_uid = "700001" }, eProtocol.Simul2LoginMember)));
        Assert.Equal(ServerErrorNo.BadAccount, ErrorNo(await client.CallAsync(new Request_Login { Zib_uid = "700001", Zib_sessionkey = "made-up" }, eProtocol.Zib2LoginMember)));
        // A stamp of 1,000 milliseconds lies far behind the running clock. The request is harmless
        // otherwise, so the stamp alone decides.
        Assert.Equal(ServerErrorNo.StaleTimeStamp, ErrorNo(await client.CallAsync(new Request_GetExInfo(), eProtocol.GetExInfo, 1_000)));
        (string uid, string key) = server.Platform.SignIn("player", "secret");
        Assert.Equal(0, ErrorNo(await client.CallAsync(new Request_Login { Zib_uid = uid, Zib_sessionkey = key, Zib_did = "d" }, eProtocol.Zib2LoginMember)));
        // Four requests have been sent by now, three refused and one accepted, so an empty list
        // means that neither sort is kept.
        Assert.Empty(server.ReceivedRequests);

        // The first server is still running, so this one gets a subfolder and with it a database
        // of its own.
        await using RunningLocalServer development = await LocalServer.StartAsync(LocalServerOptions.ForProgram(Path.Combine(_folder, "dev"), developmentLogin: true));
        using var developer = new TestClient(development);
        Assert.Equal(0, ErrorNo(await developer.CallAsync(new Request_Login { Zib_uid = "700001" }, eProtocol.Simul2LoginMember)));
    }

    [Fact]
    public async Task The_client_configuration_replaces_the_file_whole_readable_by_its_owner_alone()
    {
        string path = Path.Combine(_folder, "client.json");
        await File.WriteAllTextAsync(path, "old contents that anyone could read");
        // The old file is made readable for group and others, because writing into an existing
        // file keeps its mode; the check below would then still find those rights.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        await using RunningLocalServer server = await LocalServer.StartAsync(new LocalServerOptions { StartChat = false });
        Pastorio.LocalServer.Program.WriteClientConfig(path, server);

        using JsonDocument config = JsonDocument.Parse(await File.ReadAllTextAsync(path));
        // The client needs the host and both keys of this very server, so they are compared with
        // the running instance.
        Assert.Equal((server.Host, server.Keys.BodyKey, server.Keys.SignatureTemplate),
            (config.RootElement.GetProperty("ServerHost").GetString(), config.RootElement.GetProperty("BodyKey").GetString(), config.RootElement.GetProperty("SignatureTemplate").GetString()));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // The server was started without this folder, so client.json is the one file expected in
        // it.
        Assert.Equal([path], Directory.GetFiles(_folder)); // no partial file left beside it
    }
}
