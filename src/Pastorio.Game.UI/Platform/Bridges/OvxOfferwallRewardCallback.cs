namespace Pastorio.Platform.Bridges;

/// <summary>Receives the offerwall module's reward reports.</summary>
public interface OvxOfferwallRewardCallback
{
    void onOfferwallRewardCallback(int error, string errorMessage, int result, string eventID, string assetCode, int assetAmount);
}
