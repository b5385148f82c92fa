/*
 * Bundles ten nullable replies of other kinds into one, covering achievements, friends, quests,
 * masteries, collections and inventory. The parts reuse the ordinary reply classes, so a change to
 * one of those also changes this bundle.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetUserInfo_Collection.</summary>
public class Response_GetUserInfo_Collection : ResponseParam
{
    public Response_GetAchievementList? GetAchievementList;
    public Response_GetFriendList? GetFriendList;
    public Response_GetQuestList? GetQuestList;
    public Response_GetSpecialQuestList? GetSpecialQuestList;
    public Response_GetAnimalMastery? GetAnimalMastery;
    public Response_GetMiniGameMastery? GetMiniGameMastery;
    public Response_GetObjectCollection? GetObjectCollection;
    public Response_GetCookingMastery? GetCookingMastery;
    public Response_GetEggDecorationCollection? GetEggDecorationCollection;
    public Response_GetInventory? GetInventory;
}
