namespace Pastorio.World.Units;

/// <summary>The HUD priority rule and the progress text of a building; the kinds decide which HUD their state calls for.</summary>
public partial class UnitBuilding
{
    public override void AddPossibleHud() => ChoosePossibleHud();

    public override void AddProgressBar() => RequestProgressBar();

    /// <summary>
    /// While being placed only a progress bar or goods pass; a higher kind replaces the shown one, none
    /// clears the kinds below the wall mark, an equal or lower kind is dropped.
    /// </summary>
    public override void SetPossibleHud(HudInfo info)
    {
        if (GetRestoreType() != eRestoreType.normal && info._hudType is not (eHudType.progress or eHudType.goods_new)) return;
        var shown = GetShownHudInfo();
        if (shown is not null)
        {
            if (shown._hudType < eHudType.Wall && info._hudType == eHudType.none) RemoveHud();
            if (info._hudType <= shown._hudType) return;
        }
        else if (info._hudType == eHudType.none)
        {
            return;
        }
        AddHud(info);
    }

    /// <summary>Fills the record as a balloon over the building's socket (no parent, the unit's depth) whose tap runs the action.</summary>
    protected HudInfo SetBalloon(HudInfo info, eHudSprite sprite, int iconProductNo, Action onTap)
    {
        ArgumentNullException.ThrowIfNull(info);
        info._hudType = eHudType.balloon;
        info._hudSprite = sprite;
        info._iconProductNo = iconProductNo;
        info._follow = GetSocketTransform();
        info._parent = null;
        info._ownerProductID = _ProductID;
        info._panelDepth = GetPanelDepth();
        info._callback = onTap;
        return info;
    }

    public override string GetProcessStr() => TextData.GetText(eTextCategory.Process, GetProcessKey(_unitNetProtocol), 0);

    public static int GetProcessKey(eProtocol protocol) => protocol switch
    {
        eProtocol.SellBuilding => 6,
        eProtocol.UseInventory => 1,
        eProtocol.UpgradeBuilding or eProtocol.UpgradeMagicTree or eProtocol.UpgradeDreamTree => 9,
        eProtocol.FarmsComplete or eProtocol.ShipsComplete or eProtocol.SquirrelHouseComplete => 7,
        eProtocol.CancelFarms or eProtocol.CancelShips or eProtocol.CancelSquirrelHouse => 18,
        eProtocol.RequestStorage => 14,
        _ => 13,
    };
}
