using Pastorio.Net;
using Pastorio.Protocol;
using Pastorio.State;

namespace Pastorio.Boot;

public sealed partial class LoadingScene
{
    /// <summary>Popup text of the alert that a failed map or building reply shows, whose button goes home.</summary>
    public const int MapFailKey = 174;

    /// <summary>Popup text of the alert that a failed member-data reply shows, whose button goes to the title.</summary>
    public const int MemberDataFailKey = 174;

    private void OnUserDataReply(eProtocol kind, string data)
    {
        var reply = Parse(kind, data);
        if (reply is null && kind is eProtocol.GetUserInfo_Map or eProtocol.GetBuildings)
        {
            // Without the map the farm cannot be shown: home, through one alert.
            Utils.OpenAlertPopup(MapFailKey, null, OnReturnMyHome);
            return;
        }

        if (reply is not null) ApplyReply(kind, reply);
        CompleteAndRequestNextUserData();
    }

    private void OnConditionalReply(eProtocol kind, string data)
    {
        var reply = Parse(kind, data);
        if (reply is not null) ApplyReply(kind, reply);
        CompleteAndRequestNextConditionalData();
    }

    /// <summary>Parks what the field and later screens read, connects the chat, fills the lists built here, then hands the reply to its owner.</summary>
    private static void ApplyReply(eProtocol kind, ResponseParam reply)
    {
        var container = ResponseDataContainer.Instance;
        var game = GameInfo.Instance;
        switch (reply)
        {
            case Response_GetUserInfo_Map map:
                if (map.GetAnimals is { } animals) container?.AddData(eProtocol.GetAnimals, animals);
                if (map.GetBuildings is { } buildings) container?.AddData(eProtocol.GetBuildings, buildings);
                ConnectChat(map.GetChatServerInfo);
                game?._Buff?.Update(map.GetBuff?.MemberBuff);
                Maintenance.Instance?.RegistMaintenance(map.GetMaintenanceNoticeData?.MaintenanceNoticeData);
                break;
            case Response_GetMaintenanceNoticeData notice:
                Maintenance.Instance?.RegistMaintenance(notice.MaintenanceNoticeData);
                break;
            case Response_GetBuildings or Response_GetAnimals or Response_GetAdditionData or Response_GetBreedingHouse_New or Response_GetStall:
                container?.AddData(kind, reply);
                break;
            case Response_GetChatServerInfo chat:
                ConnectChat(chat);
                break;
            case Response_GetBuff buff:
                game?._Buff?.Update(buff.MemberBuff);
                break;
            case Response_GetFarms farms:
                game?._Farm.Update(farms.Farms);
                break;
            case Response_GetShips ships:
                game?._Ship.Update(ships.Ships);
                break;
            case Response_GetSquirrelHouse squirrels:
                game?._SquirrelHouse.Update(squirrels.SquirrelHouseInfoList);
                break;
        }

        BootServices.Loading.Apply(kind, reply);
    }

    private static void ConnectChat(Response_GetChatServerInfo? chat)
    {
        if (chat is null) return;
        GameInfo.Instance?._Chat.UpdateInfo(chat.ChatServerInfo, chat.MemberChatInfo);
        SocketManager.Instance?.ConnectChatServer();
    }

    /// <summary>The reply as its record (the reply road has already shown the popup of a failed one).</summary>
    private static ResponseParam? Parse(eProtocol kind, string data) => kind switch
    {
        eProtocol.GetUserInfo_Map => Utils.ParsingToData<Response_GetUserInfo_Map>(data),
        eProtocol.GetUserInfo_Collection => Utils.ParsingToData<Response_GetUserInfo_Collection>(data),
        eProtocol.GetUserInfo_Product => Utils.ParsingToData<Response_GetUserInfo_Product>(data),
        eProtocol.GetBuildings => Utils.ParsingToData<Response_GetBuildings>(data),
        eProtocol.GetAnimals => Utils.ParsingToData<Response_GetAnimals>(data),
        eProtocol.GetChatServerInfo => Utils.ParsingToData<Response_GetChatServerInfo>(data),
        eProtocol.GetBuff => Utils.ParsingToData<Response_GetBuff>(data),
        eProtocol.GetAdditionData => Utils.ParsingToData<Response_GetAdditionData>(data),
        eProtocol.GetBreedingHouse_New => Utils.ParsingToData<Response_GetBreedingHouse_New>(data),
        eProtocol.GetStall => Utils.ParsingToData<Response_GetStall>(data),
        eProtocol.GetFarms => Utils.ParsingToData<Response_GetFarms>(data),
        eProtocol.GetShips => Utils.ParsingToData<Response_GetShips>(data),
        eProtocol.GetSquirrelHouse => Utils.ParsingToData<Response_GetSquirrelHouse>(data),
        eProtocol.GetPackage => Utils.ParsingToData<Response_GetPackage>(data),
        eProtocol.TakeSeasonPass => Utils.ParsingToData<Response_TakeSeasonPass>(data),
        eProtocol.GetRankings => Utils.ParsingToData<Response_GetRankings>(data),
        eProtocol.GetOfferwallAccount => Utils.ParsingToData<Response_GetOfferwallAccount>(data),
        eProtocol.GetMaintenanceNoticeData => Utils.ParsingToData<Response_GetMaintenanceNoticeData>(data),
        eProtocol.GetMemberEggMileage => Utils.ParsingToData<Response_GetMemberEggMileage>(data),
        _ => Utils.ParsingToData<ResponseParam>(data),
    };
}
