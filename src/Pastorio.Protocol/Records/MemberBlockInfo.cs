namespace Pastorio.Protocol;

/// <summary>An account block.</summary>
public class MemberBlockInfo
{
    /// <summary>
    /// Kept as unparsed text, like EndDate; either may be null.
    /// </summary>
    public string? BeginDate;
    public string? EndDate;
    public int Code;
}
