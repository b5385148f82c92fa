using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The list of the player's active buffs, one row each, from a copy of the buff model's list. The model
/// rebuilds it when buffs end, and closes it when the last one has ended.
/// </summary>
public class UIBuffList : UIBaseScale, IBuffListScreen
{
    public UIBuffList_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public List<BuffInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _contents?._closeButton?.OnClick.Set(OnClickClose);

    public void SetItemList()
    {
        GameInfo? game = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;
        _list = game is null ? [] : [.. game._Buff.GetBuffList()];
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowDownward(_wrapContent, _list, static (item, info) => item.GetComponent<UIWrapBuffListItem>()?.Set(info));
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapBuffListItem>()?.Set(index < _list.Count ? _list[index] : null);
    }

    public void OnRefresh()
    {
        SetItemList();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public void OnClickBuff()
    {
    }
}
