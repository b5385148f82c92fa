using System.Diagnostics;
using System.Runtime.InteropServices;
using Pastorio.Engine.Raylib;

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

        DesktopGame game;
        try
        {
            game = DesktopGame.Create(options, OpenInBrowser, options.MeasureSeconds > 0 ? MeasureRoad.StandIns() : null);
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or InvalidOperationException)
        {
            Console.Error.WriteLine("The game server could not be set up: " + ex.Message);
            return 69;
        }

        using (game)
        {
            // A terminal's Ctrl+C or a stop request ends the game as closing the window does, on the main thread.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
            if (options.MeasureSeconds > 0) return Measure(game, options);
            return game.Run(new RaylibWindowOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            });
        }
    }

    /// <summary>
    /// The measuring mode: the program goes to the farm by itself, lets it settle for two seconds, measures
    /// the asked span there and prints the farm's units and the figures on one line each.
    /// </summary>
    private static int Measure(DesktopGame game, CommandLine options)
    {
        var road = new Pastorio.Engine.Objects.GameObject("Measure road") { KeepAcrossScenes = true }.AddComponent<MeasureRoad>();
        FrameMeasurement? measured = null;
        var exit = game.Run(new RaylibWindowOptions
        {
            ScreenshotPath = options.ScreenshotPath,
            MeasureSeconds = options.MeasureSeconds,
            MeasureFrom = () => road.FarmSeconds >= 2f,
            Measured = m => measured = m,
        });
        if (measured is null)
        {
            Console.Error.WriteLine("The farm was not reached; nothing was measured.");
            return exit == 0 ? 70 : exit;
        }
        Console.WriteLine($"farm: {road.Units.Buildings} buildings, {road.Units.Animals} animals");
        Console.WriteLine(measured);
        return exit;
    }

    private static void RequestQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        MainThread.Post(Application.Quit);
    }

    private static void OpenInBrowser(Uri address)
    {
        // The address was checked to be http or https; it goes to the opener as one argument.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var _ = Process.Start(start);
    }
}
