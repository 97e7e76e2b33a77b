/*
 * Checks the haptics recorder, the default device values and the mapping from a culture to a game
 * language. Nothing vibrates: an impact is only visible in the recorded list and the info log.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class HapticsAndDeviceTests
{
    [Fact]
    public void Impacts_are_recorded_in_order_and_logged()
    {
        var log = new Log();
        var haptics = new Haptics(log);

        haptics.Impact(HapticStrength.Medium);
        haptics.Impact(HapticStrength.Soft);

        // The list and the log must agree on order, one entry per impact.
        Assert.Equal([HapticStrength.Medium, HapticStrength.Soft], haptics.Impacts);
        Assert.Equal(["### haptic Medium", "### haptic Soft"], log.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_desktop_device_is_a_japanese_phone_until_told_otherwise()
    {
        var device = new DeviceInfo();

        Assert.Equal(DeviceLanguage.Japanese, device.Language);
        Assert.False(device.IsTablet);
        Assert.Equal("desktop", device.Platform);
        Assert.False(device.IsDevelopmentHost);
    }

    /// <summary>
    /// For Chinese, a script tag outranks the region: zh-HK is traditional, but zh-Hans-HK is
    /// simplified. Plain zh counts as simplified, and languages without an entry, such as French,
    /// become Other.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", DeviceLanguage.Japanese)]
    [InlineData("ko-KR", DeviceLanguage.Korean)]
    [InlineData("en-US", DeviceLanguage.English)]
    [InlineData("en-GB", DeviceLanguage.English)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-HK", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh", DeviceLanguage.ChineseSimplified)]
    [InlineData("fr-FR", DeviceLanguage.Other)]
    [InlineData("", DeviceLanguage.Other)]
    public void A_culture_maps_to_the_language_the_game_uses(string culture, DeviceLanguage expected)
    {
        // GetCultureInfo takes the culture by name, so the result does not depend on the machine's
        // own language.
        Assert.Equal(expected, DeviceInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));
    }
}
