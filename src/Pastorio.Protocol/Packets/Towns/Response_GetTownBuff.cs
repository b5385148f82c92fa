namespace Pastorio.Protocol;

/// <summary>Reply of GetTownBuff.</summary>
public class Response_GetTownBuff : ResponseParam
{
    public List<BuffInfo>? TownBuff;
}
