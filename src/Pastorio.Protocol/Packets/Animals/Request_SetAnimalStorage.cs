namespace Pastorio.Protocol;

/// <summary>Request of SetAnimalStorage.</summary>
public class Request_SetAnimalStorage : RequestParam
{
    public int AnimalID;
    public int MapNo;
    public int ReRequest;
}
