namespace Pastorio.UI.Screens.Progression;

/// <summary>The notice of a new animal or object: its picture and name; OK runs the opener's action and closes.</summary>
public class UIPopupGetNewObject : UIBaseScale
{
    /// <summary>The message of Popup 128: type 1 for an animal, type 2 for anything else.</summary>
    public const int AnimalMessage = 1, ObjectMessage = 2;

    public UIPopup_Get_New_Object_Contents? _contents;
    public UIPopupGetNewObjectData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupGetNewObjectData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        int no = _data._productNo;
        if (_contents._message is not null) _contents._message.Text = GetText(eTextCategory.Popup, TextPopup.GetNewObject, Utils.IsAnimal(no) ? AnimalMessage : ObjectMessage);
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(no);
        DrawObject(_contents._image, no, 1f, 1, true);
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._ok?.OnClick.Set(OnClickOK);
    }

    public void OnClickOK()
    {
        if (_data is not null) _data._button?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
