namespace Pastorio.Protocol;

/// <summary>The base of failure records.</summary>
public class FailResponseParam
{
    public string? Protocol;
    public string? Result;
    public int ErrorNo;
    public long ServTimeStamp;
    public long ClientTimeStamp;
}
