/*
 * Has the quest list and refresh data of Response_GetQuestList, with member data added.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RefreshRandomQuest.</summary>
public class Response_RefreshRandomQuest : ResponseParam
{
    public MemberData? MemberData;
    public List<QuestServerInfo>? QuestList;
    public QuestRefreshInfo? NextRefreshInfo;
}
