using System.Diagnostics;
using Pastorio.Engine;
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

        var dataRoot = options.DataFolder ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Pastorio");
        using var host = new EngineHost(new EngineOptions
        {
            PersistentDataPath = Path.Combine(dataRoot, "data"),
            StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "Data"),
            TemporaryCachePath = Path.Combine(Path.GetTempPath(), "Pastorio"),
            LaunchUrl = options.LaunchUrl,
            UrlOpener = OpenInBrowser,
        });
        GameScenes.Register();
        SceneManager.Load(GameScenes.First);
        return RaylibWindow.Run(host, new RaylibWindowOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        });
    }

    private static void OpenInBrowser(Uri address)
    {
        // The address was checked to be http or https; it goes to the opener as one argument.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var _ = Process.Start(start);
    }
}
