using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// A recycled list: the object's children are a fixed set of items placed along one axis at
/// real index r × <see cref="ItemSize"/> (x = r × size across, y = r × size up; rows going down have
/// negative real indices, hence ranges such as [1 − n, 0]). When scrolling carries an item more
/// than half the set's length away from the clip centre, it jumps by the set's length to the other
/// end and <see cref="ItemCallback"/> refills it, but only while its new real index stays within
/// [<see cref="MinIndex"/>, <see cref="MaxIndex"/>] (min == max is exactly one index). The scroll
/// view's bounds come from that whole range, not from the items that exist.
/// </summary>
public sealed class WrapContent : Behaviour
{
    private List<Transform> _items = new();
    private ScrollView? _scrollView;
    private Vector3 _lastPanelPosition = new(float.NaN);
    private Vector2 _lastClipOffset;

    public float ItemSize { get; set; } = 100f;

    /// <summary>Items placed along x (true) or along y (false).</summary>
    public bool Horizontal { get; set; }

    public int MinIndex { get; set; }

    public int MaxIndex { get; set; }

    /// <summary>Cells a screen puts in one item (rows of several cells); a layout fact for <see cref="FirstEntryOf"/>.</summary>
    public int CellsPerItem { get; set; } = 1;

    /// <summary>Called with the item, its wrap index (its place among the items) and its real index.</summary>
    public Action<GameObject, int, int>? ItemCallback { get; set; }

    /// <summary>The items, in their current order.</summary>
    public IReadOnlyList<Transform> Items => _items;

    /// <summary>The first entry shown by the item at a real index: |r| × cells per item.</summary>
    public int FirstEntryOf(int realIndex) => Math.Abs(realIndex) * Math.Max(1, CellsPerItem);

    /// <summary>The real index of an item from its position.</summary>
    public int RealIndexOf(Transform item) =>
        (int)MathF.Round((Horizontal ? item.LocalPosition.X : item.LocalPosition.Y) / ItemSize);

    /// <summary>
    /// Re-lays from the top: items sorted by name, placed at real indices 0, 1, 2 … (across) or
    /// 0, −1, −2 … (down), the scroll view stopped, then every item in range is filled.
    /// </summary>
    public void SortAndReposition()
    {
        CollectItems(sortByName: true);
        var sv = FindScrollView();
        sv?.StopMomentum();
        for (var i = 0; i < _items.Count; i++)
        {
            var p = _items[i].LocalPosition;
            _items[i].LocalPosition = Horizontal ? new Vector3(i * ItemSize, p.Y, p.Z) : new Vector3(p.X, -i * ItemSize, p.Z);
        }
        sv?.InvalidateBounds();
        Wrap(force: true);
    }

    /// <summary>Refills every item in range where it stands (after the data changed), without moving the view.</summary>
    public void RefillInPlace()
    {
        if (_items.Count == 0) CollectItems(sortByName: true);
        for (var i = 0; i < _items.Count; i++)
        {
            var r = RealIndexOf(_items[i]);
            if (InRange(r)) Fill(_items[i], i, r);
        }
    }

    /// <summary>
    /// Runs <paramref name="clear"/> on every item outside the index range: the list fills only the items
    /// inside it, so a screen empties the others lest they keep an entry of an earlier list.
    /// </summary>
    public void ForEachOutsideRange(Action<GameObject> clear)
    {
        ArgumentNullException.ThrowIfNull(clear);
        for (var i = 0; i < _items.Count; i++)
        {
            if (!InRange(RealIndexOf(_items[i]))) clear(_items[i].GameObject);
        }
    }

    /// <summary>Moves the items that scrolled past an edge and refills them; <paramref name="force"/> refills every item.</summary>
    public void Wrap(bool force = false)
    {
        var sv = FindScrollView();
        if (sv is null || _items.Count == 0 || ItemSize <= 0f) return;
        var panel = sv.Panel;
        _lastPanelPosition = panel.Transform.LocalPosition;
        _lastClipOffset = panel.ClipOffset;
        var center = ClipCenterInOwnSpace(panel);
        var count = _items.Count;
        var length = ItemSize * count;
        var extents = length * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var t = _items[i];
            var moved = false;
            // A long jump may carry an item past several set lengths.
            for (var guard = 0; guard < 1_000_000; guard++)
            {
                var pos = Horizontal ? t.LocalPosition.X : t.LocalPosition.Y;
                var distance = pos - (Horizontal ? center.X : center.Y);
                float step;
                if (distance < -extents) step = length;
                else if (distance > extents) step = -length;
                else break;
                var next = (int)MathF.Round((pos + step) / ItemSize);
                if (!InRange(next)) break;
                var p = t.LocalPosition;
                t.LocalPosition = Horizontal ? p with { X = p.X + step } : p with { Y = p.Y + step };
                moved = true;
            }
            if (moved || force)
            {
                var r = RealIndexOf(t);
                if (InRange(r)) Fill(t, i, r);
            }
        }
    }

    /// <summary>The bounds of the whole index range in the scroll panel's space.</summary>
    public Rect RangeBounds()
    {
        var sv = FindScrollView();
        var half = ItemSize * 0.5f;
        var lo = Math.Min(MinIndex, MaxIndex) * ItemSize - half;
        var hi = Math.Max(MinIndex, MaxIndex) * ItemSize + half;
        if (sv is null) return Horizontal ? Rects.MinMax(lo, -half, hi, half) : Rects.MinMax(-half, lo, half, hi);
        var panel = sv.Panel;
        var clip = panel.ClipRect;
        var offset = OwnOffsetInPanel(panel);
        return Horizontal
            ? Rects.MinMax(lo + offset.X, clip.YMin, hi + offset.X, clip.YMax)
            : Rects.MinMax(clip.XMin, lo + offset.Y, clip.XMax, hi + offset.Y);
    }

    protected override void Start() => SortAndReposition();

    protected override void OnEnable()
    {
        var sv = FindScrollView();
        if (sv is not null) sv.BoundsProvider = RangeBounds;
    }

    protected override void LateUpdate()
    {
        var sv = FindScrollView();
        if (sv is null) return;
        var panel = sv.Panel;
        if (panel.Transform.LocalPosition != _lastPanelPosition || panel.ClipOffset != _lastClipOffset) Wrap();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _items = new List<Transform>();
        _scrollView = null;
        _lastPanelPosition = new Vector3(float.NaN);
    }

    private bool InRange(int r) => r >= Math.Min(MinIndex, MaxIndex) && r <= Math.Max(MinIndex, MaxIndex);

    private void Fill(Transform item, int wrapIndex, int realIndex)
    {
        if (ItemCallback is null) return;
        try
        {
            ItemCallback(item.GameObject, wrapIndex, realIndex);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Recycled list '{Name}' item {realIndex} failed");
        }
    }

    private void CollectItems(bool sortByName)
    {
        _items.Clear();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) _items.Add(children[i]);
        if (sortByName) _items.Sort(static (a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name));
    }

    private ScrollView? FindScrollView()
    {
        if (_scrollView.IsAlive()) return _scrollView;
        _scrollView = GameObject.GetComponentInParent<ScrollView>();
        return _scrollView;
    }

    /// <summary>This object's origin in the panel's space (scale 1 assumed between them).</summary>
    private Vector2 OwnOffsetInPanel(Panel panel)
    {
        var offset = Vector2.Zero;
        for (var t = Transform; t is not null && t != panel.Transform; t = t.Parent)
        {
            var p = t.LocalPosition;
            offset += new Vector2(p.X, p.Y);
        }
        return offset;
    }

    private Vector2 ClipCenterInOwnSpace(Panel panel) => panel.ClipRect.Center - OwnOffsetInPanel(panel);
}
