namespace Pastorio.Engine.UI;

/// <summary>The system clipboard as input fields see it; the window layer sets the hooks, tests keep the in-memory one.</summary>
public static class UIClipboard
{
    private static string s_memory = string.Empty;

    public static Func<string?> Get { get; set; } = static () => s_memory;

    public static Action<string> Set { get; set; } = static text => s_memory = text ?? string.Empty;
}
