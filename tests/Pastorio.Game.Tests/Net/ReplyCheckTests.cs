/*
 * Runs encrypted server replies through Utils.ParsingToData and its error-number variant, and
 * checks the record that comes back together with what the player is shown. The constructor
 * installs the screen probe, a body key, a known clock time and a small set of texts. A test then
 * encrypts a JSON text with that same key, parses it, and reads the open popups from ScreenProbe
 * or the calls noted by RecordingTarget. UIManager, GameInfo and GameConfig are reached through
 * static members, so the class joins the engine collection, whose tests do not run in parallel,
 * and Dispose releases the probe and the game after a test.
 */
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.Net;

[Collection(EngineCollection.Name)]
public sealed class ReplyCheckTests : IDisposable
{
    /// <summary>
    /// Goes both into the game's configuration as BodyKey and into Encrypt below. The two must
    /// agree, or the replies made here would not decrypt.
    /// </summary>
    private const string Key = "ReplyTestKey0001";
    /// <summary>
    /// The reply tests expect this instant back as ClientTimeStamp. Its odd 123 milliseconds would
    /// expose a stamp cut to whole seconds.
    /// </summary>
    private readonly ScreensGame _game = new(clock: new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_123)));
    private readonly ScreenProbe _screens;

    public ReplyCheckTests()
    {
        _screens = ScreenProbe.Install();
        _game.Use(() => GameConfig.Current, new GameConfig { BodyKey = Key, SignatureTemplate = "abcdefghi{0}{1}jklmnopqr" });
        // The rows are chosen for the cases below: server error 77 has a text and 78 has none, 7
        // is the reason looked up for a block's Code, and the Info row is the pattern that takes a
        // block's two dates and its reason.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(
            new Language((int)eTextCategory.ServerError, 0, 77, 0, 0, 0, 0, "Server error 77"),
            new Language((int)eTextCategory.ServerError, 0, 7, 0, 0, 0, 0, "cheating"),
            new Language((int)eTextCategory.Info, 1, TextInfo.RestrictionsGame, 0, 0, 0, 0, "{0}..{1} ({2})"),
            new Language((int)eTextCategory.Popup, 1, TextPopup.FailReadReply, 0, 0, 0, 0, "Unreadable reply")));
        // Has to follow the write above, since the texts are loaded from that resource.
        TextData.LoadTextData(eLanguageType.en);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private static string Encrypt(string json) => Crypto.EncryptAES(json, Key);

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// The columns are the reply, the popup expected, the number its data carries, and whether
    /// pressing the alert's button ends the game. ErrorNo occurs both as a number and as a text and
    /// must lead to the same popup. Error 1100 takes two ways: with a notice it opens the
    /// maintenance popup, without one an alert that quits.
    /// </summary>
    [Theory]
    [InlineData("""{"Result":"Fail","ErrorNo":1}""", eUIType.Popup_Alert, 0, true)]
    [InlineData("""{"Result":"Fail","ErrorNo":"1"}""", eUIType.Popup_Alert, 0, true)]
    [InlineData("""{"Result":"success","ErrorNo":1}""", eUIType.Popup_Alert, 0, true)] // only "Success" exactly is a success
    [InlineData("""{"Result":"Fail","ErrorNo":1000,"BlockInfo":{"BeginDate":"d1","EndDate":"d2","Code":7}}""", eUIType.Popup_Alert, 0, true)]
    [InlineData("""{"Result":"Fail","ErrorNo":1100,"MaintenanceNotice":{"Contents":"Back soon","EndDateSecond":3600}}""", eUIType.Popup_Maintenance, 0, false)]
    [InlineData("""{"Result":"Fail","ErrorNo":"1100","MaintenanceNotice":{"Contents":"Back soon","EndDateSecond":3600}}""", eUIType.Popup_Maintenance, 0, false)]
    [InlineData("""{"Result":"Fail","ErrorNo":1100}""", eUIType.Popup_Alert, 0, true)] // no notice: the short-maintenance exit
    [InlineData("""{"Result":"Fail","ErrorNo":77}""", eUIType.Popup_Alert, 77, false)] // the server-error alert carries its number
    [InlineData("""{"Result":"Fail","ErrorNo":78}""", eUIType.None, 0, false)] // no server-error text: nothing shown
    public void A_failure_opens_the_popup_of_its_error_number_and_yields_nothing(string json, eUIType popup, int productNo, bool exits)
    {
        Assert.Null(Utils.ParsingToData<Response_GetMemberData>(Encrypt(json)));
        if (popup == eUIType.None)
        {
            // Error 78 has no row among the loaded texts, so the failure shows up just as the null
            // result checked above.
            Assert.Empty(ScreenProbe.OpenScreens);
            return;
        }
        // Exactly one open screen may have the expected type; a second popup of that type fails
        // here as well.
        UIBaseData data = Assert.Single(ScreenProbe.OpenScreens, s => s.Type == popup).Data!;
        Assert.Equal(productNo, data._productNo);
        if (productNo == 77) Assert.Equal(("Error", "Server error 77"), (data._title, data._message));
        if (popup == eUIType.Popup_Maintenance)
        {
            // The notice's EndDateSecond arrives as the popup's interval, 3600 in both maintenance
            // rows. The return keeps this popup away from the alert checks, which cast the data to
            // another type.
            Assert.Equal(("Back soon", 3600), (data._message, ((UIPopupMaintenanceData)data)._interval));
            return;
        }
        var alert = (UIPopupAlertData)data;
        // An alert that ends the game is told apart by its button having an action; the alert for
        // error 77 has none.
        Assert.Equal(exits, alert._button!._action != null);
        if (exits)
        {
            alert._button._action!(alert);
            // The quit is looked for after one stepped frame, not straight after the action.
            _game.Host.Step(1f / 60f);
            Assert.True(_game.Host.HasQuit);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blocked_account_shows_its_dates_and_reason_and_signs_out_only_from_the_login_screen(bool loginScreenOpen)
    {
        // Must be open before the reply is parsed, because the sign-out depends on the login
        // screen being up at that moment.
        if (loginScreenOpen) UI.OpenPopup(eUIType.Title_Login);
        int signOuts = 0;
        // Replaces the sign-out with a counter, so a second call would be noticed as well as a
        // missing one.
        _game.Use(() => Utils.TitleLoginSignOut, () => signOuts++);
        // the error number as a text keeps neither the block's dates nor its reason from the notice
        Utils.ParsingToData<Response_Login>(Encrypt("""{"Result":"Fail","ErrorNo":"1000","BlockInfo":{"BeginDate":"d1","EndDate":"d2","Code":7}}"""));
        // The pattern "{0}..{1} ({2})" is filled with BeginDate d1, EndDate d2 and the
        // server-error text of Code 7, which is "cheating".
        Assert.Equal("d1..d2 (cheating)", ScreenProbe.GetOpenData(eUIType.Popup_Alert)!._message);
        Assert.Equal(loginScreenOpen ? 1 : 0, signOuts);
    }

    [Fact]
    public void A_reply_with_a_byte_order_mark_and_line_breaks_is_repaired_and_read()
    {
        // The gold amount is beyond the range of a 32-bit integer, so it also shows that the field
        // is read as a long.
        string cipher = Encrypt("""{"Protocol":"GetMemberData","Result":"Success","ErrorNo":0,"MemberData":{"UserNo":5,"Gold":12345678901}}""");
        // Breaks the cipher text into lines of 76 characters, the line length of MIME base64, with
        // a byte order mark in front and a line break at the end. All of these must be gone before
        // decryption.
        string noisy = "\uFEFF" + string.Join("\r\n", cipher.Chunk(76).Select(c => new string(c))) + "\r\n";
        Response_GetMemberData reply = Utils.ParsingToData<Response_GetMemberData>(noisy)!;
        Assert.Equal((5, 12345678901L), (reply.MemberData!.UserNo, reply.MemberData.Gold));
        // The reply has no such member; the value comes from the game's clock.
        Assert.Equal(1_700_000_000_123, reply.ClientTimeStamp);
        Assert.Empty(ScreenProbe.OpenScreens);
    }

    [Theory]
    [InlineData("""{"Result":"Success","MemberData":{"UserNo":"5"}}""")] // text where a number is declared
    [InlineData("""{"Result":"Success","ErrorNo":null}""")]
    [InlineData("""not json""")]
    public void A_success_that_does_not_fit_its_record_yields_nothing_with_a_non_fatal_alert(string json)
    {
        Assert.Null(Utils.ParsingToData<Response_GetMemberData>(Encrypt(json)));
        var alert = (UIPopupAlertData)ScreenProbe.GetOpenData(eUIType.Popup_Alert)!;
        Assert.Equal(("Error", "Unreadable reply", 0), (alert._title, alert._message, alert._productNo));
        // With no action on its button, this alert does not quit the game as the exit alerts do.
        Assert.Null(alert._button!._action);
    }

    /// <summary>
    /// Notes a call as its block's name, a colon and a count or number. A null block adds nothing
    /// after the colon, so "Quest:" means null while "Quest:0" means an empty list.
    /// </summary>
    private sealed class RecordingTarget : ICommonPacketTarget
    {
        public List<string> Calls { get; } = [];

        public bool ThrowOnSeasonPass { get; set; }

        public void QuestUpdate(List<QuestServerInfo>? list) => Calls.Add("Quest:" + list?.Count);

        public void SpecialQuestUpdate(List<SpecialQuestInfo>? list) => Calls.Add("SpecialQuest:" + list?.Count);

        public void FunctionalObjectUpdate(List<FunctionalObjectData>? list) => Calls.Add("FunctionalObject:" + list?.Count);

        public void RestRoomUpdateMission(List<RestRoomMissionInfo>? list) => Calls.Add("RestRoom:" + list?.Count);

        public void SeasonPassUpdate(List<SeasonPassMissionInfo>? list)
        {
            // Noted before the throw, so the call stays on record even when it fails.
            Calls.Add("SeasonPass:" + list?.Count);
            if (ThrowOnSeasonPass) throw new InvalidOperationException("block fault");
        }

        public void ADChanceUpdate(List<ADChanceInfo>? list) => Calls.Add("ADChance:" + list?.Count);

        public void PackageUpdateSurprisePackageInfo(SurprisePackageInfo? info) => Calls.Add("SurprisePackage:" + info?.ProductNo);

        public void AchievementComplete(List<AchievementCompletePopupList>? list) => Calls.Add("Achievement:" + list?.Count);

        public void AnimalMasteryCompleteCollection(List<AnimalCollectionRewardInfo>? list) => Calls.Add("AnimalCollection:" + list?.Count);

        public void TownUpdateTownMisisonInfo(TownScoreInfo? info) => Calls.Add("TownScore:" + info?.TownNo);
    }

    // The members in another order than they are applied in.
    private const string AllBlocks = """
    {"Result":"Success","TownScoreInfo":{"TownNo":9},"AnimalCollectionReward":[{},{}],"AchievementCompletePopupList":[{"AchievementNo":3}],
     "SurprisePackage":{"ProductNo":4},"MemberADChance":[{}],"SeasonPassMissionInfo":[{},{},{}],"RestRoomMissionInfo":[{}],
     "FunctionalObjectData":[],"SpecialQuestList":[{},{}],"QuestResultList":[{"QuestNo":1}]}
    """;

    /// <summary>
    /// AllBlocks lists its members in exactly the reverse of the expected order, so the order of
    /// the calls cannot come from the JSON text.
    /// </summary>
    [Fact]
    public void Common_blocks_are_applied_in_their_fixed_order()
    {
        var target = new RecordingTarget();
        GameInfo.Instance!.CommonPacketTarget = target;
        Assert.NotNull(Utils.ParsingToData<Response_GetMemberData>(Encrypt(AllBlocks)));
        Assert.Equal(["Quest:1", "SpecialQuest:2", "FunctionalObject:0", "RestRoom:1", "SeasonPass:3", "ADChance:1",
            "SurprisePackage:4", "Achievement:1", "AnimalCollection:2", "TownScore:9"], target.Calls);

        target.Calls.Clear();
        Assert.NotNull(Utils.ParsingToData<Response_GetMemberData>(Encrypt("""{"Result":"Success"}""")));
        // A reply without blocks still makes all ten calls, with null. The count is checked first
        // because the check below would pass on an empty list.
        Assert.Equal(10, target.Calls.Count);
        Assert.All(target.Calls, c => Assert.EndsWith(":", c, StringComparison.Ordinal)); // every block null
    }

    /// <summary>
    /// The season pass call throws in the middle of the blocks, yet the caller still gets the
    /// record with its time stamp.
    /// </summary>
    [Fact]
    public void A_failing_common_block_still_hands_the_record_to_the_handler()
    {
        GameInfo.Instance!.CommonPacketTarget = new RecordingTarget { ThrowOnSeasonPass = true };
        Response_GetMemberData? reply = Utils.ParsingToData<Response_GetMemberData>(Encrypt(AllBlocks));
        Assert.NotNull(reply);
        Assert.Equal(1_700_000_000_123, reply.ClientTimeStamp);
    }

    /// <summary>
    /// An answer of 0 does not by itself mean success: a failure without a number and an
    /// undecryptable text give 0 too. The returned record, null or not, tells them apart.
    /// </summary>
    [Theory]
    [InlineData("""{"Result":"Fail","ErrorNo":77}""", 77, false)]
    [InlineData("""{"Result":"Fail","ErrorNo":"403"}""", 403, false)]
    [InlineData("""{"Result":"Fail"}""", 0, false)]
    [InlineData("""{"Result":"Success","MemberData":{"Gold":5}}""", 0, true)]
    [InlineData(null, 0, false)] // a text that does not decrypt
    public void The_reply_check_can_also_answer_the_error_number_of_a_failure(string? json, int errorNo, bool read)
    {
        var reply = Utils.ParsingToDataWithErrorNo<Response_GetMemberData>(json is null ? "Tm90IGNpcGhlciB0ZXh0" : Encrypt(json), out int answered);

        Assert.Equal((errorNo, read), (answered, reply is not null));
        // the failure shows its popup as the plain form does
        Assert.Equal(errorNo == 77, ScreenProbe.OpenScreens.Any(s => s.Type == eUIType.Popup_Alert && s.Data!._productNo == 77));
    }
}
