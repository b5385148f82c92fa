/*
 * Carries a player from having no town to being a resident, either by founding one or by applying
 * and being accepted. An application is just the player's user number in a town's Candidates:
 * applying adds it, while cancelling, denial, acceptance and founding take it out. Cancelling also
 * stores a time in the player's ApplyLockedUntil, keyed by town number, which ApplyResident
 * enforces and Offer shows as a remaining wait. The head's two actions both go through RequireHead
 * and then Applicant, so they work only on someone who is on that town's list.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of joining a town: the recommended and the searched towns, applying and withdrawing (a player
/// acts only for himself), founding a town for cash under the name rules, and the head's accepting or
/// denying an applicant.
/// </summary>
internal static class TownJoiningHandlers
{
    /// <summary>The price of founding a town, in cash.</summary>
    public const int MakeTownCash = 30;

    /// <summary>Seconds after a withdrawal before the player may apply to that town again.</summary>
    public const int ReapplySeconds = 3600;

    /// <summary>How many towns the recommendation lists at most.</summary>
    public const int RecommendCount = 10;
    /// <summary>
    /// Counted in UTF-16 units after unescaping, so "A" is refused and "A1" passes.
    /// </summary>
    private const int MinNameLength = 2;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetRecommendTown, c => new Response_GetRecommendTown { RecommendTownInfo = Recommended(c) });
        table.Register(eProtocol.SearchTown, SearchTown);
        table.Register(eProtocol.ApplyResident, ApplyResident);
        table.Register(eProtocol.GetAppliedTown, c => new Response_GetAppliedTown { AppliedTownInfo = Applied(c, c.RequirePlayer()) });
        table.Register(eProtocol.CancelApplyResident, CancelApplyResident);
        table.Register(eProtocol.MakeTown, MakeTown);
        table.Register(eProtocol.RegisterResident, RegisterResident);
        table.Register(eProtocol.DenyCandidateResident, DenyCandidateResident);
    }

    /// <summary>Towns with room, for a player without a town (none for a resident), each with his wait before applying again.</summary>
    private static List<TownUnsubscribeInfo> Recommended(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        // Offers are limited to RecommendCount towns, and a town still under its reapply wait is
        // not filtered out here; Offer reports the wait instead.
        return player.Social.Town is null ? c.Players.Towns.WithRoom(RecommendCount).ConvertAll(t => Offer(t, player, c)) : [];
    }

    /// <summary>
    /// Applications are not stored with the player, so they are found by looking for his number in
    /// the towns' candidate lists.
    /// </summary>
    private static List<TownUnsubscribeInfo> Applied(RequestContext c, PlayerState player) =>
        c.Players.Towns.Where(t => t.Candidates.Contains(player.UserNo)).ConvertAll(t => Offer(t, player, c));

    /// <summary>A town as offered to a player who might apply.</summary>
    internal static TownUnsubscribeInfo Offer(ServerTown town, PlayerState player, RequestContext c)
    {
        TownInfo info = town.Info;
        // A missing entry gives 0, which ends up as no wait. Times are in milliseconds and
        // RemainApplyTime in whole seconds, rounded up by the added 999: 1 ms left gives 1000 /
        // 1000 = 1, and 3,600,000 ms gives 3600. Without the rounding a client could show 0 while
        // ApplyResident still refuses. Past times clamp to 0.
        long lockedUntil = player.Social.ApplyLockedUntil.GetValueOrDefault(info.TownNo);
        return new TownUnsubscribeInfo
        {
            TownNo = info.TownNo, Lv = info.Lv, Intro = info.Intro, Name = info.Name,
            FrameProductNo = info.FrameProductNo, SymbolProductNo = info.SymbolProductNo, PatternProductNo = info.PatternProductNo,
            HeadNickName = info.HeadNickName, HeadUserNo = info.HeadUserNo, HeadZibUid = info.HeadZibUid,
            HeadLv = c.Players.FindByUserNo(info.HeadUserNo)?.Member.Lv ?? 0,
            ResidentCount = town.Residents.Count, MaxResidentCount = info.MaxResidentCount,
            RemainApplyTime = (int)Math.Max(0L, (lockedUntil - c.Now + 999) / 1000),
        };
    }

    /// <summary>The towns whose name contains the text; no list when none does.</summary>
    private static Response_SearchTown SearchTown(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        // The name arrives percent-encoded; a missing one becomes empty text.
        string text = Uri.UnescapeDataString(c.Read<Request_SearchTown>().TownName ?? string.Empty).Trim();
        // Blank text is answered without a search, because Contains with an empty string is true
        // for any name and would list every named town.
        List<TownUnsubscribeInfo> found = text.Length == 0 ? [] :
            c.Players.Towns.Where(t => t.Info.Name?.Contains(text, StringComparison.OrdinalIgnoreCase) == true).ConvertAll(t => Offer(t, player, c));
        return new Response_SearchTown { SearchTownInfo = found.Count == 0 ? null : found };
    }

    private static Response_ApplyResident ApplyResident(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        if (player.Social.Town != null) throw new RequestRefusedException(TownErrorNo.AlreadyInTown);
        ServerTown town = c.Players.Towns.Find(c.Read<Request_ApplyResident>().TownNo) ?? throw new RequestRefusedException(TownErrorNo.NoTown);
        // The wait ends exactly at the stored time: until equal to Now is let through. An expired
        // entry is dropped at once, even if the town then turns out to be full.
        if (player.Social.ApplyLockedUntil.TryGetValue(town.Info.TownNo, out long until))
        {
            if (until > c.Now) throw new RequestRefusedException(TownErrorNo.ApplyLocked);
            player.Social.ApplyLockedUntil.Remove(town.Info.TownNo);
        }
        if (town.Residents.Count >= town.Info.MaxResidentCount) throw new RequestRefusedException(TownErrorNo.TownFull);
        // Applying twice succeeds without a second entry. The list must stay free of duplicates,
        // since the removals elsewhere take out only one occurrence.
        if (!town.Candidates.Contains(player.UserNo)) town.Candidates.Add(player.UserNo);
        return new Response_ApplyResident { MemberData = player.Member, RecommendTownInfo = Recommended(c) };
    }

    private static Response_CancelApplyResident CancelApplyResident(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        ServerTown town = c.Players.Towns.Find(c.Read<Request_CancelApplyResident>().TownNo) ?? throw new RequestRefusedException(TownErrorNo.NoTown);
        // Remove doubles as the check: it returns false when the player was not on the list, and
        // the refusal then comes before any wait is set.
        if (!town.Candidates.Remove(player.UserNo)) throw new RequestRefusedException(TownErrorNo.NotApplied);
        // Now plus 3,600,000 ms. The wait covers this town only, and the long factor keeps the
        // product in the same type as Now.
        player.Social.ApplyLockedUntil[town.Info.TownNo] = c.Now + ReapplySeconds * 1000L;
        return new Response_CancelApplyResident { MemberData = player.Member, AppliedTownInfo = Applied(c, player) };
    }

    /// <summary>Whether the character may stand in a town name: ideographs, kana, Hangul syllables, digits and Latin letters.</summary>
    public static bool IsNameChar(char ch) =>
        ch is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') or (>= '\u3040' and <= '\u309F') or (>= '\u30A0' and <= '\u30FF')
            or (>= '\uAC00' and <= '\uD7A3') or (>= '\uF900' and <= '\uFAFF') or (>= '0' and <= '9') or (>= 'A' and <= 'Z') or (>= 'a' and <= 'z');

    private static Response_MakeTown MakeTown(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        if (player.Social.Town != null) throw new RequestRefusedException(TownErrorNo.AlreadyInTown);
        var request = c.Read<Request_MakeTown>();
        // Not trimmed, unlike the search text, so a leading or trailing space makes the name fail
        // IsNameChar.
        string name = Uri.UnescapeDataString(request.TownName ?? string.Empty);
        // The test runs on single UTF-16 units, so characters stored as surrogate pairs, such as
        // emoji, are refused too.
        if (name.Length < MinNameLength || !name.All(IsNameChar)) throw new RequestRefusedException(TownErrorNo.BadTownName);
        // Case is ignored, so "Abc" is taken once "ABC" exists.
        if (c.Players.Towns.Where(t => string.Equals(t.Info.Name, name, StringComparison.OrdinalIgnoreCase)).Count > 0)
            throw new RequestRefusedException(TownErrorNo.TownNameTaken);
        // Charged only after the membership and name checks, so a refused request costs nothing,
        // and before any town is changed.
        new Price(0, MakeTownCash, 0, 0).Charge(player.Member);
        // The founder's open applications are withdrawn, so he does not linger on other heads'
        // lists. Only each town's Candidates is changed, not the list being looped over.
        foreach (ServerTown applied in c.Players.Towns.Where(t => t.Candidates.Contains(player.UserNo))) applied.Candidates.Remove(player.UserNo);
        ServerTown town = c.Players.Towns.Found(player, name, request.FrameProductNo, request.SymbolProductNo, request.PatternProductNo);
        // Called without a time, so Info leaves the reset countdowns unset in this reply.
        return new Response_MakeTown { MemberData = player.Member, TownInfo = TownHandlers.Info(town, player), ResidentInfo = TownHandlers.Residents(town, c.Players) };
    }

    /// <summary>The head takes an applicant in; a full town refuses.</summary>
    private static Response_RegisterResident RegisterResident(RequestContext c)
    {
        PlayerState head = c.RequirePlayer();
        ServerTown town = TownHandlers.RequireHead(head);
        PlayerState applicant = Applicant(c, town, c.Read<Request_RegisterResident>().ApplyUserNo);
        // Checked again at acceptance, because time passes between applying and being accepted.
        if (applicant.Social.Town != null) throw new RequestRefusedException(TownErrorNo.AlreadyInTown);
        // Refusing before the lists are touched keeps the applicant waiting, so the head can
        // accept him once there is room.
        if (town.Residents.Count >= town.Info.MaxResidentCount) throw new RequestRefusedException(TownErrorNo.TownFull);
        // This includes the accepting town itself, despite the loop variable's name, so no
        // separate removal is needed before the reply lists the remaining candidates.
        foreach (ServerTown other in c.Players.Towns.Where(t => t.Candidates.Contains(applicant.UserNo))) other.Candidates.Remove(applicant.UserNo);
        TownRegistry.Admit(town, applicant);
        town.AddLog(applicant, ServerTown.LogJoin, c.Now);
        return new Response_RegisterResident
        {
            MemberData = head.Member,
            TownInfo = TownHandlers.Info(town, head, c.Now),
            ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now),
            CandidateInfo = TownHandlers.Candidates(town, c.Players),
        };
    }

    private static Response_DenyCandidateResident DenyCandidateResident(RequestContext c)
    {
        PlayerState head = c.RequirePlayer();
        ServerTown town = TownHandlers.RequireHead(head);
        PlayerState applicant = Applicant(c, town, c.Read<Request_DenyCandidateResident>().ApplyUserNo);
        // Denial sets no reapply wait, unlike the player's own cancelling, and leaves his
        // applications to other towns in place.
        town.Candidates.Remove(applicant.UserNo);
        return new Response_DenyCandidateResident { MemberData = head.Member, CandidateInfo = TownHandlers.Candidates(town, c.Players) };
    }

    private static PlayerState Applicant(RequestContext c, ServerTown town, int userNo)
    {
        // The lookup is made only for a number on this town's list, so a head cannot act on a
        // player who never applied. A listed number with no player found gets the same NotMember
        // refusal.
        PlayerState? applicant = town.Candidates.Contains(userNo) ? c.Players.FindByUserNo(userNo) : null;
        if (applicant is null) throw new RequestRefusedException(TownErrorNo.NotMember);
        return applicant;
    }
}
