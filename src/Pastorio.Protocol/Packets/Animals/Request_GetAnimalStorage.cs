/*
 * Sends StorageID and AnimalID before position and map; field names become the form keys, so
 * renaming one changes the body.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetAnimalStorage.</summary>
public class Request_GetAnimalStorage() : RequestParam<Response_GetAnimalStorage>(eProtocol.GetAnimalStorage)
{
    public int StorageID;
    public int AnimalID;
    public int PosX;
    public int PosY;
    public int MapNo;
}
