/*
 * Runs one theory over a table of enum comparers, checking that each treats members as their
 * integer values. A new comparer is covered by adding it to Comparers together with its enum type.
 */
namespace Pastorio.Game.Tests.Core;

public sealed class EnumComparerTests
{
    public static TheoryData<object, Type> Comparers => new()
    {
        { AnimalAgeTypeComparer.Default, typeof(eAnimalAgeType) },
        { InputActionComparer.Default, typeof(InputManager.eInputAction) },
        { UnitStateTypeComparer.Default, typeof(eUnitStateType) },
        { ProtocolComparer.Default, typeof(eProtocol) },
        { TextCategoryComparer.Default, typeof(eTextCategory) },
        { EffectComparer.Default, typeof(Pastorio.World.Effects.eEffectType) },
        { HudComparer.Default, typeof(eHudType) },
        { UnitTypeComparer.Default, typeof(eUnitType) },
        { QuestActionCodeComparer.Default, typeof(eQuestActionCode) },
    };

    /// <summary>Each comparer compares its enumeration's members as their integer values, and hashes a member to its value.</summary>
    [Theory]
    [MemberData(nameof(Comparers))]
    public void A_comparer_tells_members_apart_by_their_integer_value_and_hashes_to_it(object comparer, Type enumType)
    {
        // The comparer arrives as a plain object, so the generic interface is closed over the enum
        // type at run time and its methods are invoked by reflection.
        var contract = typeof(IEqualityComparer<>).MakeGenericType(enumType);
        Assert.True(contract.IsInstanceOfType(comparer));
        var equals = contract.GetMethod(nameof(Equals), [enumType, enumType])!;
        var hash = contract.GetMethod(nameof(GetHashCode), [enumType])!;
        var values = Enum.GetValues(enumType).Cast<object>().ToArray();
        // Pairing every value with every other would grow quadratically, so each is compared with
        // the first 12 and last 4 only. Enums under 16 members repeat some entries, which does no
        // harm.
        var sample = values.Take(12).Concat(values.TakeLast(4)).ToArray();

        foreach (var x in values)
        {
            var number = Convert.ToInt32(x, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(number, hash.Invoke(comparer, [x]));
            // Expected equality comes from the numbers, so two names sharing one value must
            // compare equal.
            foreach (var y in sample)
                Assert.Equal(number == Convert.ToInt32(y, System.Globalization.CultureInfo.InvariantCulture), equals.Invoke(comparer, [x, y]));
        }
    }
}
