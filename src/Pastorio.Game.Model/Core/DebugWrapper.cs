using System.Globalization;

namespace Pastorio.Core;

/// <summary>
/// The logging façade: coloured console messages, warnings through a replaceable debugger (the phone
/// debugger, which drops them, unless another is installed), a memory report, and debug line drawings:
/// the debugger's go to the debug overlay of a debug build, the others need an editor's scene view and
/// draw nothing here.
/// </summary>
public static class DebugWrapper
{
    private static EditorDebugger _editorDebugger = new PhoneDebugger();

    /// <summary>The debugger warnings and drawings go through.</summary>
    public static EditorDebugger Debugger
    {
        get => _editorDebugger;
        set => _editorDebugger = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Assert(bool condition, string format, params object?[] args)
    {
    }

    public static void Log(string message) => Engine.Core.Log.Info(message);

    public static void LogFormat(string format, params object?[] args) => Engine.Core.Log.Info(Format(format, args));

    public static void ForcedLogFormat(string format, params object?[] args) => Engine.Core.Log.Info(Format(format, args));

    public static void ForcedLogFormat(byte r, byte g, byte b, string format, params object?[] args) =>
        Engine.Core.Log.Info(Format(Format("<color={0}>{1}</color>", Utils.ColorToHexSharp(r, g, b), format), args));

    public static void LogRed(string format, params object?[] args) =>
        Engine.Core.Log.Info(Format("<color=red>Important</color> :: {0} \nresult :: {1}", format, ListOf(args)));

    public static void WebLog(string format, params object?[] args) =>
        Engine.Core.Log.Info(Format("<color=cyan>Web input</color> :: {0} \nresult :: {1}", format, ListOf(args)));

    public static void LogSocketError(string message) => Engine.Core.Log.Error("Socket Error : " + message);

    public static void LogError(string message) => Engine.Core.Log.Error(message);

    public static void LogErrorFormat(string format, params object?[] args) => Engine.Core.Log.Error(Format(format, args));

    public static void LogWarningFormat(string format, params object?[] args) => Engine.Core.Log.Warning(Format(format, args));

    public static void LogWarning(Type type, string message) => _editorDebugger.LogWarning(type, message);

    public static void LogWarning(string message) => _editorDebugger.LogWarning(message);

    public static void LogWarning(string message, EngineObject? context) => _editorDebugger.LogWarning(message, context);

    /// <summary>Logs the exception and raises it again.</summary>
    public static void LogException(Exception exception, EngineObject? context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Engine.Core.Log.Exception(exception, context?.Name ?? string.Empty);
        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception);
    }

    /// <summary>Logs <see cref="MemoryReport"/> of the type.</summary>
    public static void MemoryUsage(Type type) => Engine.Core.Log.Info(MemoryReport(type));

    /// <summary>
    /// "&lt;type Inspect&gt;", then a line with how many components of that type the scene's objects hold
    /// (hidden ones included), the process's managed memory and its total (working set) in kilobytes. The
    /// engine keeps no memory size per object, so the report is of the process as a whole.
    /// </summary>
    public static string MemoryReport(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var count = 0;
        if (EngineHost.Current is not null && typeof(Component).IsAssignableFrom(type))
        {
            var components = new List<Component>();
            GameObject.FindComponentsInScene(components, includeInactive: true);
            foreach (var component in components)
            {
                if (type.IsInstanceOfType(component) && !component.IsDestroyed) count++;
            }
        }

        var managed = GC.GetTotalMemory(forceFullCollection: false) / 1024;
        var total = Environment.WorkingSet / 1024;
        return string.Format(CultureInfo.InvariantCulture, "<{0} Inspect> \n{0} Count : {1} / Managed : {2}KB / Total : {3}KB ", type, count, managed, total);
    }

    public static void DrawBox2DLine(BoxCollider2D collider, Transform owner, Color color)
    {
    }

    public static void DrawBox2DLine(BoxCollider2D collider, Transform owner, Color color, Vector3 offset) =>
        _editorDebugger.DrawBox2DLine(collider, owner, color, offset);

    public static void DrawCircle2DLine(float radius, Vector3 center, Color color) => _editorDebugger.DrawCircleLine(radius, center, color);

    public static void DrawRect(BoxCollider2D box, Transform owner, Color color, Vector3 offset)
    {
    }

    public static void DrawRect(Vector3 position, Color color, float scale)
    {
    }

    public static void DrawCube(Vector3 position, Color color, float scale)
    {
    }

    public static void DrawPoint(Vector3 position, Color color, float scale)
    {
    }

    public static void DrawRect(Rect rect, Color color)
    {
    }

    private static string Format(string format, params object?[] args) =>
        args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);

    private static string ListOf(object?[] args) => string.Join(", ", args);
}
