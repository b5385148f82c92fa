namespace Pastorio.Protocol;

/// <summary>Request of GetGiftHouse and GetAnimalStorageList.</summary>
public class Request_GetAnimalStorageList : RequestParam
{
    public int MapNo;
}
