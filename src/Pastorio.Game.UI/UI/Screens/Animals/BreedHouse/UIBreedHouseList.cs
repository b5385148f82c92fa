using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// A list panel inside the breeding barn: it sets itself up once when the barn is made, without a record, and
/// acts again each time it is shown. Its rows run downward, real index r showing entry |r|.
/// </summary>
public class UIBreedHouseList : UIBase
{
    public UIBreedHouse? _parent;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;

    private bool _ready;

    /// <summary>The panel's own set-up as its kind, then its showing when it is shown now.</summary>
    public void SetupPanel(eUIType type)
    {
        Setup(type, null);
        _ready = true;
        if (GameObject.ActiveInHierarchy) OnShow();
    }

    protected override void OnEnable()
    {
        if (_ready) OnShow();
    }

    /// <summary>What the panel does each time it is shown once it is set up.</summary>
    public virtual void OnShow() { }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        InitWrapContents();
    }

    public virtual void SetItemList() { }

    /// <summary>Real indices from min(0, 1 − count) to 0, each row filled by <see cref="OnUpdateItem"/>; rows beyond them get no entry.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        int count = GetItemCount();
        _wrapContent.MinIndex = Math.Min(0, 1 - count);
        _wrapContent.MaxIndex = 0;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => OnUpdateItem(item, 0, -Math.Max(count, 1)));
    }

    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex) { }

    public virtual int GetItemCount() => 0;
}
