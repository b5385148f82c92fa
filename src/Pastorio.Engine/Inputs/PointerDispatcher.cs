using System.Numerics;

namespace Pastorio.Engine.Inputs;

/// <summary>
/// Turns each pointer's raw events into gestures and sends them to what it hit: the layers are
/// asked in order (widgets before the world), and the catch-all object takes what none hit.
/// <list type="bullet">
/// <item>press on down; release on up, to the pressed object even when the pointer left it;</item>
/// <item>click on up when the pointer did not drag and no long press fired; double click after a
/// second click on the same object within <see cref="DoubleClickSeconds"/>;</item>
/// <item>long press once after <see cref="LongPressSeconds"/> held without dragging;</item>
/// <item>drag start once the pointer moved <see cref="DragThresholdPixels"/> from the press, then a
/// drag at every move (with the pixel delta), and a drag end on up;</item>
/// <item>scroll to what lies under the mouse when the wheel turns; a widget that takes it keeps it from the world's pinch.</item>
/// </list>
/// The target of a gesture can be changed mid-gesture (<see cref="ChangeTarget"/>); its later events go there.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly InputSystem _input;
    private readonly List<(IPointerLayer Layer, int Priority)> _layers = new();
    private readonly Gesture[] _gestures = new Gesture[InputSystem.MaxPointers];

    internal PointerDispatcher(InputSystem input)
    {
        _input = input;
        World = new WorldPointerLayer();
        AddLayer(World, WorldPriority);
        for (var i = 0; i < _gestures.Length; i++) _gestures[i] = new Gesture();
    }

    /// <summary>The world layer's place; layers with a lower priority are asked first.</summary>
    public const int WorldPriority = 100;

    public WorldPointerLayer World { get; }

    /// <summary>Takes the gestures that hit nothing (the camera anchor's empty ground).</summary>
    public GameObject? CatchAll { get; set; }

    public float DragThresholdPixels { get; set; } = 8f;

    public float DoubleClickSeconds { get; set; } = 0.25f;

    public float LongPressSeconds { get; set; } = 1.35f;

    /// <summary>Asks <paramref name="layer"/> before the layers with a higher priority (the world is <see cref="WorldPriority"/>).</summary>
    public void AddLayer(IPointerLayer layer, int priority)
    {
        ArgumentNullException.ThrowIfNull(layer);
        RemoveLayer(layer);
        var at = _layers.Count;
        while (at > 0 && _layers[at - 1].Priority > priority) at--;
        _layers.Insert(at, (layer, priority));
    }

    public void RemoveLayer(IPointerLayer layer) => _layers.RemoveAll(l => l.Layer == layer);

    /// <summary>The object a pointer's gesture goes to now (pressed or dragged), or none.</summary>
    public GameObject? CurrentTarget(int pointer) => pointer is >= 0 and < InputSystem.MaxPointers ? _gestures[pointer].Target : null;

    /// <summary>Whether a pointer's current gesture goes to a layer in front of the world (a widget).</summary>
    public bool IsOnWidget(int pointer) =>
        pointer is >= 0 and < InputSystem.MaxPointers && _gestures[pointer].Layer is { } layer && layer != World;

    public bool IsDragging(int pointer) => pointer is >= 0 and < InputSystem.MaxPointers && _gestures[pointer].Dragging;

    /// <summary>
    /// Sends the rest of a pointer's gesture to <paramref name="target"/> (none: nowhere), through
    /// <paramref name="layer"/> (the world layer by default).
    /// </summary>
    public void ChangeTarget(int pointer, GameObject? target, IPointerLayer? layer = null)
    {
        if (pointer is < 0 or >= InputSystem.MaxPointers) return;
        var g = _gestures[pointer];
        g.Target = target;
        g.Layer = layer ?? World;
    }

    /// <summary>The object a screen point hits: the first layer's hit, else the catch-all.</summary>
    public (GameObject? Target, IPointerLayer? Layer) Raycast(Vector2 screen)
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            var hit = _layers[i].Layer.Raycast(screen);
            if (hit is not null) return (hit, _layers[i].Layer);
        }
        return CatchAll.IsAlive() && CatchAll!.ActiveInHierarchy ? (CatchAll, World) : (null, null);
    }

    internal void Dispatch()
    {
        var events = _input.FrameEvents;
        for (var i = 0; i < events.Count; i++) Handle(events[i]);
        var now = Time.RealtimeSinceStartup;
        for (var p = 0; p < _gestures.Length; p++)
        {
            var g = _gestures[p];
            if (g.Down && !g.Dragging && !g.LongPressFired && now - g.PressTime >= LongPressSeconds)
            {
                g.LongPressFired = true;
                Send(g, PointerEventKind.LongPress, p, g.Position, Vector2.Zero, 0f);
            }
        }
    }

    private void Handle(in RawPointerEvent e)
    {
        var g = _gestures[e.PointerId];
        var now = Time.RealtimeSinceStartup;
        switch (e.Kind)
        {
            case RawPointerKind.Down:
                (g.Target, g.Layer) = Raycast(e.Position);
                g.Down = true;
                g.Dragging = false;
                g.LongPressFired = false;
                g.PressTime = now;
                g.PressPosition = e.Position;
                g.Position = e.Position;
                Send(g, PointerEventKind.Press, e.PointerId, e.Position, Vector2.Zero, 0f);
                break;
            case RawPointerKind.Move:
                if (!g.Down) break;
                var delta = e.Position - g.Position;
                g.Position = e.Position;
                if (!g.Dragging && Vector2.Distance(e.Position, g.PressPosition) >= DragThresholdPixels)
                {
                    g.Dragging = true;
                    Send(g, PointerEventKind.DragStart, e.PointerId, e.Position, Vector2.Zero, 0f);
                }
                if (g.Dragging) Send(g, PointerEventKind.Drag, e.PointerId, e.Position, delta, 0f);
                break;
            case RawPointerKind.Up:
                if (!g.Down) break;
                // A release away from the last move counts as a move first.
                if (e.Position != g.Position) Handle(new RawPointerEvent(RawPointerKind.Move, e.PointerId, e.Position, 0f));
                g.Down = false;
                if (g.Dragging) Send(g, PointerEventKind.DragEnd, e.PointerId, e.Position, Vector2.Zero, 0f);
                Send(g, PointerEventKind.Release, e.PointerId, e.Position, Vector2.Zero, 0f);
                if (!g.Dragging && !g.LongPressFired && g.Target is not null)
                {
                    Send(g, PointerEventKind.Click, e.PointerId, e.Position, Vector2.Zero, 0f);
                    if (g.LastClickTarget == g.Target && now - g.LastClickTime <= DoubleClickSeconds)
                    {
                        Send(g, PointerEventKind.DoubleClick, e.PointerId, e.Position, Vector2.Zero, 0f);
                        g.LastClickTarget = null;
                    }
                    else
                    {
                        g.LastClickTarget = g.Target;
                        g.LastClickTime = now;
                    }
                }
                g.Dragging = false;
                g.Target = null;
                g.Layer = null;
                break;
            case RawPointerKind.Wheel:
                var (target, layer) = Raycast(e.Position);
                if (layer is not null && layer != World) _input.TakeWheel(e.Wheel);
                if (target is not null && layer is not null)
                {
                    layer.Deliver(new PointerEvent(PointerEventKind.Scroll, e.PointerId, e.Position, e.Position, Vector2.Zero, e.Wheel, target));
                }
                break;
        }
    }

    private static void Send(Gesture g, PointerEventKind kind, int pointer, Vector2 position, Vector2 delta, float wheel)
    {
        var target = g.Target;
        if (target is null || g.Layer is null || target.IsDestroyed) return;
        try
        {
            g.Layer.Deliver(new PointerEvent(kind, pointer, position, g.PressPosition, delta, wheel, target));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Pointer {kind} on '{target.Name}' failed");
        }
    }

    private sealed class Gesture
    {
        public bool Down;
        public bool Dragging;
        public bool LongPressFired;
        public double PressTime;
        public Vector2 PressPosition;
        public Vector2 Position;
        public GameObject? Target;
        public IPointerLayer? Layer;
        public GameObject? LastClickTarget;
        public double LastClickTime = double.NegativeInfinity;
    }
}
