namespace Pastorio.Engine.Skeleton;

/// <summary>One named animation of a skeleton and how long one pass of it lasts.</summary>
public sealed record SkeletonAnimation(string Name, float Duration);
