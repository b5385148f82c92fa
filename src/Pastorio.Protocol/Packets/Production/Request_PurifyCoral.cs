namespace Pastorio.Protocol;

/// <summary>Request of PurifyCoral.</summary>
public class Request_PurifyCoral : RequestParam
{
    public int FishBowlID;
}
