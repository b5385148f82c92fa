using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The ways to earn town score, one row for every text of Info 97.</summary>
public class UIPopupTownScoreList : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public List<string> _scoreList = [];
    public UIContentsBase.Button _close = new();

    private int LastIndex => _scoreList.Count - 1;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _scoreList = UIPopupTownMissionInfo.Texts(TextInfo.TownScoreListDesc);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, -LastIndex);
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => item.SetActive(false));
    }

    public override void SetupTouchEvent() => _close._button?.OnClick.Set(OnClickClose);

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex) => item.GetComponent<UIWrapTownScoreListItem>()?.Set(Math.Abs(realIndex), LastIndex);

    /// <summary>Rows the list moves outside its range (while the popup scales in) keep no entry of before.</summary>
    protected override void LateUpdate() => _wrapContent?.ForEachOutsideRange(static item => item.SetActive(false));

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
