using System.Diagnostics;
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
            return game.Run(new RaylibWindowOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            });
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
