namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The notice of a new animal from a breeding: its picture under a title, fading in each time it is shown
/// and closing itself when the fade ends, so the notice queue can show the next one.
/// </summary>
public class UIPopupGetNewAnimal : UIBase
{
    public UIPopup_Get_New_Animal_Contents? _contents;
    public UIPopupNonFunctionData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupNonFunctionData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        if (_contents._title is not null)
            _contents._title.Text = Utils.SafeFormat(GetText(eTextCategory.Popup, 180, _data._productID), TextData.GetProductName(_data._productNo));
        DrawObject(_contents._image, _data._productNo, 1f, 1, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_contents?._tween is not { } tween) return;
        tween.PlayForward();
        tween.ResetToBeginning();
    }

    /// <summary>The end of the fade: the notice closes.</summary>
    public void OnCompleteAnimation() => UIManager.Instance.ClosePopup(_Type);
}
