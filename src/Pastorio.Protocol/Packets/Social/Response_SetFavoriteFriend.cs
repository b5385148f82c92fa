namespace Pastorio.Protocol;

/// <summary>Reply of SetFavoriteFriend and CancelFavoriteFriend.</summary>
public class Response_SetFavoriteFriend : ResponseParam
{
    public int FriendUserNo;
}
