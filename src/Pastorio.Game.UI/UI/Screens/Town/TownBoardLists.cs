using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>What the board and the post view share: the downward list's range, its scroll bounds, the yes/no question and the reply split into failure and success.</summary>
internal static class TownBoardLists
{
    /// <summary>The range 0 down to −(count − 1) with the item callback; the rows outside it hidden.</summary>
    public static void SetRange(WrapContent? wrap, Action<GameObject, int, int> onUpdate, int count)
    {
        if (wrap is null) return;
        wrap.ItemCallback = onUpdate;
        wrap.MinIndex = Math.Min(0, 1 - count);
        wrap.MaxIndex = 0;
        HideOutside(wrap);
    }

    /// <summary>The lines of the log reply parked under its kind, in the order received; none without it.</summary>
    public static List<TownLogInfo> ParkedLog() => [.. ResponseDataContainer.Instance?.GetData<Response_GetTownLog>(eProtocol.GetTownLog)?.TownLog ?? []];

    /// <summary>Log row |realIndex| shows that entry of the list, hidden past its end.</summary>
    public static void FillLogRow(GameObject item, int realIndex, List<TownLogInfo> list, Pastorio.State.Towns.Town town)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(list);
        if (item.GetComponent<UIWrapTownLogItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        row.Set(index, index < list.Count ? list[index] : null, town);
    }

    /// <summary>Hides the rows outside the range, after the list was re-laid or refilled (the list fills only rows inside it).</summary>
    public static void HideOutside(WrapContent? wrap) => wrap?.ForEachOutsideRange(static go => go.SetActive(false));

    /// <summary>The scroll bounds from the list's range anew, the view kept inside them.</summary>
    public static void RefreshBounds(ScrollView? scrollView)
    {
        if (scrollView is null) return;
        scrollView.InvalidateBounds();
        scrollView.RestrictWithinBounds(true);
    }

    /// <summary>The question of Popup key/0 and key/1 with the product's numbers, Info 5/2 running the action and Info 5/3.</summary>
    public static void Ask(int key, int productNo, int productID, Action<UIBaseData> ok) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = UIBase.GetText(eTextCategory.Popup, key, 0),
        _message = UIBase.GetText(eTextCategory.Popup, key, 1),
        _productNo = productNo,
        _productID = productID,
        _okButton = new UIPopupButton { _name = UIBase.GetText(eTextCategory.Info, 5, 2), _action = ok },
        _noButton = new UIPopupButton { _name = UIBase.GetText(eTextCategory.Info, 5, 3) },
    });

    /// <summary>A reply handler for the screen while it is alive: the failure action without a reply, else the success action.</summary>
    public static Action<T?> Reply<T>(UIBase owner, Action onFailure, Action<T> onSuccess) where T : ResponseParam => reply =>
    {
        if (!owner.IsAlive()) return;
        if (reply is null) onFailure();
        else onSuccess(reply);
    };

    /// <summary>The message popup for a new text of at most <paramref name="max"/> characters, OK running the action, cancel doing nothing.</summary>
    public static void OpenWriter(int productNo, int productID, int max, Action<UIBaseData> ok) => UIManager.Instance.OpenPopup(eUIType.Popup_Send_Message, new UIPopupSendMessageData
    {
        _productNo = productNo,
        _productID = productID,
        _maxCharCount = max,
        _message = string.Empty,
        _okButton = new UIPopupButton { _action = ok },
        _noButton = new UIPopupButton(),
    });

    /// <summary>The popup's text stripped of codes, escaped for the wire; none when it is not the message popup's record or holds a prohibited word (the alert shown).</summary>
    public static string? WrittenText(UIBaseData data)
    {
        if (data is not UIPopupSendMessageData message) return null;
        string text = Markup.Strip(message._sendMessage);
        return TextData.CheckProhibit(text) ? Utils.GetWriteString(text) : null;
    }
}
