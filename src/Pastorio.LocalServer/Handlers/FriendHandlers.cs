using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The friend list's own kinds: favourites, removing, blocking, adding and finding a user. Each changes
/// only the lists of the player signed in for the request; the store writes them with the player.
/// </summary>
internal static class FriendHandlers
{
    /// <summary>The most users one add or remove request may name.</summary>
    public const int MaxUsersPerRequest = 50;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.SetFavoriteFriend, c => SetFavorite(c, 1));
        table.Register(eProtocol.CancelFavoriteFriend, c => SetFavorite(c, 0));
        table.Register(eProtocol.DelFriends, DelFriends);
        table.Register(eProtocol.SetBlockUser, SetBlockUser);
        table.Register(eProtocol.AddFriends, AddFriends);
        table.Register(eProtocol.SearchFriends, SearchFriends);
    }

    private static Response_SetFavoriteFriend SetFavorite(RequestContext c, int favorite)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_SetFavoriteFriend>();
        FriendInfo friend = player.Social.Friends.Find(f => f.UserNo == request.FriendUserNo) ?? throw new RequestRefusedException(SocialErrorNo.NotAFriend);
        friend.Favorite = favorite;
        return new Response_SetFavoriteFriend { FriendUserNo = friend.UserNo };
    }

    /// <summary>Removes the named friends (by platform user id), all of them or none: each must be a friend, none named twice.</summary>
    private static Response_DelFriends DelFriends(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        List<string> uids = Distinct(c.Read<Request_DelFriends>().ZibuidList);
        var removed = new List<FriendInfo>(uids.Count);
        foreach (string uid in uids)
            removed.Add(player.Social.Friends.Find(f => string.Equals(f.zib_uid, uid, StringComparison.Ordinal)) ?? throw new RequestRefusedException(SocialErrorNo.NotAFriend));
        var reply = new List<DelFriendInfo>(removed.Count);
        foreach (FriendInfo friend in removed)
        {
            player.Social.Friends.Remove(friend);
            reply.Add(new DelFriendInfo { FriendUserNo = friend.UserNo });
        }
        return new Response_DelFriends { DelFriendUserNo = reply };
    }

    /// <summary>
    /// Action 1 blocks another player of the server (dropping the user from the friends, recommendations and
    /// followers); action 0 unblocks a user on the block list. A guest may do neither.
    /// </summary>
    private static Response_SetBlockUser SetBlockUser(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        if (player.IsGuest) throw new RequestRefusedException(SocialErrorNo.GuestAccount);
        var request = c.Read<Request_SetBlockUser>();
        var social = player.Social;
        if (request.Action == 0)
        {
            BlockUserInfo blocked = social.Blocks.Find(b => b.TargetUserNo == request.TargetUserNo) ?? throw new RequestRefusedException(SocialErrorNo.NotAllowedUser);
            social.Blocks.Remove(blocked);
            return new Response_SetBlockUser { BlockInfo = new BlockInfo { Action = 0, UserNo = blocked.TargetUserNo, NickName = blocked.NickName, zib_uid = blocked.zib_uid } };
        }
        if (request.Action != 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (request.TargetUserNo == player.UserNo) throw new RequestRefusedException(SocialErrorNo.NotAllowedUser);
        MemberData target = c.Players.FindByUserNo(request.TargetUserNo)?.Member ?? throw new RequestRefusedException(SocialErrorNo.NotAllowedUser);
        if (social.Blocks.Exists(b => b.TargetUserNo == target.UserNo) || social.Blocks.Count >= MaxBlocks) throw new RequestRefusedException(SocialErrorNo.NotAllowedUser);
        social.Blocks.Add(new BlockUserInfo { TargetUserNo = target.UserNo, NickName = target.NickName, zib_uid = target.zib_uid });
        social.Friends.RemoveAll(f => f.UserNo == target.UserNo);
        social.Recommends.RemoveAll(f => f.UserNo == target.UserNo);
        social.Followers.RemoveAll(f => f.UserNo == target.UserNo);
        return new Response_SetBlockUser { BlockInfo = new BlockInfo { Action = 1, UserNo = target.UserNo, NickName = target.NickName, zib_uid = target.zib_uid } };
    }

    /// <summary>The most users one player may block, as the client counts them.</summary>
    public const int MaxBlocks = 20;

    /// <summary>
    /// Adds the named players (by platform user id) as friends and answers the whole new friend list; a
    /// player already a friend is left as is. Refused whole for a guest, an unknown id, the player himself or a blocked user.
    /// </summary>
    private static Response_AddFriends AddFriends(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        if (player.IsGuest) throw new RequestRefusedException(SocialErrorNo.GuestAccount);
        List<string> uids = Distinct(c.Read<Request_AddFriends>().ZibuidList);
        var found = new List<MemberData>(uids.Count);
        foreach (string uid in uids)
        {
            MemberData member = c.Players.FindByZibUid(uid)?.Member ?? throw new RequestRefusedException(SocialErrorNo.NotAllowedUser);
            if (member.UserNo == player.UserNo || player.Social.Blocks.Exists(b => b.TargetUserNo == member.UserNo)) throw new RequestRefusedException(SocialErrorNo.NotAllowedUser);
            found.Add(member);
        }
        var added = new List<AddFriendInfo>(found.Count);
        foreach (MemberData member in found)
        {
            if (player.Social.Friends.Exists(f => f.UserNo == member.UserNo)) continue;
            player.Social.Friends.Add(StarterFriends.Friend(member, 0));
            added.Add(new AddFriendInfo { FriendUserNo = member.UserNo });
        }
        return new Response_AddFriends { Friends = RecordCopy.Copies(player.Social.Friends), AddFriends = added };
    }

    /// <summary>The player of the exact nickname, or no friend record; the searching player himself is not found.</summary>
    private static Response_SearchFriends SearchFriends(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        string nickName = c.Read<Request_SearchFriends>().NickName ?? string.Empty;
        MemberData? member = nickName.Length == 0 ? null : c.Players.FindByNickName(nickName)?.Member;
        if (member is null || member.UserNo == player.UserNo) return new Response_SearchFriends();
        FriendInfo info = player.Social.Friends.Find(f => f.UserNo == member.UserNo) is { } friend ? RecordCopy.Copy(friend) : StarterFriends.Friend(member, 0);
        return new Response_SearchFriends { FriendInfo = info };
    }

    /// <summary>The ids of a list request, refused when empty, too long or naming one id twice.</summary>
    private static List<string> Distinct(List<string>? ids)
    {
        if (ids is null || ids.Count is 0 or > MaxUsersPerRequest) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string id in ids)
            if (!seen.Add(id)) throw new RequestRefusedException(ServerErrorNo.DuplicateId);
        return ids;
    }
}
