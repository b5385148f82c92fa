namespace Pastorio.Protocol;

/// <summary>Request of ChangeTownLogo.</summary>
public class Request_ChangeTownLogo : RequestParam
{
    public int FrameProductNo;
    public int SymbolProductNo;
    public int PatternProductNo;
}
