/*
 * Converts a pointer position into a 0..1 fraction of the bar and passes it to the inherited
 * SetValue, which clamps, snaps, redraws and notifies. A disabled slider still consumes the events
 * but keeps its value.
 */
namespace Pastorio.Engine.UI;

/// <summary>A progress bar the player sets by pressing or dragging on it; player changes raise <see cref="ProgressBar.Changed"/>.</summary>
public class Slider : ProgressBar, IUIPointerHandler
{
    public bool IsEnabled { get; set; } = true;

    public bool HandlePointer(in UIPointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Press:
            case PointerEventKind.Drag:
                if (IsEnabled) SetFromPoint(e.Position);
                return true;
            case PointerEventKind.DragStart:
            case PointerEventKind.DragEnd:
            case PointerEventKind.Release:
            case PointerEventKind.Click:
                return true;
            default:
                return false;
        }
    }

    protected override void Awake() => RaycastTarget = true;

    private void SetFromPoint(System.Numerics.Vector2 canvasPoint)
    {
        var local = CanvasToLocal(canvasPoint);
        var rect = LocalRect;
        // The minimum divisor avoids dividing by zero on an empty bar. Pressing at x 25 on a bar
        // from -50 to 50 gives 0.75.
        var t = Vertical ? (local.Y - rect.YMin) / MathF.Max(1e-3f, rect.Height) : (local.X - rect.XMin) / MathF.Max(1e-3f, rect.Width);
        SetValue(t, notify: true);
    }
}
