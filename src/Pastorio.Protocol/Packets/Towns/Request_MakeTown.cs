/*
 * Sends a nullable town name with the three product numbers that make up its logo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of MakeTown.</summary>
public class Request_MakeTown() : RequestParam<Response_MakeTown>(eProtocol.MakeTown)
{
    public string? TownName;
    public int FrameProductNo;
    public int SymbolProductNo;
    public int PatternProductNo;
}
