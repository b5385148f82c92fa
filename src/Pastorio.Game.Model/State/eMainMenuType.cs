namespace Pastorio.State;

/// <summary>The main menu's entries; the value also selects the entry's caption (Info 2, type = value).</summary>
public enum eMainMenuType
{
    Quest = 0,
    SeasonPass = 1,
    SpecialQuest = 2,
    Achievement = 3,
    BellTv = 4,
    Town = 5,
    Cook = 6,
    Giftbox = 7,
    Inventory = 8,
    Ranking = 9,
    Redesign = 10,
    Collection = 11,
    Exit = 12,
    CheckList = 13,
    Event = 14,
    MiniGame = 15,
    Special = 16,
    PackageInApp = 17,
    SurprisePackageInApp = 18,
    NH = 19,
    FeverTime = 20,
    WorldMap = 21,
    Flamingo = 22,
    Option = 23,
}
