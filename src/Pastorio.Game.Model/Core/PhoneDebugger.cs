namespace Pastorio.Core;

/// <summary>The debugger installed in the shipped program: its warnings and line drawings do nothing.</summary>
public class PhoneDebugger : EditorDebugger
{
    /// <summary>The phone shows no debug lines: whatever reaches the base's drawings goes nowhere.</summary>
    protected override DebugOverlay? Overlay => null;

    public override void LogWarning(Type type, string message)
    {
    }

    public override void LogWarning(string message)
    {
    }

    public override void LogWarning(string message, EngineObject? context)
    {
    }

    public override void DrawBox2DLine(BoxCollider2D collider, Transform owner, Color color)
    {
    }
}
