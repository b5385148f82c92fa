/*
 * Numbers the map kinds; MidNightTimer casts the player's MainMapNo to them.
 */
namespace Pastorio.State;

/// <summary>The map kinds.</summary>
public enum eMapType
{
    None = 0,
    Farm = 1,
    Beach = 2,
    Toy = 3,
    Zoo = 4,
    Valley = 5,
    Turtle = 6,
}
