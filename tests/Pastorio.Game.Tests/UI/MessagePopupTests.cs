/*
 * Drives the message popups through the real UI manager on a 1280 by 720 screen: alert, question,
 * notice, help and text input. A test opens a popup with a data object, fetches the open screen
 * from the manager, reads its labels, and where a button matters sends an injected tap at the
 * button's position. Results come back through a log the button actions write to, through the data
 * object, or through whether the popup still exists. The manager and the loaded texts are static,
 * so the constructor sets them up for each case and Dispose tears the game down afterwards.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;
using EngineInput = Pastorio.Engine.Inputs.Input;

namespace Pastorio.Game.Tests.UI;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the UI
/// manager and the text data are shared statics.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MessagePopupTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order before the constructor body, so the game exists
    /// before the probe is installed.
    /// </summary>
    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install();
    private readonly UIRoot _root;

    /// <summary>
    /// The order counts: the screen size is set before the root is created, and the language
    /// resource is written before LoadTextData reads it.
    /// </summary>
    public MessagePopupTests()
    {
        _game.Host.SetScreenSize(1280, 720);
        _root = ScreenLayer.Create();
        UIManager.Instance.InitManager();
        // Four Popup texts share key 77 and differ in their second number, 0 to 3. The help popup
        // test opens key 77 and expects 0 as the title and 1 to 3 as the lines.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(
            new Language((int)eTextCategory.Popup, 0, 77, 0, 0, 0, 0, "Help title"),
            new Language((int)eTextCategory.Popup, 1, 77, 0, 0, 0, 0, "line one"),
            new Language((int)eTextCategory.Popup, 2, 77, 0, 0, 0, 0, "line two"),
            new Language((int)eTextCategory.Popup, 3, 77, 0, 0, 0, 0, "line three"),
            new Language((int)eTextCategory.Info, 0, 5, 0, 0, 0, 0, "OK")));
        TextData.LoadTextData(eLanguageType.en);
    }

    /// <summary>
    /// Disposes in the reverse order of creation: the probe first, then the game it was installed
    /// on.
    /// </summary>
    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Turns the centre of the button's canvas rectangle into a screen point and injects a tap
    /// there, so whatever lies on top at that point receives it. A null button fails the test with
    /// an exception.
    /// </summary>
    private void Tap(UIContentsBase.Button? button)
    {
        _game.Host.Run(10); // the opening animation ends
        _root.Refresh();
        EngineInput.Inject.Tap(_root.CanvasToScreen(button!._button!.Widget().CanvasRect.Center));
        // The injected tap takes effect during this frame, so callers can assert on the outcome as
        // soon as Tap returns.
        _game.Host.Step(1f / 60f);
    }

    /// <summary>
    /// The suffix is worked out when the action runs, not when the button is built. An entry such
    /// as "ok while open" therefore proves that the alert or question still existed at that moment
    /// and was closed afterwards.
    /// </summary>
    private static UIPopupButton Button(string name, List<string> log, string entry) => new()
    {
        _name = name,
        _action = data => log.Add(entry + (UI.IsExistUI(eUIType.Popup_Alert) || UI.IsExistUI(eUIType.Popup_Question) ? " while open" : " after close")),
    };

    /// <summary>
    /// The false case gives the button a name but no action: the tap must still close the alert,
    /// and the log stays empty.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_alert_shows_its_texts_and_its_button_runs_the_action_before_it_closes(bool withAction)
    {
        var log = new List<string>();
        UIPopupButton button = withAction ? Button("Fine", log, "ok") : new UIPopupButton { _name = "Fine" };
        UI.OpenPopup_Alert(new UIPopupAlertData { _title = "T", _message = "M", _button = button });
        var alert = (UIPopupAlert)UI.GetUI(eUIType.Popup_Alert)!;
        Assert.Equal(("T", "M", "Fine"), (alert._contents!._title!.Text, alert._contents._message!.Text, alert._contents._button!._label!.Text));
        Tap(alert._contents._button);
        Assert.False(UI.IsExistUI(eUIType.Popup_Alert));
        Assert.Equal(withAction ? ["ok while open"] : [], log);
    }

    [Theory]
    [InlineData(true, "ok while open")]
    [InlineData(false, "no while open")]
    public void Each_question_button_runs_its_own_action_then_closes(bool ok, string expected)
    {
        var log = new List<string>();
        UI.OpenPopup_Question(new UIPopupQuestionData { _okButton = Button("Yes", log, "ok"), _noButton = Button("No", log, "no") });
        var question = (UIPopupQuestion)UI.GetUI(eUIType.Popup_Question)!;
        Assert.Equal(("Yes", "No"), (question._contents!._okButton!._label!.Text, question._contents._noButton!._label!.Text));
        Tap(ok ? question._contents._okButton : question._contents._noButton);
        // Comparing the whole log, not just its first entry, also proves that the other button's
        // action did not run.
        Assert.Equal([expected], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_Question));
    }

    /// <summary>
    /// The same tap is sent twice at the alert's button. With the Connect popup open it must leave
    /// the log empty; once that popup is closed it must reach the button, which shows that the
    /// first tap was blocked rather than misplaced.
    /// </summary>
    [Fact]
    public void The_busy_popup_swallows_taps_meant_for_the_popup_below()
    {
        var log = new List<string>();
        UI.OpenPopup_Alert(new UIPopupAlertData { _button = Button("OK", log, "ok") });
        var alert = (UIPopupAlert)UI.GetUI(eUIType.Popup_Alert)!;
        UI.OpenPopup(eUIType.Connect);
        Tap(alert._contents!._button);
        Assert.Empty(log);
        UI.ClosePopup(eUIType.Connect);
        Tap(alert._contents._button);
        Assert.Equal(["ok while open"], log);
    }

    /// <summary>
    /// A null sprite means both side icons must be inactive; otherwise left and right must show the
    /// same sprite. The notice is still there after Run(70) and must be gone after a further
    /// Run(150), without any tap.
    /// </summary>
    [Theory]
    [InlineData(eNonFunctionIconType.None, null)]
    [InlineData(eNonFunctionIconType.Fire, "popup_img_4")]
    [InlineData(eNonFunctionIconType.Normal, "popup_img_1")]
    public void A_notice_shows_its_icon_pair_and_closes_itself_when_its_fade_ends(eNonFunctionIconType icon, string? sprite)
    {
        UI.OpenPopup_Non_Function(new UIPopupNonFunctionData { _type = eUIType.Popup_Non_Function, _title = "Done", _subMessage = "sub", _iconType = icon });
        _game.Host.Run(70);
        var notice = (UIPopupNonFunction)UI.GetUI(eUIType.Popup_Non_Function)!;
        UIPopup_Non_Function_Contents contents = notice._contents!;
        Assert.Equal(("Done", "sub"), (contents._title!.Text, contents._subMessage!.Text));
        Assert.Equal(sprite is not null, contents._left!.GameObject.ActiveSelf);
        Assert.Equal(sprite is not null, contents._right!.GameObject.ActiveSelf);
        if (sprite is not null) Assert.Equal((sprite, sprite), (contents._left.SpriteName, contents._right.SpriteName));
        _game.Host.Run(150);
        Assert.False(UI.IsExistUI(eUIType.Popup_Non_Function));
    }

    /// <summary>
    /// The data's _productNo serves as the text key here, and its _title is ignored in favour of
    /// the text with second number 0. The data carries no button, so the expected "OK" comes from
    /// the Info text loaded in the constructor.
    /// </summary>
    [Fact]
    public void The_help_popup_reads_every_text_of_its_key()
    {
        UI.OpenPopup(eUIType.Popup_Help, new UIPopupAlertData { _productNo = 77, _title = "not shown" });
        var help = (UIPopupHelp)UI.GetUI(eUIType.Popup_Help)!;
        Assert.Equal("Help title", help._contents!._title!.Text);
        Assert.Equal(["line one", "line two", "line three"], help._contents._messageList.Select(l => l.Text));
        Assert.Equal("OK", help._contents._button!._label!.Text);
    }

    /// <summary>
    /// The typed text is 14 characters long, but its colour markup does not count, so the counter
    /// must read 3 of 20.
    /// </summary>
    [Theory]
    [InlineData(true, "[FF0000]abc[-]", "abc")]
    [InlineData(false, "[FF0000]abc[-]", "as the opener left it")]
    public void The_text_input_counts_visible_characters_and_hands_back_text_without_markup_only_on_ok(bool ok, string typed, string expected)
    {
        var data = new UIPopupInputTextData
        {
            _limit = 20,
            _text = "as the opener left it",
            _okButton = new UIPopupButton { _name = "OK" },
            _noButton = new UIPopupButton { _name = "No" },
        };
        UI.OpenPopup(eUIType.Popup_Input_Text, data);
        var input = (UIPopupInputText)UI.GetUI(eUIType.Popup_Input_Text)!;
        UIPopup_Input_Text_Contents contents = input._contents!;
        // The counter starts at 0 although the data already holds a text, so the opener's text
        // does not count as typed input.
        Assert.Equal((20, "(0/20)"), (contents._input!.CharacterLimit, contents._textLimit!.Text));
        contents._input.SetText(typed, notify: true);
        // No frame is stepped after SetText, so the counter has to be updated within that call.
        Assert.Equal("(3/20)", contents._textLimit.Text);
        Tap(ok ? contents._okButton : contents._noButton);
        // The popup answers through the object the opener passed in: OK overwrites _text with the
        // stripped text, No leaves it untouched.
        Assert.Equal(expected, data._text);
        Assert.False(UI.IsExistUI(eUIType.Popup_Input_Text));
    }
}
