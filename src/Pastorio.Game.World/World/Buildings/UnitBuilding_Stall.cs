namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the stall: on any farm a tap fetches the inventory of the map on show, then the
/// stall of the farm's owner, and opens the stall; its balloon turns to gold on the own farm once an item
/// of the stall has sold.
/// </summary>
public class UnitBuilding_Stall : UnitBuilding_Feature
{
    /// <summary>In normal play on any farm, also while a request is pending.</summary>
    public override bool IsEnableShowUnitInfo() => IsNormal();

    public override void ShowUnitInfo() =>
        HttpManager.Instance?.Request(new Request_GetInventory { MapNo = MapNo }, OnCompleteGetInventory);

    public void OnCompleteGetInventory(Response_GetInventory? reply)
    {
        if (reply is null) return;
        Game?._Inventory.Init(reply.InventoryData);
        HttpManager.Instance?.Request(new Request_GetStall { UserNo = VisitUserNo }, OnCompleteGetStall);
    }

    public void OnCompleteGetStall(Response_GetStall? reply)
    {
        if (reply is null) return;
        Park(eProtocol.GetStall, reply);
        OpenScreen(eUIType.Stall_New);
    }

    /// <summary>On the own farm, the parked stall lists an item sold.</summary>
    public bool IsSoldOut()
    {
        if (!Utils.IsMyFarm() || GetParked<Response_GetStall>(eProtocol.GetStall)?.StallList is not { } list) return false;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsSoldOut == 1) return true;
        }
        return false;
    }

    public override HudInfo GetEnableHudInfo(HudInfo info) =>
        IsRedesign() ? info : SetBalloon(info, eHudType.balloon, IsSoldOut() ? eHudSprite.balloon_produce_gold : eHudSprite.balloon_ready, ShowUnitInfo);
}
