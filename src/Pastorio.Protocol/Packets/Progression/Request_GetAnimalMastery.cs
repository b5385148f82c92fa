namespace Pastorio.Protocol;

/// <summary>Request of GetAnimalMastery.</summary>
public class Request_GetAnimalMastery : RequestParam
{
    public int CollectionNo;
}
