/*
 * Drives the town-joining rules through real client calls: founding with its name and cash checks,
 * applying, cancelling, waiting, searching, and the head's accepting or denying. The main client
 * is usually the head, and further accounts sign in as applicants, outsiders or rival founders.
 * Small helpers found a town, sign in an account and reduce a reply to an error number or a list
 * of town numbers. Cash, the resident limit and the clock are set directly on the server where a
 * rule depends on them.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.State;

/// <summary>Founding under the name rules and for cash, applying, withdrawing with its wait, searching, and the head's accepting and denying.</summary>
public sealed class TownJoiningTests : SignedInServer
{
    /// <summary>The wait after a withdrawal before the town takes the player's application again.</summary>
    private const int ReapplySeconds = 3600;

    /// <summary>
    /// A reply without the field counts as 0, which the tests take to mean that the call went
    /// through.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.TryGetProperty("ErrorNo", out JsonElement no) ? no.GetInt32() : 0;

    /// <summary>
    /// A missing or null list becomes an empty one, so an empty result here does not tell those
    /// cases apart from an empty array. The search test looks at the raw field for that reason.
    /// </summary>
    private static List<int> TownNos(JsonElement reply, string list) =>
        reply.TryGetProperty(list, out JsonElement towns) && towns.ValueKind == JsonValueKind.Array ? [.. towns.EnumerateArray().Select(t => t.GetProperty("TownNo").GetInt32())] : [];

    /// <summary>
    /// Founds a town and returns its number, failing at once if the founding is refused. The
    /// client's player therefore needs enough cash, must not be in a town, and needs a free name.
    /// </summary>
    private async Task<int> Found(TestClient client, string name)
    {
        JsonElement made = await client.CallAsync(new Request_MakeTown { TownName = name, FrameProductNo = 172401, SymbolProductNo = 172001 }, eProtocol.MakeTown);
        Assert.Equal(0, ErrorNo(made));
        return made.GetProperty("TownInfo").GetProperty("TownNo").GetInt32();
    }

    /// <summary>
    /// Gives a signed-in client of its own to another account; the caller disposes it.
    /// </summary>
    private async Task<TestClient> SignIn(string account)
    {
        var client = new TestClient(_server);
        await client.LoginAsync(account);
        return client;
    }

    /// <summary>
    /// Names travel percent-encoded, so "Sunny%20Side" stands for a name with a space. "A" is
    /// refused for being a single letter, and "HEADTOWN" clashes with the existing "HeadTown"
    /// because case does not make a name different.
    /// </summary>
    public static TheoryData<string, int> RefusedNames => new()
    {
        { "A", TownErrorNo.BadTownName },
        { "Sunny%20Side", TownErrorNo.BadTownName },
        { "Hill!", TownErrorNo.BadTownName },
        { "%F0%9F%8F%A0Home", TownErrorNo.BadTownName },
        { "HEADTOWN", TownErrorNo.TownNameTaken },
    };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public async Task A_refused_name_founds_nothing_and_takes_no_cash(string name, int errorNo)
    {
        using TestClient other = await SignIn("account-2");
        // The rival town is there for each row, though only the taken-name row depends on it.
        await Found(other, "HeadTown");
        // Read just before the call, so the later comparison shows any charge made for a refused
        // name.
        int cash = Player.Member.Cash;

        JsonElement reply = await _client.CallAsync(new Request_MakeTown { TownName = name }, eProtocol.MakeTown);

        Assert.Equal(errorNo, ErrorNo(reply));
        Assert.Null(Player.Social.Town);
        Assert.Equal(cash, Player.Member.Cash);
    }

    [Fact]
    public async Task Founding_takes_thirty_cash_and_twenty_nine_are_not_enough()
    {
        // The total and its free and paid parts are set together so that they agree: 29 is 29 free
        // plus 0 paid.
        Player.Member.Cash = Player.Member.Cash_Free = 29;
        Player.Member.Cash_Paid = 0;
        JsonElement refused = await _client.CallAsync(new Request_MakeTown { TownName = "Meadow" }, eProtocol.MakeTown);
        Assert.NotEqual(0, ErrorNo(refused));
        Assert.Null(Player.Social.Town);

        // Starting from 31 rather than 30 leaves a remainder: 31 - 30 = 1 shows that exactly
        // thirty was taken, not the whole balance. The name used here, percent-encoded and beyond
        // ASCII, must be accepted.
        Player.Member.Cash = Player.Member.Cash_Free = 31;
        await Found(_client, "%E6%A1%9C%E3%81%95%E3%81%8F%EB%A7%88%EC%9D%84");
        Assert.Equal(1, Player.Member.Cash);
        Assert.Equal(_client.UserNo, Player.Social.Town!.Info.HeadUserNo);
    }

    [Fact]
    public async Task An_applicant_applies_withdraws_waits_and_applies_again_then_the_head_accepts()
    {
        // With the clock stopped, the remaining wait can be compared with exactly 3600 seconds,
        // however long the calls take.
        _server.Clock.Stop();
        int townNo = await Found(_client, "Meadow");
        using TestClient applicant = await SignIn("account-2");

        JsonElement applied = await applicant.CallAsync(new Request_ApplyResident { TownNo = townNo }, eProtocol.ApplyResident);
        Assert.Contains(townNo, TownNos(applied, "RecommendTownInfo"));
        Assert.Equal([townNo], TownNos(await applicant.CallAsync(new Request_GetAppliedTown(), eProtocol.GetAppliedTown), "AppliedTownInfo"));

        JsonElement cancelled = await applicant.CallAsync(new Request_CancelApplyResident { TownNo = townNo }, eProtocol.CancelApplyResident);
        Assert.Empty(TownNos(cancelled, "AppliedTownInfo"));
        // The first cancellation removed the application, so a second one finds nothing to cancel.
        JsonElement again = await applicant.CallAsync(new Request_CancelApplyResident { TownNo = townNo }, eProtocol.CancelApplyResident);
        Assert.Equal(TownErrorNo.NotApplied, ErrorNo(again));

        JsonElement offered = await applicant.CallAsync(new Request_GetRecommendTown(), eProtocol.GetRecommendTown);
        // Single throws unless the town is there exactly once, so this also checks that a town the
        // player must wait for is still offered, now with its remaining time.
        JsonElement town = offered.GetProperty("RecommendTownInfo").EnumerateArray().Single(t => t.GetProperty("TownNo").GetInt32() == townNo);
        Assert.Equal(ReapplySeconds, town.GetProperty("RemainApplyTime").GetInt32());
        Assert.Equal(TownErrorNo.ApplyLocked, ErrorNo(await applicant.CallAsync(new Request_ApplyResident { TownNo = townNo }, eProtocol.ApplyResident)));

        // Moves the clock by exactly the full wait, which tests the boundary: at 3600 seconds the
        // town must already take the application again.
        _server.Clock.Advance(TimeSpan.FromSeconds(ReapplySeconds));
        Assert.Equal(0, ErrorNo(await applicant.CallAsync(new Request_ApplyResident { TownNo = townNo }, eProtocol.ApplyResident)));
        JsonElement accepted = await _client.CallAsync(new Request_RegisterResident { ApplyUserNo = applicant.UserNo }, eProtocol.RegisterResident);
        Assert.Equal(0, ErrorNo(accepted));
        JsonElement joined = await applicant.CallAsync(new Request_GetTown(), eProtocol.GetTown);
        Assert.Equal(townNo, joined.GetProperty("TownInfo").GetProperty("TownNo").GetInt32());
    }

    [Fact]
    public async Task Only_the_head_denies_and_only_an_applicant_and_a_full_town_accepts_no_one()
    {
        int townNo = await Found(_client, "Meadow");
        using TestClient applicant = await SignIn("account-2");
        using TestClient outsider = await SignIn("account-3");
        await applicant.CallAsync(new Request_ApplyResident { TownNo = townNo }, eProtocol.ApplyResident);

        // The outsider belongs to no town, so the call fails on that before the applicant matters.
        // The head's call on the next line fails because the outsider never applied.
        Assert.Equal(TownErrorNo.NoTown, ErrorNo(await outsider.CallAsync(new Request_DenyCandidateResident { ApplyUserNo = applicant.UserNo }, eProtocol.DenyCandidateResident)));
        Assert.Equal(TownErrorNo.NotMember, ErrorNo(await _client.CallAsync(new Request_DenyCandidateResident { ApplyUserNo = outsider.UserNo }, eProtocol.DenyCandidateResident)));

        // The head counts as a resident, so a limit of 1 makes the town full without filling it
        // with players.
        Player.Social.Town!.Info.MaxResidentCount = 1;
        Assert.Equal(TownErrorNo.TownFull, ErrorNo(await _client.CallAsync(new Request_RegisterResident { ApplyUserNo = applicant.UserNo }, eProtocol.RegisterResident)));

        // The refused acceptance must have left the application in place, since the head can still
        // deny it here. The applicant's own list is then checked too, so both sides forget it.
        JsonElement denied = await _client.CallAsync(new Request_DenyCandidateResident { ApplyUserNo = applicant.UserNo }, eProtocol.DenyCandidateResident);
        Assert.Equal(0, denied.GetProperty("CandidateInfo").GetArrayLength());
        Assert.Empty(TownNos(await applicant.CallAsync(new Request_GetAppliedTown(), eProtocol.GetAppliedTown), "AppliedTownInfo"));
    }

    [Fact]
    public async Task A_search_lists_the_towns_whose_name_holds_the_text_and_no_list_for_none()
    {
        int meadow = await Found(_client, "GreenMeadow");
        using TestClient other = await SignIn("account-2");
        await Found(other, "RockyHill");

        // The text is lower case and only the start of "GreenMeadow", so the match must ignore
        // case and accept part of a name. The second town shows that the others are left out.
        JsonElement found = await _client.CallAsync(new Request_SearchTown { TownName = "greenmea" }, eProtocol.SearchTown);
        Assert.Equal([meadow], TownNos(found, "SearchTownInfo"));
        JsonElement none = await _client.CallAsync(new Request_SearchTown { TownName = "Valley" }, eProtocol.SearchTown);
        // No match must give a missing or null list; an empty array would fail here.
        Assert.True(!none.TryGetProperty("SearchTownInfo", out JsonElement list) || list.ValueKind == JsonValueKind.Null);
    }
}
