namespace Pastorio.Engine.Frame;

/// <summary>Where systems outside the object model (input, physics, drawing) hook into a frame.</summary>
public enum FramePhase
{
    /// <summary>First in the frame: input is read.</summary>
    Input,

    /// <summary>After each fixed step's FixedUpdate: trigger enter/stay/exit.</summary>
    AfterFixedStep,

    /// <summary>After the fixed steps: pointer events are dispatched (widgets, world, catch-all).</summary>
    Pointer,

    /// <summary>After the end-of-frame destruction: drawing.</summary>
    Draw,
}
