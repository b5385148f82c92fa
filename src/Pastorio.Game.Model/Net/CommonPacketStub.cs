/*
 * Accepts progress, reward and package updates through ICommonPacketTarget with empty bodies, so
 * null, empty and filled arguments all end alike and calls may come in any order.
 */
namespace Pastorio.Net;

/// <summary>Takes the common blocks and keeps nothing, until the domain objects that own them exist.</summary>
public sealed class CommonPacketStub : ICommonPacketTarget
{
    /// <summary>
    /// Sharing one instance works because the class holds no instance state; the implicit public
    /// constructor still allows others, so don't rely on reference equality with this one.
    /// </summary>
    public static readonly CommonPacketStub Instance = new();

    public void QuestUpdate(List<QuestServerInfo>? list) { }

    public void SpecialQuestUpdate(List<SpecialQuestInfo>? list) { }

    public void FunctionalObjectUpdate(List<FunctionalObjectData>? list) { }

    public void RestRoomUpdateMission(List<RestRoomMissionInfo>? list) { }

    public void SeasonPassUpdate(List<SeasonPassMissionInfo>? list) { }

    public void ADChanceUpdate(List<ADChanceInfo>? list) { }

    public void PackageUpdateSurprisePackageInfo(SurprisePackageInfo? info) { }

    public void AchievementComplete(List<AchievementCompletePopupList>? list) { }

    public void AnimalMasteryCompleteCollection(List<AnimalCollectionRewardInfo>? list) { }

    /// <summary>
    /// Nothing retains the argument, so a caller that needs the score later must keep it.
    /// </summary>
    public void TownUpdateTownMisisonInfo(TownScoreInfo? info) { }
}
