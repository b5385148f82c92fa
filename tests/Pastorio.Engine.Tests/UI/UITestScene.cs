using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

/// <summary>A headless engine with a UI root (1280 × 720 window, so one canvas unit is one pixel) and a pointer that taps widgets.</summary>
internal sealed class UITestScene : IDisposable
{
    public UITestScene()
    {
        Host = EngineHost.CreateHeadless();
        Root = UIRoot.Create();
    }

    public EngineHost Host { get; }

    public UIRoot Root { get; }

    public DisplayListBackend Display => Graphics.DisplayList!;

    public void Step(int frames = 1) => Host.Run(frames);

    /// <summary>The window point (pixels from the lower left) of a canvas point.</summary>
    public Vector2 ScreenOf(Vector2 canvas) => Root.CanvasToScreen(canvas);

    /// <summary>The centre of a component's widget, in window pixels.</summary>
    public Vector2 CenterOf(Component c)
    {
        Root.Refresh();
        return ScreenOf(c.Widget().CanvasRect.Center);
    }

    /// <summary>Press, release and click at a canvas point; answers whether the UI took the press.</summary>
    public bool TapAt(Vector2 canvas)
    {
        var p = ScreenOf(canvas);
        var taken = UIRoot.HandlePointer(UIPointerKind.Press, p);
        UIRoot.HandlePointer(UIPointerKind.Release, p);
        UIRoot.HandlePointer(UIPointerKind.Click, p);
        return taken;
    }

    public bool Tap(Component c)
    {
        Root.Refresh();
        return TapAt(c.Widget().CanvasRect.Center);
    }

    /// <summary>A drag from a component's centre by <paramref name="canvasDelta"/> in <paramref name="steps"/> frames.</summary>
    public void Drag(Component c, Vector2 canvasDelta, int steps = 5, bool release = true) => DragFrom(CenterOf(c), canvasDelta, steps, release);

    /// <summary>A drag from a canvas point.</summary>
    public void DragAt(Vector2 canvas, Vector2 canvasDelta, int steps = 5, bool release = true) => DragFrom(ScreenOf(canvas), canvasDelta, steps, release);

    private void DragFrom(Vector2 p, Vector2 canvasDelta, int steps, bool release)
    {
        var step = canvasDelta * Root.Scale / steps;
        UIRoot.HandlePointer(UIPointerKind.Press, p);
        UIRoot.HandlePointer(UIPointerKind.DragStart, p);
        for (var i = 0; i < steps; i++)
        {
            p += step;
            UIRoot.HandlePointer(UIPointerKind.Drag, p, step);
            Step();
        }
        if (!release) return;
        UIRoot.HandlePointer(UIPointerKind.DragEnd, p);
        UIRoot.HandlePointer(UIPointerKind.Release, p);
    }

    public void Dispose() => Host.Dispose();
}
