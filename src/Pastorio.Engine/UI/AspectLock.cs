namespace Pastorio.Engine.UI;

/// <summary>Which side follows when the other is set: free, the height follows the width, or the width follows the height.</summary>
public enum AspectLock
{
    Free,
    BasedOnWidth,
    BasedOnHeight,
}
