namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The notice of a completed collection step or object collection: its title and the objects that
/// completed it. Opened by the notice queue; it fades in and out and closes itself, so the queue opens the next.
/// </summary>
public class UIPopupCompleteCollection : UIBase
{
    public UIPopup_Complete_Collection_Contents? _contents;
    public UIPopupCompleteCollectionData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupCompleteCollectionData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        if (_contents._title is not null && GetTitle(_data._productNo, _data._productID) is { } title) _contents._title.Text = title;
        List<int> objects = _data._objectNoList ?? [];
        for (int i = 0; i < objects.Count && i < _contents._objects.Count; i++)
        {
            SetActive(_contents._objects[i].GameObject, true);
            DrawObject(_contents._objects[i], objects[i], 1f, 1, true);
        }
    }

    public override void SetupTouchEvent() => _contents?._tween?.OnFinished.Set(OnCompleteAnimation);

    /// <summary>Popup 175/0 with the name and step for an animal collection, 175/1 with the name for an object collection; none for another number.</summary>
    public static string? GetTitle(int collectionNo, int stepNo)
    {
        if (Utils.IsCollection(collectionNo))
            return Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CompleteCollection, 0), TextData.GetProductName(collectionNo), stepNo);
        if (Utils.IsObjectCollection(collectionNo))
            return Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CompleteCollection, 1), TextData.GetProductName(collectionNo));
        return null;
    }

    protected override void OnEnable() => NoticeFade.Play(_contents?._fadeIn, _contents?._tween);

    public void OnCompleteAnimation() => UIManager.Instance.ClosePopup(_Type);
}
