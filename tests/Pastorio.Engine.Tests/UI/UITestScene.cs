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

    /// <summary>Makes the world's main camera, 7.2 world units high (100 canvas units a world unit).</summary>
    public Camera MainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        return camera;
    }

    /// <summary>The window point (pixels from the lower left) of a canvas point.</summary>
    public Vector2 ScreenOf(Vector2 canvas) => Root.CanvasToScreen(canvas);

    /// <summary>The centre of a component's widget, in window pixels.</summary>
    public Vector2 CenterOf(Component c)
    {
        Root.Refresh();
        return ScreenOf(c.Widget().CanvasRect.Center);
    }

    /// <summary>A tap at a canvas point through the input system (one frame); answers whether the UI took the press.</summary>
    public bool TapAt(Vector2 canvas)
    {
        var p = ScreenOf(canvas);
        var taken = UIRoot.IsPointerOverUI(p);
        Input.Inject.Tap(p);
        Step();
        return taken;
    }

    public bool Tap(Component c)
    {
        Root.Refresh();
        return TapAt(c.Widget().CanvasRect.Center);
    }

    /// <summary>A drag from a component's centre by <paramref name="canvasDelta"/> over <paramref name="frames"/> frames, then the release.</summary>
    public void Drag(Component c, Vector2 canvasDelta, int frames = 5) => DragFrom(CenterOf(c), canvasDelta, frames);

    /// <summary>A drag from a canvas point.</summary>
    public void DragAt(Vector2 canvas, Vector2 canvasDelta, int frames = 5) => DragFrom(ScreenOf(canvas), canvasDelta, frames);

    private void DragFrom(Vector2 p, Vector2 canvasDelta, int frames) =>
        Input.Inject.Drag(Host, p, p + canvasDelta * Root.Scale, frames);

    /// <summary>Types into the focused field through the input system.</summary>
    public void Type(string text)
    {
        Input.Inject.Type(text);
        Step();
    }

    public void Key(KeyCode key, bool ctrl = false)
    {
        // Control is held through the frame in which the key goes down.
        if (ctrl) Input.Inject.KeyDown(KeyCode.LeftControl);
        Input.Inject.KeyTap(key);
        Step();
        if (!ctrl) return;
        Input.Inject.KeyUp(KeyCode.LeftControl);
        Step();
    }

    public void Dispose() => Host.Dispose();
}
