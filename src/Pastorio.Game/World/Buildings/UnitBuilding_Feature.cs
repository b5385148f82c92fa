namespace Pastorio.World.Buildings;

/// <summary>
/// The requests of the feature buildings: each fetches the data of its feature screen directly, parks the
/// reply for the screen or stores it in the player state, and opens the screen; a reply that does not
/// parse ends the chain and opens nothing.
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
    protected void OpenInfo(eUIType type) => IBuildingScreens.Current?.OpenProductInfo(type, _ProductNo, _ProductID);

    protected static void OpenScreen(eUIType type) => IBuildingScreens.Current?.OpenScreen(type);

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
