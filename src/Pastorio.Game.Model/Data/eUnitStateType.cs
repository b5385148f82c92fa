namespace Pastorio.Data;

/// <summary>
/// The actions of a unit's state machine, as the behaviour table names them; <see cref="Default"/> is a
/// second name of <see cref="stand1"/>.
/// </summary>
public enum eUnitStateType
{
    none = -1,
    buy = 0,
    confusion = 1,
    drag = 2,
    move = 3,
    stand1 = 4,
    stand2 = 5,
    stand3 = 6,
    stand4 = 7,
    swim_stand = 8,
    swim_move = 9,
    max = 10,
    Default = stand1,
}
