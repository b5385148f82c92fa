namespace Pastorio.Protocol;

/// <summary>One paragraph of a notice.</summary>
public class NoticeContents
{
    public string? Contents;
}
