/*
 * Lists the three horizontal placements that text can be given.
 */
namespace Pastorio.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
