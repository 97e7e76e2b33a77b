/*
 * Checks what the device back key does on the stage list, under a dialog, during play and on a
 * screen without a back action of its own. The tests build a fresh GameHarness, enter the list,
 * press the key through the host and then step simulated time, since a screen switch takes many
 * frames to finish. Results are read from the current layer name and from entry counts, which
 * would reveal a screen that was left and entered again. Blockers supplies the theory with its
 * setups.
 */
using Engine.Platform.Ads;
using Game.Framework;
using Game.Modes.Riddle;
using Game.Tests.List;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The device back key on the stage list, whose back action leads to the top screen with the header hidden.</summary>
public class BackKeyTests
{
    [Fact]
    public void On_the_stage_list_the_back_key_is_its_back_action()
    {
        using var g = new GameHarness();
        g.Mode.EnterList();

        g.Host.PressBack();
        g.WaitForScreen("VovezTopLayer");
        Assert.Equal(UIManager.HeaderHiddenY, g.HeaderY(), 1);
        Assert.Equal(2, g.Entries("VovezTopLayer")); // the splash's hand-over and this one
    }

    /// <summary>
    /// Pairs a label, shown when the assertion fails, with an action that sets up one blocking
    /// condition. The setups are delegates because they must act on the harness the theory creates,
    /// after the list has been entered.
    /// </summary>
    public static TheoryData<string, Action<GameHarness>> Blockers() => new()
    {
        { "button lock", g => g.Ui.ButtonLock = true },
        { "native dialog", g => g.Scene.Services.Platform.NativeDialogs.Show("t", "m", "はい", "いいえ", null) },
        { "full-screen ad", g =>
            {
                var ads = g.Scene.Services.Platform.Ads;
                // Manual playback and readiness are set before the ad is shown, as the case needs
                // an ad that is still open when the key is pressed.
                ads.Settings.Autoplay = AdAutoplay.Manual;
                ads.SetReady(AdFormat.Interstitial, "unit", true);
                ads.ShowInterstitial("unit");
            }
        },
        { "header hidden", g => g.Ui.IsHeader = false },
        { "dialog without a close button", g => g.Ui.ShowDialog("StartDialog") },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void The_back_key_does_nothing_under_a_lock_a_phone_window_an_ad_a_hidden_header_or_a_dialog_it_cannot_close(
        string what, Action<GameHarness> block)
    {
        using var g = new GameHarness();
        g.Mode.EnterList();
        block(g);
        // Two frames let the blocker take hold before the key arrives.
        g.Host.Step(2);

        g.Host.PressBack();
        // Waits long enough for a wrongly started switch to show up in the layer name, the
        // switching flag or the entry count.
        g.Host.StepSeconds(1.5);
        Assert.True(g.Layers.LayerNanme == "VovezStageSelectLayer" && !g.Switching, what);
        Assert.Equal(1, g.Entries("VovezStageSelectLayer"));
    }

    [Fact]
    public void With_a_dialog_up_the_back_key_taps_its_close_button_and_only_the_next_one_goes_back()
    {
        using var g = new GameHarness();
        g.Mode.EnterList();
        g.Host.Tap(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.BtnSetting);
        g.Host.StepSeconds(0.6);
        Assert.True(g.Up("ConfigDialog"));

        g.Host.PressBack();
        g.Host.StepSeconds(1);
        Assert.False(g.Up("ConfigDialog"));
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);

        g.Host.PressBack();
        g.WaitForScreen("VovezTopLayer");
    }

    [Fact]
    public void While_the_plays_title_card_lies_over_the_header_the_back_key_does_nothing()
    {
        using var g = new GameHarness();
        g.Mode.EnterList();
        g.Host.Tap(g.Mode.RowButton(0));
        g.WaitForScreen("VovezPlayLayer");
        var card = g.Scene.Find("TitleCard(Clone)");
        // The header must be shown here, because a hidden header blocks the key by itself and the
        // test would then prove nothing about the card.
        Assert.True(card is { ActiveSelf: true } && g.Ui.HeaderShown);

        g.Host.PressBack();
        g.Host.StepSeconds(1);
        Assert.Equal("VovezPlayLayer", g.Layers.LayerNanme);
        Assert.True(card.ActiveSelf);
        Assert.Equal(1, g.Entries("VovezStageSelectLayer"));
    }

    [Fact]
    public void A_screen_that_sets_no_back_action_leaves_the_previous_screens_action_unrun()
    {
        using var g = new GameHarness();
        g.Mode.EnterList();
        // The profile screen sets no back action: the header still holds the list's.
        g.Layers.ChangeLayer("ProfileLayer", true);
        g.WaitForScreen("ProfileLayer");
        // Delegates are equal when target and method match, so a newly made one can be compared
        // with the stored callback.
        Assert.Equal((Action)g.List().OnBackKey, g.Ui.HeaderComponent!.BackCallback);

        g.Host.PressBack();
        g.Host.StepSeconds(1.5);
        Assert.Equal("ProfileLayer", g.Layers.LayerNanme);
        // The single entry is the one from the splash. Running the list's stale action would have
        // made it two.
        Assert.Equal(1, g.Entries("VovezTopLayer"));
    }
}
