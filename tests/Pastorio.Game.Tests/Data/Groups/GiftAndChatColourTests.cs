/*
 * Checks how chat colours become text tags and how gift rows become goods. A colour lookup tries
 * the row of the type, then the row of type 10000, then white, so it gives a tag even from an
 * empty table. Gift rows are turned into goods by ToGoods, where gift boxes and goddess gifts
 * treat cash, amounts and town score differently.
 */
namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>Gift box contents, goddess gifts and the colour tags of chat lines.</summary>
public class GiftAndChatColourTests
{
    private static DataForm.ChatServerTextTypeData Colour(int type, int r, int g, int b, int a) =>
        new() { TextType = type, Red = r, Green = g, Blue = b, Alpha = a };

    /// <summary>
    /// The tag joins red, green, blue and alpha in that order. Type 10002 with 10, 0, 1 and 15
    /// gives 0A, 00, 01 and 0F. Values are not clamped: 300 becomes 12C, and the tag grows by one
    /// digit.
    /// </summary>
    private static readonly DataTable.ChatServerTextTypeData Colours = GroupTables.Of<DataTable.ChatServerTextTypeData, DataForm.ChatServerTextTypeData>(
        Colour(10001, 255, 128, 0, 255),
        Colour(10002, 10, 0, 1, 15),
        Colour(10003, 300, 255, 255, 255),
        Colour(10000, 1, 2, 3, 4),
        Colour(10001, 0, 0, 0, 0)); // shadowed by the first row

    [Theory]
    [InlineData(10001, "[FF8000FF]")]
    [InlineData(10002, "[0A00010F]")] // two digits at least
    [InlineData(10003, "[12CFFFFFF]")] // above 255: more digits
    [InlineData(10005, "[01020304]")] // no row: the default type's colour
    [InlineData(10000, "[01020304]")]
    public void A_chat_line_colour_is_its_rows_components_in_hexadecimal(int type, string tag) =>
        Assert.Equal(tag, Colours.GetChatTextColor(type));

    [Fact]
    public void A_colour_type_reads_the_row_of_its_number()
    {
        // The overload for the enum must give the same answer as the number, including the step to
        // the default row's colour.
        Assert.Equal("[FF8000FF]", Colours.GetChatTextColor(ChatDefine.eTextColorType.Channel));
        Assert.Equal("[01020304]", Colours.GetChatTextColor(ChatDefine.eTextColorType.TownChatHistory));
    }

    [Fact]
    public void Without_the_type_and_the_default_rows_the_colour_is_white()
    {
        var table = GroupTables.Of<DataTable.ChatServerTextTypeData, DataForm.ChatServerTextTypeData>(Colour(10001, 0, 0, 0, 0));
        // Only a row for 10001 exists, so both the type and the default are missing; another
        // type's row must not be used instead.
        Assert.Equal("[FFFFFFFF]", table.GetChatTextColor(10004));
        Assert.Equal("[FFFFFFFF]", new DataTable.ChatServerTextTypeData().GetChatTextColor(10000));
    }

    /// <summary>
    /// The goods take their cash from RewardCash_Paid and their free cash from RewardCash_Free.
    /// RewardCash is set to 99 so that reading the wrong column shows up, since the expected values
    /// are 9 and 8.
    /// </summary>
    [Fact]
    public void A_gift_box_lists_its_contents_with_paid_and_free_cash_apart()
    {
        var boxes = GroupTables.Of<DataTable.GiftBoxSubData, DataForm.GiftBoxSubData>(
            new DataForm.GiftBoxSubData
            {
                ProductNo = 240001,
                RewardGold = 1,
                RewardCash = 99,
                RewardLove = 3,
                RewardCoin = 4,
                RewardCrown = 5,
                RewardEgg = 6,
                RewardObjectNo = 100001,
                RewardAmount = 7,
                RewardCash_Free = 8,
                RewardCash_Paid = 9,
                RewardTownScore = 10,
            },
            new DataForm.GiftBoxSubData { ProductNo = 240002, RewardGold = 50 },
            new DataForm.GiftBoxSubData { ProductNo = 240001, RewardGold = 11 });

        Assert.Empty(boxes.GetGiftBoxRewardList(240003));
        var contents = boxes.GetGiftBoxRewardList(240001).Select(r => r.ToGoods()).ToList();
        // Both rows of box 240001 stay separate entries in file order; they are not added up to 12
        // gold, and the row of 240002 between them is left out.
        Assert.Equal([1, 11], contents.Select(g => g._gold));
        var g = contents[0];
        Assert.Equal((9, 8, 3, 4, 5, 6, 10, 100001, 7), (g._cash, g._cash_free, g._love, g._coin, g._crown, g._egg, g._townScore, g._productNo, g._amount));
    }

    [Fact]
    public void A_goddess_gift_gives_one_unit_of_its_object_and_no_town_score()
    {
        // The row has no amount set, so the 1 comes from the conversion. The town score of 5 is
        // set to show that it is not carried over.
        var gift = new DataForm.LuckyFountainGoddessGiftData { RewardGold = 1, RewardCash = 2, RewardLove = 3, RewardCoin = 4, RewardObjectNo = 100001, RewardTownScore = 5 }.ToGoods();
        Assert.Equal((1, 2, 3, 4, 100001, 1, 0), (gift._gold, gift._cash, gift._love, gift._coin, gift._productNo, gift._amount, gift._townScore));
    }
}
