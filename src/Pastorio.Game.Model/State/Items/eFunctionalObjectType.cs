/*
 * Names the numbers that FunctionalObject.GetFunctionalObject casts to int and compares with each
 * held record's FunctionNo, so a changed value makes that lookup find another item or null.
 */
namespace Pastorio.State.Items;

/// <summary>The function numbers of the functional items; the nest tickets occupy 600 to 699.</summary>
public enum eFunctionalObjectType
{
    None = 0,
    LuckyBagEventCoin = 1,
    MemorialCoin = 200,
    SecretValleySilverTicket = 301,
    SecretValleyGoldTicket = 302,
    SecretValleyEventTicket = 303,
    SecretVAlleySeed = 311,
    MagicTreeFarm = 320,
    MagicTreeBeach = 321,
    MagicTreeVillage = 322,
    MagicTreeZoo = 323,
    MagicTreeValley = 324,
    SquirrelHouseCoin = 325,
    TownCoupon = 326,
    ChattingMegaphone = 330,
    SandGlassPeace = 331,
    SandGlass = 332,
    TimeReduce = 333,
    TimeReduceEvent = 334,
    MinigameTicket = 340,
    SafariCoin = 341,
    CaveCoin = 342,
    TurtleIslandCompass = 500,
    DreamTree = 510,
    PieceOfLife = 520,
    SeaShell = 530,
    /// <summary>
    /// Bounds of a range, not a wildcard: 650 lies inside it without a name, and a lookup with this
    /// member matches only 600.
    /// </summary>
    ZarirazNest_Start = 600,
    ZarirazNest_End = 699,
}
