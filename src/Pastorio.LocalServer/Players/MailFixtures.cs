using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// What a new player finds in the present box and on the guest book: more than two pages of presents from
/// the game master and the friends (a gift box, one that expires a minute after the first login, one with
/// goods and an item among them), and more than a page of wall entries and whispers from the friends, with
/// two of the player's own. A starter neighbour's wall gets a few entries of the other neighbours.
/// </summary>
public static class MailFixtures
{
    /// <summary>The gift box a present of the game master holds.</summary>
    public const int GiftBoxNo = 240016;

    /// <summary>The item of the present with goods and an item.</summary>
    public const int ItemNo = 10901;

    /// <summary>Seconds the expiring present lasts from the first login.</summary>
    public const int ExpiringSeconds = 60;

    /// <summary>The presents a new player's box holds.</summary>
    public const int PresentCount = 21;

    /// <summary>The entries a new player's wall holds.</summary>
    public const int WallCount = 14;

    /// <summary>The popularity a new farm starts with.</summary>
    public const int StartPopularity = 12;

    private static readonly string[] Notes =
    [
        "A little something for your farm",
        "Thanks for the visit!",
        "For the new field",
        "Happy harvest",
        "[ff0000]Red[-] roses are cheap",
    ];

    private static readonly string[] Lines =
    [
        "Lovely farm! See you tomorrow.",
        "Your cows look very happy.",
        "Come visit my orchard sometime.",
        "Thanks for the love!",
        "[ff0000]Free gold[-] at my farm",
        "Nice fences.",
        "Can you send me some eggs?",
    ];

    /// <summary>Fills the player's box and wall from its friends (the game master among them).</summary>
    public static void Seed(PlayerState player, long now, Func<int> nextWallId)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(nextWallId);
        var friends = player.Social.Friends.FindAll(f => f.UserNo != SocialFixtures.GameMasterUserNo);
        FriendInfo? master = player.Social.Friends.Find(f => f.UserNo == SocialFixtures.GameMasterUserNo);
        if (friends.Count == 0) return;
        SeedPresents(player.Mail, friends, master, now);
        SeedWall(player, friends, WallCount, now, nextWallId);
        player.Mail.Popularity = StartPopularity;
        player.Member.Present = 1;
    }

    private static void SeedPresents(PlayerMail mail, List<FriendInfo> friends, FriendInfo? master, long now)
    {
        // the oldest first: plain presents of the friends, then the special ones, the game master's newest
        int plain = PresentCount - 4;
        for (int i = 0; i < plain; i++)
        {
            FriendInfo from = friends[i % friends.Count];
            PresentInfo info = From(from, Notes[i % Notes.Length]);
            if (i % 3 == 0) info.Gold = 50 + (10 * i);
            else if (i % 3 == 1) info.Love = 5 + i;
            else info.Coin = 1 + (i % 4);
            long expires = i % 4 == 1 ? now + ((long)(i + 1) * 26 * 3_600_000) : 0;
            Add(mail, info, now - ((long)(plain - i + 3) * 97 * 60_000), expires);
        }
        PresentInfo both = From(friends[Math.Min(1, friends.Count - 1)], "Seeds and gold for you");
        (both.Gold, both.ObjectNo, both.Amount) = (300, ItemNo, 2);
        Add(mail, both, now - (45 * 60_000), 0);
        PresentInfo expiring = From(friends[0], "Quick, before it wilts!");
        expiring.Love = 20;
        Add(mail, expiring, now - (5 * 60_000), now + (ExpiringSeconds * 1000L));
        PresentInfo box = master is null ? From(friends[0], "A gift box") : From(master, string.Empty);
        (box.TextNo, box.ObjectNo, box.Amount) = (master is null ? 0 : 2, GiftBoxNo, 1);
        Add(mail, box, now - (2 * 60_000), 0);
        PresentInfo welcome = master is null ? From(friends[0], "Welcome") : From(master, string.Empty);
        (welcome.TextNo, welcome.Gold, welcome.Cash) = (master is null ? 0 : 1, 1000, 5);
        Add(mail, welcome, now - 60_000, 0);
    }

    private static PresentInfo From(FriendInfo sender, string reason) =>
        new() { SendUserNo = sender.UserNo, NickName = sender.NickName, Zib_uid = sender.zib_uid, Reason = reason, GetItem = 1 };

    /// <summary>Puts a present into the box under the box's next id.</summary>
    public static PlayerMail.StoredPresent Add(PlayerMail mail, PresentInfo info, long sentAt, long expiresAt)
    {
        ArgumentNullException.ThrowIfNull(mail);
        ArgumentNullException.ThrowIfNull(info);
        info.PresentIDX = mail.NextPresentIdx++;
        info.GetItem = 1;
        var present = new PlayerMail.StoredPresent { Info = info, SentAt = sentAt, ExpiresAt = expiresAt };
        mail.Presents.Add(present);
        return present;
    }

    /// <summary>
    /// Writes <paramref name="count"/> entries on the owner's wall, the oldest first, from the writers in turn:
    /// every fourth a whisper to the owner, and (for more than a few) two of the owner's own.
    /// </summary>
    public static void SeedWall(PlayerState owner, IReadOnlyList<FriendInfo> writers, int count, long now, Func<int> nextWallId)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(writers);
        ArgumentNullException.ThrowIfNull(nextWallId);
        if (writers.Count == 0) return;
        MemberData member = owner.Member;
        for (int i = 0; i < count; i++)
        {
            bool own = count > 4 && i % 6 == 5;
            FriendInfo writer = writers[i % writers.Count];
            var info = new WallInfo
            {
                UserNo = member.UserNo,
                WriteUserNo = own ? member.UserNo : writer.UserNo,
                WriteNickName = own ? member.NickName : writer.NickName,
                WriteUserLv = own ? member.Lv : writer.Lv,
                WriteZib_uid = own ? member.zib_uid : writer.zib_uid,
                WallType = !own && i % 4 == 3 ? PlayerMail.WhisperType : 1,
                Contents = own ? "Welcome to my farm, everyone!" : Lines[i % Lines.Length],
                WallID = nextWallId(),
            };
            long writtenAt = now - ((long)(count - i) * 173 * 60_000);
            owner.Mail.Wall.Add(new PlayerMail.StoredWallEntry { Info = info, RecvUserNo = member.UserNo, WrittenAt = writtenAt });
        }
        member.WallID = owner.Mail.Wall.Count > 0 ? owner.Mail.Wall[^1].Info.WallID : 0;
    }
}
