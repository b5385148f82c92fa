using System.Numerics;

namespace Pastorio.Engine.Inputs;

/// <summary>
/// Input made by tests and tools: each call is queued and takes effect, in call order, in the next
/// frame's input phase (calls made between two steps land in the same frame). Points are screen
/// pixels from the lower left; the "At" forms aim at a world object through a camera.
/// </summary>
public sealed class InputInjector : IInputSource
{
    private readonly List<Action<InputSystem>> _queue = new();

    public int Pending => _queue.Count;

    public void PointerDown(Vector2 screen, int pointer = 0) => _queue.Add(i => i.PostPointerDown(pointer, screen));

    public void PointerMove(Vector2 screen, int pointer = 0) => _queue.Add(i => i.PostPointerMove(pointer, screen));

    public void PointerUp(Vector2 screen, int pointer = 0) => _queue.Add(i => i.PostPointerUp(pointer, screen));

    /// <summary>Press and release at one point in one frame: a click.</summary>
    public void Tap(Vector2 screen, int pointer = 0)
    {
        PointerDown(screen, pointer);
        PointerUp(screen, pointer);
    }

    /// <summary>A tap on the screen point where <paramref name="camera"/> (the main camera by default) shows the object's position.</summary>
    public void TapAt(GameObject target, Camera? camera = null) => Tap(ScreenPointOf(target, camera));

    public void Wheel(float steps, Vector2 screen) => _queue.Add(i => i.PostWheel(steps, screen));

    public void MouseMove(Vector2 screen) => _queue.Add(i => i.PostMouse(screen));

    public void KeyDown(KeyCode key) => _queue.Add(i => i.PostKeyDown(key));

    public void KeyUp(KeyCode key) => _queue.Add(i => i.PostKeyUp(key));

    /// <summary>Down and up in the same frame.</summary>
    public void KeyTap(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void Type(string text) => _queue.Add(i => i.PostText(text));

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/>
    /// frames and releases, stepping <paramref name="host"/> once per stage.
    /// </summary>
    public void Drag(EngineHost host, Vector2 from, Vector2 to, int frames = 5, int pointer = 0, float dt = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(host);
        frames = Math.Max(1, frames);
        PointerDown(from, pointer);
        host.Step(dt);
        for (var k = 1; k <= frames; k++)
        {
            PointerMove(Vector2.Lerp(from, to, k / (float)frames), pointer);
            host.Step(dt);
        }
        PointerUp(to, pointer);
        host.Step(dt);
    }

    public static Vector2 ScreenPointOf(GameObject target, Camera? camera = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ScreenPointOf(target.Transform.Position, camera);
    }

    public static Vector2 ScreenPointOf(Vector3 world, Camera? camera = null)
    {
        var cam = camera ?? Camera.Main ?? throw new InvalidOperationException("No camera to aim through.");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    void IInputSource.Poll(InputSystem input)
    {
        for (var i = 0; i < _queue.Count; i++) _queue[i](input);
        _queue.Clear();
    }
}
