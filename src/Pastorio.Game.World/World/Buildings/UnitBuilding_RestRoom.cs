namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the town's rest room: without a town a tap answers with an alert; a ready rest room
/// is collected through the batched produce request; otherwise the town's rest room is fetched and its
/// lobby opens. Its balloons show the town score ready, else a finished rest-room mission.
/// </summary>
public class UnitBuilding_RestRoom : UnitBuilding_Feature
{
    private static bool IsTownMember() => Game?._Town.IsJoin() == true;

    /// <summary>The rest-room model's record exists and its production time is over.</summary>
    public override bool IsEnableProduce() => Game?._RestRoom.GetInfo() is { RemainProduceSecond: <= 0 };

    public override void ShowUnitInfo()
    {
        base.ShowUnitInfo();
        if (!IsTownMember()) Utils.OpenAlertPopup(TextPopup.CantUseRestRoomNotJoinTown, string.Empty, null);
        else if (IsEnableProduce()) OnProduceRequest();
        else OpenRestRoom();
    }

    public void OpenRestRoom() =>
        HttpManager.Instance?.Request(new Request_GetTownRestRoom { UserNo = VisitUserNo }, OnCompleteGetTownRestRoom);

    public void OnCompleteGetTownRestRoom(Response_GetTownRestRoom? reply)
    {
        if (reply is null) return;
        Game?._RestRoom.Init(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        OpenScreen(eUIType.RestRoom_Lobby);
    }

    /// <summary>The town's rest room is fetched again before the building's own handling of the taken-out item.</summary>
    public override void OnCompleteUseInventory(Response_UseInventory? reply)
    {
        Game?._RestRoom.RefreshTownRestRoom();
        base.OnCompleteUseInventory(reply);
    }

    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (!IsNormal() || !Utils.IsMyFarm() || !IsTownMember()) return info;
        if (IsEnableProduce()) return SetBalloon(info, eHudType.balloon, eHudSprite.balloon_produce_townScore, OnProduceRequest);
        if (Game?._RestRoom.IsExistCompleteMission() == true) return SetBalloon(info, eHudType.balloon, eHudSprite.balloon_quest_target_full, OpenRestRoom);
        return info;
    }
}
