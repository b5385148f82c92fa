namespace Pastorio.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>Wraps, then makes the font smaller until the text fits.</summary>
    ShrinkContent,

    /// <summary>Wraps and drops the lines that do not fit.</summary>
    ClampContent,

    /// <summary>No wrapping: the rectangle takes the text's size.</summary>
    ResizeFreely,

    /// <summary>Wraps at the width; the height takes the text's height.</summary>
    ResizeHeight,
}
