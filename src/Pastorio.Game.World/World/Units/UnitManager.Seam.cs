using Pastorio.World.Effects;

namespace Pastorio.World.Units;

/// <summary>
/// The unit manager as the request batching and the player state see it, with the field view of the
/// field modes and the random event; both are installed while the field lives.
/// </summary>
public sealed partial class UnitManager : IUnitManager
{
    private FieldView? _fieldView;

    protected override void Awake()
    {
        IUnitManager.Current = this;
        _fieldView = new FieldView(this);
        IFieldView.Current = _fieldView;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(IUnitManager.Current, this)) IUnitManager.Current = null;
        if (_fieldView is not null && ReferenceEquals(IFieldView.Current, _fieldView)) IFieldView.Current = null;
    }

    IReadOnlyList<IUnitBuilding> IUnitManager._unitBuildingList => _unitBuildingList;

    IReadOnlyList<IUnitAnimal> IUnitManager.GetAnimalList() => GetAnimalList();

    IUnitAnimal? IUnitManager.FindAnimal(int productID) => FindAnimal(productID);

    IUnitBuilding? IUnitManager.FindBuilding(int productID) => FindBuilding(productID);

    public IUnitBuilding? FindBuildingByFunction(int functionType) => FindBuilding((eUnitFunctionType)functionType);

    /// <summary>Rebuilds the HUD of the building with that id, or of the first building of the kind's function.</summary>
    public void ChangeHud(eChangeHudType type, int id)
    {
        var building = type == eChangeHudType.id ? FindBuilding(id) : FindBuilding(GetHudFunction(type));
        building?.ChangeHud();
    }

    public static eUnitFunctionType GetHudFunction(eChangeHudType type) => type switch
    {
        eChangeHudType.assetRefill => eUnitFunctionType.asset_refill,
        eChangeHudType.adventureHouse => eUnitFunctionType.adventure_house,
        eChangeHudType.zooTicketBox => eUnitFunctionType.home,
        eChangeHudType.restroom => eUnitFunctionType.rest_room_town,
        eChangeHudType.buildingStorage => eUnitFunctionType.produce_building_storage,
        eChangeHudType.greenHouse => eUnitFunctionType.green_house,
        eChangeHudType.breedHouse => eUnitFunctionType.breed_house,
        eChangeHudType.wall => eUnitFunctionType.wall,
        _ => eUnitFunctionType.empty,
    };

    /// <summary>Plays a pooled effect of the field's effect pool on the unit.</summary>
    public void PlayEffect(IUnit unit, int effectType)
    {
        if (unit is Unit owner && !EffectManager.IsNull) EffectManager.Instance?.PlayEffect(owner, (eEffectType)effectType);
    }
}
