using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the town's mission difficulty and love conversions: the head changes the difficulty once a
/// week; a resident converts his own full-love animals of one map into town score and experience for gold,
/// and buys one more conversion for premium currency or earns it by an advert. Each acts only on the
/// signed-in player's own town, membership and farm, and checks everything before it changes anything.
/// </summary>
internal static class TownMissionHandlers
{
    /// <summary>The advert kind whose chance pays one more conversion.</summary>
    public const int LoveConvertAdvert = 1007;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.ChangeMissionDifficulty, ChangeMissionDifficulty);
        table.Register(eProtocol.LoveConvert, LoveConvert);
        table.Register(eProtocol.UseCashLoveConvert, UseCashLoveConvert);
        table.Register(eProtocol.AdChanceLoveConvert, AdChanceLoveConvert);
    }

    /// <summary>The head sets a difficulty of the goal table, once a week.</summary>
    private static Response_ChangeMissionDifficulty ChangeMissionDifficulty(RequestContext c)
    {
        PlayerState head = c.RequirePlayer();
        ServerTown town = TownHandlers.RequireHead(head);
        int difficulty = c.Read<Request_ChangeMissionDifficulty>().MissionDifficulty;
        if (TownMissionRules.Goal(difficulty) is null) throw new RequestRefusedException(TownErrorNo.NoSuchDifficulty);
        if (!TownMissionRules.IsChangeAvailable(town, c.Now)) throw new RequestRefusedException(TownErrorNo.DifficultyLocked);
        town.Info.MissionDifficulty = difficulty;
        town.DifficultyChangeWeek = TownMissionRules.Week(c.Now);
        return new Response_ChangeMissionDifficulty { TownInfo = TownHandlers.Info(town, head, c.Now) };
    }

    /// <summary>
    /// The named animals, each once, all the player's own on the named map, at full love and of a kind that
    /// converts, no more than the conversions left: their love drops, the gold is charged, and the town score
    /// goes to the town's total, the player's weekly and daily score, the experience to the player.
    /// </summary>
    private static Response_LoveConvert LoveConvert(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        ServerTown town = TownHandlers.RequireTown(player);
        var request = c.Read<Request_LoveConvert>();
        List<int> ids = request.AnimalIDList ?? [];
        if (ids.Count == 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        FarmUnits.RequireDistinct(ids);
        int left = TownMissionRules.ConvertsLeft(town, player);
        if (ids.Count > left) throw new RequestRefusedException(TownErrorNo.NoConversionLeft);
        lock (player.Farm.Lock)
        {
            var animals = new List<AnimalData>(ids.Count);
            int gold = 0, score = 0, exp = 0;
            foreach (int id in ids)
            {
                AnimalData animal = FarmUnits.Own(player.Farm.Animals, id);
                if (player.Farm.MapOf(id) != request.MapNo) throw new RequestRefusedException(TownErrorNo.NotOnMap);
                if (animal.BaseHappiness <= 0 || animal.Happiness < animal.BaseHappiness) throw new RequestRefusedException(TownErrorNo.NotFullLove);
                if (TownMissionRules.Convert(animal.AnimalNo) is not { } row) throw new RequestRefusedException(TownErrorNo.NotConvertible);
                gold = checked(gold + row.Int("NeedGold"));
                score = checked(score + row.Int("RewardTownScore"));
                exp = checked(exp + row.Int("RewardExp"));
                animals.Add(animal);
            }
            new Price(gold, 0, 0, 0).Charge(player.Member);
            var converted = new List<TownLoveConvertInfo>(animals.Count);
            foreach (AnimalData animal in animals)
            {
                animal.Happiness = TownMissionRules.ConvertedHappiness;
                converted.Add(new TownLoveConvertInfo { AnimalID = animal.AnimalID, AnimalNo = animal.AnimalNo, Happiness = animal.Happiness });
            }
            player.Social.Membership.LoveConvertCount = left - animals.Count;
            town.Info.TownTotalScore = checked(town.Info.TownTotalScore + score);
            player.Social.WeeklyScore = checked(player.Social.WeeklyScore + score);
            player.Social.DailyScore = checked(player.Social.DailyScore + score);
            TownRegistry.Rescore(town, c.Players);
            c.Rules.GainExp(player.Member, exp);
            return new Response_LoveConvert
            {
                MemberData = player.Member,
                TownInfo = TownHandlers.Info(town, player, c.Now),
                ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now),
                LoveConvertList = converted,
                TownScore = score,
                Exp = exp,
                Gold = -gold,
            };
        }
    }

    /// <summary>One more conversion for the town's premium price, while the player holds fewer than the most.</summary>
    private static Response_UseCashLoveConvert UseCashLoveConvert(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        ServerTown town = RequireRoomForConvert(player);
        new Price(0, town.Info.NeedLoveConvertCash, 0, 0).Charge(player.Member);
        return AddConvert(c, player, town, new Response_UseCashLoveConvert());
    }

    /// <summary>One more conversion for a watched advert of the conversion's kind.</summary>
    private static Response_UseCashLoveConvert AdChanceLoveConvert(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        ServerTown town = RequireRoomForConvert(player);
        return AddConvert(c, player, town, AdvertChances.CountWatched(player, LoveConvertAdvert, new Response_UseCashLoveConvert()));
    }

    private static ServerTown RequireRoomForConvert(PlayerState player)
    {
        ServerTown town = TownHandlers.RequireTown(player);
        if (TownMissionRules.ConvertsLeft(town, player) >= town.Info.MaxLoveConvertCount) throw new RequestRefusedException(TownErrorNo.ConversionsFull);
        return town;
    }

    private static Response_UseCashLoveConvert AddConvert(RequestContext c, PlayerState player, ServerTown town, Response_UseCashLoveConvert reply)
    {
        player.Social.Membership.LoveConvertCount = TownMissionRules.ConvertsLeft(town, player) + 1;
        reply.MemberData = player.Member;
        reply.TownInfo = TownHandlers.Info(town, player, c.Now);
        reply.ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now);
        return reply;
    }
}
