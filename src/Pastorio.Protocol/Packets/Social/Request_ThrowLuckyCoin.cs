namespace Pastorio.Protocol;

/// <summary>Request of ThrowLuckyCoin.</summary>
public class Request_ThrowLuckyCoin : RequestParam
{
    public int ThrowCount;
}
