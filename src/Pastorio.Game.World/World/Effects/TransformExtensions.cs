namespace Pastorio.World.Effects;

/// <summary>The engine's null test for transforms: false for none or a transform whose object was destroyed.</summary>
public static class TransformExtensions
{
    public static bool IsAlive(this Transform? transform) => transform is not null && !transform.GameObject.IsDestroyed;
}
