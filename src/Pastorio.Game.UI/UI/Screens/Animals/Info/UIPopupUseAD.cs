namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>
/// The offer to watch a rewarded advert: the message names the advert's reward (Info 94 of the kind's
/// number); yes and no run their buttons' actions with the record, then the offer closes.
/// </summary>
public class UIPopupUseAD : UIBaseScale
{
    public const int OfferText = TextPopup.SpecialBellTV;
    public const int RewardText = TextInfo.ShowADReward;

    public UIPopup_Question_Contents? _contents;
    public UIPopupADChanceData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupADChanceData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        MessagePopups.Set(_contents._title, GetText(eTextCategory.Popup, OfferText, 0));
        MessagePopups.Set(_contents._message, GetMessage(_data._type));
        MessagePopups.Set(_contents._okButton?._label, _data._okButton?._name ?? GetText(eTextCategory.Info, TextInfo.ButtonName, 2));
        MessagePopups.Set(_contents._noButton?._label, _data._noButton?._name ?? GetText(eTextCategory.Info, TextInfo.ButtonName, 3));
    }

    /// <summary>Popup 147/1 with the reward text of the advert kind.</summary>
    public static string GetMessage(ADChance.eADType type) =>
        Utils.SafeFormat(GetText(eTextCategory.Popup, OfferText, 1), GetText(eTextCategory.Info, RewardText, (int)type));

    public override void SetupTouchEvent()
    {
        MessagePopups.OnClick(_contents?._okButton, OnClickOK);
        MessagePopups.OnClick(_contents?._noButton, OnClickNO);
    }

    public void OnClickOK() => MessagePopups.Run(this, _data?._okButton, _data);

    public void OnClickNO() => MessagePopups.Run(this, _data?._noButton, _data);
}
