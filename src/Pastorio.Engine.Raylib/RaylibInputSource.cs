using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// The window's mouse and keyboard as engine input: the left button is pointer 0, the wheel turns
/// in steps, typed characters become text. Holding Ctrl while dragging adds a second finger
/// mirrored about the press point, so two-finger pinches can be made with a mouse.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private Vector2 _last;
    private Vector2 _pressAt;
    private bool _down;
    private bool _second;

    public void Poll(InputSystem input)
    {
        var raw = RL.GetMousePosition();
        var height = RL.GetScreenHeight();
        var p = new Vector2(raw.X, height - raw.Y);
        var ctrl = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        if (RL.IsMouseButtonPressed(MouseButton.Left) && !_down)
        {
            _down = true;
            _pressAt = p;
            input.PostPointerDown(0, p);
        }
        else if (_down && p != _last)
        {
            input.PostPointerMove(0, p);
        }
        if (_down && ctrl && !_second)
        {
            _second = true;
            input.PostPointerDown(1, 2f * _pressAt - p);
        }
        else if (_second && p != _last)
        {
            input.PostPointerMove(1, 2f * _pressAt - p);
        }
        if (_down && !RL.IsMouseButtonDown(MouseButton.Left) || _second && !ctrl)
        {
            if (_second)
            {
                input.PostPointerUp(1, 2f * _pressAt - p);
                _second = false;
            }
            if (!RL.IsMouseButtonDown(MouseButton.Left) && _down)
            {
                input.PostPointerUp(0, p);
                _down = false;
            }
        }
        if (!_down) input.PostMouse(p);
        _last = p;

        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) input.PostWheel(wheel, p);

        foreach (var (key, rk) in Keys)
        {
            if (RL.IsKeyPressed(rk)) input.PostKeyDown(key);
            else if (RL.IsKeyReleased(rk)) input.PostKeyUp(key);
        }
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c <= char.MaxValue) input.PostText((char)c);
            else input.PostText(char.ConvertFromUtf32(c));
        }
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
        for (var i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
