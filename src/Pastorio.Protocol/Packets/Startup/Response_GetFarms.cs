namespace Pastorio.Protocol;

/// <summary>Reply of GetFarms.</summary>
public class Response_GetFarms : ResponseParam
{
    public List<FarmData>? Farms;
}
