namespace Pastorio.Core;

/// <summary>
/// The warning and line-drawing aids behind <see cref="DebugWrapper"/>, meant for a debug build. The
/// line drawings need an editor's scene view, which the desktop program has not, so they draw nothing.
/// </summary>
public class EditorDebugger
{
    public const string WarningPrefix = "<color=yellow>Warning! : </color>";

    public virtual void LogWarning(string format, params object?[] args) => Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public virtual void LogWarning(Type type, string message) => Log.Warning(WarningPrefix + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} :: {1}", type?.Name, message));

    public virtual void LogWarning(string message) => Log.Warning(WarningPrefix + message);

    /// <summary>As <see cref="LogWarning(string)"/>, naming the object it concerns.</summary>
    public virtual void LogWarning(string message, EngineObject? context) =>
        Log.Warning(context is null ? WarningPrefix + message : WarningPrefix + message + " (" + context.Name + ")");

    public virtual void DrawBox2DLine(BoxCollider2D collider, Transform owner, Color color)
    {
    }

    public virtual void DrawBox2DLine(BoxCollider2D collider, Transform owner, Color color, Vector3 offset)
    {
    }

    public virtual void DrawRectLine(Rect rect, Transform owner, Color color, Vector3 offset)
    {
    }

    public virtual void DrawCircleLine(float radius, Vector3 center, Color color)
    {
    }
}
