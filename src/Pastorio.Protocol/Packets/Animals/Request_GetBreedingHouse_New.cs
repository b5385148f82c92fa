/*
 * Adds ConfirmFlag as a decimal int, so an untouched request sends ConfirmFlag=0.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetBreedingHouse_New.</summary>
public class Request_GetBreedingHouse_New() : RequestParam<Response_GetBreedingHouse_New>(eProtocol.GetBreedingHouse_New)
{
    public int ConfirmFlag;
}
