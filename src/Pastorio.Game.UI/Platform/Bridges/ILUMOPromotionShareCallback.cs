namespace Pastorio.Platform.Bridges;

/// <summary>Receives the result of the promotion module's share sheet.</summary>
public interface ILUMOPromotionShareCallback
{
    void onLUMOPromotionShareResult(int result);
}
