/*
 * Describes a logo by three product numbers, the same trio that Request_MakeTown sends.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ChangeTownLogo.</summary>
public class Request_ChangeTownLogo() : RequestParam<Response_ChangeTownLogo>(eProtocol.ChangeTownLogo)
{
    public int FrameProductNo;
    public int SymbolProductNo;
    public int PatternProductNo;
}
