/*
 * Returns the reward as an inventory amount along with the free package list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseFreePackage.</summary>
public class Response_UseFreePackage : ResponseParam
{
    public InvenAmountInfo? RewardInfo;
    public List<FreePackageInfo>? FreePackageList;
}
