namespace Pastorio.Protocol;

/// <summary>A failure log record (declared, never sent).</summary>
public class Request_FailLog : RequestParam
{
    public string? Log;
}
