/*
 * Decides what Tween.Update does once the factor passes an end.
 */
namespace Pastorio.Engine.UI;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
