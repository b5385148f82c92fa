namespace Pastorio.State.Shops;

/// <summary>The products the market buys today and the seconds to its daily reset.</summary>
public class Market : ITimer
{
    private readonly List<MarketInfo> _list = [];
    private int _resetInterval;

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list, takes the reset countdown from its first entry and joins the one-second tick.</summary>
    public void Set(List<MarketInfo>? list)
    {
        SetList(list);
        _resetInterval = list is { Count: > 0 } ? list[0].RemainDailyResetTime : 0;
        ProductionHud.RegisterTimer(this);
    }

    public void SetList(List<MarketInfo>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
    }

    public List<MarketInfo> GetList() => _list;

    public int GetResetInterval() => _resetInterval;

    public void SetResetInterval(int interval) => _resetInterval = interval;

    public bool IsExistMarket(int productNo) => _list.Exists(m => m.ProductNo == productNo);

    public void OnUpdate(int second)
    {
        if (_resetInterval > 0) _resetInterval -= second;
    }
}
