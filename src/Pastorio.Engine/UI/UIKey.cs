namespace Pastorio.Engine.UI;

/// <summary>Editing keys the focused input field understands (letters with Ctrl: select all, copy, cut, paste).</summary>
public enum UIKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    A,
    C,
    V,
    X,
}
