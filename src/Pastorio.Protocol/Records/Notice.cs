namespace Pastorio.Protocol;

/// <summary>The start-up notice.</summary>
public class Notice
{
    public string? Title;
    /// <summary>
    /// Null until assigned, and each paragraph's Contents may be null too.
    /// </summary>
    public List<NoticeContents>? Message;
    public int Type;
}
