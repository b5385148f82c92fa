namespace Pastorio.Platform.Bridges;

/// <summary>The receiver of the notice and coupon view's result.</summary>
public interface IQuorvelCallback
{
    void onQuorvelResult(int result);
}
