using System.Numerics;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// The mouse as pointers: the left button's changes of one frame, in the order they happened and each
/// at its own position, become pointer 0's press and release (so a press and a release within one frame
/// still make a click, and a drag begins where the button went down); then pointer 0 follows the mouse.
/// Holding Ctrl while the button is down adds pointer 1 mirrored about the press point, so two-finger
/// pinches can be made with a mouse; it is lifted before pointer 0. Points are window pixels from the lower left.
/// </summary>
internal sealed class MousePointers
{
    private Vector2 _last;
    private Vector2 _pressAt;
    private bool _second;

    public bool Down { get; private set; }

    public void Read(InputSystem input, List<ButtonChange> changes, Vector2 mouse, bool ctrl)
    {
        for (var i = 0; i < changes.Count; i++)
        {
            var change = changes[i];
            if (change.Pressed && !Down)
            {
                Down = true;
                _pressAt = change.Position;
                input.PostPointerDown(0, change.Position);
            }
            else if (!change.Pressed && Down)
            {
                LiftSecond(input, change.Position);
                Down = false;
                input.PostPointerUp(0, change.Position);
            }
            _last = change.Position;
        }

        var moved = mouse != _last;
        if (Down && moved) input.PostPointerMove(0, mouse);
        if (Down && ctrl && !_second)
        {
            _second = true;
            input.PostPointerDown(1, Mirror(mouse));
        }
        else if (_second && !ctrl)
        {
            LiftSecond(input, mouse);
        }
        else if (_second && moved)
        {
            input.PostPointerMove(1, Mirror(mouse));
        }
        if (!Down) input.PostMouse(mouse);
        _last = mouse;
    }

    private void LiftSecond(InputSystem input, Vector2 mouse)
    {
        if (!_second) return;
        _second = false;
        input.PostPointerUp(1, Mirror(mouse));
    }

    private Vector2 Mirror(Vector2 mouse) => 2f * _pressAt - mouse;
}
