namespace Pastorio.World.Units;

/// <summary>The touch box of a building drawn by a skeleton.</summary>
public sealed class UnitAnimationCollider : UnitGraphicCollider
{
    protected override Renderer? FindGraphic() => (Renderer?)GameObject.GetComponentInChildren<SkeletonAnimator>() ?? GameObject.GetComponentInChildren<Renderer>();
}
