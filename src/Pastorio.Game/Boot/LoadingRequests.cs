/*
 * Builds the request record for one protocol kind of the loading chain. The user and map numbers
 * are read afresh from CharInfo on every call, so a request reflects the farm being loaded at that
 * moment. Kinds with fields to fill have their own arm in the switch; the others share a plain
 * RequestParam, and the kind is stamped on whichever record came out.
 */
namespace Pastorio.Boot;

/// <summary>The loading chain's request records, with the fields the chain fills; every other field keeps its default.</summary>
public static class LoadingRequests
{
    public static RequestParam Create(eProtocol kind)
    {
        var info = CharInfo.Instance;
        // The user whose farm is being loaded, who on a visit differs from the player in _Status.
        // If player 10 visits user 20, GetBuildings asks for 20, while GetMemberFlatRateInapp and
        // GetMemberLevelupPackage would still carry 10.
        int dataUser = info.GetDataUserNo();
        int map = (int)info.GetVisitMapType();
        RequestParam request = kind switch
        {
            eProtocol.GetUserInfo_Map => new Request_GetUserInfo_Map { UserNo = dataUser, MapNo = map },
            eProtocol.GetUserInfo_Collection => new Request_GetUserInfo_Collection { UserNo = dataUser, CollectionNo = 0 },
            eProtocol.GetUserInfo_Product => new Request_GetUserInfo_Product { UserNo = dataUser },
            eProtocol.GetBuildings => new Request_GetBuildings { UserNo = dataUser, MapNo = map },
            eProtocol.GetAnimals => new Request_GetAnimals { UserNo = dataUser, MapNo = map },
            eProtocol.GetAnimalMastery => new Request_GetAnimalMastery { CollectionNo = 0 },
            eProtocol.GetInventory => new Request_GetInventory { MapNo = map },
            eProtocol.GetMemberFlatRateInapp => new Request_GetMemberFlatRateInapp { UserNo = info._Status.UserNo },
            eProtocol.GetMemberLevelupPackage => new Request_GetMemberLevelupPackage { UserNo = info._Status.UserNo },
            eProtocol.GetPackage => new Request_GetPackage
            {
                BundleIdentifier = info._Status.BundleIdentifier,
                BundleVersion = ConstValues.CustomValue._bundleVersion,
                Device = BootServices.Platform.GetDeviceModel(),
                DeviceVersion = BootServices.Platform.GetOsVersion(),
                Token = string.Empty,
            },
            eProtocol.GetOfferwallAccount => new Request_GetOfferwallAccount { DID = OfferwallManager.PlatformDeviceId() },
            eProtocol.GetMagicTree => new Request_GetMagicTree { MapNo = map },
            eProtocol.GetDreamTree => new Request_GetDreamTree { MapNo = map },
            eProtocol.GetBreedingHouse_New => new Request_GetBreedingHouse_New { ConfirmFlag = 0 },
            eProtocol.GetStall => new Request_GetStall { UserNo = dataUser },
            eProtocol.GetTownRestRoom => new Request_GetTownRestRoom { UserNo = dataUser },
            eProtocol.GetTicketBox => new Request_GetTicketBox { UserNo = dataUser },
            eProtocol.GetFarms => new Request_GetFarms { UserNo = dataUser, MapNo = map },
            eProtocol.GetShips => new Request_GetShips { UserNo = dataUser, MapNo = map },
            _ => new RequestParam(),
        };
        // Set after the switch so that the fallback record gets its kind too: GetFriendList has no
        // arm, and this line alone tells its request from that of another such kind.
        request.Protocol = kind;
        return request;
    }
}
