/*
 * Tracks a mission's count against its maximum; Complete and GetReward are separate ints, so
 * neither one implies the other.
 */
namespace Pastorio.Protocol;

/// <summary>A season-pass mission (common block).</summary>
public class SeasonPassMissionInfo
{
    public int SeasonMissionNo;
    public int MissionType;
    public int ActionCount;
    public int MaxActionCount;
    public int RewardSeasonCoin;
    public int RewardAmount;
    public int Complete;
    public int GetReward;
}
