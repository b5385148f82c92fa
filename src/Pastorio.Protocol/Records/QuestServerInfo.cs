namespace Pastorio.Protocol;

/// <summary>A quest as the server keeps it (common block).</summary>
public class QuestServerInfo
{
    public int QuestNo;
    public int ActionCount;
    public int ActionCodeNo;
    public int Complete;
    public int MaxActionCount;
    public int TypeNo;
    public int IsSpecial;
    public int LimitDate;
}
