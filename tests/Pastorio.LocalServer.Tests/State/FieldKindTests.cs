/*
 * Sends the animals' position report and the daily reward claim, and checks the outcome both in
 * the reply and in what the server holds afterwards. Outcome boils a reply down to its result and
 * error number, so one comparison covers both. The reward test writes its package and entries into
 * Player.Shop itself, since the new player's first claim is refused for want of one.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>The kinds the field sends once it is up: the animals' position report and the flat-rate daily reward.</summary>
public sealed class FieldKindTests : SignedInServer
{
    private const int UnevenLists = 112;
    private const int AlreadyRewarded = 186;

    /// <summary>
    /// Result has to be in the reply, or GetProperty throws; a missing ErrorNo reads as 0.
    /// </summary>
    private static (string? Result, int ErrorNo) Outcome(JsonElement reply) =>
        (reply.GetProperty("Result").GetString(), reply.TryGetProperty("ErrorNo", out var no) ? no.GetInt32() : 0);

    [Fact]
    public async Task The_position_report_moves_the_listed_animals_and_the_farm_reads_them_back()
    {
        int daisy = Animal("Daisy"), pip = Animal("Pip");
        // The three lists belong together by index. The unknown 999 stands in the middle on
        // purpose: Pip must still get (300, 310), so the server may neither stop at 999 nor let
        // its (5, 6) slip onto the next animal.
        var report = new Request_SetAnimalsPos { MapNo = PlayerFarm.MainMapNo, AnimalID = [daisy, 999, pip], PosX = [100, 5, 300], PosY = [110, 6, 310] };
        Assert.Equal(("Success", 0), Outcome(await _client.CallAsync(report, eProtocol.SetAnimalsPos)));

        var animals = await _client.CallAsync(new Request_GetAnimals { UserNo = _client.UserNo, MapNo = PlayerFarm.MainMapNo }, eProtocol.GetAnimals);
        // ToDictionary throws on a repeated key, so this also shows that no animal is listed
        // twice.
        var positions = animals.GetProperty("Animals").EnumerateArray()
            .ToDictionary(a => a.GetProperty("AnimalID").GetInt32(), a => (a.GetProperty("PosX").GetInt32(), a.GetProperty("PosY").GetInt32()));
        Assert.Equal((100, 110), positions[daisy]);
        Assert.Equal((300, 310), positions[pip]);
        Assert.DoesNotContain(999, positions.Keys);

        // An empty report (nothing moved) is answered; uneven lists are refused and move nothing.
        Assert.Equal(("Success", 0), Outcome(await _client.CallAsync(new Request_SetAnimalsPos { MapNo = PlayerFarm.MainMapNo, AnimalID = [], PosX = [], PosY = [] }, eProtocol.SetAnimalsPos)));
        // Two animals but one coordinate each way. Daisy does have a matching pair, (7, 8), yet
        // must stay at (100, 110), so the lengths have to be checked before the first animal
        // moves.
        var uneven = new Request_SetAnimalsPos { MapNo = PlayerFarm.MainMapNo, AnimalID = [daisy, pip], PosX = [7], PosY = [8] };
        Assert.Equal(("Fail", UnevenLists), Outcome(await _client.CallAsync(uneven, eProtocol.SetAnimalsPos)));
        Assert.Equal((100, 110), (Player.Farm.Animals[daisy].PosX, Player.Farm.Animals[daisy].PosY));
    }

    [Fact]
    public async Task Today_s_flat_rate_entry_is_paid_once_and_nothing_is_paid_without_one()
    {
        // Without a package the answer carries the same error as a reward already taken.
        Assert.Equal(("Fail", AlreadyRewarded), Outcome(await _client.CallAsync(new Request_RewardFlatRateInapp(), eProtocol.RewardFlatRateInapp)));

        Player.Shop.FlatRate = new FlatRateInfo { RewardDay = 2 };
        // RewardDay 2 selects the entry with Day 2, so 30 cash and 5 love are due; the first day's
        // 9 is already marked as rewarded and must not be added.
        Player.Shop.FlatRateRewards.AddRange([new FlatRateRewardInfo { Day = 1, Cash = 9, IsReward = 1 }, new FlatRateRewardInfo { Day = 2, Cash = 30, Love = 5 }]);
        int cash = Player.Member.Cash_Free, love = Player.Member.Love;

        var paid = await _client.CallAsync(new Request_RewardFlatRateInapp(), eProtocol.RewardFlatRateInapp);
        Assert.Equal(("Success", 0), Outcome(paid));
        Assert.Equal((30, 5, 2), (paid.GetProperty("FlatRateInapp").GetProperty("Cash").GetInt32(), paid.GetProperty("FlatRateInapp").GetProperty("Love").GetInt32(), paid.GetProperty("FlatRateInapp").GetProperty("RewardDay").GetInt32()));
        Assert.Equal((cash + 30, love + 5), (Player.Member.Cash_Free, Player.Member.Love));

        // The claim before this one used up the day's entry, so the repeat pays nothing and the
        // balance stays at 30 above the start.
        Assert.Equal(("Fail", AlreadyRewarded), Outcome(await _client.CallAsync(new Request_RewardFlatRateInapp(), eProtocol.RewardFlatRateInapp)));
        Assert.Equal(cash + 30, Player.Member.Cash_Free);
    }
}
