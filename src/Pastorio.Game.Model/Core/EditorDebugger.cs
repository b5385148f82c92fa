namespace Pastorio.Core;

/// <summary>
/// The warning and line-drawing aids behind <see cref="DebugWrapper"/>, meant for a debug build. The line
/// drawings go to the debug overlay (<see cref="DebugOverlay.Shared"/>, or the one given), which only a
/// debug build has; the circle draws nothing.
/// </summary>
public class EditorDebugger
{
    public const string WarningPrefix = "<color=yellow>Warning! : </color>";

    private readonly DebugOverlay? _overlay;

    public EditorDebugger()
    {
    }

    /// <summary>A debugger that draws into <paramref name="overlay"/>.</summary>
    public EditorDebugger(DebugOverlay overlay) => _overlay = overlay;

    /// <summary>Where the line drawings go; none draws them nowhere.</summary>
    protected virtual DebugOverlay? Overlay => _overlay ?? DebugOverlay.Shared;

    public virtual void LogWarning(string format, params object?[] args) => Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public virtual void LogWarning(Type type, string message) => Log.Warning(WarningPrefix + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} :: {1}", type?.Name, message));

    public virtual void LogWarning(string message) => Log.Warning(WarningPrefix + message);

    /// <summary>As <see cref="LogWarning(string)"/>, naming the object it concerns.</summary>
    public virtual void LogWarning(string message, EngineObject? context) =>
        Log.Warning(context is null ? WarningPrefix + message : WarningPrefix + message + " (" + context.Name + ")");

    /// <summary>The outline of the collider's box.</summary>
    public virtual void DrawBox2DLine(BoxCollider2D collider, Transform owner, Color color) => DrawBox2DLine(collider, owner, color, Vector3.Zero);

    /// <summary>The four corners of the collider's box (its offset and size, carried by the owner) joined in order, shifted by the offset.</summary>
    public virtual void DrawBox2DLine(BoxCollider2D collider, Transform owner, Color color, Vector3 offset)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var half = collider.Size / 2f;
        var center = collider.Offset;
        DrawQuad(owner, color, offset, center - half, center + half);
    }

    /// <summary>The outline of the rectangle, carried by the owner and shifted by the offset.</summary>
    public virtual void DrawRectLine(Rect rect, Transform owner, Color color, Vector3 offset) => DrawQuad(owner, color, offset, rect.Min, rect.Max);

    public virtual void DrawCircleLine(float radius, Vector3 center, Color color)
    {
    }

    private void DrawQuad(Transform owner, Color color, Vector3 offset, Vector2 min, Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (Overlay is not { } overlay) return;
        var world = owner.LocalToWorld;
        Span<Vector2> corners =
        [
            Corner(min.X, min.Y, world, offset),
            Corner(max.X, min.Y, world, offset),
            Corner(max.X, max.Y, world, offset),
            Corner(min.X, max.Y, world, offset),
        ];
        overlay.AddLines(corners, closed: true, color);
    }

    private static Vector2 Corner(float x, float y, Matrix4x4 world, Vector3 offset)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), world) + offset;
        return new Vector2(p.X, p.Y);
    }
}
