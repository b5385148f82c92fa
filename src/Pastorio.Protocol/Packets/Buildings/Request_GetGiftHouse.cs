namespace Pastorio.Protocol;

/// <summary>Declared; GetGiftHouse is sent with Request_GetAnimalStorageList.</summary>
public class Request_GetGiftHouse : RequestParam
{
}
