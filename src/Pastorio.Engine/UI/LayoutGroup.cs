namespace Pastorio.Engine.UI;

/// <summary>
/// Base of <see cref="Grid"/> and <see cref="Table"/>: lays out the children now
/// (<see cref="Reposition"/>) or in the next frame (<see cref="RepositionNextFrame"/>), in name order
/// when <see cref="SortByName"/>, skipping inactive children when <see cref="HideInactive"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private List<Transform> _children = new();
    private bool _pending = true;

    public bool SortByName { get; set; } = true;

    public bool HideInactive { get; set; } = true;

    /// <summary>Raised after each re-lay.</summary>
    public event Action<LayoutGroup>? Repositioned;

    /// <summary>Whether a re-lay waits for the next frame.</summary>
    public bool RepositionPending => _pending;

    public void RepositionNextFrame() => _pending = true;

    public void Reposition()
    {
        _pending = false;
        _children.Clear();
        var list = Transform.ChildList;
        for (var i = 0; i < list.Count; i++)
        {
            if (HideInactive && !list[i].GameObject.ActiveSelf) continue;
            _children.Add(list[i]);
        }
        if (SortByName) _children.Sort(static (a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name));
        Lay(_children);
        if (Repositioned is null) return;
        try
        {
            Repositioned(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Layout '{Name}' handler failed");
        }
    }

    protected abstract void Lay(List<Transform> children);

    protected override void Update()
    {
        if (_pending) Reposition();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _children = new List<Transform>();
        _pending = true;
    }
}
