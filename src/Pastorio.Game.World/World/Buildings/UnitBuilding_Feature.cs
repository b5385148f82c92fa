namespace Pastorio.World.Buildings;

/// <summary>
/// What the feature buildings and the trees share: most fetch the data of their feature screen directly,
/// park the reply for the screen or store it in the player state, and open the screen (a reply that does
/// not parse ends the chain and opens nothing); some count their own production time; all show their
/// balloons over their socket.
/// </summary>
public abstract class UnitBuilding_Feature : UnitBuilding
{
    /// <summary>The user whose farm is on show (the requests about a visited farm name its owner).</summary>
    protected static int VisitUserNo => CharInfo.Instance.GetVisitUserNo();

    protected static bool IsRedesign() => FieldState.ShownState() == (int)eFieldState.Redesign;

    protected static bool IsNormal() => FieldState.ShownState() == (int)eFieldState.Normal;

    /// <summary>Parks a reply under its kind for the screen that reads it.</summary>
    protected static void Park(eProtocol protocol, ResponseParam reply)
    {
        if (!ResponseDataContainer.IsNull) ResponseDataContainer.Instance?.AddData(protocol, reply);
    }

    protected static T? GetParked<T>(eProtocol protocol) where T : ResponseParam =>
        ResponseDataContainer.IsNull ? null : ResponseDataContainer.Instance?.GetData<T>(protocol);

    /// <summary>The building's screen of that kind with the building's product number and id.</summary>
    protected void OpenInfo(eUIType type) => IBuildingScreens.Current.OpenProductInfo(type, _ProductNo, _ProductID);

    protected static void OpenScreen(eUIType type) => IBuildingScreens.Current.OpenScreen(type);

    /// <summary>For the kinds that count their own production time: a ready building stays ready; reaching 0 recomputes the HUD.</summary>
    protected void CountProduceInterval(int interval)
    {
        if (_buildingInfo._ProduceInterval <= 0) return;
        _buildingInfo._ProduceInterval = Math.Max(0, interval);
        if (_buildingInfo._ProduceInterval == 0) ChangeHud();
    }

    /// <summary>The level's production time again, in seconds; never below 0.</summary>
    protected void ResetProduceIntervalFromLevel() =>
        _buildingInfo._ProduceInterval = Math.Max(0, (GetBuildingDetailData()?.ProduceTime ?? 0) * 60);

    /// <summary>A balloon over the building's socket, at the unit's depth, owned by the building.</summary>
    protected HudInfo SetBalloon(HudInfo info, eHudType type, eHudSprite sprite, Action onTap, Transform? follow = null)
    {
        ArgumentNullException.ThrowIfNull(info);
        info._hudType = type;
        info._hudSprite = sprite;
        info._follow = follow ?? GetSocketTransform();
        info._ownerProductID = _ProductID;
        info._panelDepth = GetPanelDepth();
        info._callback = onTap;
        return info;
    }
}
