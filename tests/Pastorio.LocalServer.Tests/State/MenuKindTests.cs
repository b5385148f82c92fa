/*
 * Covers requests of the main and visiting menus: the starter friend list, the like-up advert, the
 * crown skill and several plain fetches. Tests pick their targets by position in the player's
 * friend list through Neighbour, and set counters or crowns directly on Player before sending.
 * Refusals are mostly checked as any result other than Success, together with state that must not
 * have moved.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>The kinds the main and visiting menus send: the starter neighbours, the like-up advert, the skill bought with crowns, and their refusals.</summary>
public sealed class MenuKindTests : SignedInServer
{
    private const int LikeUp = 1008;

    /// <summary>
    /// Goes by the order of the friend list, where index 0 is Rosa; reordering the starter friends
    /// changes whom the tests below address.
    /// </summary>
    private int Neighbour(int index) => Player.Social.Friends[index].UserNo;

    private static string Result(JsonElement reply) => reply.GetProperty("Result").GetString()!;

    [Fact]
    public async Task A_new_player_s_neighbours_are_players_whose_farms_a_visit_loads_and_two_players_share_them()
    {
        Assert.Equal(2 + StarterFriends.Neighbours.Count, Player.Social.Friends.Count); // the starter farm's neighbour, ours and the game master
        PlayerState rosa = _server.Players.FindByUserNo(Neighbour(0))!;
        Assert.Equal("Rosa", rosa.Member.NickName);
        Assert.NotEmpty(rosa.Farm.Buildings);

        using var other = new TestClient(_server);
        // A second account on the same server. Its friends must carry the same user numbers in the
        // same order, so the neighbours are shared players and not made anew for each account.
        await other.LoginAsync("account-2");
        Assert.Equal(Player.Social.Friends.ConvertAll(f => f.UserNo), _server.Players.FindByUserNo(other.UserNo)!.Social.Friends.ConvertAll(f => f.UserNo));

        JsonElement farm = await _client.CallAsync(new Request_GetBuildings { UserNo = rosa.UserNo, MapNo = 1 }, eProtocol.GetBuildings);
        Assert.Equal("Success", Result(farm));
    }

    [Fact]
    public async Task The_like_up_advert_raises_the_friend_s_likeability_and_counts_the_advert_until_none_is_left()
    {
        int rosa = Neighbour(0);
        // The live entry of the shop, so the count written next is what the server goes by.
        ADChanceInfo chance = Player.Shop.AdChances.Single(c => c.ActionType == LikeUp);
        // One under the maximum, so the first advert below is the last one allowed and the second
        // must be refused.
        chance.ActionCount = chance.MaxCount - 1;

        JsonElement reply = await _client.CallAsync(new Request_AdChanceLikeability { RecvUserNo = rosa }, eProtocol.AdChanceLikeability);
        Assert.Equal((rosa, 1), (reply.GetProperty("RecvUserNo").GetInt32(), reply.GetProperty("Likeability").GetInt32()));
        // The reply has to show the count at its maximum already, so the client can tell from it
        // that none is left.
        Assert.Contains(reply.GetProperty("MemberADChance").EnumerateArray(), c => c.GetProperty("ActionType").GetInt32() == LikeUp && c.GetProperty("ActionCount").GetInt32() == chance.MaxCount);
        Assert.Equal(1, Player.Social.Friends[0].Likeability);

        JsonElement none = await _client.CallAsync(new Request_AdChanceLikeability { RecvUserNo = rosa }, eProtocol.AdChanceLikeability);
        Assert.NotEqual("Success", Result(none));
        // Still 1 from the accepted advert: the refused one raised nothing.
        Assert.Equal(1, Player.Social.Friends[0].Likeability);
    }

    [Fact]
    public async Task The_like_up_advert_for_someone_not_on_the_friend_list_is_refused_and_counts_nothing()
    {
        JsonElement reply = await _client.CallAsync(new Request_AdChanceLikeability { RecvUserNo = 4242 }, eProtocol.AdChanceLikeability);

        Assert.NotEqual("Success", Result(reply));
        // A count of 0 shows that the friend check comes before the advert is used up.
        Assert.Equal(0, Player.Shop.AdChances.Single(c => c.ActionType == LikeUp).ActionCount);
    }

    /// <summary>
    /// The skill costs one crown, so 3 become 2, and with 0 the player cannot pay. The last three
    /// rows keep all 3 crowns, so their refusal is down to the skill or the target and not the
    /// price. The first value of a row only labels the case.
    /// </summary>
    [Theory]
    [InlineData("enough crowns", 220001, "friend", 3, true, 2)]
    [InlineData("too few crowns", 220001, "friend", 0, false, 0)]
    [InlineData("an unknown skill", 229999, "friend", 3, false, 3)]
    [InlineData("the player's own farm", 220001, "self", 3, false, 3)]
    [InlineData("nobody's farm", 220001, "nobody", 3, false, 3)]
    public async Task The_flood_of_love_takes_its_crowns_only_for_a_known_skill_on_another_player_s_farm(string _, int skillNo, string target, int crowns, bool accepted, int left)
    {
        Player.Member.Crown = crowns;
        // Everything other than friend and self becomes 4242, a number that stands for nobody.
        int targetNo = target switch { "friend" => Neighbour(1), "self" => Player.UserNo, _ => 4242 };

        JsonElement reply = await _client.CallAsync(new Request_BuySkill { SkillNo = skillNo, MapNo = 1, TargetIDList = [targetNo] }, eProtocol.BuySkill);

        // Comparing two truth values lets the same line check accepted and refused rows.
        Assert.Equal(accepted, Result(reply) == "Success");
        Assert.Equal(left, Player.Member.Crown);
        if (accepted) Assert.Equal(left, reply.GetProperty("MemberData").GetProperty("Crown").GetInt32());
    }

    [Fact]
    public async Task The_menus_fetches_answer_their_fields()
    {
        JsonElement present = await _client.CallAsync(new Request_GetPresentBox { UserNo = _client.UserNo, PageNo = 1, PagePerCount = 9 }, eProtocol.GetPresentBox);
        // GetProperty throws when the field is missing, and an empty array passes: the shape is
        // checked here, not the content.
        Assert.Equal(JsonValueKind.Array, present.GetProperty("PresentList").ValueKind);
        JsonElement ranking = await _client.CallAsync(new Request_GetRanking { GroupNo = 800, Type = 1 }, eProtocol.GetRanking);
        // The ranking reply repeats the group and type it was asked for.
        Assert.Equal((800, 1), (ranking.GetProperty("RequestData").GetProperty("GroupNo").GetInt32(), ranking.GetProperty("RequestData").GetProperty("Type").GetInt32()));
        JsonElement wall = await _client.CallAsync(new Request_GetWall { UserNo = Neighbour(0), WallID = -1 }, eProtocol.GetWall);
        Assert.Equal(JsonValueKind.Array, wall.GetProperty("Wall").ValueKind);
        JsonElement towns = await _client.CallAsync(new Request_GetRecommendTown(), eProtocol.GetRecommendTown);
        Assert.Equal(JsonValueKind.Array, towns.GetProperty("RecommendTownInfo").ValueKind);
        JsonElement foreign = await _client.CallAsync(new Request_GetPresentBox { UserNo = Neighbour(0), PageNo = 1, PagePerCount = 9 }, eProtocol.GetPresentBox);
        Assert.NotEqual("Success", Result(foreign)); // another player's box is not shown
    }
}
