/*
 * Takes several accounts in turn through the town's membership requests on one client, whose
 * domain state lives in the GameInfo singleton. SignIn opens an account's session, runs Init and
 * fetches its town, while Login only swaps the session and leaves the previous account's state in
 * place. Replies reach the town by hand: the helpers copy the town, resident and candidate data
 * out of a reply into Town before they call Make or Join. The usual path is to found a town as its
 * head, admit an applicant, and sign in again as the account whose view is to be checked.
 */
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.State.Town;

/// <summary>Founding, joining, leaving and a deport of the town, against the local server over the real road.</summary>
[Collection(EngineCollection.Name)]
public sealed class TownMembershipRoadTests : IDisposable
{
    private readonly RoadHarness _road = new();

    /// <summary>
    /// Field initializers run before this body, so the harness already exists when the mission goal
    /// table is inserted. xUnit creates a new instance for each test, which repeats both steps.
    /// </summary>
    public TownMembershipRoadTests() =>
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.TownMissionGoalDataNew),
            GroupTables.Of<Pastorio.Data.DataTable.TownMissionGoalDataNew, Pastorio.Data.DataForm.TownMissionGoalDataNew>());

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept in a field, so a test sees the town that the current
    /// GameInfo holds, also after Init.
    /// </summary>
    private static Pastorio.State.Towns.Town Town => GameInfo.Instance!._Town;

    /// <summary>
    /// A refused request comes back as null, which the test with two applications relies on.
    /// Helpers that need the reply's data use the null-forgiving operator, so a refusal there ends
    /// the test with an exception.
    /// </summary>
    private TReply? Send<TReply>(RequestParam request) where TReply : ResponseParam => _road.Call<TReply>(request);

    /// <summary>Opens the account's session (requests are signed with its user number); the client's domain state stays.</summary>
    private void Login(string account) => CharInfo.Instance._Status.UserNo = _road.Login(account).MemberData!.UserNo;

    /// <summary>Signs an account in as a fresh login does, then fetches its town.</summary>
    private int SignIn(string account)
    {
        var login = _road.LoginAs(account);
        // Init runs before the fetch, so the town of this account is written into the newly
        // prepared state and not into that of the previous account.
        GameInfo.Instance!.Init();
        FetchTown();
        return login.MemberData!.UserNo;
    }

    private void FetchTown()
    {
        var reply = Send<Response_GetTown>(new Request_GetTown { Protocol = eProtocol.GetTown })!;
        // Read before Update overwrites the town, because Join belongs to the change from no town
        // to a town. A further fetch by someone whose town is already known skips it.
        bool wasJoined = Town.IsJoin();
        Town.Update(reply.TownInfo, reply.ResidentInfo);
        if (!wasJoined && Town.IsJoin()) Town.Join();
    }

    private int Found(string name)
    {
        var made = Send<Response_MakeTown>(new Request_MakeTown { Protocol = eProtocol.MakeTown, TownName = name, SymbolProductNo = 172001, FrameProductNo = 172401 })!;
        // The town data must be in place before Make runs. The returned number is what applicants
        // put into their request.
        Town.Update(made.TownInfo, made.ResidentInfo);
        Town.Make();
        return made.TownInfo!.TownNo;
    }

    /// <summary>
    /// Switches the client to the applicant and then to the head, and leaves the head signed in.
    /// The applicant's own client learns of the admission at its next SignIn.
    /// </summary>
    private void Admit(string headAccount, string applicantAccount, int townNo, int applicantNo)
    {
        SignIn(applicantAccount);
        Assert.NotNull(Send<Response_ApplyResident>(new Request_ApplyResident { Protocol = eProtocol.ApplyResident, TownNo = townNo }));
        SignIn(headAccount);
        var registered = Send<Response_RegisterResident>(new Request_RegisterResident { Protocol = eProtocol.RegisterResident, ApplyUserNo = applicantNo })!;
        Town.Update(registered.TownInfo, registered.ResidentInfo);
        Town.UpdateCandidate(registered.CandidateInfo);
    }

    [Fact]
    public void A_founder_heads_the_town_an_accepted_applicant_joins_and_a_leaver_is_out()
    {
        int head = SignIn("head");
        int townNo = Found("Meadow");
        Assert.True(Town.IsJoin() && Town.IsHead());
        Assert.Equal([head], Town.GetResidentList().ConvertAll(r => r.UserNo));

        int newcomer = SignIn("newcomer");
        Assert.False(Town.IsJoin());
        Admit("head", "newcomer", townNo, newcomer);
        Assert.Equal([head, newcomer], Town.GetResidentList().ConvertAll(r => r.UserNo));
        Assert.Empty(Town.GetCandidateList());

        SignIn("newcomer");
        Assert.True(Town.IsJoin() && !Town.IsHead() && Town.IsHead(head));
        Assert.True(_road.UI.IsExistUI(eUIType.Popup_Alert)); // the joined popup

        Assert.NotNull(Send<Response_WithdrawResident>(new Request_WithdrawResident { Protocol = eProtocol.WithdrawResident }));
        // The reply is checked for its presence, and the client's state leaves the town through
        // Withdraw. The fetch afterwards asks the server, so the second check covers its side too.
        Town.Withdraw();
        Assert.False(Town.IsJoin());
        FetchTown();
        Assert.False(Town.IsJoin());
    }

    [Fact]
    public void A_confirmed_deport_takes_the_resident_out_on_both_sides()
    {
        int head = SignIn("head");
        int townNo = Found("Meadow");
        int resident = SignIn("resident");
        Admit("head", "resident", townNo, resident);

        SignIn("resident");
        Assert.True(Town.IsJoin());
        // Puts the chat on the town channel first, so that the later check can tell that the
        // deport switched it off.
        GameInfo.Instance!._Chat.SetTownChat(true);

        // The head confirms the deport on his own device.
        Login("head");
        var deported = Send<Response_DeportResident>(new Request_DeportResident { Protocol = eProtocol.DeportResident, ResidentUserNo = resident })!;
        Assert.Equal(resident, deported.DeportedUserNo);
        Assert.Equal([head], deported.ResidentInfo!.ConvertAll(r => r.UserNo));
        Pastorio.State.Towns.Town.DeportUser(deported.DeportedUserNo, deported.DeportedNickName ?? string.Empty);

        // The resident's client hears of it through the chat's deport line.
        IChatTownTarget target = ChatManager.TownTarget!;
        // Still the resident's town: the head's Login changed the session but not the client
        // state, and DeportUser has not cleared it either.
        Assert.Equal(townNo, target.GetTownNo());
        target.Deport();

        Assert.False(Town.IsJoin());
        Assert.False(GameInfo.Instance._Chat.IsTownChat());
        // The fetch is answered for the account of the session, so the session goes back to the
        // resident before the server is asked.
        Login("resident");
        FetchTown();
        Assert.False(Town.IsJoin());
    }

    [Fact]
    public void An_applicant_who_joined_another_town_meanwhile_is_not_registered()
    {
        int meadowHead = SignIn("meadow head");
        int meadow = Found("Meadow");
        SignIn("brook head");
        int brook = Found("Brook");
        int applicant = SignIn("applicant");
        Assert.NotNull(Send<Response_ApplyResident>(new Request_ApplyResident { Protocol = eProtocol.ApplyResident, TownNo = meadow }));
        Assert.NotNull(Send<Response_ApplyResident>(new Request_ApplyResident { Protocol = eProtocol.ApplyResident, TownNo = brook }));
        SignIn("brook head");
        // Brook accepts first, which makes the applicant a resident there while the application to
        // Meadow is still open. Meadow's later attempt must then yield null.
        Assert.NotNull(Send<Response_RegisterResident>(new Request_RegisterResident { Protocol = eProtocol.RegisterResident, ApplyUserNo = applicant }));

        SignIn("meadow head");
        Assert.Null(Send<Response_RegisterResident>(new Request_RegisterResident { Protocol = eProtocol.RegisterResident, ApplyUserNo = applicant }));
        FetchTown();
        Assert.Equal([meadowHead], Town.GetResidentList().ConvertAll(r => r.UserNo));
        SignIn("applicant");
        Assert.Equal(brook, Town.GetTownInfo()!.TownNo);
    }

    [Theory]
    [InlineData(eProtocol.WithdrawResident)]
    [InlineData(eProtocol.DeportResident)]
    public void Leaving_or_deporting_without_a_town_is_refused(eProtocol kind)
    {
        SignIn("loner");
        RequestParam request = kind == eProtocol.WithdrawResident
            ? new Request_WithdrawResident { Protocol = kind }
            : new Request_DeportResident { Protocol = kind, ResidentUserNo = 5 };
        // Sent directly through Http with an empty callback, since the reply is not looked at
        // here. Once the road is idle, the server's log shows that the request arrived, and the
        // client must still be without a town.
        _road.Http.Request(request, _ => { });
        _road.StepUntilIdle();
        Assert.Contains(_road.Server.ReceivedRequests, r => r.Kind == kind);
        Assert.False(Town.IsJoin());
    }
}
