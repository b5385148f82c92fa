namespace Pastorio.State.Options;

/// <summary>The mode of the field scene: normal play, or one of the editing and placing modes.</summary>
public enum eFieldState
{
    Normal = 0,
    Redesign = 1,
    AddAnimal = 2,
    AddBuilding = 3,
    Storage = 4,
    BuyAnimal = 5,
    BuyBuilding = 6,
}
