/*
 * Shows the cure's price and reward and passes the player's answer back to the opener. The price
 * and the button actions come from the UIPopupCureCoralData kept in SetupData; the popup itself
 * checks no price and sends nothing. Either button runs its action, if it has one, with that same
 * record and then closes the popup.
 */
namespace Pastorio.UI.Screens.Production;

/// <summary>Asks before curing a bowl of sick coral: the coral, the price in love and purification coins, and the pure coral it gives (more with the town's cure buff).</summary>
public class UIPopupCureCoral : UIBaseScale
{

    public UIPopupCureCoral_Contents _contents = null!;
    public UIPopupCureCoralData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // A record of another type becomes null; then no price is drawn and the buttons only
        // close.
        _data = baseData as UIPopupCureCoralData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        DrawObject(_contents._coral, ConstValues.ObjectNo._sick_coral, 1f, 1, true);
        if (_data?._curePrice is { } price)
        {
            DrawGoods(_contents._curePrice, price, eIconType.White, false);
            // Runs after DrawGoods because it puts an x in front of the text already in each
            // label: "50" becomes "x50".
            foreach (UIContentsBase.GoodsInfo slot in _contents._curePrice)
            {
                if (slot._label is { } label) label.Text = Utils.SafeFormat("{0}{1}", "x", label.Text);
            }
        }
        DrawObject(_contents._reward._sprite, PureCoral, 1f, 1, true);
        if (_contents._reward._label is { } name) name.Text = TextData.GetProductName(PureCoral);
        if (_contents._rewardAmount is { } amount)
        {
            // Comparing with true makes a missing GameInfo count as having no buff, so the plain
            // amount text is used.
            amount.Text = GameInfo.Instance?._Buff.IsExistType(eBuffType.Town_Cure_Coral) == true
                ? Utils.SafeFormat(BuffFormat, GetText(eTextCategory.Info, TextInfo.CoralOffice, 10))
                : GetText(eTextCategory.Info, TextInfo.CoralOffice, 8);
        }
    }

    /// <summary>The pure coral a cure gives.</summary>
    public const int PureCoral = 29705;

    public override void SetupTouchEvent()
    {
        _contents._ok._button?.OnClick.Set(OnClickOK);
        _contents._no._button?.OnClick.Set(OnClickNO);
    }

    public void OnClickOK()
    {
        // The whole record is handed over, since OnCureCoral reads the bowl's id and the price
        // from it.
        if (_data is { } data) data._button1?._action?.Invoke(data);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickNO()
    {
        if (_data is { } data) data._button2?._action?.Invoke(data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
