namespace Pastorio.State.Timers;

/// <summary>A window in which a product is sold at fever terms: seconds until it opens and until it closes.</summary>
public class FeverTime : ITimer
{
    private FeverTimeData? _fever;

    public void Clear() => _fever = null;

    public void Set(FeverTimeData? fever)
    {
        if (fever == null) return;
        _fever = fever;
        ProductionHud.RegisterTimer(this);
    }

    public FeverTimeData? GetInfo() => _fever;

    public bool IsFeverTime() => _fever is { RemainBeginDateTime: <= 0, RemainEndDateTime: > 0 };

    public bool IsExistFever(int productNo) => IsFeverTime() && _fever!.ProductNo == productNo;

    public void OnUpdate(int second)
    {
        if (_fever == null) return;
        if (_fever.RemainBeginDateTime > 0) _fever.RemainBeginDateTime -= second;
        if (_fever.RemainEndDateTime > 0) _fever.RemainEndDateTime -= second;
    }
}
