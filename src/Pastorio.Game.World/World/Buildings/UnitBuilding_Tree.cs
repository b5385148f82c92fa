namespace Pastorio.World.Buildings;

/// <summary>
/// What the magic and the dream tree share. A tree produces on a timer of its own, counted by the unit on
/// the player's farm and collected through the batched produce request; it also turns the goods spent on
/// it into a yield, which the tree model lets out once its consume interval is over and a tap collects
/// with a direct request. A tap on a tree with nothing to collect fetches the trees and opens the tree's
/// screen. The twins differ only in the members below that each one answers.
/// </summary>
public abstract class UnitBuilding_Tree : UnitBuilding_Feature
{
    /// <summary>The kind of the direct yield collection (the pending mark as well).</summary>
    protected abstract eProtocol ConsumeProtocol { get; }

    /// <summary>The tree's screen, opened after the fetch.</summary>
    protected abstract eUIType TreeScreen { get; }

    /// <summary>The level-up popup opened after an upgrade in the tree's screen.</summary>
    protected abstract eUIType LevelUpScreen { get; }

    /// <summary>The tree's record in the tree model: whether there is one, its points and its consume interval.</summary>
    protected abstract (bool Exists, int Points, int ConsumeInterval) GetTreeState();

    /// <summary>The number of the functional object the yield consists of; 0 when the player holds none.</summary>
    public abstract int GetConsumeObjectNo();

    /// <summary>Sends the fetch of the trees on the map on show.</summary>
    protected abstract void RequestGetTree();

    /// <summary>Sends the direct yield collection.</summary>
    protected abstract void SendConsume();

    protected static MagicTree? Trees => Game?._Tree;

    /// <summary>Counts down on the player's own farm only.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        base.OnTimerUpdateSecond(seconds);
        if (Utils.IsMyFarm()) SetProduceInterval(_buildingInfo._ProduceInterval - seconds);
    }

    /// <summary>A ready tree stays ready; reaching 0 shows the ready balloon.</summary>
    public override void SetProduceInterval(int interval) => CountProduceInterval(interval);

    public override void ResetProduceInterval() => ResetProduceIntervalFromLevel();

    public override bool IsEnableProduce() => _buildingInfo._ProduceInterval <= 0;

    /// <summary>The tree holds points and its consume interval is over.</summary>
    public bool IsEnableConsume()
    {
        var (exists, points, interval) = GetTreeState();
        return exists && points > 0 && interval <= 0;
    }

    /// <summary>The timed product first, then the yield; with nothing to collect the tree's screen after the fetch.</summary>
    public override void ShowUnitInfo()
    {
        base.ShowUnitInfo();
        if (IsEnableProduce()) OnProduceRequest();
        else if (IsEnableConsume()) OnConsumeRequest();
        else RequestGetTree();
    }

    /// <summary>Collects the yield with a direct request, the tree waiting with a progress bar.</summary>
    public void OnConsumeRequest()
    {
        if (!IsEnableConsume()) return;
        RequestNetwork(ConsumeProtocol, true);
        SendConsume();
    }

    /// <summary>The fetched trees go into the tree model before the screen opens; an unreadable reply opens nothing.</summary>
    protected void OpenTreeScreen() => IBuildingScreens.Current.OpenProductInfo(TreeScreen, _ProductNo, _ProductID);

    /// <summary>The wait ends whatever the reply; a reply shows the yield gained and brings the member's goods.</summary>
    protected bool OnCompleteConsume(ResponseParam? reply, int exp, int points, MemberData? member)
    {
        ResponseNetwork();
        if (reply is null) return false;
        SetProduceResult(new HudGoodsResult { _exp = exp, _productNo = GetConsumeObjectNo(), _amount = points });
        CharInfo.Instance.UpdateCharInfo(member);
        return true;
    }

    /// <summary>The tree's new record after an upgrade in its screen: redrawn, the level-up popup and the HUD.</summary>
    public void UpdateTreeData(BuildingData? data)
    {
        UpdateBuildingData(data);
        SetGraphic();
        OpenUpgradePopup();
        ChangeHud();
    }

    public void OpenUpgradePopup() => IFeatureScreens.Current.OpenDescProduct(LevelUpScreen, _ProductNo, _ProductID);

    /// <summary>In normal play on the own farm: the timed product's balloon, else the yield's; otherwise the record unchanged.</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!IsNormal() || !Utils.IsMyFarm()) return info;
        if (IsEnableProduce()) SetBalloon(info, GetBuildingDetailData()?.PassiveValue ?? 0, OnProduceRequest);
        else if (IsEnableConsume()) SetBalloon(info, GetConsumeObjectNo(), OnConsumeRequest);
        return info;
    }

    private void SetBalloon(HudInfo info, int icon, Action onTap)
    {
        SetBalloon(info, eHudType.balloon, eHudSprite.balloon_product, onTap);
        info._iconProductNo = icon;
    }
}
