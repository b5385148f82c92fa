/*
 * Carries the quests with one QuestRefreshInfo for the whole list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetQuestList.</summary>
public class Response_GetQuestList : ResponseParam
{
    public List<QuestServerInfo>? QuestList;
    public QuestRefreshInfo? NextRefreshInfo;
}
