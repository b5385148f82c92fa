/*
 * Pins two pure lookups of the layout screens without starting the engine: function kind to
 * toolbar category, and stored amount to label text. Both theories call static methods with plain
 * values, so the cases share no state and can run in any order.
 */
namespace Pastorio.Game.Tests.UI.LayoutMode;

/// <summary>Which category toggle of the layout toolbar a building answers to, by its function kind.</summary>
public sealed class RedesignCategoryTests
{
    /// <summary>
    /// The fence rows sit at 1000, 1001, 2000, 4000, 4001 and 4003, while 3000 falls to etc, so the
    /// category cannot be a plain range test on the number. 3 and 99999 pin the fallback to etc.
    /// </summary>
    [Theory]
    [InlineData(1, UIRedesign.eActiveType.building)]
    [InlineData(2, UIRedesign.eActiveType.building)]
    [InlineData(7, UIRedesign.eActiveType.building)]
    [InlineData(10, UIRedesign.eActiveType.building)]
    [InlineData(23, UIRedesign.eActiveType.building)]
    [InlineData(24, UIRedesign.eActiveType.building)]
    [InlineData(45, UIRedesign.eActiveType.building)]
    [InlineData(51, UIRedesign.eActiveType.building)]
    [InlineData(64, UIRedesign.eActiveType.building)]
    [InlineData(71, UIRedesign.eActiveType.building)]
    [InlineData(80, UIRedesign.eActiveType.building)]
    [InlineData(84, UIRedesign.eActiveType.building)]
    [InlineData(1000, UIRedesign.eActiveType.fence)]
    [InlineData(1001, UIRedesign.eActiveType.fence)]
    [InlineData(2000, UIRedesign.eActiveType.fence)]
    [InlineData(4000, UIRedesign.eActiveType.fence)]
    [InlineData(4001, UIRedesign.eActiveType.fence)]
    [InlineData(4003, UIRedesign.eActiveType.fence)]
    [InlineData(0, UIRedesign.eActiveType.etc)]
    [InlineData(18, UIRedesign.eActiveType.etc)]
    [InlineData(21, UIRedesign.eActiveType.etc)]
    [InlineData(50, UIRedesign.eActiveType.etc)]
    [InlineData(60, UIRedesign.eActiveType.etc)]
    [InlineData(70, UIRedesign.eActiveType.etc)]
    [InlineData(101, UIRedesign.eActiveType.etc)]
    [InlineData(3000, UIRedesign.eActiveType.etc)]
    [InlineData(3, UIRedesign.eActiveType.etc)]
    [InlineData(99999, UIRedesign.eActiveType.etc)]
    public void Every_function_kind_belongs_to_one_category_and_none_to_the_animals(int function, UIRedesign.eActiveType expected)
    {
        // C# does not check this cast against the enum's named members, so an unlisted number
        // still reaches the lookup.
        var kind = (eUnitFunctionType)function;
        Assert.Equal(expected, UIRedesign.GetActiveType(kind));
        Assert.False(UIRedesign.IsEnableActive(kind, UIRedesign.eActiveType.animal));
        // Walking the whole enum ties the two methods together: for 1000, fence must answer true
        // and the other categories false. A category added later is covered without new rows.
        foreach (UIRedesign.eActiveType other in Enum.GetValues<UIRedesign.eActiveType>())
            Assert.Equal(other == expected, UIRedesign.IsEnableActive(kind, other));
    }

    [Theory]
    [InlineData(1234, "x1,234")]
    [InlineData(1, "x1")]
    [InlineData(1000000, "x1,000,000")]
    public void Stored_amounts_read_x_and_the_amount_with_thousands_separators(int amount, string text) =>
        Assert.Equal(text, UIWrapRedesignInvenItem.GetAmountText(amount));
}
