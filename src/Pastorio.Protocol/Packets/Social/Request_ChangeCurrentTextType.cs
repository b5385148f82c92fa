/*
 * Sends the chosen text type as a plain int, which defaults to 0.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ChangeCurrentTextType.</summary>
public class Request_ChangeCurrentTextType() : RequestParam<Response_ChangeCurrentTextType>(eProtocol.ChangeCurrentTextType)
{
    public int SelectType;
}
