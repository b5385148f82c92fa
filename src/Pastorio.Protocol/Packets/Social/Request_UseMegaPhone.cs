/*
 * Carries only the message text, with no recipient or product number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseMegaPhone.</summary>
public class Request_UseMegaPhone() : RequestParam<Response_UseMegaPhone>(eProtocol.UseMegaPhone)
{
    public string? Msg;
}
