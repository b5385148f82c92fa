/*
 * Chooses the offset copies Label.Draw puts beneath the text: none, one, or four diagonal ones.
 */
namespace Pastorio.Engine.UI;

public enum LabelEffect
{
    None,
    Shadow,
    Outline,
}
