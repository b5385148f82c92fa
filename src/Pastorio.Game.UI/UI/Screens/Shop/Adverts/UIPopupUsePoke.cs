using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Adverts;

/// <summary>The poke question of the advert television: fixed captions; yes and no run their buttons' actions with the record, then it closes.</summary>
public class UIPopupUsePoke : UIBaseScale
{
    public UIPopup_Question_Contents? _contents;
    public readonly List<Label> _nonExcuteLabel = [];
    public UIPopupQuestionData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupQuestionData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
    }

    public override void SetupTouchEvent()
    {
        MessagePopups.OnClick(_contents?._okButton, OnClickOK);
        MessagePopups.OnClick(_contents?._noButton, OnClickNO);
    }

    public void OnClickOK() => MessagePopups.Run(this, _data?._okButton, _data);

    public void OnClickNO() => MessagePopups.Run(this, _data?._noButton, _data);
}
