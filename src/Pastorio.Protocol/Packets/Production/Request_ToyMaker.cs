namespace Pastorio.Protocol;

/// <summary>Request of ToyMaker_New.</summary>
public class Request_ToyMaker : RequestParam
{
    public int UserNo;
}
