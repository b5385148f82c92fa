namespace Pastorio.World.Units.Animation;

/// <summary>The world's sorting layers by name, bottom to top (the engine's <see cref="SortingLayers"/> numbers).</summary>
public enum eSortingLayerType
{
    Background = SortingLayers.Background,
    Default = SortingLayers.Default,
    Ground = SortingLayers.Ground,
    Unit = SortingLayers.Unit,
    PostEffect = SortingLayers.PostEffect,
    SelectUnit = SortingLayers.SelectUnit,
}
