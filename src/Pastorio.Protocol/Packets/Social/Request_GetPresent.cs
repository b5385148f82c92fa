/*
 * Takes one present, picked by PresentIDX, while GetPresentAll sends no fields.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetPresent.</summary>
public class Request_GetPresent() : RequestParam<Response_GetPresent>(eProtocol.GetPresent)
{
    public int UserNo;
    public int PresentIDX;
}
