namespace Pastorio.Protocol;

/// <summary>Request of GetBreedingHouse_New.</summary>
public class Request_GetBreedingHouse_New : RequestParam
{
    public int ConfirmFlag;
}
