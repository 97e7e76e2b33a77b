/*
 * Checks the device state that ModelManager has after start-up, its haptic switch and its Gcd
 * helper. The first two tests each build their own DeviceView and compare the model with what the
 * platform services recorded, while the Gcd test calls a static method and needs no game.
 */
using Engine.Platform;
using Game.Services;

namespace Game.Tests.Device;

public class DeviceSetupTests
{
    [Fact]
    public void Start_up_asks_for_portrait_at_60_frames_and_reads_the_window_size()
    {
        using var g = new DeviceView(600, 1000);
        var display = g.Platform.Display;

        // The whole list is compared, so a repeated or extra display request fails as well.
        Assert.Equal(["orientation Portrait", "frame rate 60"], display.Requests);
        Assert.Equal((ScreenOrientation.Portrait, 60), (display.Orientation, display.TargetFrameRate));
        Assert.Equal(new System.Numerics.Vector2(600, 1000), g.Model.ScreenSize);
        Assert.False(g.Model.IsFlick);
        Assert.True(g.Model.IsVivration);
        Assert.False(ModelManager.IsIPad);
    }

    /// <summary>
    /// With the switch off the call returns false and records nothing, so four medium or soft calls
    /// with one refused leave three impacts, in call order.
    /// </summary>
    [Fact]
    public void Haptic_impacts_are_given_only_while_the_switch_is_on()
    {
        using var g = new DeviceView();
        var haptics = g.Platform.Haptics;

        Assert.True(g.Model.HapticImpact(HapticStrength.Medium));
        Assert.True(g.Model.HapticImpact(HapticStrength.Soft));
        g.Model.IsVivration = false;
        Assert.False(g.Model.HapticImpact(HapticStrength.Medium));
        g.Model.IsVivration = true;
        Assert.True(g.Model.HapticImpact(HapticStrength.Medium));

        Assert.Equal([HapticStrength.Medium, HapticStrength.Soft, HapticStrength.Medium], haptics.Impacts);
    }

    /// <summary>
    /// Signs drop out and a single zero gives the other magnitude. The magnitude of int.MinValue is
    /// 2147483648, one above the int range, so int.MaxValue is expected there.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 2)]
    [InlineData(1334, 750, 2)]
    [InlineData(1080, 1920, 120)]
    [InlineData(7, 0, 7)]
    [InlineData(0, 7, 7)]
    [InlineData(0, 0, 0)]
    [InlineData(-12, 18, 6)]
    [InlineData(-12, -18, 6)]
    [InlineData(int.MinValue, 0, int.MaxValue)]
    public void Gcd_is_the_greatest_common_divisor_of_the_magnitudes(int a, int b, int expected) =>
        Assert.Equal(expected, ModelManager.Gcd(a, b));
}
