/*
 * Turns pointer events into content movement and carries that movement on after the release.
 * HandlePointer starts, feeds and ends a drag; Drag moves the content and keeps a smoothed
 * velocity; Update then spends that velocity as a glide and afterwards runs the spring. The glide
 * and spring share _velocity and _springing with the rest of the class, and a non-zero velocity
 * goes first, so a spring only moves content once the velocity is zero.
 */
using System.Numerics;

namespace Pastorio.Engine.UI;

public partial class ScrollView
{
    public bool HandlePointer(in UIPointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Press:
                // A touch stops the glide; the spring waits for the release.
                StopMomentum();
                return true;
            case PointerEventKind.Release:
                if (!IsDragging && RestrictWithinPanel) RestrictWithinBounds(instant: false);
                return true;
            case PointerEventKind.DragStart:
                // Leaving IsDragging false here makes the Drag and DragEnd events that follow do
                // nothing, though they still count as handled.
                if (DisableDragIfFits && !CanMoveVertically && !CanMoveHorizontally) return true;
                IsDragging = true;
                _boundsDirty = true;
                StopMomentum();
                Raise(DragStarted);
                return true;
            case PointerEventKind.Drag:
                if (IsDragging) Drag(e.Delta);
                return true;
            case PointerEventKind.DragEnd:
                if (!IsDragging) return true;
                IsDragging = false;
                if (!Momentum) _velocity = Vector2.Zero;
                // Out of bounds, the spring replaces the glide, which would otherwise carry the
                // content further out.
                if (RestrictWithinPanel && ConstrainOffset != Vector2.Zero)
                {
                    _velocity = Vector2.Zero;
                    _springing = true;
                }
                Raise(DragFinished);
                return true;
            case PointerEventKind.Scroll:
                Wheel(e.Wheel);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A drag of <paramref name="canvasDelta"/> canvas units.</summary>
    public void Drag(Vector2 canvasDelta)
    {
        var delta = Filter(ToPanelSpace(canvasDelta));
        if (delta == Vector2.Zero) return;
        if (RestrictWithinPanel)
        {
            // Beyond the edge the content follows the pointer at half speed.
            var offset = ConstrainOffset;
            // The offset points back inside, so a differing sign means pulling outward: with
            // offset.Y -20, a drag of +10 moves 5.
            if ((offset.X != 0f && MathF.Sign(offset.X) != MathF.Sign(delta.X)) || (offset.Y != 0f && MathF.Sign(offset.Y) != MathF.Sign(delta.Y))) delta *= 0.5f;
        }
        var dt = Time.UnscaledDeltaTime > 0f ? Time.UnscaledDeltaTime : 1f / 60f;
        // Averages the old speed with this step's, which evens out jerky input: 6 units in 1/60 s
        // is 360 per second, giving 180 from rest.
        _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
        _lastDragFrame = Time.FrameCount;
        MoveBy(delta);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (IsDragging)
        {
            // Holding still while dragging takes the speed away.
            if (_lastDragFrame != Time.FrameCount) _velocity *= MathF.Exp(-10f * dt);
            return;
        }
        if (_velocity != Vector2.Zero)
        {
            if (!Momentum || _velocity.Length() < StopSpeed)
            {
                _velocity = Vector2.Zero;
                if (RestrictWithinPanel && ConstrainOffset != Vector2.Zero) _springing = true;
            }
            else
            {
                MoveBy(_velocity * dt);
                _velocity *= MathF.Exp(-Dampening * dt);
                if (RestrictWithinPanel && ConstrainOffset != Vector2.Zero)
                {
                    _velocity = Vector2.Zero;
                    _springing = true;
                }
                Raise(MomentumMoved);
            }
            return;
        }
        if (!_springing) return;
        var offset = ConstrainOffset;
        // Under half a unit (0.5 squared is 0.25) the rest is covered in one step, since the
        // easing below only ever takes a share of the distance.
        if (offset.LengthSquared() < 0.25f)
        {
            MoveBy(offset);
            _springing = false;
            return;
        }
        MoveBy(offset * (1f - MathF.Exp(-SpringStrength * dt)));
    }

    private void Wheel(float amount)
    {
        if (amount == 0f) return;
        StopMomentum();
        var step = amount * ScrollWheelFactor;
        // Wheel up shows what is above (or to the left): the content moves down (or right).
        MoveBy(Movement == ScrollMovement.Horizontal ? new Vector2(step, 0f) : new Vector2(0f, -step));
        if (RestrictWithinPanel) RestrictWithinBounds(instant: true);
    }

    private Vector2 ToPanelSpace(Vector2 canvasDelta)
    {
        // The panel's position is measured in its parent's space: at parent scale 2, 10 canvas
        // units become 5. An axis scaled to zero yields no movement instead of a division by zero.
        var parent = Transform.Parent;
        if (parent is null) return canvasDelta;
        var s = parent.LossyScale;
        return new Vector2(s.X == 0f ? 0f : canvasDelta.X / s.X, s.Y == 0f ? 0f : canvasDelta.Y / s.Y);
    }

    private void Raise(Action<ScrollView>? handler)
    {
        if (handler is null) return;
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Scroll view '{Name}' handler failed");
        }
    }
}
