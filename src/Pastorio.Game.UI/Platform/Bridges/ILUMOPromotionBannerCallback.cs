namespace Pastorio.Platform.Bridges;

/// <summary>Receives the banner information of the promotion module: a result and its JSON data.</summary>
public interface ILUMOPromotionBannerCallback
{
    void onLUMOPromotionBannerResult(int result, string jsonData);
}
