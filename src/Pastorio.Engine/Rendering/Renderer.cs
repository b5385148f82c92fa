using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// Something drawn in the world: it sits on a sorting layer with a sorting order, and draws itself
/// when its object is active and it is enabled. Cameras draw the renderers whose object layer is in
/// their culling mask.
/// </summary>
public abstract class Renderer : SortedBehaviour
{
    /// <summary>The world-space area covered, for culling and fitting colliders.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether a camera skips this renderer when <see cref="Bounds"/> lies outside its view.</summary>
    public virtual bool CullByBounds => true;

    /// <summary>This renderer's place in the render system's collected list, while it is in it.</summary>
    internal int IndexEntry { get; set; } = -1;

    /// <summary>
    /// Says that <see cref="Bounds"/> changed while the transform stayed (a new picture, a flip), so the
    /// render index places this renderer again before the next draw. Moves of the transform need no call.
    /// </summary>
    protected void BoundsChanged()
    {
        BoundsVersion++;
        if (IndexEntry >= 0) Transform.QueueForRenderIndex();
    }

    private protected override void SortKeysChanged()
    {
        if (IndexEntry >= 0) Transform.RenderWatcher?.KeysChanged(IndexEntry);
    }

    /// <summary>Bumped by every <see cref="BoundsChanged"/>: with the transform's version it tells whether bounds worked out before still hold.</summary>
    private protected int BoundsVersion { get; private set; }

    /// <summary>Draws through <paramref name="backend"/> in world units.</summary>
    protected abstract void Draw(IRenderBackend backend);

    internal void DrawTo(IRenderBackend backend) => Draw(backend);

    /// <summary>Whether this renderer shows in a camera's view; a renderer may keep what it computed for the draw that follows.</summary>
    internal virtual bool PrepareFor(Rect view) => !CullByBounds || view.Overlaps(Bounds);

    /// <summary>The object's world matrix flattened onto the xy plane (a 180° turn about y becomes a mirror in x).</summary>
    protected Matrix3x2 WorldMatrix2D()
    {
        var m = Transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}
