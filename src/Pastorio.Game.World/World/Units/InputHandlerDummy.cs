/*
 * Overrides the five queueing methods with empty bodies, so the inherited lists stay empty and
 * Update has nothing to run.
 */
namespace Pastorio.World.Units;

/// <summary>The handler of no receiver: every command does nothing.</summary>
public sealed class InputHandlerDummy : InputHandler
{
    /// <summary>
    /// Even a receiver given later through Init gets no commands, since none are queued.
    /// </summary>
    public InputHandlerDummy()
        : base(null)
    {
    }

    public override void InputUp()
    {
    }

    public override void InputDown()
    {
    }

    public override void InputRight()
    {
    }

    public override void InputLeft()
    {
    }

    public override void InputCenter()
    {
    }

    public void LogNullInfo(string text)
    {
    }
}
