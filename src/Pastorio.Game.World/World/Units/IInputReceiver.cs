namespace Pastorio.World.Units;

/// <summary>The five directional commands a unit or a behaviour state answers; true when the command was taken.</summary>
public interface IInputReceiver
{
    bool InputUp();

    bool InputDown();

    bool InputLeft();

    bool InputRight();

    bool InputCenter();
}
