/*
 * Turns raylib's mouse and keyboard state into engine input, once per Poll. Each poll gathers the
 * left button's changes and hands them to the mouse reader with the pointer position, then posts
 * the wheel, the keys and the typed text, in that order. Keys are translated through static
 * tables, all derived from the one list of pairs that BuildKeys makes. The change and key lists
 * are fields refilled on every poll, so their contents hold for that poll only.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// The window's mouse and keyboard as engine input: the left button is pointer 0 (see
/// <see cref="MousePointers"/>), read from the window's button log where it is installed so that no
/// press is lost, else from raylib's button state; the wheel turns in steps; keys come from raylib's queue of
/// pressed keys and its key state (see <see cref="KeyboardReader"/>), typed characters from its character queue.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Must stay above the two tables below: static fields are initialised in textual order, and
    /// both builders read this one.
    /// </summary>
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly KeyboardKey[] RaylibOf = BuildRaylibOf();
    private static readonly Dictionary<int, KeyCode> KeyOf = BuildKeyOf();
    /// <summary>
    /// Indexes the table directly, so it may only be asked about keys within the table's range; the
    /// keyboard reader is given exactly the keys of the list.
    /// </summary>
    private static readonly Func<KeyCode, bool> IsKeyDown = key => RL.IsKeyDown(RaylibOf[(int)key]);

    private readonly MousePointers _mouse = new();
    private readonly List<ButtonChange> _changes = new();
    private readonly KeyboardReader _keyboard = new(Array.ConvertAll(Keys, k => k.Key));
    private readonly List<KeyCode> _queued = new();

    public void Poll(InputSystem input)
    {
        var raw = RL.GetMousePosition();
        // raylib counts y from the top and the engine from the bottom: in a window 600 high, a raw
        // y of 10 becomes 590.
        var p = new Vector2(raw.X, RL.GetScreenHeight() - raw.Y);
        var ctrl = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        _changes.Clear();
        if (WindowButtonLog.IsInstalled)
        {
            WindowButtonLog.TakeChanges(_changes);
        }
        else
        {
            var down = RL.IsMouseButtonDown(MouseButton.Left);
            // Comparing with the last known state yields at most one change per poll, placed at
            // the current pointer position.
            if (down != _mouse.Down) _changes.Add(new ButtonChange(down, p));
        }
        _mouse.Read(input, _changes, p, ctrl);

        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) input.PostWheel(wheel, p);

        _queued.Clear();
        // raylib answers 0 once its queue is empty. Keys without an engine counterpart are taken
        // off the queue too, and dropped.
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            if (KeyOf.TryGetValue(k, out var key)) _queued.Add(key);
        }
        _keyboard.Read(input, _queued, IsKeyDown);
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            // A code point above U+FFFF does not fit one char, so it is posted as a string holding
            // a surrogate pair; U+1F600, for example, becomes two chars.
            if (c <= char.MaxValue) input.PostText((char)c);
            else input.PostText(char.ConvertFromUtf32(c));
        }
    }

    private static KeyboardKey[] BuildRaylibOf()
    {
        var max = 0;
        foreach (var (key, _) in Keys) max = Math.Max(max, (int)key);
        // Sized by the highest key code in use, so a lookup is a plain array index; codes in
        // between that have no pair hold the enum's zero value.
        var of = new KeyboardKey[max + 1];
        foreach (var (key, rk) in Keys) of[(int)key] = rk;
        return of;
    }

    private static Dictionary<int, KeyCode> BuildKeyOf()
    {
        var of = new Dictionary<int, KeyCode>();
        foreach (var (key, rk) in Keys) of[(int)rk] = key;
        return of;
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Enter, KeyboardKey.Enter), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Left, KeyboardKey.Left), (KeyCode.Right, KeyboardKey.Right),
            (KeyCode.Up, KeyboardKey.Up), (KeyCode.Down, KeyboardKey.Down), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        // These loops rely on both enums numbering letters, digits and function keys
        // consecutively: i = 25 pairs Z with Z, and i = 9 pairs Alpha9 with Nine.
        for (var i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
