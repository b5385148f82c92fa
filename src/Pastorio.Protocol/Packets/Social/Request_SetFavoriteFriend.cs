namespace Pastorio.Protocol;

/// <summary>Request of SetFavoriteFriend and CancelFavoriteFriend; the caller sets which one.</summary>
public class Request_SetFavoriteFriend : RequestParam<Response_SetFavoriteFriend>
{
    public int FriendUserNo;
}
