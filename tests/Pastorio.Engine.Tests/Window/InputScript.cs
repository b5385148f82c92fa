/*
 * Counts its own updates and picks the event to inject from that count, so the gesture depends on
 * frames and not on elapsed time.
 */
namespace Pastorio.Engine.Tests.Window;

/// <summary>Feeds a drag across the screen and then wheel steps, one injected event per frame.</summary>
public sealed class InputScript : Behaviour
{
    private int _frame;

    public Vector2 DragStart { get; set; } = new(900f, 200f);

    public Vector2 DragStep { get; set; } = new(-12f, 6f);

    public int DragFrames { get; set; } = 10;

    public float WheelSteps { get; set; } = 3f;

    protected override void Update()
    {
        var inject = Input.Inject;
        _frame++;
        // With 10 drag frames: press on 2, moves on 3 to 12, release on 13, wheel on 15. The last
        // move and the release share one position, (780, 260) by default.
        if (_frame == 2) inject.PointerDown(DragStart);
        else if (_frame > 2 && _frame <= 2 + DragFrames) inject.PointerMove(DragStart + DragStep * (_frame - 2));
        else if (_frame == 3 + DragFrames) inject.PointerUp(DragStart + DragStep * DragFrames);
        else if (_frame == 5 + DragFrames) inject.Wheel(WheelSteps, new Vector2(640f, 360f));
    }
}
