namespace Pastorio.Protocol;

/// <summary>Request of GetAnimals.</summary>
public class Request_GetAnimals : RequestParam
{
    public int UserNo;
    public int MapNo;
}
