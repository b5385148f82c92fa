/*
 * Checks the platform helpers: a system language name becomes a number and then a country code,
 * and byte counts become megabytes.
 */
namespace Pastorio.Game.Tests.Platform;

public sealed class DeviceHelperTests
{
    /// <summary>
    /// French has no code of its own here and comes out as en.
    /// </summary>
    [Theory]
    [InlineData("Japanese", eLanguageType.ja)]
    [InlineData("Korean", eLanguageType.ko)]
    [InlineData("Chinese (Simplified)", eLanguageType.zh_Hans)]
    [InlineData("Chinese (Traditional)", eLanguageType.zh_Hant)]
    [InlineData("French", eLanguageType.en)]
    [InlineData("English", eLanguageType.en)]
    public void The_country_code_follows_the_system_language(string language, eLanguageType expected) =>
        Assert.Equal(expected, DeviceHelper.CountryCode(DeviceHelper.LanguageNumber(language)));

    /// <summary>
    /// The remainder is dropped: 1,572,864 bytes is 1.5 MB and gives 1, while 1,048,575 is one byte
    /// short and gives 0. The last row is beyond the int range.
    /// </summary>
    [Theory]
    [InlineData(1_572_864L, 1L)]
    [InlineData(1_048_575L, 0L)]
    [InlineData(5L * 1024 * 1024 * 1024, 5120L)]
    public void Bytes_convert_to_whole_megabytes(long bytes, long megabytes) => Assert.Equal(megabytes, DeviceHelperBase.Byte2MByte(bytes));

    [Fact]
    public void The_desktop_reports_a_connected_device_without_its_machine_name()
    {
        var helper = new DeviceHelperDesktop();
        Assert.True(helper.IsWifiConnecting());
        Assert.Equal(1048576, helper.GetAvailableStorageSizeMB());
        Assert.Equal("Desktop", DeviceHelper.DesktopModel);
    }
}
