using System.Runtime.InteropServices;

namespace Pastorio.Core;

/// <summary>
/// The debug overlay: the line drawings of the debug aids, in world units, drawn above the world by the
/// world cameras in the frame they were made for and dropped after it. A debug build has one shared
/// overlay (<see cref="Shared"/>); a release build has none, so its drawings show nowhere.
/// </summary>
public sealed class DebugOverlay : Renderer
{
    public const string ObjectName = "(DebugOverlay)";

    /// <summary>Line width in world units.</summary>
    public const float LineWidth = 0.04f;

    /// <summary>A frame's drawings beyond this many points are dropped, so an overlay no camera draws stays small.</summary>
    public const int MaxPoints = 8192;

    private static DebugOverlay? _shared;

    private readonly List<Vector2> _points = [];
    private readonly List<Strip> _strips = [];
    private int _shownFrame = -1;

    static DebugOverlay() => EngineHost.HostStarted += static _ => _shared = null;

    private readonly record struct Strip(int Start, int Count, bool Closed, Color Color);

    /// <summary>Whether this build has the shared overlay: debug builds only.</summary>
    public static bool IsAvailable =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The running host's overlay, made on first use; none in a release build or without a host.</summary>
    public static DebugOverlay? Shared
    {
        get
        {
            if (!IsAvailable || EngineHost.Current is null) return null;
            if (!_shared.IsAlive()) _shared = new GameObject(ObjectName) { KeepAcrossScenes = true }.AddComponent<DebugOverlay>();
            return _shared;
        }
    }

    /// <summary>The line strips waiting to be drawn or shown this frame.</summary>
    public int StripCount => _strips.Count;

    public override bool CullByBounds => false;

    public override Rect Bounds
    {
        get
        {
            if (_points.Count == 0) return Rect.FromCenter(new Vector2(Transform.Position.X, Transform.Position.Y), Vector2.Zero);
            var bounds = Rect.FromMinMax(_points[0], _points[0]);
            for (var i = 1; i < _points.Count; i++) bounds = bounds.Encapsulate(_points[i]);
            return bounds;
        }
    }

    protected override void Awake()
    {
        SortingLayer = SortingLayers.Names.Count - 1;
        SortingOrder = int.MaxValue;
    }

    /// <summary>A line through the points (closed back to the first when asked), shown in the coming draw.</summary>
    public void AddLines(ReadOnlySpan<Vector2> points, bool closed, Color color)
    {
        DropShown();
        if (points.Length < 2 || _points.Count + points.Length > MaxPoints) return;
        _strips.Add(new Strip(_points.Count, points.Length, closed, color));
        foreach (var point in points) _points.Add(point);
    }

    protected override void Draw(IRenderBackend backend)
    {
        DropShown();
        _shownFrame = Time.FrameCount;
        var points = CollectionsMarshal.AsSpan(_points);
        foreach (var strip in _strips) backend.DrawLines(points.Slice(strip.Start, strip.Count), strip.Closed, LineWidth, strip.Color);
    }

    /// <summary>Forgets what an earlier frame showed.</summary>
    private void DropShown()
    {
        if (_shownFrame < 0 || _shownFrame == Time.FrameCount) return;
        _points.Clear();
        _strips.Clear();
        _shownFrame = -1;
    }
}
