/*
 * Pins down the static and near-static helpers that turn numbers into screen text, image names and
 * layout values. Each theory passes plain inputs to one or two functions of UIBase or
 * ScreenSafeArea and compares the exact result. No game, server or popup is set up, so the cases
 * rest on their arguments alone.
 */
namespace Pastorio.Game.Tests.UI;

public sealed class ScreenTextTests
{
    private const string Orange = "[c][FF9100]{0}[/c][-]";

    /// <summary>
    /// A minimum of -100 marks goods that are not offered and gives an empty text. A minimum of 0
    /// is dropped when there is a bonus, so 25 stands alone, but without a bonus it reads "+0". The
    /// bonus keeps its own plus sign inside the colour tags.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, "+0")]
    [InlineData(5, 10, 0, true, "+5~10")]
    [InlineData(0, 0, 25, false, "[c][FF9100]25[/c][-]")]
    [InlineData(0, 0, 25, true, "[c][FF9100]+25[/c][-]")]
    [InlineData(-100, 0, 0, true, "")]
    [InlineData(-100, 0, 0, false, "")]
    [InlineData(1500, 0, 300, true, "+1,500[c][FF9100]+300[/c][-]")]
    [InlineData(1234567, 0, 0, false, "1,234,567")]
    public void Goods_amounts_read_as_ranges_bonuses_or_plain_numbers(int min, int max, int buff, bool addmark, string expected)
    {
        // The expected texts spell the colour tags out, so a change to the format must be made in
        // both places.
        Assert.Equal(Orange, UIBase.BuffFormat);
        Assert.Equal(expected, UIBase.GetGoodsText(min, max, buff, addmark));
    }

    /// <summary>
    /// 90061 seconds are 86400 + 3600 + 60 + 1. The long form drops the seconds once there is a
    /// day, and the short form keeps two units, starting at the largest that is not zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "1day 1hrs 1min", "1d:1h")]
    [InlineData(59, "0hrs 0min 59sec", "0m:59s")]
    [InlineData(3599, "0hrs 59min 59sec", "59m:59s")]
    [InlineData(3600, "1hrs 0min 0sec", "1h:0m")]
    public void Remaining_times_read_long_and_short(int seconds, string longText, string shortText)
    {
        var screen = new UIBase();
        TimeInterval interval = UIBase.GetTimeInterval(seconds);
        Assert.Equal((longText, shortText), (screen.GetIntervalString(interval), screen.GetShortIntervalString(interval)));
    }

    /// <summary>
    /// Minutes are cut, not rounded: 86399 / 60 is 1439.98 and reads 1439. One second more reaches
    /// a full day and changes the unit.
    /// </summary>
    [Theory]
    [InlineData(86399, "+1439m")]
    [InlineData(86400, "+1d")]
    [InlineData(59, "+0m")]
    public void Buff_durations_read_in_minutes_below_a_day(int seconds, string expected) =>
        Assert.Equal(expected, new UIBase().GetMinuteIntervalString(seconds));

    /// <summary>
    /// The package number is the product number rounded down to a thousand, so 110999 falls in
    /// 110000. Level 1 adds no suffix. The suffix is not simply the level: 135001 at level 7 uses
    /// _001.
    /// </summary>
    [Theory]
    [InlineData(135001, 7, "object_image_135000", "135001_001")]
    [InlineData(20001, 2, "object_image_20000", "20001_002")]
    [InlineData(10001, 1, "object_image_10000", "10001")]
    [InlineData(110000, 1, "object_image_110000", "110000")]
    [InlineData(110999, 1, "object_image_110000", "110999")]
    [InlineData(0, 1, "object_image_0", "0")]
    public void Product_images_come_from_the_package_of_their_number(int productNo, int lv, string package, string image) =>
        Assert.Equal((package, image), (UIBase.GetMainImageName(productNo), UIBase.GetSpriteName(productNo, lv)));

    /// <summary>
    /// White ends in _0 and black in _1. Kinds without an icon of their own give null, not an empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData(eGoodsType.Gold, eIconType.White, "icon_gold_0")]
    [InlineData(eGoodsType.Cash_Free, eIconType.Black, "icon_bell_1")]
    [InlineData(eGoodsType.TownScore, eIconType.White, "icon_townScore_0")]
    [InlineData(eGoodsType.Product, eIconType.White, null)]
    [InlineData(eGoodsType.None, eIconType.White, null)]
    public void Goods_icons_follow_their_kind(eGoodsType kind, eIconType icon, string? expected) =>
        Assert.Equal(expected, UIBase.GetGoodsIconName(kind, icon));

    /// <summary>
    /// In the first case the width of 1280 leaves 100 free on the right. The left edge moves to 100
    /// and the width falls to 1080, which centres the area.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1180, 720, 100, 0, 1080, 720)]     // a right inset alone becomes an inset on both sides
    [InlineData(100, 0, 1180, 720, 100, 0, 1180, 720)]   // a left inset alone stays as it is
    [InlineData(50, 0, 1130, 720, 50, 0, 1080, 720)]     // insets on both sides: the width loses the left inset twice
    [InlineData(0, 0, 1280, 720, 0, 0, 1280, 720)]
    public void The_safe_area_mirrors_a_right_hand_inset(float x, float y, float w, float h, float ex, float ey, float ew, float eh) =>
        Assert.Equal(new Rect(ex, ey, ew, eh), ScreenSafeArea.Fit(new Rect(x, y, w, h), 1280f));

    /// <summary>
    /// For 700.6 the height is cut to 700, the lift is (720 - 700) / 2 = 10 and the scale is 700 /
    /// 720, about 0.972.
    /// </summary>
    [Theory]
    [InlineData(720f, 720f, 0f, 1f)]
    [InlineData(700f, 720f, 10f, 700f / 720f)]
    [InlineData(700.6f, 720f, 10f, 700f / 720f)] // the safe height counts in whole pixels
    public void The_screen_parent_shrinks_to_the_safe_height_and_rises_by_half_the_inset(float safe, float screen, float lift, float scale)
    {
        (float liftY, float scaleY) = ScreenSafeArea.FitScreenParent(safe, screen, 720f, 720f);
        Assert.Equal(lift, liftY, 3);
        Assert.Equal(scale, scaleY, 4);
    }
}
