using System.Diagnostics;
using Pastorio.Boot;
using Pastorio.Engine;
using Pastorio.Engine.Raylib;
using Pastorio.Modules;
using Pastorio.Net;
using Pastorio.Platform;

namespace Pastorio.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 64;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var dataRoot = options.DataFolder ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Pastorio");
        var engineOptions = new EngineOptions
        {
            PersistentDataPath = Path.Combine(dataRoot, "data"),
            StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "Data"),
            TemporaryCachePath = Path.Combine(Path.GetTempPath(), "Pastorio"),
            LaunchUrl = options.LaunchUrl,
            UrlOpener = OpenInBrowser,
        };
        DesktopContent.Prepare(engineOptions.StreamingAssetsPath, engineOptions.PersistentDataPath, engineOptions.TemporaryCachePath);

        ServerChoice server;
        try
        {
            server = ServerChoice.StartAsync(options.Server, AppContext.BaseDirectory).GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or InvalidOperationException)
        {
            Console.Error.WriteLine("The game server could not be set up: " + ex.Message);
            return 69;
        }

        try
        {
            GameConfig.Current = server.Config;
            using var host = new EngineHost(engineOptions);
            var standIns = StandInOptions.Load();
            // The stand-in account platform lives beside a local game server, embedded or named on loopback.
            standIns.PlatformAddress ??= server.Embedded?.PlatformAddress
                ?? (ServerChoice.IsLoopback(server.Config.ServerHost) ? new Uri("http://" + server.Config.ServerHost + "/platform/") : null);
            using var modules = StandInModules.Install(host, standIns, new OverlayViews());
            BootServices.Platform = new LumoBootPlatform();
            BootScenes.Register();
            BootScenes.Start();
            return RaylibWindow.Run(host, new RaylibWindowOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            });
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void OpenInBrowser(Uri address)
    {
        // The address was checked to be http or https; it goes to the opener as one argument.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var _ = Process.Start(start);
    }
}
