namespace Pastorio.Net;

/// <summary>
/// The player-state operations that take the common blocks of every reply, called in this order by
/// <see cref="Core.Utils.SetCommonPacketData{T}"/>. Each accepts a null or empty block and then does nothing.
/// </summary>
public interface ICommonPacketTarget
{
    void QuestUpdate(List<QuestServerInfo>? list);

    void SpecialQuestUpdate(List<SpecialQuestInfo>? list);

    void FunctionalObjectUpdate(List<FunctionalObjectData>? list);

    void RestRoomUpdateMission(List<RestRoomMissionInfo>? list);

    void SeasonPassUpdate(List<SeasonPassMissionInfo>? list);

    void ADChanceUpdate(List<ADChanceInfo>? list);

    void PackageUpdateSurprisePackageInfo(SurprisePackageInfo? info);

    void AchievementComplete(List<AchievementCompletePopupList>? list);

    void AnimalMasteryCompleteCollection(List<AnimalCollectionRewardInfo>? list);

    void TownUpdateTownMisisonInfo(TownScoreInfo? info);
}
