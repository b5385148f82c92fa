using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

using Color = Raylib_cs.Color;

/// <summary>
/// The desktop window: opens a resizable window, runs the engine one frame per drawn frame with the
/// real frame time (drawing happens inside the engine's draw phase), reports size, focus and
/// minimising to the engine, and quits cleanly when the window is closed. Between frames it sleeps
/// until the next one is due (<see cref="FramePacer"/>). While it runs, drawing, input and sound go
/// through raylib; afterwards the host has its headless backends again. When asked to measure, it
/// measures a span of frames once <see cref="RaylibWindowOptions.MeasureFrom"/> holds, hands the
/// figures over and ends.
/// </summary>
public static class RaylibWindow
{
    public static readonly Color ClearColor = new(38, 52, 40, 255);

    /// <summary>Runs the loop until the window closes, the program quits or the frame budget is spent. Answers the exit code.</summary>
    public static int Run(EngineHost host, RaylibWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The vertical sync is the host's choice, applied with the frame rate once the window is open.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            return 2;
        }
        // Escape is the game's back key, not a way out of the window.
        RL.SetExitKey(KeyboardKey.Null);
        var exitCode = 0;
        var render = RenderSystem.Of(host);
        var headless = render.Backend;
        var input = InputSystem.Of(host);
        if (!WindowButtonLog.Install()) Log.Info("Mouse buttons are read once a frame: a click within one frame may be missed.");
        var keysAndMouse = new RaylibInputSource();
        var backend = new RaylibRenderBackend { Background = ClearColor };
        render.Backend = backend;
        var headlessDisplay = host.Display;
        var pacer = new FramePacer();
        host.Display = new RaylibDisplay(pacer);
        input.AddSource(keysAndMouse);
        var audio = RaylibAudio.Install(host);
        var clipboard = RaylibClipboard.Install();
        try
        {
            var frames = 0;
            var previous = Stopwatch.GetTimestamp();
            FrameMeter? meter = null;
            while (!host.HasQuit)
            {
                var start = Stopwatch.GetTimestamp();
                if (RL.WindowShouldClose())
                {
                    host.PerformQuit();
                    break;
                }
                host.SetScreenSize(RL.GetScreenWidth(), RL.GetScreenHeight());
                host.SetFocused(RL.IsWindowFocused());
                host.SetPaused(RL.IsWindowMinimized());
                var dt = frames == 0 ? 1f / 60f : (float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds;
                previous = start;
                // No clear: the backend fills what nothing covers, and keeps what has not changed.
                RL.BeginDrawing();
                host.Step(dt);
                var measured = meter is not null && meter.Elapsed.TotalSeconds >= options.MeasureSeconds;
                var last = (options.Frames > 0 && frames + 1 >= options.Frames) || options.StopWhen?.Invoke() == true || measured;
                if (last && options.ScreenshotPath is { } shot) exitCode = SaveScreenshot(shot);
                RL.EndDrawing();
                frames++;
                if (meter is not null)
                {
                    meter.Frame(Stopwatch.GetTimestamp() - start, backend.LastFrameStats, backend.LastFrameCellShare);
                    if (measured) options.Measured?.Invoke(meter.Finish());
                }
                else if (options.MeasureSeconds > 0 && options.MeasureFrom?.Invoke() != false) meter = new FrameMeter();
                if (last)
                {
                    host.PerformQuit();
                    break;
                }
                pacer.Wait();
            }
        }
        finally
        {
            render.Backend = headless;
            host.Display = headlessDisplay;
            input.RemoveSource(keysAndMouse);
            backend.Dispose();
            audio?.Dispose();
            clipboard.Dispose();
            WindowButtonLog.Uninstall();
            RL.CloseWindow();
        }
        return exitCode;
    }

    private static int SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full))
            {
                Log.Error("The screenshot could not be written.");
                return 3;
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
        return 0;
    }
}
