/*
 * Tests the offerwall from its start to the window opening, including the question asked when the
 * device's offerwall account belongs to another player. The constructor sets up player 42 on
 * device-7 and keeps the network state busy, so a request stays in the queue where a test can
 * decrypt and read it. StartWall brings the wall up with an account bound to a chosen player.
 * Server answers are made with Reply and handed straight to OnCompleteChangeAccount.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class OfferwallTests : IDisposable
{
    /// <summary>
    /// Used both as the game's body key and by Reply, so the game can read the made-up answers and
    /// the tests can read its requests.
    /// </summary>
    private const string Key = "OfferwallKey0001";
    private readonly AdvertHarness _h;

    public OfferwallTests()
    {
        _h = new AdvertHarness(config: new GameConfig { BodyKey = Key, SignatureTemplate = "abcdefghi{0}{1}jklmnopqr", OfferwallAppKey = "0a1b2c3d4" });
        _h.Options.Did = "device-7";
        LumoManager.Instance!.Init();
        LumoManager.Instance._ActiveUser.Init(new GameObject("Terms"), "OnUserAgree");
        CharInfo.Instance._Status.UserNo = 42;
        CharInfo.Instance._Status.NickName = "Mira";
        // The road stays busy with an imaginary call, so queued calls wait and can be read.
        HttpManager.Instance!.SetNetState(eNetState.Request);
    }

    public void Dispose() => _h.Dispose();

    private static OfferwallManager Wall => OfferwallManager.Instance!;

    /// <summary>
    /// Init comes first, then frames, because the wall counts as started only after availability
    /// has been reported. The account is set last; a boundUserNo other than 42 makes it another
    /// player's.
    /// </summary>
    private OfferwallManager StartWall(int boundUserNo)
    {
        Wall.Init();
        _h.Frames();
        Wall.SetOfferwallAccount(new OfferwallInfo { DID = "device-7", UserNo = boundUserNo, NickName = "Someone" });
        return Wall;
    }

    private static string Reply(string json) => Crypto.EncryptAES(json, Key);

    [Fact]
    public void The_offerwall_starts_once_until_cleared_and_only_after_availability_was_reported()
    {
        Wall.Init();
        // Availability is reported during the frames, so the wall is not yet started straight
        // after Init.
        Assert.False(Wall.IsAlreadyInit());
        _h.Frames();
        Assert.True(Wall.IsAlreadyInit());
        // A second Init must not reach the module; only Clear allows that, which brings the count
        // to two below.
        Wall.Init();
        Assert.Equal(1, _h.Modules.Offerwall.Calls.Count(c => c == "init"));
        Assert.Equal("device-7", _h.Modules.Offerwall.UserId);

        Wall.Clear();
        Wall.Init();
        Assert.Equal(2, _h.Modules.Offerwall.Calls.Count(c => c == "init"));
    }

    [Fact]
    public void The_title_starts_the_adverts_and_the_offerwall_and_the_start_up_scene_lets_the_offerwall_start_again()
    {
        var boot = new LumoBootPlatform(new DesktopBootPlatform());

        new TitleServices().InitAdverts();
        _h.Frames();
        // The advert module must be configured before it is initialised, so the first two calls
        // are checked in order.
        Assert.Equal(["configure", "initialize"], _h.Advert.Calls.Take(2));
        Assert.Equal(1, _h.Loads);
        Assert.True(Wall.IsAlreadyInit());

        boot.ClearOfferwall();
        Assert.False(Wall.IsAlreadyInit());
    }

    [Fact]
    public void An_offerwall_without_offers_opens_nothing_and_asks_nothing()
    {
        _h.Options.OfferwallAvailable = false;
        var wall = StartWall(7);

        wall.ShowOfferwall();
        _h.Frames();

        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal(0, _h.Views.OfferwallsShown);
        Assert.Equal(0, HttpManager.Instance!.GetRequestCount());
    }

    [Fact]
    public void An_account_bound_to_another_player_is_rebound_after_the_question_and_the_wall_then_opens_without_asking_again()
    {
        // The account is bound to player 7 while the current player is 42, which makes
        // ShowOfferwall ask before it opens anything.
        var wall = StartWall(7);

        wall.ShowOfferwall();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal(0, _h.Views.OfferwallsShown);
        // Presses OK by running the button's action directly; that queues the rebind request.
        question._okButton!._action!(question);

        var http = HttpManager.Instance!;
        var sent = http.GetRequestInfo()!;
        Assert.Equal(eProtocol.SetOfferwallAccount, sent._protocol);
        var form = FormBody.Parse(Crypto.DecryptAES(sent._data, Key));
        Assert.Equal(("device-7", 42), (form.GetString("DID"), form.GetInt("UserNo")));
        // No real reply will come for this request, so the test takes it off the queue and closes
        // the question itself before playing the answer.
        http.DelRequest(sent);
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);

        // The successful answer names user 42. It both changes the account and opens the wall,
        // with no second ShowOfferwall call.
        wall.OnCompleteChangeAccount(Utils.ParsingToData<Response_SetOfferwallAccount>(Reply("""{"Result":"Success","OfferwallAccount":{"DID":"device-7","UserNo":42,"NickName":"Mira"}}""")));
        _h.Frames();

        Assert.True(wall.IsOfferwallAccount());
        Assert.Equal(1, _h.Views.OfferwallsShown);
        Assert.Equal("MainScreen_Right", _h.Modules.Offerwall.ShownPlacement);
        Assert.Equal("42", _h.Modules.Offerwall.CustomParams["userNo"]);
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
    }

    [Fact]
    public void A_refused_rebind_keeps_the_account_and_the_wall_closed()
    {
        var wall = StartWall(7);

        // A failed answer carries no account, so the binding to player 7 must stay and no window
        // may open.
        wall.OnCompleteChangeAccount(Utils.ParsingToData<Response_SetOfferwallAccount>(Reply("""{"Result":"Fail","ErrorNo":3}""")));
        _h.Frames();

        Assert.Equal(7, wall.GetUserNo());
        Assert.Equal(0, _h.Views.OfferwallsShown);
    }
}
