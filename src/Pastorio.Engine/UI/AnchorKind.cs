namespace Pastorio.Engine.UI;

public enum AnchorKind
{
    None,

    /// <summary>Each edge at an offset from the matching edge of the target.</summary>
    Stretch,

    /// <summary>The pivot at a relative point of the target plus an offset; the size stays.</summary>
    Pin,
}
