namespace Pastorio.Protocol;

/// <summary>Request of UpdateBreedingHouseSpecialAnimal.</summary>
public class Request_UpdateBreedingHouseSpecialAnimal : RequestParam
{
    public int BuildingID;
    public int UseCash;
}
