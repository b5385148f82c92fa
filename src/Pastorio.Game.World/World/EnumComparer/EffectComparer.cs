/*
 * Binds the generic enum comparer to eEffectType, with one shared instance.
 */
using Pastorio.World.Effects;

namespace Pastorio.World.EnumComparer;

public sealed class EffectComparer : EnumValueComparer<eEffectType>
{
    public static readonly EffectComparer Default = new();
}
