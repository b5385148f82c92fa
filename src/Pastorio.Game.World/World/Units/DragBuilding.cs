namespace Pastorio.World.Units;

/// <summary>
/// Dragging, tapping and long-pressing a building: only the building being placed or selected may be
/// dragged (it snaps to whole tiles and shows whether it may stay); any other hands the drag to the
/// placement copy nearby or to the camera. A press on the own farm shows the layout hint after
/// <see cref="RedesignHintDelay"/> seconds, and the long press enters the layout mode with the
/// building selected.
/// </summary>
public sealed class DragBuilding : DragController
{
    /// <summary>How long a press waits before the layout hint shows.</summary>
    public const float RedesignHintDelay = 0.2f;

    /// <summary>The panel depth of the layout hint.</summary>
    public const int RedesignHudDepth = 105;

    private static readonly List<UnitBuilding> _touched = new();
    private Action? _setRedesignMod;

    /// <summary>This component's building is being dragged (from its drag start to its drag end).</summary>
    public bool _isDrag;

    public UnitBuilding? _Building => _Unit as UnitBuilding;

    private Action SetRedesignModCall => _setRedesignMod ??= SetRedesignMod;

    private static bool IsPressState() => Utils.IsMyFarm() && FieldState.ShownState() == (int)eFieldState.Normal;

    public override void OnPress(bool down)
    {
        if (!IsPressState() || _Building is not { } building) return;
        if (GetShownHudType(building) is eHudType.progress or eHudType.goods_new)
        {
            CancelRedesignMod();
            return;
        }
        if (down) Invoke(SetRedesignModCall, RedesignHintDelay);
        else CancelRedesignMod();
    }

    /// <summary>The layout hint over the building: a filling ring until the long press.</summary>
    public void SetRedesignMod()
    {
        if (_Building is not { } building) return;
        building.AddHud(new HudInfo
        {
            _hudType = eHudType.redesign,
            _follow = building.GetSocketTransform(),
            _panelDepth = RedesignHudDepth,
            _ownerProductID = building._ProductID,
        });
    }

    /// <summary>A hint still to come is called off; a shown one gives way to the building's own HUD and the gesture ends.</summary>
    public void CancelRedesignMod()
    {
        if (IsInvoking(SetRedesignModCall))
        {
            CancelInvoke(SetRedesignModCall);
            return;
        }
        if (!IsExistRedesignHUD() || _Building is not { } building) return;
        building.ChangeHud();
        CancelCurrentObject();
    }

    public bool IsExistRedesignHUD() => _Building is { } building && GetShownHudType(building) == eHudType.redesign;

    private static eHudType GetShownHudType(Unit unit) => unit.GetShownHudInfo()?._hudType ?? eHudType.none;

    /// <summary>The long press: the layout mode, its screen, and the building under the finger selected.</summary>
    public override void OnLongPress()
    {
        if (!IsPressState()) return;
        SingletonMono<GameInfo>.Instance?._FieldState.SetFieldState(eFieldState.Redesign);
        IDragScreens.Current.OpenRedesign();
        OnClick();
    }

    public override void OnDragStart() => ChangeDragObject();

    public override void ChangeDragObject()
    {
        CancelRedesignMod();
        HandDrag(GetCurrentTouchBuilding() ?? _Building);
    }

    protected override Unit? GetNearByCopy(Unit touched) => touched is UnitBuilding building ? IsNearBySelectUnit(building) : null;

    /// <summary>The building leaves its footprint for the selection layer until its drag ends.</summary>
    protected override void BeginDrag(Unit unit)
    {
        if (unit is not UnitBuilding building) return;
        _isDrag = true;
        building.DragStart();
    }

    /// <summary>On a free or used tile the building follows and shows whether it may stay; off the map it stays.</summary>
    public override bool DragProc(Vector3 position)
    {
        if (_Building is not { } building) return true;
        var state = building.GetMapTileState(position);
        if (state is eMapTileState.Enable_Use or eMapTileState.Already_Use)
        {
            building.Drag(position);
            building.SetMoveEnable(state == eMapTileState.Enable_Use);
        }
        return true;
    }

    public override void OnDragEnd()
    {
        if (!_isDrag) return;
        _isDrag = false;
        _Building?.DragEnd();
    }

    public override void OnClick()
    {
        var building = GetfirstSortBuilding();
        if (building is not null)
        {
            switch ((eFieldState)FieldState.ShownState())
            {
                case eFieldState.Storage:
                    ChangeRestoreUnit(eRestoreType.storage, building);
                    break;
                case eFieldState.Redesign:
                    ChangeRestoreUnit(eRestoreType.redesign, building);
                    break;
                case eFieldState.Normal:
                    if (building.IsEnableShowUnitInfo()) building.ShowUnitInfo();
                    break;
            }
        }
        CancelCurrentObject();
    }

    /// <summary>The building being placed in the field state on show, or none.</summary>
    public static UnitBuilding? GetRestoreBuilding()
    {
        if (UnitManager.IsNull) return null;
        var units = UnitManager.Instance;
        return (eFieldState)FieldState.ShownState() switch
        {
            eFieldState.BuyBuilding => units.GetRestoreBuilding(eRestoreType.shop),
            eFieldState.AddBuilding => units.GetRestoreBuilding(eRestoreType.take_out)
                ?? units.GetRestoreBuilding(eRestoreType.take_out_storage)
                ?? units.GetRestoreBuilding(eRestoreType.take_out_inven),
            eFieldState.Redesign => units.GetRestoreBuilding(eRestoreType.redesign),
            _ => null,
        };
    }

    /// <summary>The placement copy, when it lies near the touched building, blocks where it stands over it, lies near the finger or is under the finger.</summary>
    public UnitBuilding? IsNearBySelectUnit(UnitBuilding touched)
    {
        var copy = GetRestoreBuilding();
        if (copy is null) return null;
        if (CheckDistance(copy, touched) || CheckOverlap(copy, touched) || CheckDistanceByTouch(copy) || CheckRayCast(copy)) return copy;
        return null;
    }

    /// <summary>The copy cannot be dropped where it is and a tile of its footprint is used by the touched building.</summary>
    public static bool CheckOverlap(UnitBuilding copy, UnitBuilding touched)
    {
        if (copy.GetMoveEnable() || MapManager.IsNull) return false;
        var corner = copy._TilePosition;
        var size = copy.GetUnitSizeByDirection();
        int x0 = (int)corner.X, y0 = (int)corner.Y;
        for (var x = 0; x < (int)size.X; x++)
        {
            for (var y = 0; y < (int)size.Y; y++)
            {
                if (MapManager.Instance.IsExistTileUse(new Vector2(x0 + x, y0 + y), touched._ProductID)) return true;
            }
        }
        return false;
    }

    public bool CheckRayCast(Unit copy) => GetfirstSortBuilding() is { } top && top._ProductID == copy._ProductID;

    /// <summary>The topmost building under the touch: only a strictly higher sorting order replaces the earlier hit.</summary>
    public UnitBuilding? GetfirstSortBuilding() => PickBuilding(GetTouchUnits(_touched));

    public UnitBuilding? GetCurrentTouchBuilding() => GetfirstSortBuilding();

    public static UnitBuilding? PickBuilding(IReadOnlyList<UnitBuilding> hits)
    {
        UnitBuilding? best = null;
        for (var i = 0; i < hits.Count; i++)
        {
            if (best is null || hits[i].GetSortingOrder() > best.GetSortingOrder()) best = hits[i];
        }
        return best;
    }

    /// <summary>Selects the building for the layout or storage mode, unless the selected one may not leave its spot.</summary>
    public static void ChangeRestoreUnit(eRestoreType type, UnitBuilding building)
    {
        if (!IsEnableChangeUnit(type)) return;
        ClearSelectUnit(type);
        ChangeUnit(type, building);
    }

    /// <summary>The player's own building under the finger (the layout screens ask for it).</summary>
    public void ChangeRestoreUnit(eRestoreType type)
    {
        if (_Building is { } building) ChangeRestoreUnit(type, building);
    }

    /// <summary>Nothing selected: yes; the selected one waits for a reply: no; otherwise whether it may stay where it stands.</summary>
    public static bool IsEnableChangeUnit(eRestoreType type)
    {
        var selected = UnitManager.Instance.FindBuilding(type);
        if (selected is null) return true;
        if (selected.IsRequest()) return false;
        return selected.GetMoveEnable();
    }

    public static void ClearSelectUnit(eRestoreType type)
    {
        UnitManager.Instance.FindBuilding(type)?.SetRestoreType(eRestoreType.normal);
        IDragScreens.Current.CloseRedesignFunction();
    }

    public static void ChangeUnit(eRestoreType type, UnitBuilding building)
    {
        building.SetRestoreType(type);
        IDragScreens.Current.OpenRedesignFunction(building._ProductNo, building._ProductID);
    }
}
