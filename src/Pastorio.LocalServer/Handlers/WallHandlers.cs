using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The guest books: a farm's wall by pages, writing an entry or a whisper, and the owner's deletes. The
/// acting player is the signed-in one: a writer field naming someone else is refused, a whisper is shown
/// only to the wall's owner, its writer and its addressee, and only a wall's owner deletes, only on that
/// wall. A visit to a farm through the loading chain counts on its wall (<see cref="CountVisit"/>).
/// </summary>
public static class WallHandlers
{
    /// <summary>The entries a page holds.</summary>
    public const int PageSize = 10;

    /// <summary>The longest entry, in characters as sent.</summary>
    public const int MaxContentsLength = 1000;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetWall, GetWall);
        table.Register(eProtocol.WriteWall_New, WriteWall);
        table.Register(eProtocol.DelWalls, DelWalls);
        table.Register(eProtocol.DelWallAll, DelWallAll);
    }

    /// <summary>
    /// The wall of the farm named (the caller's own without one): from the newest (<c>WallID</c> −1) or after
    /// the id given, a page of the entries the caller may see, newest first; the id of the oldest of them all
    /// (0 for none), the popularity, today's visits and visitors.
    /// </summary>
    private static Response_GetWall GetWall(RequestContext c)
    {
        PlayerState viewer = c.RequirePlayer();
        PlayerState owner = c.RequireOwner();
        var request = c.Read<Request_GetWall>();
        List<PlayerMail.StoredWallEntry> visible = Visible(owner.Mail, viewer.UserNo);
        var page = new List<WallInfo>();
        foreach (PlayerMail.StoredWallEntry entry in visible)
        {
            if (page.Count >= PageSize) break;
            if (request.WallID < 0 || entry.Info.WallID < request.WallID) page.Add(Answer(entry, c.Now));
        }
        return new Response_GetWall
        {
            Popularity = owner.Mail.Popularity,
            Today = owner.Member.TodayVisitCount,
            LastWallID = visible.Count > 0 ? visible[^1].Info.WallID : 0,
            Wall = page,
            TodayVisitor = RecordCopy.Copies(owner.Mail.Visitors),
        };
    }

    /// <summary>The entries the user may see, newest first.</summary>
    private static List<PlayerMail.StoredWallEntry> Visible(PlayerMail mail, int userNo)
    {
        var list = new List<PlayerMail.StoredWallEntry>();
        for (int i = mail.Wall.Count - 1; i >= 0; i--)
            if (mail.Wall[i].IsVisibleTo(userNo)) list.Add(mail.Wall[i]);
        return list;
    }

    private static WallInfo Answer(PlayerMail.StoredWallEntry entry, long now)
    {
        WallInfo info = RecordCopy.Copy(entry.Info)!;
        info.WriteInterval = (int)Math.Max(0, (now - entry.WrittenAt) / 60_000);
        return info;
    }

    /// <summary>
    /// Writes on a wall as the signed-in player: refused when <c>WriteUserNo</c> names someone else, the wall's
    /// owner is no player, the type is neither 1 nor 2, or the text is empty or too long. A public entry is
    /// addressed to the owner; a whisper to the addressee named (the owner when it names nobody on the wall).
    /// The reply holds the new entry.
    /// </summary>
    private static Response_WriteWall_New WriteWall(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_WriteWall_New>();
        if (request.WriteUserNo != player.UserNo || request.WallType is not (1 or PlayerMail.WhisperType)) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (string.IsNullOrEmpty(request.Contents) || request.Contents.Length > MaxContentsLength) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        PlayerState owner = c.Players.FindByUserNo(request.WallOwnerNo) ?? throw new RequestRefusedException(SocialErrorNo.NoSuchReceiver);
        int addressee = request.WallType == PlayerMail.WhisperType && request.RecvUserNo != owner.UserNo && c.Players.IsIssued(request.RecvUserNo) ? request.RecvUserNo : owner.UserNo;
        MemberData writer = player.Member;
        var entry = new PlayerMail.StoredWallEntry
        {
            Info = new WallInfo
            {
                WallID = c.Players.NextWallId(),
                UserNo = owner.UserNo,
                WriteUserNo = writer.UserNo,
                WriteNickName = writer.NickName,
                WriteUserLv = writer.Lv,
                WriteZib_uid = writer.zib_uid,
                WallType = request.WallType,
                Contents = Uri.UnescapeDataString(request.Contents),
            },
            RecvUserNo = addressee,
            WrittenAt = c.Now,
        };
        owner.Mail.Wall.Add(entry);
        owner.Member.WallID = entry.Info.WallID;
        return new Response_WriteWall_New { Wall = [Answer(entry, c.Now)] };
    }

    /// <summary>Deletes entries of the player's own wall; refused when an id names none of them. The reply lists the ids deleted.</summary>
    private static Response_DelWalls DelWalls(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        List<int> ids = c.Read<Request_DelWalls>().WallIDList ?? [];
        List<PlayerMail.StoredWallEntry> wall = player.Mail.Wall;
        if (ids.Count == 0 || !ids.TrueForAll(id => wall.Exists(e => e.Info.WallID == id))) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        var deleted = new List<DelWallInfo>();
        foreach (int id in ids)
            if (wall.RemoveAll(e => e.Info.WallID == id) > 0) deleted.Add(new DelWallInfo { WallID = id });
        SetNewest(player);
        return new Response_DelWalls { DeleteWallIDList = deleted };
    }

    /// <summary>Empties the player's own wall.</summary>
    private static Response_DelWallAll DelWallAll(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        player.Mail.Wall.Clear();
        SetNewest(player);
        return new Response_DelWallAll();
    }

    private static void SetNewest(PlayerState player) => player.Member.WallID = player.Mail.Wall.Count > 0 ? player.Mail.Wall[^1].Info.WallID : 0;

    /// <summary>A visit of another player's farm: one more visit today and the visitor first among today's visitors (once).</summary>
    public static void CountVisit(PlayerState visitor, PlayerState owner)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        ArgumentNullException.ThrowIfNull(owner);
        if (visitor.UserNo == owner.UserNo) return;
        owner.Member.TodayVisitCount++;
        owner.Member.VisitCount++;
        List<WallVisitorInfo> visitors = owner.Mail.Visitors;
        visitors.RemoveAll(v => v.UserNo == visitor.UserNo);
        visitors.Insert(0, new WallVisitorInfo { UserNo = visitor.UserNo, NickName = visitor.Member.NickName, zib_uid = visitor.Member.zib_uid });
    }
}
