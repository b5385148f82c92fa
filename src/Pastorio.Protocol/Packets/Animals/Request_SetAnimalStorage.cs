/*
 * Sends AnimalID, MapNo and ReRequest; ReRequest is an int, so 0 goes out unless set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetAnimalStorage.</summary>
public class Request_SetAnimalStorage() : RequestParam<Response_SetAnimalStorage>(eProtocol.SetAnimalStorage)
{
    public int AnimalID;
    public int MapNo;
    public int ReRequest;
}
