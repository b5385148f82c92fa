using System.Numerics;

namespace Pastorio.Engine.UI;

public sealed partial class UIRoot
{
    private const int MaxPointers = 10;
    private static readonly Widget?[] s_pressed = new Widget?[MaxPointers];
    private static Widget? s_hovered;

    static UIRoot() => EngineHost.HostStarted += static _ => ResetInput();

    /// <summary>The object last pressed on the UI (input fields take the keyboard while selected).</summary>
    public static GameObject? Selected { get; private set; }

    /// <summary>The widget the current gesture of a pointer belongs to, or none.</summary>
    public static Widget? PressedWidget(int pointerId = 0) => (uint)pointerId < MaxPointers ? s_pressed[pointerId] : null;

    /// <summary>Hands the rest of a pointer's gesture to another widget (none: the gesture ends for the UI).</summary>
    public static void ChangePressTarget(int pointerId, Widget? target)
    {
        if ((uint)pointerId < MaxPointers) s_pressed[pointerId] = target;
    }

    /// <summary>
    /// The entry point of the input layer: one pointer event at a window point (pixels, origin
    /// bottom-left), the movement since the last event in pixels, the wheel amount. A press picks the
    /// topmost widget that takes the pointer; release, click, long press and drag go to the widget the
    /// press picked (a click only when the pointer is still over it). Answers whether the UI took the
    /// event; when it answers false the world may have it.
    /// </summary>
    public static bool HandlePointer(UIPointerKind kind, Vector2 screenPosition, Vector2 screenDelta = default, float wheel = 0f, int pointerId = 0)
    {
        if ((uint)pointerId >= MaxPointers) return false;
        switch (kind)
        {
            case UIPointerKind.Press:
            {
                var hit = HitTestScreen(screenPosition);
                s_pressed[pointerId] = hit;
                if (hit is null)
                {
                    Select(null);
                    return false;
                }
                Select(hit.GameObject);
                Send(kind, hit, screenPosition, screenDelta, wheel, pointerId);
                return true;
            }
            case UIPointerKind.Release:
            case UIPointerKind.LongPress:
            case UIPointerKind.DragStart:
            case UIPointerKind.Drag:
            case UIPointerKind.DragEnd:
            {
                var target = s_pressed[pointerId];
                if (!target.IsAlive()) return false;
                Send(kind, target!, screenPosition, screenDelta, wheel, pointerId);
                return true;
            }
            case UIPointerKind.Click:
            case UIPointerKind.DoubleClick:
            {
                var target = s_pressed[pointerId];
                if (!target.IsAlive()) return false;
                var hit = HitTestScreen(screenPosition);
                if (hit is not null && OnChain(hit, target!)) Send(kind, target!, screenPosition, screenDelta, wheel, pointerId);
                return true;
            }
            case UIPointerKind.Scroll:
            {
                var hit = HitTestScreen(screenPosition);
                if (hit is null) return false;
                Send(kind, hit, screenPosition, screenDelta, wheel, pointerId);
                return true;
            }
            case UIPointerKind.HoverEnter:
            case UIPointerKind.HoverExit:
                return MoveHover(screenPosition);
            default:
                return false;
        }
    }

    /// <summary>Tracks the widget under a moving pointer and tells it and the one it left; answers whether the pointer is over the UI.</summary>
    public static bool MoveHover(Vector2 screenPosition)
    {
        var hit = HitTestScreen(screenPosition);
        if (hit == s_hovered) return hit is not null;
        var old = s_hovered;
        s_hovered = hit;
        if (old.IsAlive()) Send(UIPointerKind.HoverExit, old!, screenPosition, default, 0f, 0);
        if (hit is not null) Send(UIPointerKind.HoverEnter, hit, screenPosition, default, 0f, 0);
        return hit is not null;
    }

    /// <summary>Selects an object: the old selection hears Deselect, the new one Select.</summary>
    public static void Select(GameObject? go)
    {
        if (Selected == go) return;
        var old = Selected;
        Selected = go;
        if (old.IsAlive()) Broadcast(old!, new UIPointerEvent(UIPointerKind.Deselect, default, default, 0f, null));
        if (go.IsAlive()) Broadcast(go!, new UIPointerEvent(UIPointerKind.Select, default, default, 0f, null));
    }

    /// <summary>Typed text from the window (committed IME text included) for the focused input field; answers whether one took it.</summary>
    public static bool TextInput(string text) => InputField.Focused is { IsActiveAndEnabled: true } field && field.Insert(text);

    /// <summary>An editing key for the focused input field; answers whether one took it.</summary>
    public static bool KeyInput(UIKey key, bool ctrl = false, bool shift = false) =>
        InputField.Focused is { IsActiveAndEnabled: true } field && field.HandleKey(key, ctrl, shift);

    /// <summary>Delivers an event to the handlers of <paramref name="target"/>'s object and its ancestors.</summary>
    public static void Dispatch(in UIPointerEvent e)
    {
        if (!e.Target.IsAlive()) return;
        var go = e.Target!.GameObject;
        if (e.Kind is UIPointerKind.Press or UIPointerKind.Release or UIPointerKind.HoverEnter or UIPointerKind.HoverExit)
        {
            for (var t = go.Transform; t is not null; t = t.Parent) Broadcast(t.GameObject, e);
            return;
        }
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (Offer(t.GameObject, e)) return;
        }
    }

    private static void Send(UIPointerKind kind, Widget target, Vector2 screen, Vector2 screenDelta, float wheel, int pointerId)
    {
        var root = target.GameObject.GetComponentInParent<UIRoot>();
        var scale = root?.Scale ?? 1f;
        var position = root?.ScreenToCanvas(screen) ?? screen;
        Dispatch(new UIPointerEvent(kind, position, screenDelta / scale, wheel, target, pointerId));
    }

    private static bool OnChain(Widget hit, Widget target)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t == target.Transform) return true;
        }
        return false;
    }

    private static void Broadcast(GameObject go, in UIPointerEvent e)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IUIPointerHandler h && components[i] is Behaviour { IsActiveAndEnabled: true }) Call(h, e);
        }
    }

    private static bool Offer(GameObject go, in UIPointerEvent e)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IUIPointerHandler h && components[i] is Behaviour { IsActiveAndEnabled: true } && Call(h, e)) return true;
        }
        return false;
    }

    private static bool Call(IUIPointerHandler handler, in UIPointerEvent e)
    {
        try
        {
            return handler.HandlePointer(e);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{e.Kind} handler of '{((Component)handler).Name}' failed");
            return true;
        }
    }

    private static void ResetInput()
    {
        Array.Clear(s_pressed);
        s_hovered = null;
        Selected = null;
        s_roots.Clear();
    }
}
