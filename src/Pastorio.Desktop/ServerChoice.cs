using Pastorio.LocalServer;
using Pastorio.Net;

namespace Pastorio.Desktop;

/// <summary>
/// Chooses the game server: the one named on the command line or in the configuration file, or else an
/// embedded local server on a free loopback port, whose development keys the client then uses. The embedded
/// server runs with the program's settings (<see cref="LocalServerOptions.ForProgram"/>): its database in the
/// data folder, platform logins proved, a time-stamp tolerance, the development login only when asked for.
/// The configuration file's other settings (<c>ShowFps</c>, the game-master accounts, the save-file key …)
/// hold with either choice.
/// </summary>
public sealed class ServerChoice : IAsyncDisposable
{
    private ServerChoice(GameConfig config, RunningLocalServer? embedded)
    {
        Config = config;
        Embedded = embedded;
    }

    public GameConfig Config { get; }

    /// <summary>The embedded server, when one was started.</summary>
    public RunningLocalServer? Embedded { get; }

    /// <summary>
    /// Chooses the server. The embedded one keeps its database under <paramref name="dataFolder"/>; without
    /// a data folder its state lives in memory only; <paramref name="starterUnits"/> goes to its setting of that name.
    /// </summary>
    public static async Task<ServerChoice> StartAsync(string? serverHost, string configFolder, string? dataFolder = null, bool developmentLogin = false, int starterUnits = 0,
        StarterTownRole starterTown = StarterTownRole.None, int starterLevel = 0, int surpriseOfferAfter = 0)
    {
        var config = GameConfig.Load(configFolder, null);
        if (serverHost is not null) config.ServerHost = serverHost;
        if (config.HasServer)
        {
            if (IsLoopback(config.ServerHost)) config.SecureTransport = false;
            return new ServerChoice(config, null);
        }

        LocalServerOptions options = dataFolder is null
            ? new LocalServerOptions { RecordRequests = false, CheckPlatformSessions = true, TimeStampTolerance = LocalServerOptions.ProgramTimeStampTolerance, DevelopmentLogin = developmentLogin }
            : LocalServerOptions.ForProgram(dataFolder, developmentLogin);
        options.StarterUnits = starterUnits;
        options.SurpriseOfferAfterSeconds = surpriseOfferAfter;
        options.StarterTown = starterTown;
        options.StarterLevel = starterLevel;
        var server = await LocalServer.LocalServer.StartAsync(options).ConfigureAwait(false);
        return new ServerChoice(ForLocalServer(server, config), server);
    }

    /// <summary>
    /// The client settings for a local server: its host (also the coupon endpoint's), its keys, plain HTTP on
    /// loopback, written over <paramref name="settings"/> (the file's, which keep the rest) or fresh settings.
    /// </summary>
    public static GameConfig ForLocalServer(RunningLocalServer server, GameConfig? settings = null)
    {
        ArgumentNullException.ThrowIfNull(server);
        GameConfig config = settings ?? new GameConfig();
        config.ServerHost = server.Host;
        config.CouponHost = server.Host;
        config.SecureTransport = false;
        config.BodyKey = server.Keys.BodyKey;
        config.ChatKey = server.Keys.ChatKey;
        config.SignatureTemplate = server.Keys.SignatureTemplate;
        return config;
    }

    /// <summary>True for "localhost" and loopback addresses, with or without a port.</summary>
    public static bool IsLoopback(string host) => LoopbackHost.IsLoopback(host);

    public async ValueTask DisposeAsync()
    {
        if (Embedded is not null) await Embedded.DisposeAsync().ConfigureAwait(false);
    }
}
