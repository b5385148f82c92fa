namespace Pastorio.Protocol;

/// <summary>A special quest as the server keeps it (common block).</summary>
public class SpecialQuestInfo
{
    public int QuestNo;
    public int QuestType;
    public int Chapter;
    public int ActionCount;
    public int MaxActionCount;
    public int ActionCodeNo;
    public int Complete;
    public int IsRewarded;
}
