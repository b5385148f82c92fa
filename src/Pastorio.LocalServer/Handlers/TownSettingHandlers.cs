using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The head's settings of a town: its slogan, introduction and notice, its level bought with the town's
/// unspent score, and its emblem, whose changed parts cost their own score. Every kind is the head's alone.
/// </summary>
internal static class TownSettingHandlers
{
    /// <summary>The most characters of the slogan, the introduction and the notice (a surrogate pair counts one).</summary>
    public const int MaxSloganLength = 60, MaxIntroLength = 30, MaxNoticeLength = 30;

    private const int SymbolType = 1, FrameType = 2;

    private static readonly Lazy<Tables> Rows = new(Tables.Load);

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.SetTownSlogan, c =>
        {
            (PlayerState head, ServerTown town) = Head(c);
            town.Info.Slogan = Text(c.Read<Request_SetTownSlogan>().Slogan, MaxSloganLength);
            return new Response_SetTownSlogan { MemberData = head.Member, TownInfo = TownHandlers.Info(town, head, c.Now), ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now) };
        });
        table.Register(eProtocol.SetTownIntro, c =>
        {
            (PlayerState head, ServerTown town) = Head(c);
            town.Info.Intro = Text(c.Read<Request_SetTownIntro>().Intro, MaxIntroLength);
            return new Response_SetTownIntro { MemberData = head.Member, TownInfo = TownHandlers.Info(town, head, c.Now), ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now) };
        });
        table.Register(eProtocol.SetTownNotice, c =>
        {
            (PlayerState head, ServerTown town) = Head(c);
            town.Info.Notice = Text(c.Read<Request_SetTownNotice>().Notice, MaxNoticeLength);
            return new Response_SetTownNotice { MemberData = head.Member, TownInfo = TownHandlers.Info(town, head, c.Now), ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now) };
        });
        table.Register(eProtocol.TownLvUp, LevelUp);
        table.Register(eProtocol.ChangeTownLogo, ChangeLogo);
    }

    private static (PlayerState Head, ServerTown Town) Head(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        return (player, TownHandlers.RequireHead(player));
    }

    /// <summary>The text as typed (the request escapes it once more), refused above <paramref name="max"/> characters; an empty text clears the field.</summary>
    internal static string Text(string? sent, int max)
    {
        string text;
        try
        {
            text = Uri.UnescapeDataString(sent ?? string.Empty);
        }
        catch (UriFormatException)
        {
            throw new RequestRefusedException(ServerErrorNo.BadRequest);
        }
        if (text.EnumerateRunes().Count() > max) throw new RequestRefusedException(TownErrorNo.TextTooLong);
        return text;
    }

    /// <summary>The next level of the level table, paid with its score out of the town's unspent score; it raises the town's room for residents.</summary>
    private static Response_TownLvUp LevelUp(RequestContext c)
    {
        (PlayerState head, ServerTown town) = Head(c);
        TownInfo info = town.Info;
        Tables.Level next = Rows.Value.Levels.GetValueOrDefault(info.Lv + 1) ?? throw new RequestRefusedException(TownErrorNo.TopLevel);
        Spend(info, next.NeedScore);
        info.Lv = next.TownLv;
        info.MaxResidentCount = next.MaxResidentCount;
        return new Response_TownLvUp { TownInfo = TownHandlers.Info(town, head, c.Now), ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now) };
    }

    /// <summary>
    /// A new symbol and frame of the emblem table, each open at the town's level; the parts that change cost
    /// their score together, the parts kept nothing.
    /// </summary>
    private static Response_ChangeTownLogo ChangeLogo(RequestContext c)
    {
        (PlayerState head, ServerTown town) = Head(c);
        var request = c.Read<Request_ChangeTownLogo>();
        TownInfo info = town.Info;
        Tables.Emblem symbol = Emblem(request.SymbolProductNo, SymbolType, info.Lv);
        Tables.Emblem frame = Emblem(request.FrameProductNo, FrameType, info.Lv);
        long price = (symbol.No == info.SymbolProductNo ? 0L : symbol.TownScore) + (frame.No == info.FrameProductNo ? 0L : frame.TownScore);
        Spend(info, checked((int)price));
        info.SymbolProductNo = symbol.No;
        info.FrameProductNo = frame.No;
        info.PatternProductNo = 0;
        return new Response_ChangeTownLogo { TownInfo = TownHandlers.Info(town, head, c.Now), ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now) };
    }

    private static Tables.Emblem Emblem(int productNo, int type, int townLv)
    {
        Tables.Emblem? emblem = Rows.Value.Emblems.GetValueOrDefault(productNo);
        if (emblem is null || emblem.Type != type || townLv < emblem.LimitTownLv) throw new RequestRefusedException(TownErrorNo.EmblemLocked);
        return emblem;
    }

    /// <summary>Takes the score out of the town's unspent score; refused when it has less.</summary>
    private static void Spend(TownInfo info, int score)
    {
        if (score < 0 || (long)info.TownTotalScore - info.TownUseScore < score) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
        info.TownUseScore = checked(info.TownUseScore + score);
    }

    /// <summary>The town level and emblem tables.</summary>
    private sealed class Tables
    {
        public sealed record Level(int TownLv, int NeedScore, int MaxResidentCount);

        public sealed record Emblem(int No, int Type, int LimitTownLv, int TownScore);

        public Dictionary<int, Level> Levels { get; private init; } = [];
        public Dictionary<int, Emblem> Emblems { get; private init; } = [];

        public static Tables Load()
        {
            string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
            string tables = Path.Combine(root ?? AppContext.BaseDirectory, "tables");
            TableRows Read(string name) => TableRows.Read(Path.Combine(tables, name + ".json"), name);
            return new Tables
            {
                Levels = Read("TownLvTable").ToDictionary("TownLv", static r => new Level(r.Int("TownLv"), r.Int("NeedScore"), r.Int("MaxResidentCount"))),
                Emblems = Read("TownEmblemData").ToDictionary("ProductNo", static r => new Emblem(r.Int("ProductNo"), r.Int("EmblemType"), r.Int("LimitTownLv"), r.Int("TownScore"))),
            };
        }
    }
}
