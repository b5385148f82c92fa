using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The present box: its pages, taking one present and taking them all. The box is always the signed-in
/// player's own; a request that names another player's is refused. A gift box taken goes into the
/// inventory, from where the client opens it at once (or later, from the inventory).
/// </summary>
internal static class PresentHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetPresentBox, GetPresentBox);
        table.Register(eProtocol.GetPresent, GetPresent);
        table.Register(eProtocol.GetPresentAll, GetPresentAll);
    }

    /// <summary>
    /// A page of the presents still to be taken, newest first (expired ones stay listed, at 0 seconds), and
    /// the id of the box's last present in that order (0 for an empty box).
    /// </summary>
    private static Response_GetPresentBox GetPresentBox(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_GetPresentBox>();
        if (request.UserNo != player.UserNo || request.PageNo < 1 || request.PagePerCount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        List<PlayerMail.StoredPresent> listed = Listed(player.Mail);
        var page = new List<PresentInfo>();
        long skip = (long)(request.PageNo - 1) * request.PagePerCount;
        for (long i = skip; i < listed.Count && i < skip + request.PagePerCount; i++) page.Add(Answer(listed[(int)i], c.Now));
        return new Response_GetPresentBox { PresentList = page, LastPresentIDX = listed.Count > 0 ? listed[^1].Info.PresentIDX : 0 };
    }

    /// <summary>The presents not yet taken, newest first.</summary>
    private static List<PlayerMail.StoredPresent> Listed(PlayerMail mail)
    {
        var listed = new List<PlayerMail.StoredPresent>();
        for (int i = mail.Presents.Count - 1; i >= 0; i--)
            if (!mail.Presents[i].IsTaken) listed.Add(mail.Presents[i]);
        return listed;
    }

    /// <summary>The present as the client sees it now: its age in minutes and its seconds left (−1 without expiry).</summary>
    private static PresentInfo Answer(PlayerMail.StoredPresent present, long now)
    {
        PresentInfo info = RecordCopy.Copy(present.Info)!;
        info.Interval = (int)Math.Max(0, (now - present.SentAt) / 60_000);
        info.GiftBoxRemainSecond = present.ExpiresAt <= 0 ? -1 : (int)Math.Max(0, (present.ExpiresAt - now) / 1000);
        return info;
    }

    /// <summary>
    /// Takes one present of the player's own box: refused when it is not there, taken already or expired. Its
    /// goods go to the player and its item (a gift box too) into the inventory; the reply lists the present
    /// first, marked taken, with the inventory id of the stack the item went to.
    /// </summary>
    private static Response_GetPresent GetPresent(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_GetPresent>();
        if (request.UserNo != player.UserNo) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        PlayerMail.StoredPresent present = player.Mail.Presents.Find(p => p.Info.PresentIDX == request.PresentIDX)
            ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (present.IsTaken || present.IsExpired(c.Now)) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        InvenAmountInfo? item = Take(player, present);
        PresentInfo taken = Answer(present, c.Now);
        taken.InventoryID = item?.InventoryID ?? 0;
        SetPresentMark(player, c.Now);
        return new Response_GetPresent { PresentInfo = [taken], MemberData = player.Member };
    }

    /// <summary>
    /// Takes every present that can be taken: the goods summed, one object record per item, and the box as it
    /// stands afterwards (the expired presents).
    /// </summary>
    private static Response_GetPresentAll GetPresentAll(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var goods = new PresentGoodsReward();
        var objects = new List<PresentObjectReward>();
        foreach (PlayerMail.StoredPresent present in Listed(player.Mail))
        {
            if (present.IsExpired(c.Now)) continue;
            PresentInfo info = present.Info;
            (goods.Cash, goods.Gold, goods.Love) = (goods.Cash + info.Cash, goods.Gold + info.Gold, goods.Love + info.Love);
            (goods.Coin, goods.Crown, goods.Egg) = (goods.Coin + info.Coin, goods.Crown + info.Crown, goods.Egg + info.Egg);
            if (Take(player, present) is { } item) objects.Add(new PresentObjectReward { ObjectNo = item.ProductNo, Amount = item.Amount, InventoryID = item.InventoryID });
        }
        var box = new List<PresentInfo>();
        foreach (PlayerMail.StoredPresent present in Listed(player.Mail)) box.Add(Answer(present, c.Now));
        SetPresentMark(player, c.Now);
        return new Response_GetPresentAll { PresentList = box, PresentInfo = goods, PresentObject = objects, MemberData = player.Member };
    }

    /// <summary>Marks the present taken and gives its goods; its item goes into the inventory (the record of what was added), or none.</summary>
    private static InvenAmountInfo? Take(PlayerState player, PlayerMail.StoredPresent present)
    {
        PresentInfo info = present.Info;
        info.GetItem = 0;
        MemberData member = player.Member;
        new Price(info.Gold, info.Cash, info.Love, info.Coin).Pay(member);
        member.Crown += info.Crown;
        member.Egg += info.Egg;
        return info.ObjectNo > 0 ? InventoryHandlers.AddToInventory(player, info.ObjectNo, Math.Max(1, info.Amount)) : null;
    }

    /// <summary>The status mark of the present box: 1 while a present can still be taken.</summary>
    private static void SetPresentMark(PlayerState player, long now) =>
        player.Member.Present = player.Mail.Presents.Exists(p => !p.IsTaken && !p.IsExpired(now)) ? 1 : 0;
}
