namespace Pastorio.LocalServer.Tests;

/// <summary>A local server started for each test with one client signed in on it.</summary>
public abstract class SignedInServer : IAsyncLifetime
{
    private protected RunningLocalServer _server = null!;
    private protected TestClient _client = null!;

    /// <summary>The signed-in client's player state on the server.</summary>
    private protected PlayerState Player => _server.Players.FindByUserNo(_client.UserNo)!;

    /// <summary>The id of the player's starter animal of that name (Daisy, Clover, Pip, Hazel, Pepper).</summary>
    private protected int Animal(string name) => AnimalOf(Player, name);

    /// <summary>The id of the animal of that name on the player's farm (the neighbour's Bella, Poppy, Truffle, Maple …).</summary>
    private protected static int AnimalOf(PlayerState player, string name) => player.Farm.Animals.Values.Single(a => a.AnimalName == name).AnimalID;

    /// <summary>The id every unit of the player's farm is below: the next one handed out is at least this.</summary>
    private protected int AboveEveryUnit() => Math.Max(Player.Farm.Animals.Keys.Max(), Player.Farm.Buildings.Keys.Max()) + 1;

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
