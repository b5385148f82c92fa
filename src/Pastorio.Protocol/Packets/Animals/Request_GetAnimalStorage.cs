namespace Pastorio.Protocol;

/// <summary>Request of GetAnimalStorage.</summary>
public class Request_GetAnimalStorage : RequestParam
{
    public int StorageID;
    public int AnimalID;
    public int PosX;
    public int PosY;
    public int MapNo;
}
