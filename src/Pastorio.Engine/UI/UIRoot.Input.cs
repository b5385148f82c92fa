using System.Numerics;

namespace Pastorio.Engine.UI;

public sealed partial class UIRoot
{
    private static GameObject? s_hovered;
    private static readonly List<UIRoot> s_hitOrder = new();

    static UIRoot() => EngineHost.HostStarted += static _ => ResetInput();

    /// <summary>The object last pressed on the UI (input fields take the keyboard while selected).</summary>
    public static GameObject? Selected { get; private set; }

    /// <summary>
    /// The topmost widget under a window point over every root, or none. Roots are tried in the reverse of
    /// their drawing order, which is their cameras' order; a root whose camera does not draw comes last.
    /// </summary>
    public static Widget? HitTestScreen(Vector2 screenPoint)
    {
        s_hitOrder.Clear();
        if (EngineHost.Current is { } host)
        {
            var cameras = RenderSystem.Of(host).Cameras;
            for (var c = cameras.Count - 1; c >= 0; c--)
            {
                for (var i = s_roots.Count - 1; i >= 0; i--)
                    if (s_roots[i].Camera == cameras[c]) s_hitOrder.Add(s_roots[i]);
            }
        }
        for (var i = s_roots.Count - 1; i >= 0; i--)
            if (!s_hitOrder.Contains(s_roots[i])) s_hitOrder.Add(s_roots[i]);

        for (var i = 0; i < s_hitOrder.Count; i++)
        {
            var root = s_hitOrder[i];
            // Hit what is there now: a screen opened since the last frame already takes the pointer.
            root.Refresh();
            var hit = root.HitTest(root.ScreenToCanvas(screenPoint));
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Whether a window point is over a widget that takes the pointer (so the world should not react).</summary>
    public static bool IsPointerOverUI(Vector2 screenPoint) => HitTestScreen(screenPoint) is not null;

    /// <summary>Selects an object: the old selection hears it is deselected, the new one that it is selected.</summary>
    public static void Select(GameObject? go)
    {
        if (Selected == go) return;
        var old = Selected;
        Selected = go;
        if (old.IsAlive()) Focus(old!, static (h, on) => h.OnSelect(on), false);
        if (go.IsAlive()) Focus(go!, static (h, on) => h.OnSelect(on), true);
    }

    /// <summary>Tracks the widget under the mouse; the object it left and the one it entered are told.</summary>
    public static void MoveHover(Vector2 screenPosition)
    {
        var hit = HitTestScreen(screenPosition)?.GameObject;
        if (hit == s_hovered) return;
        var old = s_hovered;
        s_hovered = hit;
        if (old.IsAlive()) Focus(old!, static (h, on) => h.OnHover(on), false);
        if (hit is not null) Focus(hit, static (h, on) => h.OnHover(on), true);
    }

    /// <summary>Typed text from the window (committed IME text included) for the focused input field; answers whether one took it.</summary>
    public static bool TextInput(string text) => InputField.Focused is { IsActiveAndEnabled: true } field && field.Insert(text);

    /// <summary>An editing key for the focused input field; answers whether one took it.</summary>
    public static bool KeyInput(UIKey key, bool ctrl = false, bool shift = false) =>
        InputField.Focused is { IsActiveAndEnabled: true } field && field.HandleKey(key, ctrl, shift);

    /// <summary>
    /// Delivers a gesture event to the handlers of its target's object and its ancestors: press and
    /// release to all of them, the other kinds to the first that takes it.
    /// </summary>
    public static void Dispatch(in UIPointerEvent e)
    {
        if (!e.Target.IsAlive()) return;
        if (e.Kind is PointerEventKind.Press or PointerEventKind.Release)
        {
            for (var t = e.Target!.Transform; t is not null; t = t.Parent) Broadcast(t.GameObject, e);
            return;
        }
        for (var t = e.Target!.Transform; t is not null; t = t.Parent)
        {
            if (Offer(t.GameObject, e)) return;
        }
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

    private static void Focus(GameObject go, Action<IUIFocusHandler, bool> call, bool on)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not IUIFocusHandler h || components[i] is not Behaviour { IsActiveAndEnabled: true }) continue;
                try
                {
                    call(h, on);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Focus handler of '{components[i].Name}' failed");
                }
            }
        }
    }

    private static void ResetInput()
    {
        s_hovered = null;
        Selected = null;
        InputField.ClearFocus();
        s_roots.Clear();
    }
}
