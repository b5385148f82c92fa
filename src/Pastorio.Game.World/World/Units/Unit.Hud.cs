namespace Pastorio.World.Units;

/// <summary>The HUD requests of a unit: the record it refills when it chooses its HUD, the progress bar and the goods fly-out.</summary>
public abstract partial class Unit
{
    protected readonly HudInfo _hudInfo = new();

    public HudInfo _HudInfo => _hudInfo;

    /// <summary>What the unit's state calls for, written into the cleared record (the kinds decide).</summary>
    public virtual HudInfo GetEnableHudInfo(HudInfo info) => info;

    /// <summary>Shows the record when the unit's priority rule lets it (the kinds decide; nothing here).</summary>
    public virtual void SetPossibleHud(HudInfo info) { }

    public void AddHud(HudInfo info) => IWorldScreens.Current.SetHud(info);

    /// <summary>The shown HUD's record for this unit, or none.</summary>
    public HudInfo? GetShownHudInfo() => IWorldScreens.Current.GetShownHudInfo(_ProductID);

    /// <summary>Clears the record and has the unit choose its HUD again.</summary>
    protected void ChoosePossibleHud()
    {
        _hudInfo.Clear();
        SetPossibleHud(GetEnableHudInfo(_hudInfo));
    }

    /// <summary>Above the units while buying (sorting order + 102), under every screen otherwise (order − 100000).</summary>
    public int GetPanelDepth()
    {
        var state = FieldState.ShownState();
        return state is 5 or 6 ? GetSortingOrder() + 102 : GetSortingOrder() - 100000;
    }

    /// <summary>A progress bar with the unit's processing text.</summary>
    protected void RequestProgressBar() => SetPossibleHud(new HudInfo
    {
        _hudType = eHudType.progress,
        _hudSprite = eHudSprite.none,
        _follow = GetSocketTransform(),
        _ownerProductID = _ProductID,
        _labelText = GetProcessStr(),
        _panelDepth = GetPanelDepth(),
    });

    /// <summary>The goods just received, flying up from the unit.</summary>
    protected void RequestProduceResult(HudGoodsResult result) => SetPossibleHud(new HudInfo
    {
        _hudType = eHudType.goods_new,
        _goodsResult = result,
        _follow = GetSocketTransform(),
        _ownerProductID = _ProductID,
        _panelDepth = GetPanelDepth(),
    });
}
