using Pastorio.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>The system clipboard behind the widget toolkit's clipboard while the window is open; the hooks before come back when it closes.</summary>
internal sealed class RaylibClipboard : IDisposable
{
    private readonly Func<string?> _previousGet;
    private readonly Action<string> _previousSet;

    private RaylibClipboard()
    {
        _previousGet = UIClipboard.Get;
        _previousSet = UIClipboard.Set;
        UIClipboard.Get = static () => RL.GetClipboardText_();
        UIClipboard.Set = static text => RL.SetClipboardText(text ?? string.Empty);
    }

    public static RaylibClipboard Install() => new();

    public void Dispose()
    {
        UIClipboard.Get = _previousGet;
        UIClipboard.Set = _previousSet;
    }
}
