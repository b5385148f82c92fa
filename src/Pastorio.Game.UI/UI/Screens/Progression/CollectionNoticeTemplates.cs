/*
 * Builds the popups for collection and mastery rewards in code and wires their widgets to the
 * screen components. AddDefaults registers four builders by screen kind, and
 * BuildRewardMasteryList is called directly instead. The three fading notices start from Notice,
 * which makes the window and both tweens, and the two that show goods add their slots through
 * GoodsSlots. The new-object popup and the mastery list start from an ordinary popup frame and are
 * closed with a button.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built notices of collections and masteries (package ui_popup_240310): the completion and reward
/// notices and the mastery reward notice, which take no touch, fade in and then out over whatever is on
/// screen; the new-object popup with its OK button; and the mastery reward list, which no screen kind opens.
/// </summary>
public static class CollectionNoticeTemplates
{
    /// <summary>
    /// Numbers of picture and goods slots built in advance; a notice has no slot here for an entry
    /// beyond them.
    /// </summary>
    public const int NoticeObjects = 7, NoticeRewards = 4;

    /// <summary>How long a notice takes to fade in, stays, and takes to fade out, in seconds.</summary>
    public const float FadeIn = 0.3f, Stay = 1.6f, FadeOut = 0.5f;

    /// <summary>
    /// Seven pictures of 70 at a step of 80 take 550 units, so they fit into the width of 620.
    /// </summary>
    private static readonly Vector2 NoticeWindow = new(620f, 260f);

    /// <summary>Where the reward notices centre their goods in the window.</summary>
    public static readonly Vector2 GoodsCenter = new(0f, -30f), MasteryGoodsCenter = new(60f, -30f);

    /// <summary>
    /// Registers the builders as factories, so each popup is built only when its factory is
    /// invoked.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Complete_Collection, BuildCompleteCollection));
        defaults.Add((eUIType.Popup_Reward_Collection, BuildRewardCollection));
        defaults.Add((eUIType.Popup_Reward_Mastery, BuildRewardMastery));
        defaults.Add((eUIType.Popup_Get_New_Object, BuildGetNewObject));
    }

    /// <summary>A notice window that takes no touch, with its fade-in on the window and its fade-out on the root.</summary>
    private static (UILayoutKit.PopupFrame Frame, TweenAlpha FadeIn, TweenAlpha Tween) Notice(string name)
    {
        // Built without the dimmed backdrop, so the screen beneath stays in plain view.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, NoticeWindow, dim: false);
        frame.Window.RaycastTarget = false;
        frame.Title.Color = UILayoutKit.Ink;
        // The two tweens sit on different objects, the window and the root, so the fade-out does
        // not write to the same alpha as the fade-in.
        var fadeIn = frame.Window.GameObject.AddComponent<TweenAlpha>();
        fadeIn.From = 0f;
        fadeIn.To = 1f;
        fadeIn.Duration = FadeIn;
        var tween = frame.Root.AddComponent<TweenAlpha>();
        tween.From = 1f;
        tween.To = 0f;
        // Counted from the tween's own start, so the fade-in has to be included: 0.3 + 1.6 = 1.9
        // seconds, and the notice is gone at 2.4.
        tween.Delay = FadeIn + Stay;
        tween.Duration = FadeOut;
        return (frame, fadeIn, tween);
    }

    /// <summary>
    /// Creates the hidden goods slots under a table with one column for each slot, and hands the
    /// table out so the caller can store or move it.
    /// </summary>
    private static List<UIContentsBase.GoodsInfo> GoodsSlots(UISprite window, out Table grid)
    {
        GameObject node = UIBuild.Node(window, "Rewards");
        // The same point as GoodsCenter, written out again; a change to one must be made to the
        // other.
        node.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        grid = node.AddComponent<Table>();
        grid.Columns = NoticeRewards;
        grid.Padding = new Vector2(16f, 0f);
        var slots = new List<UIContentsBase.GoodsInfo>();
        for (int i = 0; i < NoticeRewards; i++)
        {
            // The first pass adds the widget that serves as parent, and later passes find it
            // again. All slots start at 0, 0 because the table sets their places.
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(node.Transform.GameObject.GetComponent<Widget>() ?? node.AddComponent<Widget>(), i + "_Goods", 0f, 0f, 44f);
            slot._label!.Color = UILayoutKit.Ink;
            // Slots start hidden, so one that receives no goods leaves no empty picture behind.
            slot._go!.SetActive(false);
            slots.Add(slot);
        }
        return slots;
    }

    private static GameObject BuildCompleteCollection()
    {
        var (frame, fadeIn, tween) = Notice("Popup_Complete_Collection");
        var c = frame.GameObject.AddComponent<UIPopup_Complete_Collection_Contents>();
        c._title = frame.Title;
        for (int i = 0; i < NoticeObjects; i++)
        {
            // Spreads the pictures evenly about the centre: index 0 lands at -240, index 3 at 0
            // and index 6 at 240.
            UISprite picture = UILayoutKit.Picture(frame.Window, "Object" + i, (i - (NoticeObjects - 1) / 2f) * 80f, -25f, 70f);
            picture.GameObject.SetActive(false);
            c._objects.Add(picture);
        }
        (c._fadeIn, c._tween) = (fadeIn, tween);
        frame.GameObject.AddComponent<UIPopupCompleteCollection>()._contents = c;
        return frame.GameObject;
    }

    private static GameObject BuildRewardCollection()
    {
        var (frame, fadeIn, tween) = Notice("Popup_Reward_Collection");
        var c = frame.GameObject.AddComponent<UIPopup_Reward_Collection_Contents>();
        c._title = frame.Title;
        c._rewards = GoodsSlots(frame.Window, out Table grid);
        c._grid = grid;
        (c._fadeIn, c._tween) = (fadeIn, tween);
        frame.GameObject.AddComponent<UIPopupRewardCollection>()._contents = c;
        return frame.GameObject;
    }

    private static GameObject BuildRewardMastery()
    {
        var (frame, fadeIn, tween) = Notice("Popup_Reward_Mastery");
        var c = frame.GameObject.AddComponent<UIPopup_Reward_Mastery_Contents>();
        c._title = frame.Title;
        c._image = UILayoutKit.Picture(frame.Window, "Image", -220f, -30f, 90f);
        c._rewards = GoodsSlots(frame.Window, out Table grid);
        // Moves the goods right of the centre to make room for the picture at -220. The point
        // repeats MasteryGoodsCenter and must match it.
        grid.Transform.LocalPosition = new Vector3(60f, -30f, 0f);
        c._grid = grid;
        (c._fadeIn, c._tween) = (fadeIn, tween);
        frame.GameObject.AddComponent<UIPopupRewardMastery>()._contents = c;
        return frame.GameObject;
    }

    private static GameObject BuildGetNewObject()
    {
        // Starts from the plain popup frame rather than Notice, so it has no fades and stays until
        // it is closed.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Get_New_Object", new Vector2(520f, 440f));
        var c = frame.GameObject.AddComponent<UIPopup_Get_New_Object_Contents>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Popup, TextPopup.GetNewObject, 0);
        c._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(460f, 40f), 140f);
        c._message.Color = UILayoutKit.Ink;
        c._image = UILayoutKit.Picture(frame.Window, "Image", 0f, 30f, 140f);
        c._name = UILayoutKit.InkText(frame.Window, "Name", 0f, -75f, 28f, 400f);
        // Asks for a row of one button and takes that one.
        UIContentsBase.Button ok = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        UILayoutKit.Caption(c._nonExcuteLabel, ok._label!, eTextCategory.Info, TextInfo.ButtonName, 0);
        // The contents keep the inner button, not the wrapper, whose label was needed only for the
        // caption above.
        c._ok = ok._button;
        frame.GameObject.AddComponent<UIPopupGetNewObject>()._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// With rows of 100, the height of 330 shows three whole rows and the edge of a fourth, a hint
    /// that the list scrolls.
    /// </summary>
    private static readonly Vector2 MasteryListClip = new(560f, 330f);
    private const float MasteryRowHeight = 100f;

    /// <summary>The mastery reward list: the title Popup 129/0, the recycled rows and the close button. No screen kind names it.</summary>
    public static GameObject BuildRewardMasteryList()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Reward_Mastery_List", new Vector2(640f, 480f));
        // The screen comes first because it holds the caption list itself and its close handler is
        // passed on below; there is no separate contents component.
        var screen = frame.GameObject.AddComponent<UIPopupRewardMasteryList>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(screen._nonExcuteLabel, eTextCategory.Popup, TextPopup.MasteryLvUp, 0);
        WrapContent list = UILayoutKit.List(frame.Window, MasteryListClip, MasteryRowHeight, BuildMasteryRow);
        // Moves the list's parent rather than the list, so the clip area goes along with the rows.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -20f, 0f);
        screen._wrapContent = list;
        UILayoutKit.CloseButton(frame.Window, screen.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>
    /// Row builder handed to the list; it only lays out the widgets and stores them on the row,
    /// which gets its data later.
    /// </summary>
    private static Component BuildMasteryRow(UIParent parent, string name)
    {
        var (row, host, back) = CollectionTemplates.FramedRow<UIWrapPopupRewardMasteryListItem>(parent, name, MasteryListClip.X, MasteryRowHeight, "common_base_1");
        row._backGround = back;
        row._image = UILayoutKit.Picture(host, "Image", -220f, 0f, 76f);
        row._name = UILayoutKit.InkText(host, "Name", -40f, 0f, 24f, 220f);
        row._reward = UILayoutKit.GoodsRow(host, "Reward", 170f, 0f, 44f);
        // Relies on GoodsRow having made a label; without one this line throws.
        row._reward._label!.Color = UILayoutKit.Ink;
        return row;
    }
}
