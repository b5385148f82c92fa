using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// Children stacked by their own size (the bounds of their widgets): top to bottom in
/// <see cref="Columns"/> columns (0 or 1: one column), each cell's top-left at the running corner,
/// with <see cref="Padding"/> around each cell. Rows take their tallest cell, columns their widest.
/// </summary>
public sealed class Table : LayoutGroup
{
    private List<Rect> _bounds = new();
    private float[] _colWidths = [];

    public int Columns { get; set; }

    public Vector2 Padding { get; set; }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _bounds = new List<Rect>();
        _colWidths = [];
    }

    protected override void Lay(List<Transform> children)
    {
        var n = children.Count;
        var cols = Math.Max(1, Columns);
        _bounds.Clear();
        for (var i = 0; i < n; i++) _bounds.Add(WidgetBounds.Relative(children[i], children[i]));
        if (_colWidths.Length < cols) _colWidths = new float[cols];
        Array.Clear(_colWidths, 0, cols);
        for (var i = 0; i < n; i++) _colWidths[i % cols] = MathF.Max(_colWidths[i % cols], _bounds[i].Width);
        var y = 0f;
        for (var row = 0; row * cols < n; row++)
        {
            var rowHeight = 0f;
            var x = 0f;
            for (var c = 0; c < cols && row * cols + c < n; c++)
            {
                var i = row * cols + c;
                var b = _bounds[i];
                var z = children[i].LocalPosition.Z;
                // Put the cell's top-left corner at (x + pad, y - pad).
                children[i].LocalPosition = new Vector3(x + Padding.X - b.XMin, y - Padding.Y - b.YMax, z);
                x += _colWidths[c] + Padding.X * 2f;
                rowHeight = MathF.Max(rowHeight, b.Height);
            }
            y -= rowHeight + Padding.Y * 2f;
        }
    }
}
