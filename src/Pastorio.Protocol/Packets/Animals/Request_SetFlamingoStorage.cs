namespace Pastorio.Protocol;

/// <summary>Request of SetFlamingoStorage.</summary>
public class Request_SetFlamingoStorage : RequestParam
{
    public List<int>? AnimalList;
    public int MapNo;
}
