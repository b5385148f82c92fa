namespace Pastorio.Platform.Bridges;

/// <summary>Receives the result of a promotion view (news, notice, banner, custom contents, offerwall, review, exit).</summary>
public interface ILUMOPromotionViewCallback
{
    void onLUMOPromotionViewResult(int result, int resultType);
}
