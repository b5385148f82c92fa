/*
 * Binds the generic enum comparer to InputManager's nested eInputAction, with one shared instance.
 */
namespace Pastorio.World.EnumComparer;

public sealed class InputActionComparer : EnumValueComparer<InputManager.eInputAction>
{
    public static readonly InputActionComparer Default = new();
}
