namespace Pastorio.Protocol;

/// <summary>Request of MakeTown.</summary>
public class Request_MakeTown : RequestParam
{
    public string? TownName;
    public int FrameProductNo;
    public int SymbolProductNo;
    public int PatternProductNo;
}
