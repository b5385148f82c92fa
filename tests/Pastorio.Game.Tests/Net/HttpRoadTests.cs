/*
 * Drives HttpManager from queued request to handled reply against the server that RoadHarness
 * provides. A test queues calls through road.Http, then advances the game with StepUntilIdle,
 * StepUntil or Run, and afterwards inspects the handlers' results, the requests the server
 * received, the open popups and the log. Faults are set on the server before the steps that would
 * meet them. Replies land in static objects such as CharInfo.Instance and GameInfo.Instance, so
 * the order of calls within a test matters.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Net;

/// <summary>
/// The collection keeps xUnit from running these tests in parallel with others that use the same
/// static game objects.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HttpRoadTests
{
    /// <summary>
    /// The kind is set by hand because Request_Login is shared by two login kinds. The account
    /// travels in Zib_uid, which lets a test tell calls apart in the server's record.
    /// </summary>
    private static Request_Login Login(string account, bool exceptConnect = false) => new()
    {
        Protocol = eProtocol.Zib2LoginMember,
        Zib_uid = account,
        Zib_did = "device-1",
        Zib_sessionkey = "session-1",
        BundleVersion = "7.00.27",
        ExceptConnect = exceptConnect,
    };

    [Fact]
    public void A_login_over_the_real_road_reads_the_member_data_into_the_player_record()
    {
        using var road = new RoadHarness();
        road.Http.Request(Login("account-7"), text =>
        {
            Response_Login login = Utils.ParsingToData<Response_Login>(text)!;
            CharInfo.Instance.SetVisitInfo(login.MemberData!.UserNo, login.MemberData.MainMapNo);
            CharInfo.Instance.UpdateCharInfo(login.MemberData);
            // Queued from inside the login's handler, so it leaves only after the login has been
            // answered. StepUntilIdle has to follow such chained calls as well.
            road.Http.Request(new Request_GetExInfo { Protocol = eProtocol.GetExInfo },
                t => GameInfo.Instance!._HttpList.Update(Utils.ParsingToData<Response_GetExInfo>(t)!.HttpList));
        });
        road.StepUntilIdle();

        CharInfo info = CharInfo.Instance;
        Assert.Equal(PlayerStore.FirstUserNo, info._Status.UserNo);
        Assert.Equal("Farmer10001", info._Status.NickName);
        Assert.Equal(5000L, info._Goods.Gold);
        Assert.Equal((16, 8), (info._Map.Size, info._Map.MaxAnimal));
        Assert.Equal(5, info._Storage.MaxProduceBuildingStorage);
        Assert.Equal(("account-7", "device-1"), (info._Lumo.UniqueUserID, info._Lumo.UniqueDeviceID));
        Assert.True(UITimer.Instance.Contains(info));

        // the session cookie identifies the player; the member data of a later reply updates the record
        road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!.Member.Gold = 777;
        // Gold was changed on the server only, so seeing 777 afterwards proves the value came
        // through this reply and not from the login's data.
        road.Http.Request(new Request_GetMemberData { Protocol = eProtocol.GetMemberData },
            t => CharInfo.Instance.UpdateCharInfo(Utils.ParsingToData<Response_GetMemberData>(t)?.MemberData));
        road.StepUntilIdle();
        Assert.Equal(777L, info._Goods.Gold);

        var received = road.Server.ReceivedRequests;
        Assert.Equal([eProtocol.Zib2LoginMember, eProtocol.GetExInfo, eProtocol.GetMemberData], received.Select(r => r.Kind));
        Assert.All(received, r =>
        {
            Assert.Equal("Mozilla/4.0 (compatible;)", r.UserAgent);
            Assert.Equal("application/x-www-form-urlencoded;charset=utf-8", r.ContentType);
            Assert.Equal("7.00.27", r.ClientVersion);
            Assert.True(r.ContentLength > 0);
        });
        // The first request has no cookie yet. The login's reply sets the session cookie, and from
        // then on it is sent back, as the second request shows.
        Assert.Equal("", received[0].Cookie);
        Assert.StartsWith("PSESSION=", received[1].Cookie, StringComparison.Ordinal);
        Assert.Equal("/zelto/iphone/GetMemberData.php", received[2].Path);
    }

    /// <summary>
    /// Both calls are queued before any step is taken. The time stamp belongs to the moment of
    /// queueing, so a call that waits its turn still carries the time at which it was made.
    /// </summary>
    [Fact]
    public void Calls_leave_one_at_a_time_in_queue_order_with_the_stamps_of_their_queueing()
    {
        using var road = new RoadHarness();
        long first = road.Clock.UtcNowMilliseconds;
        // Starts at -1 so that a handler that never ran cannot be mistaken for one that saw a
        // count.
        int seenByServerWhenFirstHandled = -1;
        var handled = new List<string>();
        road.Http.Request(Login("a"), _ =>
        {
            handled.Add("a");
            seenByServerWhenFirstHandled = road.Server.ReceivedRequests.Count;
        });
        road.Clock.AdvanceMilliseconds(5000);
        road.Http.Request(Login("b"), _ => handled.Add("b"));
        // The first call still counts while it waits for its reply, so the count covers the whole
        // queue and not just the calls behind it.
        Assert.Equal(2, road.Http.GetRequestCount());
        Assert.Equal(eNetState.Request, road.Http._state);

        road.StepUntilIdle();
        Assert.Equal(["a", "b"], handled);
        // When the first reply is handled the server has seen one request, which shows the second
        // is held back until then.
        Assert.Equal(1, seenByServerWhenFirstHandled);
        Assert.Equal([first, first + 5000], road.Server.ReceivedRequests.Select(r => r.Fields!.GetLong("TimeStamp")));
        Assert.Equal(["a", "b"], road.Server.ReceivedRequests.Select(r => r.Fields!.GetString("Zib_uid")));
    }

    [Fact]
    public void The_busy_popup_shows_per_call_unless_the_call_asks_not_to()
    {
        // Recording Connect makes the harness keep the popup's open and close events, which could
        // not be seen once the road is idle.
        using var road = new RoadHarness(recorded: eUIType.Connect);
        // Starts as true so the assertion fails if the quiet call's handler never runs.
        bool busyDuringQuietCall = true;
        // The handler's own call "c" joins the queue behind "b", so the sending order is a, b, c.
        // That puts the quiet call in the middle and shows that the popup closes before it and
        // opens again after it.
        road.Http.Request(Login("a"), _ => road.Http.Request(Login("c"), _ => { }));
        road.Http.Request(Login("b", exceptConnect: true), _ => busyDuringQuietCall = road.UI.IsExistUI(eUIType.Connect));
        road.StepUntilIdle();

        Assert.False(busyDuringQuietCall);
        // Three calls give only two open and close pairs, because "b" asked for no popup.
        Assert.Equal(["open", "close", "open", "close"], road.Screens.Events.Where(e => e.Type == eUIType.Connect).Select(e => e.Event));
        Assert.Equal(["False", "True", "False"], road.Server.ReceivedRequests.Select(r => r.Fields!.GetString("ExceptConnect")));
    }

    /// <summary>
    /// A dropped connection and an expired wait must end the same way: no handler call, no busy
    /// popup, an alert, and a queue that stands still.
    /// </summary>
    [Theory]
    [InlineData("drop")]
    [InlineData("timeout")]
    public void A_transport_failure_opens_the_fatal_alert_and_holds_every_later_call(string fault)
    {
        using var road = new RoadHarness();
        if (fault == "drop") road.Server.Faults.DropNext(eProtocol.Zib2LoginMember);
        else
        {
            // the reply is held until released, which never comes: the call can only run out of time
            road.HoldNextReply(eProtocol.Zib2LoginMember);
            // One millisecond keeps the test short; since the reply is held, the timeout does not
            // depend on how fast the server answers.
            road.Use(() => HttpManager.RequestTimeout, TimeSpan.FromMilliseconds(1));
        }
        bool handled = false;
        road.Http.Request(Login("a"), _ => handled = true);
        // Waits for the alert and not for idleness, because the failed call stays in the queue and
        // the road does not become idle.
        road.StepUntil(() => road.UI.IsExistUI(eUIType.Popup_Alert));

        Assert.False(handled);
        Assert.False(road.UI.IsExistUI(eUIType.Connect));
        // The state stays at Response, so nothing moves the queue on. After five more frames both
        // the failed call and "b" are still counted, which gives 2.
        Assert.Equal(eNetState.Response, road.Http._state);
        road.Http.Request(Login("b"), _ => { });
        road.Host.Run(5);
        Assert.Equal(2, road.Http.GetRequestCount());

        var alert = (UIPopupAlertData)ScreenProbe.GetOpenData(eUIType.Popup_Alert)!;
        // Runs the button's action directly, as a press would. Quitting is checked after one more
        // frame.
        alert._button!._action!(alert);
        road.Host.Step(1f / 60f);
        Assert.True(road.Host.HasQuit);
    }

    /// <summary>
    /// The status code alone does not count as a transport failure. The body is still read, and the
    /// handler gets the full member data without an alert.
    /// </summary>
    [Fact]
    public void A_reply_with_an_error_status_still_goes_to_its_handler()
    {
        using var road = new RoadHarness();
        road.Server.Faults.ServerErrorStatusNext(eProtocol.Zib2LoginMember);
        Response_Login? reply = null;
        road.Http.Request(Login("a"), t => reply = Utils.ParsingToData<Response_Login>(t));
        road.StepUntilIdle();
        Assert.Equal(PlayerStore.FirstUserNo, reply!.MemberData!.UserNo);
        Assert.False(road.UI.IsExistUI(eUIType.Popup_Alert));
    }

    /// <summary>
    /// An exception in a handler must not leave its call at the head of the queue, or "b" would
    /// wait forever. The popup has to close on this path too.
    /// </summary>
    [Fact]
    public void A_throwing_handler_completes_its_call_and_the_road_goes_on()
    {
        using var road = new RoadHarness();
        int secondHandled = 0;
        road.Http.Request(Login("a"), _ => throw new InvalidOperationException("handler fault"));
        road.Http.Request(Login("b"), _ => secondHandled++);
        road.StepUntilIdle();

        Assert.Equal(1, secondHandled);
        Assert.Equal(2, road.Server.ReceivedRequests.Count);
        Assert.False(road.UI.IsExistUI(eUIType.Connect));
        // Exactly one line names the kind and the exception type, and the body key must not be
        // part of it.
        string line = Assert.Single(road.LogLines, l => l.Contains("Reply handler of Zib2LoginMember failed", StringComparison.Ordinal));
        Assert.Contains("InvalidOperationException", line, StringComparison.Ordinal);
        Assert.DoesNotContain(road.Server.Keys.BodyKey, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A body that cannot be decrypted and one that decrypts but has a field of the wrong type both
    /// give null. They differ in the logged reason, and the second names the path of the field.
    /// </summary>
    [Theory]
    [InlineData("undecryptable", "could not be decrypted")]
    [InlineData("ill-typed", "could not be read at $.ServTimeStamp")]
    public void An_unreadable_reply_is_logged_by_record_and_reason_and_shows_a_non_fatal_alert(string fault, string reason)
    {
        using var road = new RoadHarness();
        if (fault == "undecryptable") road.Server.Faults.UndecryptableNext(eProtocol.Zib2LoginMember);
        else road.Server.Faults.IllTypedNext(eProtocol.Zib2LoginMember);
        // Starts as a real object, so null afterwards proves that the handler ran and that parsing
        // returned null.
        Response_Login? reply = new();
        road.Http.Request(Login("a"), t => reply = Utils.ParsingToData<Response_Login>(t));
        road.StepUntilIdle();

        Assert.Null(reply);
        var alert = (UIPopupAlertData)ScreenProbe.GetOpenData(eUIType.Popup_Alert)!;
        Assert.Equal("Error", alert._title);
        // No action on the button separates this alert from the transport failure's, whose button
        // ends the game.
        Assert.Null(alert._button!._action); // the player goes on
        Assert.Contains(road.LogLines, l => l.Contains("Response_Login " + reason, StringComparison.Ordinal));
        Assert.False(road.Host.HasQuit);
    }

    /// <summary>
    /// In the typed form the reply is parsed before the handler sees it. A handler that ignores its
    /// argument therefore still gets a log entry for a bad reply, which the text form would leave
    /// to the handler's own parsing.
    /// </summary>
    [Fact]
    public void The_typed_form_hands_the_checked_record_or_null_and_checks_the_reply_of_a_handler_that_ignores_it()
    {
        using var road = new RoadHarness();
        Response_Login? login = null;
        road.Http.Request(Login("a"), reply =>
        {
            login = reply;
            CharInfo.Instance.UpdateCharInfo(reply?.MemberData); // later calls are signed with its user number
        });
        road.StepUntilIdle();
        Assert.Equal(PlayerStore.FirstUserNo, login!.MemberData!.UserNo);

        // One fault is used up per request, so two are needed for the two calls below.
        road.Server.Faults.IllTypedNext(eProtocol.GetMemberData);
        road.Server.Faults.IllTypedNext(eProtocol.GetMemberData);
        var replies = new List<Response_GetMemberData?>();
        road.Http.Request(new Request_GetMemberData(), replies.Add);
        int ignored = 0;
        road.Http.Request(new Request_GetMemberData(), _ => ignored++);
        road.StepUntilIdle();

        // The list holds one null: the handler is called once even though there is no record to
        // hand over.
        Assert.Equal([null], replies);
        Assert.Equal(1, ignored);
        Assert.Equal(2, road.LogLines.Count(l => l.Contains("Response_GetMemberData could not be read", StringComparison.Ordinal)));
        Assert.Equal([eProtocol.Zib2LoginMember, eProtocol.GetMemberData, eProtocol.GetMemberData], road.Server.ReceivedRequests.Select(r => r.Kind));
    }

    /// <summary>
    /// Listing a kind allows its address to be plain http, but login, purchase, guest account and
    /// offerwall kinds stay on https even when listed. GetFarms shows the default: a kind that is
    /// not listed uses https.
    /// </summary>
    [Fact]
    public void The_plain_list_picks_plain_addresses_but_never_for_credential_and_purchase_kinds()
    {
        using var road = new RoadHarness();
        // Replaces the configuration with one that leaves SecureTransport at its default, since
        // with it off the https addresses expected here could not appear.
        road.Use(() => GameConfig.Current, new GameConfig { ServerHost = "127.0.0.1:1", BodyKey = road.Server.Keys.BodyKey, SignatureTemplate = road.Server.Keys.SignatureTemplate });
        HttpList list = GameInfo.Instance!._HttpList;
        // Four of the five names are kinds that must stay on https, so the list really tries to
        // make them plain; only GetShips may follow it.
        list.Update([.. new[] { "GetShips", "Zib2LoginMember", "ReceiptInAppVerify", "ZibGuestDelete", "SetOfferwallAccount" }.Select(n => new ProtocolInfo { ProtocolName = n })]);

        Assert.Equal("http://127.0.0.1:1/zelto/iphone/GetShips.php", road.Http.GetCurrentAddress(eProtocol.GetShips));
        Assert.Equal("https://127.0.0.1:1/zelto/iphone/GetFarms.php", road.Http.GetCurrentAddress(eProtocol.GetFarms));
        foreach (eProtocol kind in new[] { eProtocol.Zib2LoginMember, eProtocol.Simul2LoginMember, eProtocol.ZibGuestBind, eProtocol.ReceiptInAppVerify, eProtocol.GetOfferwallAccount, eProtocol.SetOfferwallAccount, eProtocol.ZibGuestDelete })
            Assert.StartsWith("https://", road.Http.GetCurrentAddress(kind), StringComparison.Ordinal);
        // Names are compared with their case, so "getships" does not match the listed "GetShips".
        Assert.False(list.IsHttp("getships"));

        // a login starts from an empty list
        road.Http.Request(Login("a"), _ => { });
        // The list is already empty before any step is taken, so it is cleared when the login is
        // queued and not when its reply arrives.
        Assert.Empty(list._list);
        Assert.StartsWith("https://", road.Http.GetCurrentAddress(eProtocol.GetShips), StringComparison.Ordinal);
        // Lets the queued login fail before the harness is disposed, so the test does not end with
        // a call still under way.
        road.StepUntil(() => road.UI.IsExistUI(eUIType.Popup_Alert)); // nothing listens on that port
    }
}
