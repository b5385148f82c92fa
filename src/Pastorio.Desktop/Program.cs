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
            game = DesktopGame.Create(options, OpenInBrowser);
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
            return game.Run(new RaylibWindowOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            });
        }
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
