namespace Pastorio.World.Units;

/// <summary>The animation kinds of an animal; the member name is the word used in its animation names (F_STAND1, B_MOVE …).</summary>
public enum eAnimalAnimation
{
    none = -1,
    BUY = 0,
    CONFUSION = 1,
    DRAG = 2,
    MOVE = 3,
    STAND1 = 4,
    STAND2 = 5,
    STAND3 = 6,
    STAND4 = 7,
    SWIM_MOVE = 8,
    SWIM_STAND = 9,
    MAX = 10,
}
