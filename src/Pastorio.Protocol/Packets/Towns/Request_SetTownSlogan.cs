/*
 * Sends the slogan text, null until set, without a town number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetTownSlogan.</summary>
public class Request_SetTownSlogan() : RequestParam<Response_SetTownSlogan>(eProtocol.SetTownSlogan)
{
    public string? Slogan;
}
