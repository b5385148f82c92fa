namespace Pastorio.Engine.UI;

/// <summary>Style flags of a run of label text, set by markup tags.</summary>
[Flags]
public enum TextStyle
{
    None = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strike = 8,
    Subscript = 16,
    Superscript = 32,
}
