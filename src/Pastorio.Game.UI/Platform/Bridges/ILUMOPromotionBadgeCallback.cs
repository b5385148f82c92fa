namespace Pastorio.Platform.Bridges;

/// <summary>Receives the badge information of the promotion module: a result and its JSON data.</summary>
public interface ILUMOPromotionBadgeCallback
{
    void onLUMOPromotionBadgeResult(int result, string jsonData);
}
