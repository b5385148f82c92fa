namespace Pastorio.World;

/// <summary>
/// The field on show as the field modes and the random event reach it: the map's extension tiles, the
/// unit manager's switches, the HUDs over units, and the event animal. The unit manager installs it as
/// <see cref="IFieldView.Current"/> for as long as it lives. Managers that are gone are left alone.
/// </summary>
public sealed class FieldView(UnitManager units) : IFieldView
{
    public UnitManager Units { get; } = units ?? throw new ArgumentNullException(nameof(units));

    public void RedesignMap(bool on)
    {
        if (!MapManager.IsNull) MapManager.Instance.RedesignMap(on);
    }

    public void SetActiveGraphic(bool on) => Units.SetActiveGraphic(on);

    public void SetActiveInvisibleGraphic(bool on) => Units.SetActiveInvisibleGraphic(on);

    public void SetActiveTileSprite(bool on) => Units.SetActiveTileSprite(on);

    public void SetActiveAI(bool on) => Units.SetActiveAI(on);

    public void ChangeAllHud() => Units.ChangeAllHud();

    public void RemoveAllHud()
    {
        IWorldScreens.Current.RemoveAllHud();
    }

    public void RemoveHud(IUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (unit is Unit fieldUnit) fieldUnit.RemoveHud();
        else IWorldScreens.Current.RemoveHud(unit._ProductID);
    }

    public (int PosX, int PosY) GetServerPosition(IUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (unit is not Unit fieldUnit) throw new ArgumentException("Only a unit of the field has a position on it.", nameof(unit));
        var position = UnitManager.GetServerPosition(fieldUnit);
        return (position.X, position.Y);
    }

    public void CreateAnimal(AnimalData data) => Units.CreateAnimal(data);

    public void DestroyAnimal(int animalID) => Units.DestroyAnimal(animalID);
}
