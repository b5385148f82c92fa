namespace Pastorio.Engine.UI;

public sealed partial class UIRoot : ICameraDrawer
{
    private UIDrawContext? _context;
    private readonly UIDrawRecord _record = new();

    // What each collected widget of a recording pass drew (by its place in the walk); valid while _recorded.
    private Drawn[] _drawn = new Drawn[64];
    private int _drawnCount;
    private bool _recording;
    private bool _recorded;

    /// <summary>A collected widget's part of the record: it shows (draws, alpha above 0) in its panel, and its commands.</summary>
    private readonly record struct Drawn(Panel? Panel, bool Shows, int Start, int Count);

    /// <summary>The camera the root draws through (its canvas is that camera's world); by default the first camera under the root.</summary>
    public Camera? Camera
    {
        get => _camera.IsAlive() ? _camera : _camera = GetComponentInChildrenCamera();
        set => _camera = value;
    }

    private Camera? _camera;

    /// <summary>Runs a layout pass, in which the widgets draw into the pass's record, and plays the record when <paramref name="camera"/> is the root's camera.</summary>
    public void DrawCamera(Camera camera, IRenderBackend backend)
    {
        if (IsDestroyed || !IsActiveAndEnabled || camera != Camera) return;
        Layout(record: true);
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
                var item = _items[i];
                var w = item.Widget;
                Panel? panel;
                if (_recorded)
                {
                    ref readonly var drawn = ref _drawn[item.Order];
                    if (!drawn.Shows) continue;
                    panel = drawn.Panel;
                }
                else
                {
                    if (!w.Draws || w.IsDestroyed || w.FinalAlpha <= 0f) continue;
                    panel = w.Panel;
                }
                if (panel != current)
                {
                    current = panel;
                    if (pushed) backend.PopClip();
                    var clip = panel?.CanvasClip ?? Rects.Infinite;
                    context.Clip = clip;
                    pushed = clip != Rects.Infinite;
                    if (pushed) backend.PushClip(clip);
                }
                if (displayList is not null) displayList.Owner = w;
                if (_recorded)
                {
                    ref readonly var drawn = ref _drawn[item.Order];
                    if (drawn.Count > 0) _record.Play(drawn.Start, drawn.Count, backend);
                    continue;
                }
                if (Rects.IsEmpty(context.Clip) || !context.Clip.Overlaps(w.CanvasRect)) continue;
                DrawWidget(w, context);
            }
        }
        finally
        {
            PassMeasurer = outer;
            if (pushed) backend.PopClip();
            if (displayList is not null) displayList.Owner = null;
        }
    }

    /// <summary>Draws a widget of a recording pass into the record, when it shows inside its panel's clip area.</summary>
    private Drawn Record(Widget w, Panel panel)
    {
        if (w.IsDestroyed || w.FinalAlpha <= 0f) return default;
        var clip = panel.CanvasClip;
        var start = _record.Count;
        if (!Rects.IsEmpty(clip) && clip.Overlaps(w.CanvasRect))
        {
            var context = _context ??= new UIDrawContext(this);
            context.Backend = _record;
            context.Clip = clip;
            DrawWidget(w, context);
        }
        return new Drawn(panel, true, start, _record.Count - start);
    }

    private static void DrawWidget(Widget w, UIDrawContext context)
    {
        try
        {
            w.Draw(context);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Widget '{w.Name}' failed to draw");
        }
    }

    private Camera? GetComponentInChildrenCamera() => GameObject.GetComponentInChildren<Camera>(includeInactive: true);
}
