/*
 * Builds three popups around the in-game television: the television screen with its programme
 * list, the question asked before a poke, and the notice with a picture-style message and a close
 * button. Each builder takes a frame from UILayoutKit, adds the components, creates the widgets
 * and stores them in the fields those components read. Fixed texts go through Caption or
 * CaptionTitle, which receive the label list of the contents or popup together with the text's
 * key. Look, PushToggle and BuildProgramRow supply parts of the television. Most state-dependent
 * parts are left visible, so the components have to set the state before the screen makes sense.
 */
using Pastorio.Engine.UI;
using Pastorio.UI.Screens.Shop.Adverts;

namespace Pastorio.UI.Screens.Shop.Market;

public static partial class MarketTemplates
{
    /// <summary>
    /// The list's step from row to row; BuildProgramRow derives its row and background heights from
    /// it, so all three change together.
    /// </summary>
    public const float ProgramRowHeight = 96f;
    private static readonly Vector2 TvWindow = new(1000f, 620f);
    private static readonly Vector2 ProgramClip = new(440f, 440f);

    /// <summary>
    /// The television: a framed panel on the left whose screen shows the off, on or adjusting caption, the
    /// cooldown, the rating gauge, the poke and the notification toggle under it; the programme list on the right.
    /// </summary>
    private static GameObject BuildBellTV()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("BellTV", TvWindow);
        var c = frame.GameObject.AddComponent<UIBellTV_Contents>();
        var screen = frame.GameObject.AddComponent<UIBellTV>();
        screen._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        // The television's fixed texts are types 0 to 9 of one Info key: 0 is this title, 1 to 4
        // belong to the screen, 5 and 6 to the cooldown, 7 to the poke, 8 to the rating and 9 to
        // the notification toggle.
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.BellTV, 0);

        // The set: a dark frame with the screen inside.
        UISprite set = UIBuild.Sprite(window, "TvFrame", UILayoutKit.Atlas, "sub_box_tv_frame", new Vector2(440f, 300f)).At(-250f, 90f).Colored(Color.FromBytes(60, 50, 45));
        set.Type = SpriteType.Sliced;
        set.Depth = 2;
        UISprite glass = UIBuild.Sprite(set, "Screen", UILayoutKit.Atlas, "sub_box_tv_screen", new Vector2(400f, 250f)).Colored(Color.FromBytes(200, 225, 235));
        glass.Depth = 3;
        // The Switch, Show and Adjustment looks lie on the same spot of the glass and all start
        // active. They are alternatives, so the screen has to leave just one on, or the captions
        // overlap.
        c._switch = Look(glass, "Switch", c._nonExcuteLabel, 1);
        // The lookup relies on Look having put a Widget on the node. As a child of the look, the
        // button disappears together with it.
        c._switchButton = UILayoutKit.Button(c._switch.GetComponent<Widget>()!, "SwitchButton", 0f, -60f, "btn_green", new Vector2(180f, 56f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._switchButton._label!, eTextCategory.Info, TextInfo.BellTV, 2);
        c._show = Look(glass, "Show", c._nonExcuteLabel, 3);
        c._adjustment = Look(glass, "Adjustment", c._nonExcuteLabel, 4);
        // Hangs on the glass and not on the Adjustment look, so hiding that look does not hide the
        // countdown; it has to be switched separately.
        c._adjust = Countdown(glass, "Adjust", 0f, -100f, 18f);

        // Under the set: the cooldown looks, the poke, the rating and the notification toggle.
        c._enableShowAD = UIBuild.Node(window, "EnableShowAD");
        // The node stays at the window's centre, so the label's offsets are still window
        // coordinates. Wrapping it lets the ready text be switched as a block against the cooldown
        // block, which occupies the same line at y -90.
        Label ready = UILayoutKit.InkText(c._enableShowAD.AddComponent<Widget>(), "Ready", -250f, -90f, 22f, 300f);
        UILayoutKit.Caption(c._nonExcuteLabel, ready, eTextCategory.Info, TextInfo.BellTV, 5);
        c._coolTimeShowAD = UIBuild.Node(window, "CoolTimeShowAD");
        Widget cooling = c._coolTimeShowAD.AddComponent<Widget>();
        Label coolCaption = UILayoutKit.InkText(cooling, "Caption", -330f, -90f, 20f, 160f);
        UILayoutKit.Caption(c._nonExcuteLabel, coolCaption, eTextCategory.Info, TextInfo.BellTV, 6);
        // Minutes and seconds are separate labels without a fixed caption, so both have to be
        // written whenever the remaining time changes.
        c._coolTimeMinute = UILayoutKit.InkText(cooling, "Minute", -220f, -90f, 22f, 60f);
        c._coolTimeSecond = UILayoutKit.InkText(cooling, "Second", -160f, -90f, 22f, 60f);
        c._pokeButton = UILayoutKit.Button(window, "PokeButton", -80f, -90f, "btn_orange", new Vector2(120f, 52f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._pokeButton._label!, eTextCategory.Info, TextInfo.BellTV, 7);
        // An empty marker 50 above the centre of the poke button, at y -40 against -90. It draws
        // nothing and serves as a position; move it along with the button.
        c._pokePoint = UIBuild.Node(window, "PokePoint");
        c._pokePoint.Transform.LocalPosition = new Vector3(-80f, -40f, 0f);
        // The hand shares the television frame's centre at (-250, 90) and uses depth 8 to lie over
        // the screen and its captions at 6.
        UISprite poke = UIBuild.Sprite(window, "PokeAnimation", UILayoutKit.Atlas, "icon_poke_hand", new Vector2(90f, 90f)).At(-250f, 90f);
        poke.Depth = 8;
        UIBuild.Label(poke, "Label", "!", 40f).Depth = 9;
        var tween = poke.GameObject.AddComponent<TweenScale>();
        tween.From = new Vector3(1f, 1f, 1f);
        tween.To = new Vector3(1.4f, 1.4f, 1f);
        tween.Duration = 0.6f;
        // The tween and its object both start switched off, so the hand stays unseen and unscaled
        // until the poke is played. Playing it takes both: the object to be active and the tween
        // to be enabled.
        tween.Enabled = false;
        c._pokeAnimation = poke.GameObject;
        poke.GameObject.SetActive(false);

        Label ratingCaption = UILayoutKit.InkText(window, "RatingCaption", -390f, -150f, 20f, 120f);
        UILayoutKit.Caption(c._nonExcuteLabel, ratingCaption, eTextCategory.Info, TextInfo.BellTV, 8);
        UISprite track = UIBuild.Sprite(window, "ViewCountBack", UILayoutKit.Atlas, "gauge_bar_bg", new Vector2(220f, 24f)).At(-230f, -150f);
        track.Depth = 3;
        // The gauge is a child of the track with the same size, so a full gauge covers it exactly.
        // The Filled type shows the rating by drawing part of the sprite, which leaves its size
        // and position alone.
        c._viewCountGauge = UIBuild.Sprite(track, "ViewCountGauge", UILayoutKit.Atlas, "gauge_bar_green", new Vector2(220f, 24f));
        c._viewCountGauge.Type = SpriteType.Filled;
        c._viewCountGauge.Depth = 4;
        c._viewCount = UILayoutKit.InkText(window, "ViewCount", -80f, -150f, 20f, 80f);

        Label pushCaption = UILayoutKit.InkText(window, "PushCaption", -330f, -210f, 20f, 220f);
        UILayoutKit.Caption(c._nonExcuteLabel, pushCaption, eTextCategory.Info, TextInfo.BellTV, 9);
        c._push = PushToggle(window, -150f, -210f);

        WrapContent list = UILayoutKit.List(window, ProgramClip, ProgramRowHeight, BuildProgramRow);
        // Centred at x 250, the 440 wide clip runs from 30 to 470, inside the window's edge at 500
        // and clear of the television frame, which ends at -30.
        list.Transform.Parent!.LocalPosition = new Vector3(250f, -30f, 0f);
        screen._wrapContent = list;
        // Here the panel is read from the list's direct parent, the same object that was just
        // moved, so the clip and its scrolling panel must remain one object.
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        c._close = Close(window);
        return frame.GameObject;
    }

    /// <summary>One look of the screen: a node with its caption (Info 84 of the type).</summary>
    private static GameObject Look(UISprite glass, string name, List<Label> captions, int type)
    {
        // The node is what callers switch on and off; the Widget added to it is the parent for the
        // caption and for anything a caller adds later, as the switch button does.
        GameObject look = UIBuild.Node(glass, name);
        Widget host = look.AddComponent<Widget>();
        Label caption = UILayoutKit.InkText(host, "Caption", 0f, 30f, 28f, 360f);
        caption.Depth = 6;
        UILayoutKit.Caption(captions, caption, eTextCategory.Info, TextInfo.BellTV, type);
        return look;
    }

    /// <summary>
    /// Makes a gray button and puts the toggle component on the engine button's own object, so the
    /// two live and hide together. The type ties this toggle to the advert programme notifications,
    /// apart from other kinds of local push.
    /// </summary>
    private static UIPushButton PushToggle(UISprite window, float x, float y)
    {
        UIContentsBase.Button button = UILayoutKit.Button(window, "Push", x, y, "btn_gray", new Vector2(100f, 44f));
        var push = button._button!.GameObject.AddComponent<UIPushButton>();
        push._type = eLocalPushType.ADProgram;
        push._button = button._button;
        // ON and OFF are two nodes at the same place on the button, both active after building;
        // the toggle component has to hide one to show the current setting.
        GameObject on = UIBuild.Node(button._button, "On");
        UIBuild.Label(on.AddComponent<Widget>(), "Label", "ON", 20f).Depth = 6;
        GameObject off = UIBuild.Node(button._button, "Off");
        UIBuild.Label(off.AddComponent<Widget>(), "Label", "OFF", 20f).Depth = 6;
        push._on = on;
        push._off = off;
        return push;
    }

    /// <summary>A programme row: the reward icon and amount, the name, the two captions, the event and received marks and the time left.</summary>
    private static Component BuildProgramRow(UIParent parent, string name)
    {
        // The row measures 430 by 88 in a step of 96, which leaves a gap of 8 between programmes,
        // while _height keeps the full step.
        Widget host = UIBuild.Widget(parent, name, new Vector2(ProgramClip.X - 10f, ProgramRowHeight - 8f));
        var item = host.GameObject.AddComponent<UIWrapBellTVProgramItem>();
        item._height = (int)ProgramRowHeight;
        // The row component brings its own contents object, so it is filled in place here, whereas
        // the popups have theirs added as a component and assigned.
        UIWrapBellTVProgramItem.UIWrapBellTVProgramItem_Contents c = item._contents;
        // The background is itself the button, so a tap on nearly the whole row counts, not just
        // on a small part of it.
        Engine.UI.Button back = UIBuild.Button(host, "Back", UILayoutKit.Atlas, "sub_box_0", new Vector2(ProgramClip.X - 16f, ProgramRowHeight - 10f));
        back.Widget().Depth = 3;
        c._button = back;
        // The reward field is a list, and this template gives it one entry; code reading it should
        // not count on a second.
        c._reward.Add(UILayoutKit.GoodsRow(host, "Reward", -170f, 0f, 44f));
        c._name = UILayoutKit.InkText(host, "Name", 20f, 26f, 22f, 240f);
        c._desc1 = UILayoutKit.InkText(host, "Desc1", 20f, 0f, 16f, 240f);
        c._desc2 = UILayoutKit.InkText(host, "Desc2", 20f, -20f, 16f, 240f);
        c._limit = Countdown(host, "Limit", 140f, -34f, 16f);
        UISprite eventMark = UIBuild.Sprite(host, "Event", UILayoutKit.Atlas, "icon_tag_event", new Vector2(56f, 24f)).At(-190f, 34f);
        eventMark.Depth = 6;
        UIBuild.Label(eventMark, "Label", "EVENT", 14f).Depth = 7;
        // The object is stored instead of the sprite, so switching it also takes the EVENT label
        // along. The received mark below works the same way, and both start visible, so a row must
        // set them each time it is filled.
        c._event = eventMark.GameObject;
        UISprite received = UIBuild.Sprite(host, "GetReward", UILayoutKit.Atlas, "icon_check_green", new Vector2(40f, 40f)).At(180f, 16f);
        received.Depth = 6;
        UIBuild.Label(received, "Label", "OK", 16f).Depth = 7;
        c._getReward = received.GameObject;
        return item;
    }

    /// <summary>
    /// Reuses the general question contents with a popup component of its own. The captions are
    /// registered in the popup's label list and not in the contents, which hold just the title,
    /// message and two buttons.
    /// </summary>
    private static GameObject BuildUsePoke()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Use_Poke", new Vector2(560f, 340f));
        var contents = frame.GameObject.AddComponent<UIPopup_Question_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupUsePoke>();
        popup._contents = contents;
        contents._title = frame.Title;
        contents._title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Popup, TextPopup.PokeBellTV, 0);
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(500f, 140f), 20f);
        contents._message.Color = UILayoutKit.Ink;
        UILayoutKit.Caption(popup._nonExcuteLabel, contents._message, eTextCategory.Popup, TextPopup.PokeBellTV, 1);
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(frame.Window, 2);
        // The order matters: the first button becomes OK and the second No, and the captions below
        // follow the same indexes, with types 2 and 3. Swapping one pair alone would put the wrong
        // text on an action.
        contents._okButton = buttons[0];
        contents._noButton = buttons[1];
        UILayoutKit.Caption(popup._nonExcuteLabel, buttons[0]._label!, eTextCategory.Info, TextInfo.ButtonName, 2);
        UILayoutKit.Caption(popup._nonExcuteLabel, buttons[1]._label!, eTextCategory.Info, TextInfo.ButtonName, 3);
        return frame.GameObject;
    }

    /// <summary>The game's own advert: a picture with its caption and the close button, hidden until the popup has been open 3 seconds.</summary>
    private static GameObject BuildFailLoadAds()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Fail_Load_AD", new Vector2(640f, 460f));
        // This popup has no contents component; the parts it needs are set straight on it.
        var popup = frame.GameObject.AddComponent<UIPopupFailLoadAds>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Popup, TextPopup.FailInitBellTV, 0);
        Label message = UILayoutKit.Message(frame.Window, "Message", new Vector2(560f, 200f), 20f);
        message.Color = UILayoutKit.Ink;
        UILayoutKit.Caption(popup._nonExcuteLabel, message, eTextCategory.Popup, TextPopup.FailInitBellTV, 1);
        UIContentsBase.Button close = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        UILayoutKit.Caption(popup._nonExcuteLabel, close._label!, eTextCategory.Info, TextInfo.ButtonName, 1);
        // The button is handed over in two forms: its object, through which it can be hidden and
        // shown, and the engine button, which takes the tap. Both must refer to the same button,
        // or the popup would reveal one and listen to another.
        popup._closeButton = close._button!.GameObject;
        popup._button = close._button;
        return frame.GameObject;
    }
}
