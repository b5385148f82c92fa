namespace Pastorio.Protocol;

/// <summary>Reply of GetTownLog.</summary>
public class Response_GetTownLog : ResponseParam
{
    public List<TownLogInfo>? TownLog;
}
