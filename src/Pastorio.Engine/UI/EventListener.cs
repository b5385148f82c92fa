using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Pointer events of one object as C# events: click, double click, press and release, long press,
/// drag, hover, select and scroll. It takes a kind of event only while something listens to it, so a
/// drag with no listener still reaches the scroll view above.
/// </summary>
public sealed class EventListener : Behaviour, IUIPointerHandler, IUIFocusHandler
{
    public event Action<GameObject>? Click;
    public event Action<GameObject>? DoubleClick;

    /// <summary>True on press, false on release.</summary>
    public event Action<GameObject, bool>? Press;
    public event Action<GameObject>? LongPress;
    public event Action<GameObject>? DragStart;

    /// <summary>The movement since the last drag event, in canvas units.</summary>
    public event Action<GameObject, Vector2>? Drag;
    public event Action<GameObject>? DragEnd;
    public event Action<GameObject, bool>? Hover;
    public event Action<GameObject, bool>? Select;
    public event Action<GameObject, float>? Scroll;

    /// <summary>The listener of <paramref name="go"/>, added when missing.</summary>
    public static EventListener Get(GameObject go)
    {
        var listener = go.GetOrAddComponent<EventListener>();
        Button.MakeTouchable(listener);
        return listener;
    }

    public bool HandlePointer(in UIPointerEvent e)
    {
        var go = GameObject;
        switch (e.Kind)
        {
            case PointerEventKind.Click: return Raise(Click, go);
            case PointerEventKind.DoubleClick: return Raise(DoubleClick, go);
            case PointerEventKind.LongPress: return Raise(LongPress, go);
            case PointerEventKind.DragStart: return Raise(DragStart, go);
            case PointerEventKind.DragEnd: return Raise(DragEnd, go);
            case PointerEventKind.Press:
                Press?.Invoke(go, true);
                return Press is not null;
            case PointerEventKind.Release:
                Press?.Invoke(go, false);
                return Press is not null;
            case PointerEventKind.Drag:
                Drag?.Invoke(go, e.Delta);
                return Drag is not null;
            case PointerEventKind.Scroll:
                Scroll?.Invoke(go, e.Wheel);
                return Scroll is not null;
            default:
                return false;
        }
    }

    public void OnHover(bool over) => Hover?.Invoke(GameObject, over);

    public void OnSelect(bool selected) => Select?.Invoke(GameObject, selected);

    protected override void Awake() => Button.MakeTouchable(this);

    private static bool Raise(Action<GameObject>? handler, GameObject go)
    {
        if (handler is null) return false;
        handler(go);
        return true;
    }
}
