/*
 * Runs account requests against a real local server and checks both the replies and the state kept
 * by its player store and platform. A test starts a server with StartAsync, logs in a guest or an
 * account to get a TestClient carrying its user number, then sends the request under test. Tests
 * about restarts dispose the first server and start a second one on the same folder and clock, so
 * whatever the second one knows was saved. FarmAsync turns a player's state into text that can be
 * compared before and after.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Accounts;

/// <summary>
/// The account kinds against the server and its stand-in platform: the reset (1), the social link's one
/// reward (217), the move of a guest's farm to an account (228) and the guest deletion (268).
/// </summary>
public sealed class AccountKindTests : IDisposable
{
    private const string Device = "device-g";
    /// <summary>
    /// Members that belong to the reply rather than to the farm; FarmAsync removes them so that
    /// they cannot make equal farms look different.
    /// </summary>
    private static readonly string[] Envelope = ["Protocol", "Result", "Message", "ErrorNo", "ServTimeStamp"];

    private const long Moment = 1_767_000_000_000;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own folder and
    /// database, while both servers within one test share them.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-accounts-").FullName;

    // a standing clock: the farms' timers read the same before and after a restart
    private readonly ServerClock _clock = new();

    /// <summary>
    /// The clock is set before any server starts, and every server of the test is given this same
    /// clock.
    /// </summary>
    public AccountKindTests() => _clock.Set(Moment);

    /// <summary>
    /// Removes the database too, so each server must be disposed before the test method ends.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each call uses the same database path and clock, so a second call opens what the first
    /// server saved. Dispose the first server before calling again. Platform sessions are checked,
    /// which is why the account logins send the key they got from SignIn.
    /// </summary>
    private Task<RunningLocalServer> StartAsync() => LocalServer.StartAsync(new LocalServerOptions
    {
        DatabasePath = Path.Combine(_folder, "server", LocalServerOptions.DatabaseFileName),
        CheckPlatformSessions = true,
        StartChat = false,
        Clock = _clock,
    });

    /// <summary>A guest the platform created, logged in on the device.</summary>
    private static async Task<(TestClient Client, string Guest)> LoginGuestAsync(RunningLocalServer server, string device = Device)
    {
        // The platform has to know the guest before the game login names it. A guest login sends
        // GuestUser = 1 and "-1" as the account id.
        string guest = server.Platform.CreateGuest();
        var client = new TestClient(server);
        JsonElement reply = await client.CallAsync(new Request_Login { GuestUser = 1, Guest_Zib_uid = guest, Zib_uid = "-1", Zib_did = device }, eProtocol.Zib2LoginMember);
        // The number is known only from the login reply. The client needs it for the requests that
        // follow.
        client.UserNo = reply.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        return (client, guest);
    }

    /// <summary>A platform account signed in and logged in to the game on the device.</summary>
    private static async Task<TestClient> LoginAccountAsync(RunningLocalServer server, string account, string device = Device)
    {
        (string uid, string key) = server.Platform.SignIn(account, "secret");
        // The uid and key come from the sign-in just made, and the login must send both together
        // with the device.
        var client = new TestClient(server);
        JsonElement reply = await client.CallAsync(new Request_Login { Zib_uid = uid, Zib_sessionkey = key, Zib_did = device }, eProtocol.Zib2LoginMember);
        client.UserNo = reply.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        return client;
    }

    private static int ErrorNo(JsonElement reply) => reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>What the player's state replies show, less their envelopes and the platform ids, as one text.</summary>
    private static async Task<string> FarmAsync(TestClient client)
    {
        // Collects the three replies under their kind's name, in a fixed order, so that two equal
        // farms give the same text.
        var state = new JsonObject();
        foreach ((RequestParam request, eProtocol kind) in new (RequestParam, eProtocol)[]
        {
            (new Request_GetAnimals { UserNo = client.UserNo, MapNo = 1 }, eProtocol.GetAnimals),
            (new Request_GetBuildings { UserNo = client.UserNo, MapNo = 1 }, eProtocol.GetBuildings),
            (new Request_GetInventory(), eProtocol.GetInventory),
        })
        {
            // A JsonElement is read-only, so the reply is parsed again into a JsonObject from
            // which members can be removed.
            JsonObject reply = JsonNode.Parse((await client.CallAsync(request, kind)).GetRawText())!.AsObject();
            foreach (string member in Envelope) reply.Remove(member);
            state[kind.ToString()] = reply;
        }
        return state.ToJsonString();
    }

    /// <summary>
    /// Follows one farm through a binding: a guest changes it, the account takes it over, and a
    /// second server must show the same farm and user number to the account.
    /// </summary>
    [Fact]
    public async Task A_guest_farm_moves_to_the_account_just_signed_in_on_the_device_and_that_account_logs_in_to_it_after_a_restart()
    {
        string farm, uid;
        int userNo;
        await using (RunningLocalServer server = await StartAsync())
        {
            (TestClient guest, string guestUid) = await LoginGuestAsync(server);
            // A deconstructed tuple cannot be declared with using, so this second variable
            // disposes the client at the end of the block.
            using var _ = guest;
            // Moving an animal makes the farm differ from a starter farm, so a fresh farm given to
            // the account would fail the comparison below.
            await guest.CallAsync(new Request_SetAnimalsPos { MapNo = 1, AnimalID = [Pastorio.Testing.StarterUnits.Animal("Daisy")], PosX = [120], PosY = [240], Reverse = [] }, eProtocol.SetAnimalsPos);
            // Taken before the binding, since it is the state that the account has to find
            // afterwards.
            farm = await FarmAsync(guest);
            userNo = guest.UserNo;
            // Records a sign-in to the account on this very device, which the binding request then
            // relies on; without it the answer is BindNotSignedIn.
            uid = server.Platform.AcquireForBinding("new-farmer", "secret", Device)!;

            JsonElement bound = await guest.CallAsync(new Request_ZibGuestBind { Guest_Zib_uid = guestUid, Zib_uid = uid, Zib_did = Device }, eProtocol.ZibGuestBind);

            Assert.Equal((uid, Device), (bound.GetProperty("Zib_uid").GetString(), bound.GetProperty("Zib_did").GetString()));
        }

        // The first server is disposed by now, so the user number, the farm and the lost guest
        // mark all come from the database.
        await using (RunningLocalServer server = await StartAsync())
        {
            using TestClient account = await LoginAccountAsync(server, "new-farmer");
            Assert.Equal(userNo, account.UserNo);
            Assert.Equal(farm, await FarmAsync(account));
            Assert.False(server.Players.FindByUserNo(userNo)!.IsGuest);
        }
    }

    /// <summary>
    /// Each row names the one thing wrong with the binding. The texts are matched by the switch in
    /// the test below, so change them in both places.
    /// </summary>
    public static TheoryData<string, int> BindRefusals => new()
    {
        // what the binding lacks, the error number
        { "no sign-in for the binding", AccountErrorNo.BindNotSignedIn },
        { "a sign-in on another device", AccountErrorNo.BindNotSignedIn },
        { "a sign-in to another account", AccountErrorNo.BindNotSignedIn },
        { "a sign-in already taken by a binding", AccountErrorNo.BindNotSignedIn },
        { "another guest's id", AccountErrorNo.NotOwnGuest },
        { "an account that holds a farm", AccountErrorNo.AccountHoldsFarm },
    };

    /// <summary>
    /// Every case prepares a binding with a single flaw, sends the same request, and expects the
    /// given error and a player who is still a guest.
    /// </summary>
    [Theory]
    [MemberData(nameof(BindRefusals))]
    public async Task A_binding_without_its_sign_in_or_for_a_farm_not_its_own_is_refused_and_changes_nothing(string what, int errorNo)
    {
        await using RunningLocalServer server = await StartAsync();
        (TestClient guest, string guestUid) = await LoginGuestAsync(server);
        using var _ = guest;
        // Gives the account's id without a sign-in for a binding. The case "no sign-in for the
        // binding" needs nothing more and so has no branch in the switch.
        string uid = server.Platform.AcquireUid("new-farmer", "secret")!;
        string named = guestUid;
        switch (what)
        {
            case "a sign-in on another device":
                server.Platform.AcquireForBinding("new-farmer", "secret", "device-other");
                break;
            case "a sign-in to another account":
                // Someone else is signed in on the right device, but the request names the
                // new-farmer id.
                server.Platform.AcquireForBinding("someone-else", "secret", Device);
                break;
            case "a sign-in already taken by a binding":
                server.Platform.AcquireForBinding("new-farmer", "secret", Device);
                // Taking the sign-in uses it up, so the request that follows finds none left.
                Assert.True(server.Platform.TakeBindingSignIn(uid, Device));
                break;
            case "another guest's id":
                // The sign-in is in order here, which leaves the foreign guest id as the only
                // reason to refuse.
                server.Platform.AcquireForBinding("new-farmer", "secret", Device);
                named = server.Platform.CreateGuest();
                break;
            case "an account that holds a farm":
                // The login alone gives the account a farm, so the client is disposed at once. It
                // uses another device, and the proper sign-in on the guest's device follows.
                using (await LoginAccountAsync(server, "new-farmer", "device-other")) { }
                server.Platform.AcquireForBinding("new-farmer", "secret", Device);
                break;
        }

        JsonElement reply = await guest.CallAsync(new Request_ZibGuestBind { Guest_Zib_uid = named, Zib_uid = uid, Zib_did = Device }, eProtocol.ZibGuestBind);

        // Assert.True is used for its message, which names the failing case.
        Assert.True(errorNo == ErrorNo(reply), what);
        Assert.True(server.Players.FindByUserNo(guest.UserNo)!.IsGuest, what);
    }

    [Fact]
    public async Task The_reset_brings_back_the_starter_profile_with_the_user_number_and_account()
    {
        await using RunningLocalServer server = await StartAsync();
        using TestClient client = await LoginAccountAsync(server, "resetter");
        // Taken straight after the first login, so it is the starter farm that the reset has to
        // bring back.
        string starter = await FarmAsync(client);
        MemberData member = server.Players.FindByUserNo(client.UserNo)!.Member;
        (long gold, int lv) = (member.Gold, member.Lv);
        // The server's own member record is changed directly, with no request, so that gold and
        // level both differ from the values noted above.
        member.Gold += 5000;
        member.Lv += 3;
        await client.CallAsync(new Request_SetAnimalsPos { MapNo = 1, AnimalID = [Pastorio.Testing.StarterUnits.Animal("Daisy")], PosX = [120], PosY = [240], Reverse = [] }, eProtocol.SetAnimalsPos);
        // Makes sure the move changed the farm; otherwise the comparison after the reset would
        // prove nothing.
        Assert.NotEqual(starter, await FarmAsync(client));

        JsonElement reply = await client.CallAsync(new Request_InitMember(), eProtocol.InitMember);

        JsonElement data = reply.GetProperty("MemberData");
        Assert.Equal((client.UserNo, gold, lv), (data.GetProperty("UserNo").GetInt32(), data.GetProperty("Gold").GetInt64(), data.GetProperty("Lv").GetInt32()));
        Assert.Equal(starter, await FarmAsync(client));
        // The same client goes on without a new login, so the reset must leave its user number
        // usable.
        Assert.Equal(client.UserNo, (await client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData)).GetProperty("MemberData").GetProperty("UserNo").GetInt32());
    }

    /// <summary>
    /// Walks through the order of refusals and the one success: before the link, for another user
    /// number, the reward itself, a second request, and a request after a restart.
    /// </summary>
    [Fact]
    public async Task The_social_link_is_credited_once_only_for_the_linked_account_and_the_mark_survives_a_restart()
    {
        int credited;
        await using (RunningLocalServer server = await StartAsync())
        {
            (string uid, string key) = server.Platform.SignIn("linker", "secret");
            using var client = new TestClient(server);
            client.UserNo = (await client.CallAsync(new Request_Login { Zib_uid = uid, Zib_sessionkey = key, Zib_did = Device }, eProtocol.Zib2LoginMember))
                .GetProperty("MemberData").GetProperty("UserNo").GetInt32();
            // Read before the reward, so that the reply's cash can be checked as this amount plus
            // the credit.
            int cash = server.Players.FindByUserNo(client.UserNo)!.Member.Cash;

            // The account is signed in but not linked yet, so there is nothing to reward.
            Assert.Equal(AccountErrorNo.SocialRewardRefused, ErrorNo(await client.CallAsync(new Request_FacebookInterlockedReward { UserNo = client.UserNo }, eProtocol.FacebookInterlockedReward)));
            Assert.True(server.Platform.LinkSocial(key, "facebook"));
            // The link exists now, so only the foreign user number can cause this refusal, and it
            // has its own error number.
            Assert.Equal(AccountErrorNo.NotOwnAccount, ErrorNo(await client.CallAsync(new Request_FacebookInterlockedReward { UserNo = client.UserNo + 1 }, eProtocol.FacebookInterlockedReward)));

            JsonElement reward = await client.CallAsync(new Request_FacebookInterlockedReward { UserNo = client.UserNo }, eProtocol.FacebookInterlockedReward);
            credited = reward.GetProperty("RewardInfo").GetProperty("RewardCash").GetInt32();
            Assert.True(credited > 0);
            Assert.Equal(cash + credited, reward.GetProperty("MemberData").GetProperty("Cash").GetInt32());
            Assert.Equal(AccountErrorNo.SocialRewardRefused, ErrorNo(await client.CallAsync(new Request_FacebookInterlockedReward { UserNo = client.UserNo }, eProtocol.FacebookInterlockedReward)));
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            (string uid, string key) = server.Platform.SignIn("linker", "secret");
            // Linking again rules out a missing link as the cause, so the refusal below must come
            // from the saved mark of the reward.
            server.Platform.LinkSocial(key, "facebook");
            using var client = new TestClient(server);
            client.UserNo = (await client.CallAsync(new Request_Login { Zib_uid = uid, Zib_sessionkey = key, Zib_did = Device }, eProtocol.Zib2LoginMember))
                .GetProperty("MemberData").GetProperty("UserNo").GetInt32();
            Assert.Equal(AccountErrorNo.SocialRewardRefused, ErrorNo(await client.CallAsync(new Request_FacebookInterlockedReward { UserNo = client.UserNo }, eProtocol.FacebookInterlockedReward)));
        }
    }

    /// <summary>
    /// The caller asks from its own device, from another device, or for another guest; error number
    /// 0 stands for the deletion that succeeds.
    /// </summary>
    [Theory]
    [InlineData("own guest on its device", 0)]
    [InlineData("another device", AccountErrorNo.OtherDevice)]
    [InlineData("another guest", AccountErrorNo.NotOwnGuest)]
    public async Task The_guest_deletion_deletes_only_the_caller_s_own_guest_asked_from_its_device(string what, int errorNo)
    {
        await using RunningLocalServer server = await StartAsync();
        (TestClient guest, string guestUid) = await LoginGuestAsync(server);
        // Both guests are live at once, so the test can also see that the second one is untouched
        // in every case.
        using var _ = guest;
        (TestClient other, string otherUid) = await LoginGuestAsync(server, "device-other");
        using var __ = other;
        var request = new Request_ZibGuestDelete
        {
            BundleIdentifier = "bundle",
            Guest_Zib_uid = what == "another guest" ? otherUid : guestUid,
            Guest_Zib_did = what == "another device" ? "device-other" : Device,
        };

        JsonElement reply = await guest.CallAsync(request, eProtocol.ZibGuestDelete);

        Assert.True(errorNo == ErrorNo(reply), what);
        bool deleted = errorNo == 0;
        // The player record and the platform's guest go together: both are gone after a success
        // and both remain after a refusal.
        Assert.Equal((deleted, deleted), (server.Players.FindByUserNo(guest.UserNo) is null, !server.Platform.IsGuest(guestUid)));
        Assert.True(server.Platform.IsGuest(otherUid));
        Assert.NotNull(server.Players.FindByUserNo(other.UserNo));
    }

    [Fact]
    public async Task A_deleted_guest_stays_deleted_after_a_restart_and_a_planned_success_with_an_error_number_deletes_nothing()
    {
        string deletedUid, keptUid;
        int keptNo;
        await using (RunningLocalServer server = await StartAsync())
        {
            (TestClient kept, keptUid) = await LoginGuestAsync(server, "device-kept");
            using var _ = kept;
            keptNo = kept.UserNo;
            // Plans a single reply of the given kind that says Success yet carries error number
            // 77, to show that such a reply leaves the guest in place.
            server.Faults.SucceedWithErrorNoNext(eProtocol.ZibGuestDelete, 77);
            JsonElement refused = await kept.CallAsync(new Request_ZibGuestDelete { Guest_Zib_uid = keptUid, Guest_Zib_did = "device-kept" }, eProtocol.ZibGuestDelete);
            Assert.Equal(("Success", 77), (refused.GetProperty("Result").GetString(), ErrorNo(refused)));

            (TestClient deleted, deletedUid) = await LoginGuestAsync(server);
            using var __ = deleted;
            // The plan covered only the next deletion, so this one goes through with error number
            // 0.
            Assert.Equal(0, ErrorNo(await deleted.CallAsync(new Request_ZibGuestDelete { Guest_Zib_uid = deletedUid, Guest_Zib_did = Device }, eProtocol.ZibGuestDelete)));

            // the login starts afresh: a new guest's login still signed with the deleted guest's number
            JsonElement fresh = await deleted.CallAsync(new Request_Login { GuestUser = 1, Guest_Zib_uid = server.Platform.CreateGuest(), Zib_uid = "-1", Zib_did = Device }, eProtocol.Zib2LoginMember);
            Assert.NotEqual(deleted.UserNo, fresh.GetProperty("MemberData").GetProperty("UserNo").GetInt32());
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            // Asks the second server, which shows that the deletion was saved and that the guest
            // with the planned reply is still there.
            Assert.False(server.Platform.IsGuest(deletedUid));
            Assert.True(server.Platform.IsGuest(keptUid));
            Assert.True(server.Players.FindByUserNo(keptNo)!.IsGuest);
        }
    }
}
