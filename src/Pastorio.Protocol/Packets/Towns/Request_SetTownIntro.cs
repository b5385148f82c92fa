/*
 * Sends the intro text, null until set, without a town number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetTownIntro.</summary>
public class Request_SetTownIntro() : RequestParam<Response_SetTownIntro>(eProtocol.SetTownIntro)
{
    public string? Intro;
}
