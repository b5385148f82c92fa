using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Platform;
using static Pastorio.UI.Screens.Options.UIOption.eOptionSwitch;

namespace Pastorio.Game.Tests.UI.Options;

/// <summary>
/// The options screen with the module stand-ins: the push switches' rules with their banner, the language
/// arrows and the night row, and the confirmation word before the reset and the guest deletion.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class OptionScreenTests
{
    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// The texts are loaded in English here, so every test starts from English labels and a change
    /// of language has a known starting point. The caller owns the harness and disposes it with
    /// using.
    /// </summary>
    private static PlatformHarness Harness()
    {
        var h = new PlatformHarness();
        SampleContent.BuildForHost(writeArt: false);
        TextData.LoadTextData(eLanguageType.en);
        h.EnterEmptyScene();
        _ = GameInfo.Instance; // the game state, whose local notifications the game-push switch cancels
        return h;
    }

    /// <summary>
    /// One frame runs after the opening before the screen is handed out. The type assertion also
    /// fails on null, so a screen that did not open stops the test here and not at a later member
    /// access.
    /// </summary>
    private static UIOption Open(PlatformHarness h, eUIType type = eUIType.Option)
    {
        UI.OpenPopup(type);
        h.Frames(1);
        return Assert.IsType<UIOption>(UI.GetUI(type));
    }

    /// <summary>Taps the switch of a kind as the player does; a switch of a hidden row (the night row outside Korean) gets its tap handler.</summary>
    private static void Tap(UIOption screen, UIOption.eOptionSwitch kind)
    {
        UISwitchButton toggle = screen.GetSwitch(kind)!;
        if (toggle.GameObject.ActiveInHierarchy) toggle.GetComponent<Button>()!.Click();
        else toggle.OnClickToggle();
    }

    /// <summary>
    /// The order is game, notice, night, all, the same as in the arrays of the push cases, so the
    /// tuples can be compared position by position.
    /// </summary>
    private static (bool, bool, bool, bool) Switches(UIOption s) =>
        (s.GetSwitchValue(PushGame), s.GetSwitchValue(PushNotice), s.GetSwitchValue(PushNight), s.GetSwitchValue(PushAll));

    public static TheoryData<string, bool[], UIOption.eOptionSwitch, bool[], bool[], string?, bool> PushCases => new()
    {
        // what; game, notice, night before; the switch tapped; game, notice, night, all after; notice and night stored;
        // the banner (Popup key/type), or none; the local notifications cancelled
        { "notices off takes night off", [true, true, true], PushNotice, [true, false, false, false], [false, false], "153/1", false },
        { "night on without notices stays off and stores nothing", [true, false, false], PushNight, [true, false, false, false], [false, false], null, false },
        { "night on with notices", [true, true, false], PushNight, [true, true, true, true], [true, true], "154/0", false },
        { "night off", [true, true, true], PushNight, [true, true, false, true], [true, false], "154/1", false },
        { "notices on makes all on", [true, false, false], PushNotice, [true, true, false, true], [true, false], "153/0", false },
        { "game off makes all off and cancels the notifications", [true, true, false], PushGame, [false, true, false, false], [true, false], null, true },
        { "all off", [true, true, true], PushAll, [false, false, false, false], [false, false], "153/1", true },
        { "all on", [false, false, false], PushAll, [true, true, false, true], [true, false], "153/0", false },
    };

    [Theory]
    [MemberData(nameof(PushCases))]
    public void The_push_switches_follow_their_rules_store_the_consents_and_show_the_dated_banner(
        string what, bool[] before, UIOption.eOptionSwitch tapped, bool[] after, bool[] stored, string? banner, bool cancelled)
    {
        using PlatformHarness h = Harness();
        // Both stores are filled before the screen opens: the game switch lives in the
        // preferences, the notice and night consents in the push manager.
        PlayerPrefsKey.SetPrefsKeyBool(ePrefsKey.Push_Game, before[0], true);
        h.Manager._Push.SetAgree(before[1], before[2]);
        UIOption screen = Open(h);
        // The fourth switch is derived from game and notice alone. With game and notice on and
        // night off, as in "night on with notices", the all switch is already expected to be on.
        Assert.True((before[0], before[1], before[2], before[0] && before[1]) == Switches(screen), what);
        // Forgets what the module was called with during set-up and opening, so the checks below
        // see only the effect of the tap.
        h.Modules.Push.Calls.Clear();

        Tap(screen, tapped);

        Assert.True((after[0], after[1], after[2], after[3]) == Switches(screen), what);
        Assert.True((stored[0], stored[1]) == (h.Manager._Push.GetAgreeNotice(), h.Manager._Push.GetAgreeNight()), what);
        Assert.True(after[0] == PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.Push_Game, true), what);
        // Decodes the banner column by position: "153/1" gives text key 153 from its first three
        // characters and type 1 from the fifth. A key of another length or a type of two digits
        // would break this. The text is then formatted with today's local date.
        string? expected = banner is null ? null : Utils.SafeFormat(
            TextData.GetText(eTextCategory.Popup, int.Parse(banner[..3], System.Globalization.CultureInfo.InvariantCulture), banner[4] - '0'),
            Utils.LocalNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        // An inactive banner counts as null whatever text its label still holds, so one comparison
        // covers both the wrong text and a banner that should not be there.
        Assert.True(expected == (screen._contents!._notice!.ActiveSelf ? screen._contents._message!.Text : null), what);
        Assert.True(cancelled == h.Modules.Push.Calls.Contains("unRegisterAllLocalpush"), what);
        // Checks the case table itself: a row without a banner must leave the consents unchanged.
        // For "game off", the notice and night values before are true and false, and the stored
        // pair is the same.
        if (banner is null && !stored.SequenceEqual(before[1..])) Assert.Fail(what);
        // Comparing values cannot tell a refused tap from one that stored the same values again,
        // so the module's calls are checked as well.
        if (tapped == PushNight && !before[1]) Assert.DoesNotContain("setAgree", h.Modules.Push.Calls);
    }

    [Fact]
    public void The_banner_reads_the_date_and_fades_out_and_hides_at_the_end()
    {
        using PlatformHarness h = Harness();
        // With notices on, the tap below switches them off, which is one of the changes that raise
        // the banner.
        h.Manager._Push.SetAgree(true, false);
        UIOption screen = Open(h);

        Tap(screen, PushNotice);

        Assert.Contains(Utils.LocalNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), screen._contents!._message!.Text, StringComparison.Ordinal);
        Assert.True(screen._contents._notice!.ActiveSelf);
        // The time comes from the screen's own delay and fade, so the test follows a change of
        // either. The extra half second lets the last step, hiding the object, happen after the
        // fade.
        h.Run(OptionScreenTemplates.BannerDelay + OptionScreenTemplates.BannerFade + 0.5f);
        Assert.False(screen._contents._notice.ActiveSelf);
    }

    /// <summary>
    /// Two neighbouring pairs, each walked both ways: en and zh_Hant, where the round closes, and
    /// en and ko, an ordinary step.
    /// </summary>
    [Theory]
    [InlineData(eLanguageType.en, UIOption.eSelectType.Prev, eLanguageType.zh_Hant)]
    [InlineData(eLanguageType.zh_Hant, UIOption.eSelectType.Next, eLanguageType.en)]
    [InlineData(eLanguageType.en, UIOption.eSelectType.Next, eLanguageType.ko)]
    [InlineData(eLanguageType.ko, UIOption.eSelectType.Prev, eLanguageType.en)]
    public void The_language_arrows_go_round_the_five_languages(eLanguageType from, UIOption.eSelectType select, eLanguageType to) =>
        Assert.Equal(to, UIOption.GetNextLanguage(from, select));

    [Fact]
    public void A_change_of_language_stores_it_refills_every_label_and_shows_the_night_row_only_in_korean()
    {
        using PlatformHarness h = Harness();
        UIOption screen = Open(h);
        List<Label> labels = screen._contents!._nonExcuteLabel;
        GameObject night = screen._contents._pushList[(int)PushNight]!;
        // The strings are copied into an array because the same label objects are refilled in
        // place; the copy is what later texts are compared with.
        string[] english = [.. labels.Select(l => l.Text)];
        Assert.Equal(("Options", false), (english[0], night.ActiveSelf));

        screen.GameObject.FindAny("LangNext")!.GetComponent<Button>()!.Click();

        Assert.Equal(eLanguageType.ko, UIOption._OptionInfo.GetLanguage());
        // The setting's key is the preference name joined with the device id. The fallback of -1
        // makes a missing entry differ from a stored language.
        Assert.Equal((int)eLanguageType.ko, Settings.GetInt(ePrefsKey.Game_Language + Application.DeviceId, -1));
        Assert.True(night.ActiveSelf);
        // Holds for each label in the list, so a label whose text is the same in English and
        // Korean would fail here.
        Assert.All(labels.Zip(english), pair => Assert.NotEqual(pair.Second, pair.First.Text));
        Assert.Equal("설정", labels[0].Text);

        // The walk goes en, ko, the language after ko, then back twice through ko to en. The night
        // row must vanish on leaving Korean in either direction, and the English texts must return
        // exactly.
        screen.GameObject.FindAny("LangNext")!.GetComponent<Button>()!.Click();
        Assert.False(night.ActiveSelf);
        screen.GameObject.FindAny("LangPrev")!.GetComponent<Button>()!.Click();
        screen.GameObject.FindAny("LangPrev")!.GetComponent<Button>()!.Click();
        Assert.Equal(english, labels.Select(l => l.Text));
        Assert.False(night.ActiveSelf);
    }

    /// <summary>Taps the button and answers its question yes: the confirmation word's input opens.</summary>
    private static UIPopupInputText OpenWordInput(PlatformHarness h, UIOption screen, string button)
    {
        screen.GameObject.FindAny(button)!.GetComponent<Button>()!.Click();
        h.Frames(1);
        Assert.IsType<UIPopupQuestion>(UI.GetUI(eUIType.Popup_Question)).OnClickOK();
        h.Frames(1);
        return Assert.IsType<UIPopupInputText>(UI.GetUI(eUIType.Popup_Input_Text));
    }

    /// <summary>
    /// The refused words differ in case, in length or by a leading space. None exceeds the eight
    /// characters the input takes, so each reaches the comparison uncut.
    /// </summary>
    public static TheoryData<string, bool> Words => new()
    {
        { "Pastorio", true },
        { "PASTORIO", false },
        { "pastorio", false },
        { "Pastori", false },
        { " Pastori", false },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void The_reset_and_the_guest_deletion_ask_for_pastorio_exactly(string word, bool accepted)
    {
        // Both screens share the rule but send different requests. Each turn builds a new harness
        // and disposes it at the end of the turn, so the first screen's popups and requests do not
        // reach the second.
        foreach ((eUIType type, string button, eProtocol kind) in new[] { (eUIType.Option, "3_Reset", eProtocol.InitMember), (eUIType.Guest_Option, "5_DeleteAccount", eProtocol.ZibGuestDelete) })
        {
            using PlatformHarness h = Harness();
            UIOption screen = Open(h, type);
            UIPopupInputText input = OpenWordInput(h, screen, button);
            input._contents!._input!.Insert(word);
            // Requests received while the screen was being opened are dropped, so what is found
            // later follows from the OK.
            h.Server.ClearReceivedRequests();

            input.OnClickOK();
            // An accepted word has an event to wait for. A refused one has none, so five frames
            // are run to give a wrongly sent request the chance to show.
            if (accepted) h.StepUntil(() => h.Kinds.Contains(kind), "the request");
            else h.Frames(5);

            string title = (UI.GetUI(eUIType.Popup_Alert) as UIPopupAlert)?._data?._title ?? string.Empty;
            // The two booleans must differ: an accepted word must not show the mismatch alert, and
            // a refused one must.
            Assert.True(accepted != (title == TextData.GetText(eTextCategory.Popup, TextPopup.NotEqualPastorio, 0)), word + " " + type);
            Assert.True(accepted == h.Kinds.Contains(kind), word + " " + type);
        }
    }

    [Fact]
    public void The_word_takes_at_most_eight_characters()
    {
        using PlatformHarness h = Harness();
        UIPopupInputText input = OpenWordInput(h, Open(h), "3_Reset");

        // Sixteen characters go in at once and the first eight remain, so the limit cuts a long
        // insertion and does not reject it whole.
        input._contents!._input!.Insert("PastorioPastorio");

        Assert.Equal("Pastorio", input._contents._input.Text);
    }
}
