/*
 * Starts two servers one after the other on the same database file and checks that the second
 * knows what the first was told. The first server binds a shared device to its player and is
 * disposed before the second one starts, so the answer has to come from what was kept on disk.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Adverts;

/// <summary>An offerwall binding is kept in the database with the player it binds.</summary>
public sealed class OfferwallBindingRestartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-offerwall-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Both starts use the same path under _folder; a path of its own for each start would give the
    /// second server an empty database.
    /// </summary>
    private Task<RunningLocalServer> StartAsync() => LocalServer.StartAsync(new LocalServerOptions
    {
        DatabasePath = Path.Combine(_folder, "server", LocalServerOptions.DatabaseFileName),
        StartChat = false,
    });

    [Fact]
    public async Task A_server_started_again_answers_the_binding_made_before()
    {
        int bound;
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("first", "shared-device");
            bound = client.UserNo;
            await client.CallAsync(new Request_SetOfferwallAccount { DID = "shared-device", UserNo = bound }, eProtocol.SetOfferwallAccount);
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("second", "shared-device");
            var reply = await client.CallAsync(new Request_GetOfferwallAccount { DID = "shared-device" }, eProtocol.GetOfferwallAccount);

            // The second login has to be another player, or the next check could pass with the
            // caller's own number.
            Assert.NotEqual(bound, client.UserNo);
            Assert.Equal(bound, reply.GetProperty("OfferwallAccount").GetProperty("UserNo").GetInt32());
        }
    }
}
