namespace Pastorio.State.Social;

/// <summary>
/// The breeding barn's main animal as the server last named it (in the barn's data or when the player chose
/// one). The barn's data stays parked only while the barn is open; the main animal's id outlives it, so that
/// the animal cannot be sold or stored while it stands in the barn.
/// </summary>
public class BreedHouse
{
    private int _mainAnimalID;

    /// <summary>The main animal's unit id; 0 while the barn has none.</summary>
    public int MainAnimalID => _mainAnimalID;

    public void Clear() => _mainAnimalID = 0;

    /// <summary>Parks the barn's data under its kind for the barn's screens and keeps its main animal.</summary>
    public void Park(Response_GetBreedingHouse_New reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ResponseDataContainer.Instance?.AddData(eProtocol.GetBreedingHouse_New, reply);
        Update(reply.MainAnimalData);
    }

    /// <summary>Keeps the main animal of the record; a record without an animal empties the barn, none changes nothing.</summary>
    public void Update(BreedHouseMainAnimalInfo? main)
    {
        if (main is null) return;
        _mainAnimalID = Utils.IsAnimal(main.AnimalNo) ? main.AnimalID : 0;
    }

    /// <summary>The parked data's main animal while it is parked, else the one kept.</summary>
    public bool IsMainAnimal(int unitID)
    {
        if (unitID <= 0) return false;
        BreedHouseMainAnimalInfo? parked = ResponseDataContainer.Instance?.GetData<Response_GetBreedingHouse_New>(eProtocol.GetBreedingHouse_New)?.MainAnimalData;
        if (parked is not null) return Utils.IsAnimal(parked.AnimalNo) && parked.AnimalID == unitID;
        return _mainAnimalID == unitID;
    }
}
