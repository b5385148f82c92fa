/*
 * Builds four community popups in code and registers a builder for each, to be run when a popup is
 * needed. Each builder takes a frame from UILayoutKit.Popup, adds the popup component to it,
 * stores the created widgets in its fields or in a linked contents component, and returns the root
 * object. ProfileCard holds the shared part of a profile popup as a generic method, so that
 * another card can use its own contents and popup types and add a further button to the row.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built templates of the community popups of package ui_popup_240310: the user's profile card,
/// the nickname search, the remove-or-block choice and the message input.
/// </summary>
public static class CommunityPopupTemplates
{
    /// <summary>
    /// Appends the four pairs of screen type and builder; nothing is built here, and a null list
    /// throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_User_Profile, BuildUserProfile));
        defaults.Add((eUIType.Popup_Find_UserProfile, BuildFindUserProfile));
        defaults.Add((eUIType.Popup_Del_Friend, BuildDelFriend));
        defaults.Add((eUIType.Popup_Send_Message, BuildSendMessage));
    }

    private static GameObject BuildUserProfile()
    {
        (UILayoutKit.PopupFrame frame, UIPopup_User_Profile_Contents c) = ProfileCard<UIPopup_User_Profile_Contents, UIPopupUserProfile>("Popup_User_Profile", new Vector2(560f, 420f));
        // Completes the row that ProfileCard began: friend at -170, gift at 0 and this one at 170.
        c._block = Icon(frame.Window, "Block", 170f, "btn_red");
        return frame.GameObject;
    }

    /// <summary>
    /// A profile card: the popup with its widgets, the name as the title, the avatar, the friend and gift
    /// buttons and the close button; the caller adds its own third button.
    /// </summary>
    internal static (UILayoutKit.PopupFrame Frame, TContents Contents) ProfileCard<TContents, TPopup>(string name, Vector2 size)
        where TContents : UIPopup_User_Profile_Contents, new()
        where TPopup : UIPopupUserProfile, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, size);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<TContents>();
        var popup = frame.GameObject.AddComponent<TPopup>();
        // The type constraints make this link possible: whatever types the caller picks, they
        // derive from the profile popup and its contents.
        popup._contents = c;
        // The frame's title doubles as the user's name, so it is not registered as a caption and
        // is left for the popup to fill.
        c._name = frame.Title;
        GameObject node = UIBuild.Node(window, "Avatar");
        node.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        c._avatar = node.AddComponent<UILumoAvatar>();
        UITexture picture = UIBuild.Texture(node, "Texture", string.Empty, new Vector2(120f, 120f));
        picture.Depth = 4;
        c._avatar._texture = picture;
        UISprite fallback = UIBuild.Sprite(node, "Default", UILayoutKit.Atlas, "avatar_default", new Vector2(120f, 120f));
        // One step below the picture at the same place and size, so a drawn picture covers the
        // default image. The avatar component holds both and can switch the default as a whole
        // object.
        fallback.Depth = 3;
        c._avatar._default = fallback.GameObject;
        c._friend = Icon(window, "Friend", -170f, "btn_green");
        c._gift = Icon(window, "Gift", 0f, "btn_orange");
        c._close = CloseX(window);
        return (frame, c);
    }

    internal static UIContentsBase.IconButton Icon(UISprite window, string name, float x, string sprite)
    {
        // The height is fixed at -120 and the width at 150, so buttons placed 170 apart have gaps
        // of 20. The result carries a button and a label; _icon is not assigned.
        UIContentsBase.Button button = UILayoutKit.Button(window, name, x, -120f, sprite, new Vector2(150f, 64f));
        return new UIContentsBase.IconButton { _button = button._button, _label = button._label };
    }

    private static UIContentsBase.Button CloseX(UISprite window)
    {
        // Follows the window's size: for 560 by 420 the centre is at (244, 174), 12 units clear of
        // the top and right edges.
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        return close;
    }

    private static GameObject BuildFindUserProfile()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Find_UserProfile", new Vector2(560f, 320f));
        UISprite window = frame.Window;
        var popup = frame.GameObject.AddComponent<UIPopupFindUserProfile>();
        // The title comes from the text group that the friend list also uses, not from a number
        // defined here.
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Info, UIWrapFriendListItem.SocialText, 2);
        popup._input = Inventory.InventoryScreenTemplates.Field(window, "Input", new Vector2(440f, 56f), 20).At(0f, 20f);
        popup.AddButtons(window, 1);
        return frame.GameObject;
    }

    private static GameObject BuildDelFriend()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Del_Friend", new Vector2(560f, 340f));
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_Del_Friend_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupDelFriend>();
        popup._contents = c;
        // This popup registers no captions: the title, the message and both button texts are left
        // for the popup to set, so one layout can serve different questions.
        c._title = frame.Title;
        c._message = UILayoutKit.Message(window, "Message", new Vector2(480f, 120f), 20f);
        c._message.Color = UILayoutKit.Ink;
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        // The array's order decides which button is which, so swapping the indexes would swap what
        // the popup's two buttons do.
        c._button1 = buttons[0];
        c._button2 = buttons[1];
        c._close = CloseX(window);
        return frame.GameObject;
    }

    private static GameObject BuildSendMessage()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Send_Message", new Vector2(620f, 400f));
        UISprite window = frame.Window;
        var popup = frame.GameObject.AddComponent<UIPopupSendMessage>();
        popup._message = UILayoutKit.Message(window, "Message", new Vector2(540f, 60f), 110f);
        popup._message.Color = UILayoutKit.Ink;
        popup._input = Inventory.InventoryScreenTemplates.Field(window, "Input", new Vector2(540f, 120f), 0).At(0f, 10f);
        // Starts as a label apart from the caption list, since a count changes while the popup is
        // open.
        popup._textCount = UILayoutKit.InkText(window, "TextCount", 200f, -70f, 20f, 140f);
        popup._send = UILayoutKit.BottomButtons(window, 1)[0];
        // The send text is taken from the general button names, not from the chat captions, so
        // changing the chat's wording leaves this button as it is.
        UILayoutKit.Caption(popup._nonExcuteLabel, popup._send._label!, eTextCategory.Info, TextInfo.ButtonName, 0);
        popup._close = CloseX(window);
        return frame.GameObject;
    }
}
