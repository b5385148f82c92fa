namespace Pastorio.Protocol;

/// <summary>Reply of CancelFarms.</summary>
public class Response_CancelFarms : ResponseParam
{
    public List<FarmData>? Farms;
}
