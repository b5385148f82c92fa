using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Packets;

/// <summary>
/// Hand-written bodies against the running server: a pair under a wrong name is refused and changes nothing.
/// The clock stands, so the state read before and after a call differs only by what the call did.
/// </summary>
public sealed class MisnamedPairTests : ClockedSignedInServer
{
    /// <summary>What the kinds below can change: the member record, the farm's units and purchases, the town.</summary>
    private string State() => string.Join("|",
        ProtocolJson.Serialize(Player.Member),
        ProtocolJson.Serialize(Player.Farm.Animals.Values.ToList()),
        ProtocolJson.Serialize(Player.Farm.Farms.Values.ToList()),
        ProtocolJson.Serialize(Player.Farm.CashProducts),
        Player.Social.Town is { } town ? ProtocolJson.Serialize(town.Info) : "no town");

    public static TheoryData<eProtocol, string, string> Kinds => new()
    {
        { eProtocol.MealAnimalsNew, "MapNo=1&AnimalID[]=1", "MapNo=1&AnimalId[]=1" },
        { eProtocol.BuySeeds, "MapNo=1&Building_List[]=3&SeedNo_List[]=33101&PosX=0&PosY=0", "MapNo=1&Building_List[]=3&SeedNo_list[]=33101&PosX=0&PosY=0" },
        { eProtocol.BuyCashProduct, "ProductNo=60201&ProductEA=1", "ProductNo=60201&ProductEa=1" },
        { eProtocol.MakeTown, "TownName=Meadow&FrameProductNo=1&SymbolProductNo=2&PatternProductNo=3", "TownName=Meadow&FrameProductNo=1&SymbolProductNo=2&PaternProductNo=3" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_misnamed_pair_is_refused_unchanged_and_the_right_name_is_answered(eProtocol kind, string rightPairs, string misnamedPairs)
    {
        // Only untimed animals: every request brings running timers to the clock, which would change the state by itself.
        Player.Farm.Animals.Clear();
        Player.Farm.Animals[1] = new AnimalData { AnimalID = 1, ActionGold = 5, GrowthTime = 300 };
        string before = State();

        JsonElement refused = await _client.CallFormAsync(kind, misnamedPairs);
        Assert.Equal(("Fail", ServerErrorNo.BadRequest), (refused.GetProperty("Result").GetString(), refused.GetProperty("ErrorNo").GetInt32()));
        Assert.Equal(before, State());

        JsonElement answered = await _client.CallFormAsync(kind, rightPairs);
        Assert.Equal("Success", answered.GetProperty("Result").GetString());
        Assert.NotEqual(before, State());
    }
}
