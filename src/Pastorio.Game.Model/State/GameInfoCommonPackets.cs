/*
 * Passes each block of a reply straight to the object that keeps that state, through the one
 * GameInfo it was built with. Nothing is checked or copied here, so a null block reaches the
 * receiving method, which decides what null means. The calls share no state of their own, and this
 * class sets no order between them.
 */
namespace Pastorio.State;

/// <summary>
/// Hands every reply's common blocks to the domain objects of <see cref="GameInfo"/> that own them.
/// </summary>
public sealed class GameInfoCommonPackets : ICommonPacketTarget
{
    private readonly GameInfo _info;

    /// <summary>
    /// Runs inside GameInfo's own constructor, so it only stores the reference; the targets are
    /// readonly fields, which keeps it valid after each Init.
    /// </summary>
    public GameInfoCommonPackets(GameInfo info) => _info = info;

    public void QuestUpdate(List<QuestServerInfo>? list) => _info._Quest.Update(list);

    public void SpecialQuestUpdate(List<SpecialQuestInfo>? list) => _info._SpecialQuest.Update(list);

    /// <summary>
    /// Replaces rather than merges: with three items held, a list of one leaves one.
    /// </summary>
    public void FunctionalObjectUpdate(List<FunctionalObjectData>? list) => _info._FunctionalObject.Update(list);

    public void RestRoomUpdateMission(List<RestRoomMissionInfo>? list) => _info._RestRoom.UpdateMission(list);

    public void SeasonPassUpdate(List<SeasonPassMissionInfo>? list) => _info._SeasonPass.Update(list);

    public void ADChanceUpdate(List<ADChanceInfo>? list) => _info._ADChance.Update(list);

    public void PackageUpdateSurprisePackageInfo(SurprisePackageInfo? info) => _info._Package.UpdateSurprisePackageInfo(info);

    public void AchievementComplete(List<AchievementCompletePopupList>? list) => _info._Achievement.Complete(list);

    public void AnimalMasteryCompleteCollection(List<AnimalCollectionRewardInfo>? list) => _info._AnimalMastery.CompleteCollection(list);

    public void TownUpdateTownMisisonInfo(TownScoreInfo? info) => _info._Town.UpdateTownMisisonInfo(info);
}
