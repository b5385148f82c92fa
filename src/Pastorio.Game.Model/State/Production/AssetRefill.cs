namespace Pastorio.State.Production;

/// <summary>The gold refill building's server state; it can refill once its reset countdown has run out.</summary>
public class AssetRefill : ITimer
{
    private AssetRefillInfo? _info;

    public void Clear() => _info = null;

    public void Update(AssetRefillInfo? info)
    {
        _info = info;
        ProductionHud.RegisterTimer(this);
    }

    public AssetRefillInfo? GetInfo() => _info;

    public bool IsEnableProduce() => _info != null && _info.ResetInterval <= 0;

    public void OnUpdate(int second)
    {
        if (_info == null || _info.ResetInterval <= 0) return;
        _info.ResetInterval -= second;
        if (_info.ResetInterval <= 0) ProductionHud.Change(eChangeHudType.assetRefill, 0);
    }
}
