using System.Text.Json;

namespace Pastorio.LocalServer.Tests;

/// <summary>A signed-in local server without chat on a manual clock, which stands at <see cref="Moment"/> when the test starts.</summary>
public abstract class ClockedSignedInServer : SignedInServer
{
    private protected const long Moment = 1_767_000_000_000;

    private protected readonly ServerClock _clock = new();

    private protected ClockedSignedInServer() => _clock.Set(Moment);

    private protected override LocalServerOptions Options => new() { StartChat = false, Clock = _clock };

    /// <summary>0 for a reply that succeeded, else its error number.</summary>
    private protected static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();
}
