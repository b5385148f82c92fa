namespace Pastorio.Protocol;

/// <summary>Request of SetFavoriteFriend and CancelFavoriteFriend.</summary>
public class Request_SetFavoriteFriend : RequestParam
{
    public int FriendUserNo;
}
