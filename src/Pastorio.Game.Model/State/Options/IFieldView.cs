namespace Pastorio.State.Options;

/// <summary>
/// What the field mode and the random event ask of the field on show (map, units and HUDs); the world
/// sets <see cref="Current"/> while a field is up.
/// </summary>
public interface IFieldView
{
    static IFieldView? Current { get; set; }

    /// <summary>Shows or hides the map's extension tiles.</summary>
    void RedesignMap(bool on);

    void SetActiveGraphic(bool on);

    void SetActiveInvisibleGraphic(bool on);

    void SetActiveTileSprite(bool on);

    void SetActiveAI(bool on);

    /// <summary>Rebuilds every unit's HUD.</summary>
    void ChangeAllHud();

    void RemoveAllHud();

    /// <summary>Removes the unit's HUD.</summary>
    void RemoveHud(IUnit unit);

    /// <summary>The unit's position on the server's grid (sixteenths of a tile).</summary>
    (int PosX, int PosY) GetServerPosition(IUnit unit);

    /// <summary>Creates an animal unit from the record on the map on show.</summary>
    void CreateAnimal(AnimalData data);

    void DestroyAnimal(int animalID);
}
