/*
 * Selects the curve that Tween.Sample applies to its clamped factor.
 */
namespace Pastorio.Engine.UI;

public enum TweenEase
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
