namespace Pastorio.State.Production;

/// <summary>The HUD refreshes asked of the unit manager: one building by id, or the first building of a function kind.</summary>
public enum eChangeHudType
{
    id = 0,
    assetRefill = 1,
    adventureHouse = 2,
    zooTicketBox = 3,
    restroom = 4,
    buildingStorage = 5,
    greenHouse = 6,
    breedHouse = 7,
    wall = 8,
}
