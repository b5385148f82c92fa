/*
 * Lets the player switch between two chat colours and buy a new purchased one. SetupData copies
 * the colour numbers from the chat member record into fields, SetUIProperty draws swatches, price
 * and toggles from them, and SetupTouchEvent binds the buy and close buttons. Both server replies
 * are written back to CharInfo and the chat state; a purchase then reloads the fields and redraws,
 * while a close ends the popup. The fields are copies, so SetTextTypeData has to run before the
 * drawing methods whenever the member record changes.
 */
using System.Globalization;
using Pastorio.Engine.UI;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The text colour popup: the player's lines in the default colour or in the purchased one, and a new
/// purchased colour (the server's choice) for premium currency. The choice goes to the server on every close.
/// </summary>
public class UIChattingTextType : UIBaseScale
{
    /// <summary>
    /// Sent as SelectType: they name which of the two slots is chosen, not a colour number.
    /// </summary>
    public const int SelectDefault = 1, SelectPurchased = 2;

    public UIChattingTextType_Contents? _contents;
    public int _currentType;
    public int _purchaseType;
    public int _defaultType;

    private static Chat ChatState => GameInfo.Instance!._Chat;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        SetTextTypeData();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        SetPurchaseTextType();
        SetCurrentTextType();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._buy?._button?.OnClick.Set(OnClickChangeTextType);
        c._close?._button?.OnClick.Set(OnClickClose);
    }

    public void SetTextTypeData()
    {
        ChatMemberInfo? member = ChatState.GetMemberInfo();
        // Without a member record all three numbers become 0, and 0 in _purchaseType is read below
        // as nothing bought.
        _currentType = member?.CurrentTextType ?? 0;
        _purchaseType = member?.PurchaseTextType ?? 0;
        _defaultType = member?.DefaultTextType ?? 0;
    }

    public void SetPurchaseTextType()
    {
        if (_contents is not { } c) return;
        // With nothing bought the purchased swatch borrows the default colour: _purchaseType 0 and
        // _defaultType 1 draw colour 1 in both swatches.
        int shown = _purchaseType != 0 ? _purchaseType : _defaultType;
        SetSwatch(c._purchaseSprite, c._purchaseSample, shown);
        SetSwatch(c._defaultSprite, c._defaultSample, _defaultType);
        if (c._buy?._label is { } price)
            price.Text = string.Format(CultureInfo.InvariantCulture, "{0}", ChatState.GetMemberInfo()?.TextTypePrice ?? 0);
    }

    /// <summary>A colour's swatch sprite, and its sample text in the colour the chat draws it in.</summary>
    private static void SetSwatch(UISprite? sprite, Label? sample, int type)
    {
        if (sprite is not null) sprite.SpriteName = "Chatting_color_m_" + type.ToString(CultureInfo.InvariantCulture);
        if (sample is not null) sample.Color = UIChattingText.TextTypeColor(type);
    }

    /// <summary>The two toggles as a pair; the purchased one takes no tap before a colour was bought.</summary>
    public void SetCurrentTextType()
    {
        if (_contents is not { } c) return;
        // The state comes from the stored numbers: default 1, purchased 5 and current 5 turn this
        // toggle off and the purchased one on.
        c._defaultToggle?.Set(_defaultType == _currentType, notify: false);
        c._purchaseToggle?.Set(_purchaseType != 0 && _currentType == _purchaseType, notify: false);
        if (c._purchaseToggle is { } purchased) purchased.IsEnabled = _purchaseType != 0;
    }

    public void OnClickChangeTextType()
    {
        // The price is read again at the tap and counts as cash only; when it can't be paid, the
        // question is never opened.
        var price = new GoodsBase { _cash = ChatState.GetMemberInfo()?.TextTypePrice ?? 0 };
        if (!Utils.IsEnablePrice(price))
        {
            Utils.OpenNotEnougnGoodsPopup(eGoodsType.Cash, 0);
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 3),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = ChangeTextType },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    /// <summary>
    /// The popup data is not used; the parameter is there so the method fits the question's button
    /// action.
    /// </summary>
    public void ChangeTextType(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_ChangePurchaseTextType(), OnCompleteChangePurchaseTextType);

    public void OnCompleteChangePurchaseTextType(Response_ChangePurchaseTextType? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        ChatState.UpdateMemberInfo(reply.MemberChatInfo);
        // The fields are reloaded from the member record just updated above, and both drawing
        // calls read those fields, so this order matters.
        SetTextTypeData();
        SetPurchaseTextType();
        SetCurrentTextType();
    }

    /// <summary>Reports the chosen colour, changed or not, and closes once answered.</summary>
    public void OnClickClose()
    {
        // The ?? is applied before the ?:, so a missing toggle counts as true and sends
        // SelectDefault; a toggle that is off sends SelectPurchased. The purchased toggle itself
        // is not consulted.
        int select = _contents?._defaultToggle?.Value ?? true ? SelectDefault : SelectPurchased;
        HttpManager.Instance?.Request(new Request_ChangeCurrentTextType { SelectType = select }, OnCompleteChangeCurrentTextType);
    }

    public void OnCompleteChangeCurrentTextType(Response_ChangeCurrentTextType? reply)
    {
        // A null reply skips only the updates; the popup closes either way.
        if (reply is not null)
        {
            CharInfo.Instance.UpdateCharInfo(reply.MemberData);
            ChatState.UpdateMemberInfo(reply.MemberChatInfo);
        }
        UIManager.Instance.ClosePopup(_Type);
    }
}
