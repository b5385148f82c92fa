namespace Pastorio.World.Map;

/// <summary>
/// A landmark of the map (the airfield, the flamingo, the trade ship, the turtle's head, the coral office):
/// its collider takes the tap, which opens the landmark's screen in the field's normal mode (fetching the
/// screen's data first where it needs it), and the start of a drag, which goes on as a pan of the map.
/// </summary>
public sealed class MoveToSubMenu : Behaviour, IPointerHandler
{
    public eSubMenuType _type;

    private int _pointerId;
    private Vector2 _touchScreen;

    public void OnPointer(in PointerEvent e)
    {
        _pointerId = e.PointerId;
        _touchScreen = e.Position;
        switch (e.Kind)
        {
            case PointerEventKind.Click: OnClick(); break;
            case PointerEventKind.DragStart: OnDragStart(); break;
        }
    }

    /// <summary>Only in the normal mode; the airfield also on a friend's farm, the others only on the own one.</summary>
    public void OnClick()
    {
        if (FieldState.ShownState() != (int)eFieldState.Normal) return;
        if (_type == eSubMenuType.WorldMap)
        {
            PlayAirplaneSound(CharInfo.Instance.GetVisitMapType());
            ILandmarkScreens.Current.OpenScreen(eUIType.WorldMap);
            return;
        }
        if (!Utils.IsMyFarm()) return;
        switch (_type)
        {
            case eSubMenuType.Flamingo: OnClickFlamingo(); break;
            case eSubMenuType.TradeShip: OnClickTradeShip(); break;
            case eSubMenuType.TurtleHead: OnClickTurtleHead(); break;
            case eSubMenuType.CoralOffice: OnClickCoralOffice(); break;
        }
    }

    public void OnDragStart() => SelectCameraAnchor();

    /// <summary>The camera anchor takes the drag: the finger pans the map from here on.</summary>
    public void SelectCameraAnchor()
    {
        if (MapManager.IsNull || MapManager.Instance.GetAnchor() is not { } anchor) return;
        anchor.GetComponent<AnchorMove>()?.ChangeDragObject(_touchScreen);
        ChangeCurrentObject(anchor);
    }

    /// <summary>The rest of the gesture goes to the object's components (none: nowhere).</summary>
    public void ChangeCurrentObject(GameObject? go) => Input.Pointer.ChangeTarget(_pointerId, go);

    public void CancelCurrentObject() => ChangeCurrentObject(null);

    /// <summary>The travel sound of a map kind; none outside the six kinds.</summary>
    public static eSFXSound GetAirplaneSound(eMapType mapType) => mapType switch
    {
        eMapType.Toy => eSFXSound.SND_Transtation,
        eMapType.Zoo => eSFXSound.SND_Zoocar,
        eMapType.Turtle => eSFXSound.SND_BD_TurtleHead,
        eMapType.Farm or eMapType.Beach or eMapType.Valley => eSFXSound.SND_Airplane,
        _ => eSFXSound.None,
    };

    public static void PlayAirplaneSound(eMapType mapType) => PlaySound(GetAirplaneSound(mapType));

    public void OnClickFlamingo() => ILandmarkScreens.Current.ClickMainMenuFlamingo();

    public void OnClickTradeShip() =>
        HttpManager.Instance?.Request(new Request_GetMerchantVesselProductList(), OnCompleteGetTradeShip);

    public static void OnCompleteGetTradeShip(Response_GetMerchantVesselProductList? reply)
    {
        if (reply is null) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.GetMerchantVesselProductList, reply);
        ILandmarkScreens.Current.OpenScreen(eUIType.TradeShip);
        PlaySound(eSFXSound.SND_BD_SeaMarket);
    }

    /// <summary>The turtle's head stands for the island's home building; without one the tap does nothing.</summary>
    public static void OnClickTurtleHead()
    {
        if (UnitManager.IsNull || UnitManager.Instance.FindBuilding(eUnitFunctionType.home) is not { } home) return;
        if (home.IsEnableShowUnitInfo()) home.ShowUnitInfo();
    }

    public void OnClickCoralOffice() =>
        HttpManager.Instance?.Request(new Request_GetCoralOffice(), OnCompleteGetCoralOffice);

    public static void OnCompleteGetCoralOffice(Response_GetCoralOffice? reply)
    {
        if (reply is null) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.GetCoralOffice, reply);
        ILandmarkScreens.Current.OpenScreen(eUIType.CoralOffice);
        PlaySound(eSFXSound.SND_BD_SeaOffice);
    }

    private static void PlaySound(eSFXSound sound)
    {
        if (sound != eSFXSound.None) AudioPlayerManager.Instance?.PlaySound(sound);
    }
}
