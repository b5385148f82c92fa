namespace Pastorio.Protocol;

/// <summary>Request of SellAnimal.</summary>
public class Request_SellAnimal : RequestParam
{
    public int MapNo;
    public int AnimalID;
}
