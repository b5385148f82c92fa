/*
 * Binds the generic enum comparer to eAnimalAgeType, with one shared instance.
 */
namespace Pastorio.World.EnumComparer;

public sealed class AnimalAgeTypeComparer : EnumValueComparer<eAnimalAgeType>
{
    public static readonly AnimalAgeTypeComparer Default = new();
}
