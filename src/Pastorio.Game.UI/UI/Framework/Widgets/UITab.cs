using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// A tab bar: each tab has a selected and an unselected look, optionally with count badges. A tap on
/// another tab switches the looks (when the bar does so itself) and tells the owner the tab number; the
/// tab callbacks are appended to the buttons, never replacing what the template put there.
/// </summary>
public class UITab : Behaviour
{
    public Table? _tabLayout;
    public List<GameObject> _tab = [];
    public List<UITab_Contents> _select = [];
    public List<UITab_Contents> _nonSelect = [];
    public bool _changeTab;
    public bool _notiCount;
    public Action<int>? _action;
    public int _prevTabNo;

    /// <summary>The widgets of one look of one tab.</summary>
    public class UITab_Contents
    {
        public GameObject? _go;
        public Engine.UI.Button? _button;
        public Label? _label;
        public UISprite? _sprite;
        public UINotiCount? _notiCount;
    }

    public virtual void Setup(Action<int>? action, int prevTabNo)
    {
        _action = action;
        SetTabInfo(_select);
        SetTabInfo(_nonSelect);
        ChangeTab(prevTabNo);
        _prevTabNo = prevTabNo;
    }

    public virtual void SetNotiCount(List<int> counts)
    {
        ArgumentNullException.ThrowIfNull(counts);
        if (!_notiCount) return;
        for (int i = 0; i < counts.Count; i++)
        {
            if (i < _select.Count) _select[i]._notiCount?.Set(counts[i], true);
            if (i < _nonSelect.Count) _nonSelect[i]._notiCount?.Set(counts[i], false);
        }
    }

    public virtual void SetActiveTab(int tabNo, bool on)
    {
        if (tabNo >= 0 && tabNo < _tab.Count) UIBase.SetActive(_tab[tabNo], on);
        _tabLayout?.Reposition();
    }

    public virtual void SetTabInfo(List<UITab_Contents> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = 0; i < list.Count; i++)
        {
            UITab_Contents entry = list[i];
            if (_notiCount && entry._notiCount is { } badge)
            {
                badge.GameObject.SetActive(true);
                badge.Set(0, true);
            }
            UIBase.SetOwnText(entry._label);
            int tabNo = i;
            entry._button?.OnClick.Add(() => OnChangeTab(tabNo));
        }
        _tabLayout?.Reposition();
    }

    /// <summary>A tap on a tab: nothing for the current one.</summary>
    public virtual void OnChangeTab(int tabNo)
    {
        if (tabNo == _prevTabNo) return;
        if (_changeTab) ChangeTab(tabNo);
        _prevTabNo = tabNo;
        _action?.Invoke(tabNo);
    }

    /// <summary>Shows the selected look of the tab and the unselected look of the previous one.</summary>
    public void ChangeTab(int tabNo)
    {
        if (tabNo == _prevTabNo) return;
        Show(_select, _prevTabNo, false);
        Show(_select, tabNo, true);
        Show(_nonSelect, _prevTabNo, true);
        Show(_nonSelect, tabNo, false);
        _prevTabNo = tabNo;
        _tabLayout?.Reposition();
    }

    public bool IsUseNotiCount() => _notiCount;

    private static void Show(List<UITab_Contents> list, int tabNo, bool show)
    {
        if (tabNo >= 0 && tabNo < list.Count) UIBase.SetActive(list[tabNo]._go, show);
    }
}
