/*
 * Sends the notice text, null until set, without a town number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetTownNotice.</summary>
public class Request_SetTownNotice() : RequestParam<Response_SetTownNotice>(eProtocol.SetTownNotice)
{
    public string? Notice;
}
