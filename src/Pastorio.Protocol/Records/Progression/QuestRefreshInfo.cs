namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetQuestList, QuestCompleteAndReward and RefreshRandomQuest.</summary>
public class QuestRefreshInfo
{
    public int NeedGold;
    public int NeedCash;
    public int NextRefreshCount;
}
