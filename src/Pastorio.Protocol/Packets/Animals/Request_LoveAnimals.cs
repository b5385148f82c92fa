namespace Pastorio.Protocol;

/// <summary>Request of LoveAnimals.</summary>
public class Request_LoveAnimals : RequestParam
{
    public int UserNo;
    public int AnimalID;
    public int Love;
    public int MapNo;
}
