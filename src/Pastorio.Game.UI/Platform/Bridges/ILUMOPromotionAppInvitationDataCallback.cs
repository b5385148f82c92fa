namespace Pastorio.Platform.Bridges;

/// <summary>Receives the app invitation data of the promotion module: a result and its JSON data.</summary>
public interface ILUMOPromotionAppInvitationDataCallback
{
    void onLUMOPromotionAppInvitationDataResult(int result, string jsonData);
}
