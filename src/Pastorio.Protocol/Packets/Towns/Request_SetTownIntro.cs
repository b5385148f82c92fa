namespace Pastorio.Protocol;

/// <summary>Request of SetTownIntro.</summary>
public class Request_SetTownIntro : RequestParam
{
    public string? Intro;
}
