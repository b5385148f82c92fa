using Pastorio.Boot;
using Pastorio.Engine.Raylib;
using Pastorio.Modules;
using Pastorio.Net;

namespace Pastorio.Desktop;

/// <summary>
/// The program put together: the data folders, the first start's files, the game server (embedded or
/// named), the engine host, the stand-ins of the phone modules and the boot scenes, ready to run in the
/// window. Disposing it shuts the host and the embedded server down and restores the client settings.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    private readonly GameConfig _previousConfig;
    private readonly StandInModules _modules;
    private bool _disposed;

    private DesktopGame(ServerChoice server, EngineHost host, StandInModules modules, GameConfig previousConfig)
    {
        Server = server;
        Host = host;
        _modules = modules;
        _previousConfig = previousConfig;
    }

    public ServerChoice Server { get; }

    public EngineHost Host { get; }

    /// <summary>
    /// Sets everything up for the options. The stand-ins' behaviour comes from <paramref name="standIns"/>,
    /// else from the file beside the program. Throws <see cref="IOException"/>, a JSON error or
    /// <see cref="InvalidOperationException"/> when the game server cannot be set up.
    /// </summary>
    public static DesktopGame Create(CommandLine options, Action<Uri> openUrl, StandInOptions? standIns = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        GameSeams.Install();
        var dataRoot = options.DataFolder ?? LocalServer.LocalServerOptions.DefaultDataFolder;
        var engineOptions = new EngineOptions
        {
            PersistentDataPath = Path.Combine(dataRoot, "data"),
            StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "Data"),
            TemporaryCachePath = Path.Combine(Path.GetTempPath(), "Pastorio"),
            LaunchUrl = options.LaunchUrl,
            UrlOpener = openUrl,
        };
        DesktopContent.Prepare(engineOptions.StreamingAssetsPath, engineOptions.PersistentDataPath, engineOptions.TemporaryCachePath);

        var server = ServerChoice.StartAsync(options.Server, AppContext.BaseDirectory, dataRoot, options.DevelopmentLogin, options.StarterUnits,
            options.StarterTown, options.StarterLevel, options.SurpriseOfferAfter).GetAwaiter().GetResult();
        var previousConfig = GameConfig.Current;
        EngineHost? host = null;
        try
        {
            GameConfig.Current = server.Config;
            host = new EngineHost(engineOptions);
            standIns ??= StandInOptions.Load();
            // The stand-in account platform lives beside a local game server, embedded or named on loopback.
            standIns.PlatformAddress ??= server.Embedded?.PlatformAddress
                ?? (ServerChoice.IsLoopback(server.Config.ServerHost) ? new Uri("http://" + server.Config.ServerHost + "/platform/") : null);
            var modules = StandInModules.Install(host, standIns, new OverlayViews());
            BootServices.Platform = new LumoBootPlatform();
            BootScenes.Register();
            BootScenes.Start();
            return new DesktopGame(server, host, modules, previousConfig);
        }
        catch
        {
            GameConfig.Current = previousConfig;
            host?.Dispose();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>Runs the game in the window until it closes; answers the exit code.</summary>
    public int Run(RaylibWindowOptions window) => RaylibWindow.Run(Host, window);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _modules.Dispose();
        Host.Dispose();
        GameConfig.Current = _previousConfig;
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
