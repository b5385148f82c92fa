namespace Pastorio.LocalServer.Tests;

/// <summary>A local server started for each test with one client signed in on it.</summary>
public abstract class SignedInServer : IAsyncLifetime
{
    private protected RunningLocalServer _server = null!;
    private protected TestClient _client = null!;

    /// <summary>The signed-in client's player state on the server.</summary>
    private protected PlayerState Player => _server.Players.FindByUserNo(_client.UserNo)!;

    /// <summary>The options the server starts with: the defaults unless the test class gives its own.</summary>
    private protected virtual LocalServerOptions? Options => null;

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync(Options);
        _client = new TestClient(_server);
        await _client.LoginAsync();
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }
}
