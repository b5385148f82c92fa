namespace Pastorio.Platform.Bridges;

/// <summary>Receives the view information asked for of the promotion module: a result and its JSON data.</summary>
public interface ILUMOPromotionInfoCallback
{
    void onLUMOPromotionInfoResult(int result, string jsonData);
}
