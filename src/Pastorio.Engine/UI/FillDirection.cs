/*
 * Names the ways a fill can run: along an axis or around a circle.
 */
namespace Pastorio.Engine.UI;

public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial360,
}
