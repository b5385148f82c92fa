namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the guest book: on any farm a tap fetches the book of the farm's owner and opens
/// it, and outside the layout mode its mark stands over the building.
/// </summary>
public class UnitBuilding_Wall : UnitBuilding_Feature
{
    /// <summary>The wall whose book is fetched: the newest.</summary>
    public const int LatestWallID = -1;

    /// <summary>In normal play on any farm, also while a request is pending.</summary>
    public override bool IsEnableShowUnitInfo() => IsNormal();

    public override void ShowUnitInfo()
    {
        if (!IsEnableShowUnitInfo()) return;
        HttpManager.Instance?.Request(new Request_GetWall { UserNo = VisitUserNo, WallID = LatestWallID }, OnCompleteGetWall);
    }

    public void OnCompleteGetWall(Response_GetWall? reply)
    {
        if (reply is null) return;
        Park(eProtocol.GetWall, reply);
        OpenInfo(eUIType.Wall);
    }

    public override HudInfo GetEnableHudInfo(HudInfo info) =>
        IsRedesign() ? info : SetBalloon(info, eHudType.Wall, eHudSprite.none, ShowUnitInfo);
}
