/*
 * Names three vertical placements; Top is zero, hence the default.
 */
namespace Pastorio.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
