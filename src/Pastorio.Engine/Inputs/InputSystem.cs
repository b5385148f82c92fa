using System.Numerics;
using System.Text;

namespace Pastorio.Engine.Inputs;

/// <summary>
/// A host's input: sources report pointer, wheel, key and text changes in the input phase (raw events
/// kept in order, so a press and release in one frame still make a click); the state answers the
/// polling questions of <see cref="Input"/>; the pointer phase turns the frame's events into gestures.
/// Pointer 0 is the left mouse button or the first finger.
/// </summary>
public sealed class InputSystem
{
    public const int MaxPointers = 4;

    private readonly EngineHost _host;
    private readonly List<IInputSource> _sources = new();
    private readonly List<RawPointerEvent> _events = new();
    private readonly PointerSlot[] _pointers = new PointerSlot[MaxPointers];
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _pressed = new();
    private readonly HashSet<KeyCode> _released = new();
    private readonly StringBuilder _typed = new();
    private string _typedText = string.Empty;
    private Vector2 _mouse;
    private float _wheel;
    private float _widgetWheel;
    private Vector2 _pinchBaseA;
    private Vector2 _pinchBaseB;

    private InputSystem(EngineHost host)
    {
        _host = host;
        Injector = new InputInjector();
        _sources.Add(Injector);
        Pointer = new PointerDispatcher(this);
        host.AddFrameHandler(FramePhase.Input, ReadFrame);
        host.AddFrameHandler(FramePhase.Pointer, Pointer.Dispatch);
    }

    public static InputSystem Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var input = host.GetService<InputSystem>();
        if (input is null)
        {
            input = new InputSystem(host);
            host.SetService(input);
        }
        return input;
    }

    /// <summary>Injected input for tests and tools, applied at the start of the next frame.</summary>
    public InputInjector Injector { get; }

    public PointerDispatcher Pointer { get; }

    /// <summary>Pixels of pinch distance one wheel step stands for.</summary>
    public float WheelPinchPixels { get; set; } = 40f;

    internal IReadOnlyList<RawPointerEvent> FrameEvents => _events;

    internal EngineHost Host => _host;

    public void AddSource(IInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void RemoveSource(IInputSource source) => _sources.Remove(source);

    // What sources report.

    public void PostPointerDown(int pointer, Vector2 screen) => Post(RawPointerKind.Down, pointer, screen, 0f);

    public void PostPointerMove(int pointer, Vector2 screen) => Post(RawPointerKind.Move, pointer, screen, 0f);

    public void PostPointerUp(int pointer, Vector2 screen) => Post(RawPointerKind.Up, pointer, screen, 0f);

    /// <summary>The wheel turned by <paramref name="steps"/> (up positive) with the mouse at <paramref name="screen"/>.</summary>
    public void PostWheel(float steps, Vector2 screen) => Post(RawPointerKind.Wheel, 0, screen, steps);

    /// <summary>The mouse moved without a button (hover only).</summary>
    public void PostMouse(Vector2 screen) => _mouse = screen;

    public void PostKeyDown(KeyCode key)
    {
        if (key == KeyCode.None || !_held.Add(key)) return;
        _pressed.Add(key);
        if (key == KeyCode.Escape) _host.SetBackKeyDown();
    }

    public void PostKeyUp(KeyCode key)
    {
        if (_held.Remove(key)) _released.Add(key);
    }

    public void PostText(string text) => _typed.Append(text);

    public void PostText(char c) => _typed.Append(c);

    // What Input answers.

    public Vector2 MousePosition => _mouse;

    public float ScrollDelta => _wheel;

    public string TypedText => _typedText;

    public bool GetKey(KeyCode key) => _held.Contains(key);

    public bool GetKeyDown(KeyCode key) => _pressed.Contains(key);

    public bool GetKeyUp(KeyCode key) => _released.Contains(key);

    public bool GetPointer(int pointer) => Slot(pointer) is { } s && s.Down;

    public bool GetPointerDown(int pointer) => Slot(pointer) is { } s && s.DownThisFrame;

    public bool GetPointerUp(int pointer) => Slot(pointer) is { } s && s.UpThisFrame;

    /// <summary>Fingers down (and those lifted this frame), in pointer order.</summary>
    public int TouchCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < MaxPointers; i++)
            {
                if (_pointers[i].Touching) n++;
            }
            return n;
        }
    }

    public Touch GetTouch(int index)
    {
        for (var i = 0; i < MaxPointers; i++)
        {
            ref var p = ref _pointers[i];
            if (!p.Touching) continue;
            if (index-- > 0) continue;
            var phase = p.DownThisFrame ? TouchPhase.Began : p.UpThisFrame ? TouchPhase.Ended : p.Position != p.FrameStart ? TouchPhase.Moved : TouchPhase.Stationary;
            return new Touch(i, p.Position, p.Position - p.FrameStart, phase);
        }
        throw new ArgumentOutOfRangeException(nameof(index), "No such touch this frame.");
    }

    /// <summary>
    /// This frame's pinch of the world in pixels of finger distance (positive spreads, i.e. zooms in): from
    /// two fingers, else from the wheel at <see cref="WheelPinchPixels"/> per step. Input over a widget
    /// belongs to the widget: wheel steps that a widget took and fingers whose gesture began on a widget
    /// pinch nothing.
    /// </summary>
    public float PinchDelta
    {
        get
        {
            ref var a = ref _pointers[0];
            ref var b = ref _pointers[1];
            if (a.Down && b.Down && !a.DownThisFrame && !b.DownThisFrame)
            {
                if (Pointer.IsOnWidget(0) || Pointer.IsOnWidget(1)) return 0f;
                return Vector2.Distance(a.Position, b.Position) - Vector2.Distance(_pinchBaseA, _pinchBaseB);
            }
            return (_wheel - _widgetWheel) * WheelPinchPixels;
        }
    }

    /// <summary>A widget took <paramref name="steps"/> of this frame's wheel; they do not pinch the world.</summary>
    internal void TakeWheel(float steps) => _widgetWheel += steps;

    private PointerSlot? Slot(int pointer) => pointer is >= 0 and < MaxPointers ? _pointers[pointer] : null;

    private void Post(RawPointerKind kind, int pointer, Vector2 screen, float wheel)
    {
        if (pointer is < 0 or >= MaxPointers) return;
        ref var p = ref _pointers[pointer];
        switch (kind)
        {
            case RawPointerKind.Down:
                if (p.Down) return;
                p.Down = true;
                p.DownThisFrame = true;
                p.FrameStart = screen;
                p.Position = screen;
                break;
            case RawPointerKind.Move:
                if (p.Position == screen) return;
                p.Position = screen;
                break;
            case RawPointerKind.Up:
                if (!p.Down) return;
                p.Down = false;
                p.UpThisFrame = true;
                p.Position = screen;
                break;
            case RawPointerKind.Wheel:
                _wheel += wheel;
                break;
        }
        if (pointer == 0) _mouse = screen;
        _events.Add(new RawPointerEvent(kind, pointer, screen, wheel));
    }

    private void ReadFrame()
    {
        _events.Clear();
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        _wheel = 0f;
        _widgetWheel = 0f;
        _pinchBaseA = _pointers[0].Position;
        _pinchBaseB = _pointers[1].Position;
        for (var i = 0; i < MaxPointers; i++)
        {
            ref var p = ref _pointers[i];
            p.DownThisFrame = false;
            p.UpThisFrame = false;
            p.FrameStart = p.Position;
        }
        for (var i = 0; i < _sources.Count; i++)
        {
            try
            {
                _sources[i].Poll(this);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Input source failed");
            }
        }
        _typedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
    }

    private struct PointerSlot
    {
        public bool Down;
        public bool DownThisFrame;
        public bool UpThisFrame;
        public Vector2 Position;
        public Vector2 FrameStart;

        public readonly bool Touching => Down || UpThisFrame;
    }
}
