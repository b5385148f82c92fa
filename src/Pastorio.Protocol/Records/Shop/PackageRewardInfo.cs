/*
 * Lists what a package pays out; RewardCash, RewardCash_Free and RewardCash_Paid are independent
 * fields, and nothing here derives one from another.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMemberSurprisePackage.</summary>
public class PackageRewardInfo
{
    public int PackageNo;
    public int ProductNo;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardEgg;
    public int RewardObjectNo;
    public int RewardAmount;
    public int RewardCash_Free;
    public int RewardCash_Paid;
    public int RewardTownScore;
}
