namespace Pastorio.Protocol;

/// <summary>Request of LoveConvert.</summary>
public class Request_LoveConvert : RequestParam
{
    public int MapNo;
    public List<int>? AnimalIDList;
}
