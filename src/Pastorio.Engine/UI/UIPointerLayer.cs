using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// The widgets as the input system's first pointer layer (before the world): a press picks the
/// topmost widget that takes the pointer over every UI root, and that gesture's events reach the
/// widget's handlers in canvas units; a click counts only while the pointer is still over the
/// pressed object. Each frame it also moves the hover and feeds the focused input field with the
/// typed text and editing keys.
/// </summary>
public sealed class UIPointerLayer : IPointerLayer
{
    /// <summary>Asked before the world (<see cref="PointerDispatcher.WorldPriority"/>).</summary>
    public const int Priority = 0;

    private readonly EngineHost _host;
    private Vector2 _lastMouse = new(float.NaN);
    private bool _pressedThisFrame;

    private UIPointerLayer(EngineHost host)
    {
        _host = host;
        Input.System.Pointer.AddLayer(this, Priority);
        host.AddFrameHandler(FramePhase.Pointer, AfterPointer);
    }

    /// <summary>The layer of the running host, made on first use.</summary>
    public static UIPointerLayer Of(EngineHost host)
    {
        var layer = host.GetService<UIPointerLayer>();
        if (layer is null)
        {
            layer = new UIPointerLayer(host);
            host.SetService(layer);
        }
        return layer;
    }

    public GameObject? Raycast(Vector2 screenPoint)
    {
        return UIRoot.HitTestScreen(screenPoint)?.GameObject;
    }

    public void Deliver(in PointerEvent e)
    {
        if (!e.Target.IsAlive()) return;
        if (e.Kind is PointerEventKind.Click or PointerEventKind.DoubleClick && !StillOver(e.Target!, e.Position)) return;
        if (e.Kind == PointerEventKind.Press)
        {
            _pressedThisFrame = true;
            UIRoot.Select(e.Target);
        }
        var root = e.Target!.GetComponentInParent<UIRoot>();
        var scale = root?.Scale ?? 1f;
        var position = root?.ScreenToCanvas(e.Position) ?? e.Position;
        UIRoot.Dispatch(new UIPointerEvent(e.Kind, position, e.Delta / scale, e.Wheel, e.Target, e.PointerId));
    }

    private static bool StillOver(GameObject target, Vector2 screen)
    {
        var hit = UIRoot.HitTestScreen(screen);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == target.Transform) return true;
        }
        return false;
    }

    private void AfterPointer()
    {
        var input = InputSystem.Of(_host);
        // A press that did not reach the UI lets go of the selection (and of the keyboard).
        if (input.GetPointerDown(0) && !_pressedThisFrame) UIRoot.Select(null);
        _pressedThisFrame = false;
        var mouse = input.MousePosition;
        if (mouse != _lastMouse)
        {
            _lastMouse = mouse;
            UIRoot.MoveHover(mouse);
        }
        if (InputField.Focused is null) return;
        if (input.TypedText.Length > 0) UIRoot.TextInput(input.TypedText);
        var ctrl = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        Key(input, KeyCode.Backspace, UIKey.Backspace, ctrl, shift);
        Key(input, KeyCode.Delete, UIKey.Delete, ctrl, shift);
        Key(input, KeyCode.Left, UIKey.Left, ctrl, shift);
        Key(input, KeyCode.Right, UIKey.Right, ctrl, shift);
        Key(input, KeyCode.Home, UIKey.Home, ctrl, shift);
        Key(input, KeyCode.End, UIKey.End, ctrl, shift);
        Key(input, KeyCode.Enter, UIKey.Enter, ctrl, shift);
        if (!ctrl) return;
        Key(input, KeyCode.A, UIKey.A, ctrl, shift);
        Key(input, KeyCode.C, UIKey.C, ctrl, shift);
        Key(input, KeyCode.V, UIKey.V, ctrl, shift);
        Key(input, KeyCode.X, UIKey.X, ctrl, shift);
    }

    private static void Key(InputSystem input, KeyCode code, UIKey key, bool ctrl, bool shift)
    {
        if (input.GetKeyDown(code)) UIRoot.KeyInput(key, ctrl, shift);
    }
}
