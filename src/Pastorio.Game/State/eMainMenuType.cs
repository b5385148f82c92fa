namespace Pastorio.State;

/// <summary>Main-menu buttons that other subsystems badge or hide.</summary>
public enum eMainMenuType
{
    Quest = 0,
    SeasonPass = 1,
    SpecialQuest = 2,
    Achievement = 3,
    BellTv = 4,
    Town = 5,
    Giftbox = 7,
}
