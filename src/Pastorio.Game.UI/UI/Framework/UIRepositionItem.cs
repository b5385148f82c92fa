using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

/// <summary>On an item of a grid layout: the grid re-lays its children whenever the item is shown or hidden.</summary>
public class UIRepositionItem : Behaviour
{
    public LayoutGroup? _grid;

    protected override void Awake() => FindGrid();

    protected override void OnEnable() => Reposition();

    protected override void OnDisable() => Reposition();

    /// <summary>The grid layout among the item's parents, or none.</summary>
    public void FindGrid() => _grid = Transform.Parent?.GameObject.GetComponentInParent<LayoutGroup>();

    private void Reposition()
    {
        if (_grid is { IsDestroyed: false } grid) grid.Reposition();
    }
}
