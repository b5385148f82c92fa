namespace Pastorio.Protocol;

/// <summary>The result part of the store module's answer, read by the in-app purchase bridge.</summary>
public class InappV4ResultInfo
{
    public int result;
    public int errorCode;
    public string? errorMessage;
}
