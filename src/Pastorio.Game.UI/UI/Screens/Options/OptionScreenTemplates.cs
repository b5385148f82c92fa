using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Options;

/// <summary>
/// The code-built templates of the options screens and of the account binding: the options window with a
/// column of switch rows (music, effects, all pushes, game pushes, notices, night notices), the language
/// row with its arrows, the buttons of the account services and the push-consent banner; the guest's kind
/// adds the guest deletion. The binding is a dimmed backdrop behind the platform's pages.
/// </summary>
public static class OptionScreenTemplates
{
    /// <summary>The options screen's own labels (Info 2400): the title, the switch rows, the language and its name, the buttons.</summary>
    public const int LabelKey = 2400;
    public const int TitleType = 0;
    public const int FirstSwitchType = 1;
    public const int LanguageType = 7;
    public const int LanguageNameType = 8;
    public const int TermsType = 9;
    public const int InquiryType = 10;
    public const int FileCheckType = 11;
    public const int ResetType = 12;
    public const int SocialType = 13;
    public const int DeleteType = 14;
    public const int CloseType = 15;

    /// <summary>The names of the switch rows, by <see cref="UIOption.eOptionSwitch"/>; the switch table lays them out in this order.</summary>
    public static readonly IReadOnlyList<string> SwitchRows = ["0_SoundBGM", "1_SoundFX", "2_PushAll", "3_PushGame", "4_PushNotice", "5_PushNight"];

    public static readonly Vector2 Window = new(980f, 600f);
    private static readonly Vector2 Row = new(440f, 58f);
    private static readonly Vector2 Switch = new(110f, 44f);
    private static readonly Vector2 ServiceButton = new(210f, 56f);

    /// <summary>How long the banner stays before it fades, and how long the fade takes.</summary>
    public const float BannerDelay = 2f;
    public const float BannerFade = 1f;

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Option, () => BuildOption(guest: false)));
        defaults.Add((eUIType.Guest_Option, () => BuildOption(guest: true)));
        defaults.Add((eUIType.Bind_User_Account, BuildBindUserAccount));
    }

    public static GameObject BuildBindUserAccount()
    {
        Panel panel = UILayoutKit.Screen(nameof(eUIType.Bind_User_Account));
        UIBuild.Sprite(panel, "Dim", UILayoutKit.Atlas, UILayoutKit.DimSprite).Stretch().Blocking().Colored(new Color(0f, 0f, 0f, 0.6f));
        panel.GameObject.AddComponent<UIBindUserAccount>();
        return panel.GameObject;
    }

    public static GameObject BuildOption(bool guest)
    {
        string name = guest ? nameof(eUIType.Guest_Option) : nameof(eUIType.Option);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        var c = frame.GameObject.AddComponent<UIOption_Contents>();
        var screen = frame.GameObject.AddComponent<UIOption>();
        screen._contents = c;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, LabelKey, TitleType);
        UILayoutKit.CloseButton(frame.Window, screen.OnClickClose);

        SwitchColumn(frame.Window, c);
        LanguageRow(frame.Window, c, screen);
        Services(frame.Window, c, screen, guest);
        Banner(frame.Window, c, screen);

        UIContentsBase.Button close = UILayoutKit.Button(frame.Window, "CloseButton", 0f, -Window.Y / 2f + 50f, UILayoutKit.ButtonSprite2);
        Caption(c, close, CloseType);
        close._button!.OnClick.Set(screen.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>The switch rows in a one-column table on the left, each a caption and a switch.</summary>
    private static void SwitchColumn(UISprite window, UIOption_Contents c)
    {
        Widget host = LayoutTable(window, c, "Switches", new Vector2(-Window.X / 2f + 30f, Window.Y / 2f - 90f), 1, new Vector2(0f, 2f));

        for (int i = 0; i < SwitchRows.Count; i++)
        {
            Widget row = UIBuild.Widget(host, SwitchRows[i], Row);
            Label caption = UILayoutKit.InkText(row, "Caption", -Row.X / 2f + 150f, 0f, 24f, 280f);
            caption.Alignment = TextAlignment.Left;
            UILayoutKit.Caption(c._nonExcuteLabel, caption, eTextCategory.Info, LabelKey, FirstSwitchType + i);
            c._toggles.Add(SwitchButton(row, Row.X / 2f - Switch.X / 2f - 10f));
            c._pushList.Add(row.GameObject);
        }
    }

    /// <summary>A switch: an "OFF" face, and over it the "ON" mark shown while the switch is on; a tap flips it.</summary>
    private static UISwitchButton SwitchButton(Widget row, float x)
    {
        UIContentsBase.Button face = UILayoutKit.Button(row, "Switch", x, 0f, "btn_gray", Switch);
        face._label!.Text = "OFF";
        UIContentsBase.Button mark = UILayoutKit.Button(face._button!, "Mark", 0f, 0f, "btn_green", Switch);
        mark._label!.Text = "ON";
        // the mark lies over the face, its caption covering the face's
        Widget markFace = mark._button!.Widget();
        markFace.RaycastTarget = false;
        markFace.Depth = 6;
        mark._label.Depth = 7;
        var toggle = face._button!.GameObject.AddComponent<UISwitchButton>();
        toggle._mark = mark._button!.GameObject;
        face._button.OnClick.Set(toggle.OnClickToggle);
        return toggle;
    }

    /// <summary>The language row on the right: its caption, then the previous arrow, the language's name and the next arrow.</summary>
    private static void LanguageRow(UISprite window, UIOption_Contents c, UIOption screen)
    {
        float y = Window.Y / 2f - 110f;
        Label caption = UILayoutKit.InkText(window, "LanguageCaption", 250f, y + 40f, 24f, 400f);
        UILayoutKit.Caption(c._nonExcuteLabel, caption, eTextCategory.Info, LabelKey, LanguageType);
        UIContentsBase.Button prev = UILayoutKit.Button(window, "LangPrev", 80f, y - 10f, UILayoutKit.ButtonSprite2, new Vector2(60f, 52f));
        prev._label!.Text = "<";
        prev._button!.OnClick.Set(screen.OnClickLangPrev);
        Label language = UILayoutKit.InkText(window, "Language", 250f, y - 10f, 26f, 260f);
        UILayoutKit.Caption(c._nonExcuteLabel, language, eTextCategory.Info, LabelKey, LanguageNameType);
        UIContentsBase.Button next = UILayoutKit.Button(window, "LangNext", 420f, y - 10f, UILayoutKit.ButtonSprite2, new Vector2(60f, 52f));
        next._label!.Text = ">";
        next._button!.OnClick.Set(screen.OnClickLangNext);
    }

    /// <summary>The account services in a two-column table on the right; the guest's kind adds the guest deletion.</summary>
    private static void Services(UISprite window, UIOption_Contents c, UIOption screen, bool guest)
    {
        Widget host = LayoutTable(window, c, "Services", new Vector2(30f, Window.Y / 2f - 200f), 2, new Vector2(6f, 6f));

        Add("0_Terms", TermsType, screen.OnClickUserTerms);
        Add("1_Inquiry", InquiryType, screen.OnClickInquery);
        Add("2_FileCheck", FileCheckType, screen.OnClickFileCheck);
        Add("3_Reset", ResetType, screen.OnClickReset);
        c._facebook = Add("4_Facebook", SocialType, screen.OnClickFacebook);
        if (guest) Add("5_DeleteAccount", DeleteType, screen.OnClickDeleteAccount);

        GameObject Add(string name, int type, Action click)
        {
            UIContentsBase.Button button = UILayoutKit.Button(host, name, 0f, 0f, UILayoutKit.ButtonSprite, ServiceButton);
            Caption(c, button, type);
            button._button!.OnClick.Set(click);
            return button._button.GameObject;
        }
    }

    /// <summary>The push-consent banner above the bottom of the window, hidden until a consent changes; it fades out and hides at the end.</summary>
    private static void Banner(UISprite window, UIOption_Contents c, UIOption screen)
    {
        Widget notice = UIBuild.Widget(window, "Notice", new Vector2(760f, 56f)).At(0f, -Window.Y / 2f + 120f);
        UISprite back = UIBuild.Sprite(notice, "Background", UILayoutKit.Atlas, "common_base_2", new Vector2(760f, 56f));
        back.Type = SpriteType.Sliced;
        back.Depth = 6;
        c._message = UILayoutKit.InkText(notice, "Message", 0f, 0f, 22f, 730f);
        c._message.Depth = 7;
        var tween = notice.GameObject.AddComponent<TweenAlpha>();
        tween.From = 1f;
        tween.To = 0f;
        tween.Delay = BannerDelay;
        tween.Duration = BannerFade;
        tween.Style = TweenStyle.Once;
        tween.Enabled = false;
        tween.OnFinished.Add(screen.OnEndPushPopup);
        c._tween = tween;
        c._notice = notice.GameObject;
        notice.GameObject.SetActive(false);
    }

    /// <summary>A table of the screen's tables at the position (its top-left corner), laying out its children by name; answers the widget they go under.</summary>
    private static Widget LayoutTable(UISprite window, UIOption_Contents c, string name, Vector2 position, int columns, Vector2 padding)
    {
        GameObject node = UIBuild.Node(window, name);
        node.Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
        var table = node.AddComponent<Table>();
        table.Columns = columns;
        table.Padding = padding;
        table.SortByName = true;
        c._tables.Add(table);
        var host = node.AddComponent<Widget>();
        host.Size = Vector2.Zero;
        return host;
    }

    private static void Caption(UIOption_Contents c, UIContentsBase.Button button, int type)
    {
        button._label!.Overflow = LabelOverflow.ShrinkContent;
        UILayoutKit.Caption(c._nonExcuteLabel, button._label, eTextCategory.Info, LabelKey, type);
    }
}
