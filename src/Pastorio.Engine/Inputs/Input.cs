using System.Numerics;

namespace Pastorio.Engine.Inputs;

/// <summary>The running host's input as of this frame; see <see cref="InputSystem"/>.</summary>
public static class Input
{
    public static InputSystem System => InputSystem.Of(EngineHost.Require());

    /// <summary>Queued test input for the next frame.</summary>
    public static InputInjector Inject => System.Injector;

    public static PointerDispatcher Pointer => System.Pointer;

    /// <summary>Pixels from the lower left of the window.</summary>
    public static Vector2 MousePosition => System.MousePosition;

    /// <summary>Wheel steps this frame, up positive.</summary>
    public static float MouseScrollDelta => System.ScrollDelta;

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => System.TypedText;

    public static float PinchDelta => System.PinchDelta;

    public static int TouchCount => System.TouchCount;

    public static Touch GetTouch(int index) => System.GetTouch(index);

    /// <summary>Button 0 is the left button (the first finger).</summary>
    public static bool GetMouseButton(int button) => System.GetPointer(button);

    public static bool GetMouseButtonDown(int button) => System.GetPointerDown(button);

    public static bool GetMouseButtonUp(int button) => System.GetPointerUp(button);

    public static bool GetKey(KeyCode key) => System.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => System.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => System.GetKeyUp(key);
}
