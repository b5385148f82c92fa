using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Children in fixed cells: along x then down (<see cref="Vertical"/> false) or down then along x,
/// <see cref="MaxPerLine"/> per line (0: one line). The first cell's centre is at the origin unless
/// <see cref="Centered"/>, which centres the whole block on it.
/// </summary>
public sealed class Grid : LayoutGroup
{
    private List<Transform> _ownChildren = new();

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    public bool Vertical { get; set; }

    public int MaxPerLine { get; set; }

    public bool Centered { get; set; }

    public IReadOnlyList<Transform> LaidOut => _ownChildren;

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _ownChildren = new List<Transform>();
    }

    protected override void Lay(List<Transform> children)
    {
        _ownChildren.Clear();
        _ownChildren.AddRange(children);
        var n = children.Count;
        var perLine = MaxPerLine > 0 ? MaxPerLine : Math.Max(1, n);
        var lines = (n + perLine - 1) / perLine;
        var shift = Vector2.Zero;
        if (Centered && n > 0)
        {
            var across = Math.Min(n, perLine);
            var cols = Vertical ? lines : across;
            var rows = Vertical ? across : lines;
            shift = new Vector2(-(cols - 1) * CellWidth * 0.5f, (rows - 1) * CellHeight * 0.5f);
        }
        for (var i = 0; i < n; i++)
        {
            var along = i % perLine;
            var line = i / perLine;
            var x = (Vertical ? line : along) * CellWidth;
            var y = -(Vertical ? along : line) * CellHeight;
            var z = children[i].LocalPosition.Z;
            children[i].LocalPosition = new Vector3(x + shift.X, y + shift.Y, z);
        }
    }
}
