namespace Pastorio.Engine.UI;

public sealed partial class UIRoot : ICameraDrawer
{
    private UIDrawContext? _context;

    /// <summary>The camera the root draws through (its canvas is that camera's world); by default the first camera under the root.</summary>
    public Camera? Camera
    {
        get => _camera.IsAlive() ? _camera : _camera = GetComponentInChildrenCamera();
        set => _camera = value;
    }

    private Camera? _camera;

    /// <summary>Runs a layout pass and draws the root when <paramref name="camera"/> is its camera.</summary>
    public void DrawCamera(Camera camera, IRenderBackend backend)
    {
        if (IsDestroyed || !IsActiveAndEnabled || camera != Camera) return;
        Refresh();
        DrawAll(backend);
    }

    /// <summary>Draws the last layout pass in draw order, each panel's widgets inside its clip area.</summary>
    public void DrawAll(IRenderBackend backend)
    {
        var context = _context ??= new UIDrawContext(this);
        context.Backend = backend;
        var displayList = backend as DisplayListBackend;
        var pushed = false;
        Panel? current = null;
        var outer = PassMeasurer;
        PassMeasurer = Graphics.TextMeasurer;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var w = _items[i].Widget;
                if (!w.Draws || w.IsDestroyed || w.FinalAlpha <= 0f) continue;
                var panel = w.Panel;
                if (panel != current)
                {
                    current = panel;
                    if (pushed) backend.PopClip();
                    var clip = panel?.CanvasClip ?? Rects.Infinite;
                    context.Clip = clip;
                    pushed = clip != Rects.Infinite;
                    if (pushed) backend.PushClip(clip);
                }
                if (Rects.IsEmpty(context.Clip) || !context.Clip.Overlaps(w.CanvasRect)) continue;
                if (displayList is not null) displayList.Owner = w;
                try
                {
                    w.Draw(context);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Widget '{w.Name}' failed to draw");
                }
            }
        }
        finally
        {
            PassMeasurer = outer;
            if (pushed) backend.PopClip();
            if (displayList is not null) displayList.Owner = null;
        }
    }

    private Camera? GetComponentInChildrenCamera() => GameObject.GetComponentInChildren<Camera>(includeInactive: true);
}
