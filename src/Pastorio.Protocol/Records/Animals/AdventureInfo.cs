/*
 * Plain data holder with no logic, describing one adventure through public fields that stay 0
 * until something assigns them.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetAdventure, UpgradeAdventureLv, Adventure, RewardAdventure and AdChanceAdventure.</summary>
public class AdventureInfo
{
    public int AdventureNo;
    /// <summary>
    /// Grade, number and ID are spread over three parallel sets, so the suffix ties AnimalGrade1,
    /// AnimalNo1 and AnimalID1 together; keep the suffixes aligned.
    /// </summary>
    public int AnimalGrade1;
    public int AnimalGrade2;
    public int AnimalGrade3;
    public int AnimalNo1;
    public int AnimalNo2;
    public int AnimalNo3;
    public int AnimalID1;
    public int AnimalID2;
    public int AnimalID3;
    public int AdventureType;
    public int MaxAnimalPoint;
    public int CashBonusProbability;
    public int CostSecond;
    public int RemainExposureSecond;
    public int RemainProcessSecond;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardObjectNo;
    public int RewardAmount;
    public int RewardMasteryExp;
}
