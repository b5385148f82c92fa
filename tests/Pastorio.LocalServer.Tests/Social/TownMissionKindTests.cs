/*
 * Covers turning animals' full love into town score, gaining extra conversions, and the weekly
 * choice of mission difficulty. The player is a resident and not the head, on a clock the tests
 * control. Conversion tests name animals by nickname, send their ids with a map number, and
 * compare the gold, scores and remaining conversions with values read beforehand. Limits are
 * reached by setting counters, scores or the head directly on the live town and membership, which
 * the next request then reads.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Social;

/// <summary>
/// The town's love conversions (a starter resident of Sunny Hill, three conversions left, Daisy, Clover and Pip
/// at full love) and the head's mission difficulty.
/// </summary>
public sealed class TownMissionKindTests : ClockedSignedInServer
{
    private protected override LocalServerOptions Options => new() { StartChat = false, Clock = _clock, StarterTown = StarterTownRole.Resident };

    private ServerTown Town => Player.Social.Town!;

    private Task<JsonElement> Convert(int mapNo, params int[] ids) =>
        _client.CallAsync(new Request_LoveConvert { MapNo = mapNo, AnimalIDList = [.. ids] }, eProtocol.LoveConvert);

    /// <summary>
    /// Each row is paired with the error it must give; the matching ids and state are set up in the
    /// test, because they need a running server.
    /// </summary>
    public static TheoryData<string, int> RefusedConversions => new()
    {
        { "nothing named", ServerErrorNo.BadRequest },
        { "one animal twice", ServerErrorNo.DuplicateId },
        { "more than the conversions left", TownErrorNo.NoConversionLeft },
        { "an animal of another farm", ServerErrorNo.UnknownUnit },
        { "an animal on another map", TownErrorNo.NotOnMap },
        { "an animal short of full love", TownErrorNo.NotFullLove },
        { "a full-love animal of a kind without a conversion", TownErrorNo.NotConvertible },
        { "too little gold", ServerErrorNo.NotEnoughGoods },
    };

    [Theory]
    [MemberData(nameof(RefusedConversions))]
    public async Task A_refused_conversion_changes_nothing(string call, int errorNo)
    {
        int daisy = Animal("Daisy"), pip = Animal("Pip"), main = PlayerFarm.MainMapNo;
        // Several lists put Daisy, who could be converted, before a faulty id, so a conversion
        // that worked animal by animal would show. Four animals exceed the three conversions left,
        // and that is reported even though Hazel is also short of full love. Gold of 699 is one
        // below the 700 that Daisy and Pip cost together.
        int[] ids = call switch
        {
            "nothing named" => [],
            "one animal twice" => [daisy, daisy],
            "more than the conversions left" => [daisy, Animal("Clover"), pip, Animal("Hazel")],
            "an animal of another farm" => [daisy, AboveEveryUnit()],
            "an animal on another map" => Arrange(() => Player.Farm.SetMap(pip, main + 1), daisy, pip),
            "an animal short of full love" => [daisy, Animal("Hazel")],
            "a full-love animal of a kind without a conversion" => Arrange(() => Player.Farm.Animals[Animal("Pepper")].Happiness = 50, Animal("Pepper")),
            _ => Arrange(() => Player.Member.Gold = 699, daisy, pip),
        };
        // Read after the arrangements, so in the gold case the value that must survive is 699.
        long gold = Player.Member.Gold;
        int total = Town.Info.TownTotalScore;

        JsonElement reply = await Convert(main, ids);

        Assert.Equal(errorNo, ErrorNo(reply));
        Assert.Equal((gold, total, 3), (Player.Member.Gold, Town.Info.TownTotalScore, TownMissionRules.ConvertsLeft(Town, Player)));
        // Fifty is Daisy's full love; it would be 0 had she been converted before the refusal.
        Assert.Equal(50, Player.Farm.Animals[daisy].Happiness);
    }

    /// <summary>
    /// Runs the change and then returns the ids, so a case that needs preparing still fits in one
    /// switch arm.
    /// </summary>
    private static int[] Arrange(Action arrange, params int[] ids)
    {
        arrange();
        return ids;
    }

    [Fact]
    public async Task Converting_drops_the_love_charges_the_gold_and_pays_the_town_score_and_experience()
    {
        int daisy = Animal("Daisy"), pip = Animal("Pip");
        long gold = Player.Member.Gold;
        int total = Town.Info.TownTotalScore, weekly = Player.Social.WeeklyScore, daily = Player.Social.DailyScore, exp = Player.Member.CurLvExp;

        JsonElement reply = await Convert(PlayerFarm.MainMapNo, daisy, pip);

        Assert.Equal(0, ErrorNo(reply));
        // Gold in the reply is the change, not the balance, hence the minus sign.
        Assert.Equal((-700, 70, 45), (reply.GetProperty("Gold").GetInt32(), reply.GetProperty("TownScore").GetInt32(), reply.GetProperty("Exp").GetInt32()));
        Assert.Equal([(daisy, 0), (pip, 0)], reply.GetProperty("LoveConvertList").EnumerateArray().Select(e => (e.GetProperty("AnimalID").GetInt32(), e.GetProperty("Happiness").GetInt32())));
        // The same 70 points go to the town's total and to the player's weekly and daily scores.
        Assert.Equal((gold - 700, total + 70, weekly + 70, daily + 70), (Player.Member.Gold, Town.Info.TownTotalScore, Player.Social.WeeklyScore, Player.Social.DailyScore));
        // Gaining a level can lower the experience counted within the level, so a level above 1 is
        // accepted as proof too.
        Assert.True(Player.Member.CurLvExp > exp || Player.Member.Lv > 1);
        Assert.Equal(Town.Residents.Sum(no => _server.Players.FindByUserNo(no)!.Social.WeeklyScore), Town.Info.TownWeeklyScore);
        // Each animal uses up one conversion: three less two leaves one.
        Assert.Equal(1, reply.GetProperty("TownInfo").GetProperty("LoveConvertCount").GetInt32());
        // Clover has full love, so with the count at 0 the lack of conversions is what refuses
        // her.
        Player.Social.Membership.LoveConvertCount = 0;
        Assert.Equal(TownErrorNo.NoConversionLeft, ErrorNo(await Convert(PlayerFarm.MainMapNo, Animal("Clover"))));
    }

    [Fact]
    public async Task One_more_conversion_costs_the_premium_price_or_an_advert_chance_and_never_goes_above_the_most()
    {
        int cash = Player.Member.Cash;
        JsonElement bought = await _client.CallAsync(new Request_UseCashLoveConvert(), eProtocol.UseCashLoveConvert);
        // Starts from three conversions, so the paid one makes four and the advert below makes
        // five.
        Assert.Equal((4, cash - Town.Info.NeedLoveConvertCash), (bought.GetProperty("TownInfo").GetProperty("LoveConvertCount").GetInt32(), Player.Member.Cash));

        // Holds the live entry, so its count can be read again after the request and then set to
        // its maximum to use up the chances.
        ADChanceInfo chance = Player.Shop.AdChances.Single(a => a.ActionType == 1007);
        int watched = chance.ActionCount;
        JsonElement earned = await _client.CallAsync(new Request_AdChanceLoveConvert(), eProtocol.AdChanceLoveConvert);
        Assert.Equal((5, watched + 1), (earned.GetProperty("TownInfo").GetProperty("LoveConvertCount").GetInt32(), chance.ActionCount));

        chance.ActionCount = chance.MaxCount;
        Assert.Equal(AdvertErrorNo.NoChanceLeft, ErrorNo(await _client.CallAsync(new Request_AdChanceLoveConvert(), eProtocol.AdChanceLoveConvert)));
        Player.Social.Membership.LoveConvertCount = Town.Info.MaxLoveConvertCount;
        // Read again because the first purchase already lowered the balance; the refused one must
        // charge nothing.
        cash = Player.Member.Cash;
        Assert.Equal(TownErrorNo.ConversionsFull, ErrorNo(await _client.CallAsync(new Request_UseCashLoveConvert(), eProtocol.UseCashLoveConvert)));
        Assert.Equal(cash, Player.Member.Cash);
    }

    [Fact]
    public async Task Only_the_head_changes_the_difficulty_to_one_of_the_table_once_a_week()
    {
        Assert.Equal(TownErrorNo.NotHead, ErrorNo(await _client.CallAsync(new Request_ChangeMissionDifficulty { MissionDifficulty = 2 }, eProtocol.ChangeMissionDifficulty)));
        // Makes the player head directly, without a hand-over, so the remaining refusals concern
        // the difficulty itself.
        Town.Info.HeadUserNo = Player.UserNo;
        // This refusal must not use up the week's change, since the valid request after it has to
        // succeed.
        Assert.Equal(TownErrorNo.NoSuchDifficulty, ErrorNo(await _client.CallAsync(new Request_ChangeMissionDifficulty { MissionDifficulty = 99 }, eProtocol.ChangeMissionDifficulty)));

        JsonElement reply = await _client.CallAsync(new Request_ChangeMissionDifficulty { MissionDifficulty = 2 }, eProtocol.ChangeMissionDifficulty);

        JsonElement info = reply.GetProperty("TownInfo");
        Assert.Equal((2, 0), (info.GetProperty("MissionDifficulty").GetInt32(), info.GetProperty("IsChangeAvailableTownDifficulty").GetInt32()));
        Assert.Equal(TownErrorNo.DifficultyLocked, ErrorNo(await _client.CallAsync(new Request_ChangeMissionDifficulty { MissionDifficulty = 3 }, eProtocol.ChangeMissionDifficulty)));
        // Moves the clock exactly to the next weekly reset, where the lock has to be open already.
        // The countdown is in seconds and the clock in milliseconds, hence the factor of 1,000.
        _clock.Set(Moment + TownRegistry.SecondsToReset(Moment, 7) * 1000L);
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_ChangeMissionDifficulty { MissionDifficulty = 3 }, eProtocol.ChangeMissionDifficulty)));
        Assert.Equal(3, Town.Info.MissionDifficulty);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 999 and 49 fall one short, while 1,000 and 50
    /// count as reached, so equality is enough.
    /// </summary>
    [Theory]
    [InlineData(999, 49, 0, 0)]
    [InlineData(1000, 50, 1, 1)]
    public async Task The_goal_flags_follow_the_town_and_the_player_scores(int townWeekly, int myDaily, int weeklyFlag, int dailyFlag)
    {
        Town.Info.TownWeeklyScore = townWeekly;
        Player.Social.DailyScore = myDaily;

        JsonElement info = (await _client.CallAsync(new Request_GetTown(), eProtocol.GetTown)).GetProperty("TownInfo");

        Assert.Equal((weeklyFlag, dailyFlag), (info.GetProperty("IsWeeklyGoalComplete").GetInt32(), info.GetProperty("IsDailyGoalComplete").GetInt32()));
    }
}
