/*
 * Checks what a player sees on the top screen, using a GameHarness that enters it, taps buttons by
 * path and steps time until dialogs and notices have come or gone. The sound tests compare both
 * the caption and the sprite, because the top screen and the settings dialog each have a button
 * for the one setting, IsBGM. The last test follows a start that finds no screen, through its
 * notice and log line, to a start that works.
 */
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.GameManager;

namespace Game.Tests.List;

/// <summary>What the top screen shows: its picture and title in every language, one sound state, and why a start stayed.</summary>
public class TopScreenShownTests
{
    private const string Top = LayersPath + nameof(VovezTopLayer);

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("zh-Hant")]
    [InlineData("zh-Hans")]
    public void Every_language_sees_the_backdrop_picture_the_title_and_the_buttons(string language)
    {
        // The device language is set in beforeBuild, so it is in place by the time the scene is
        // built.
        using var g = new GameHarness(beforeBuild: s => s.Services.Platform.Device.Language =
            Engine.Platform.DeviceInfo.LanguageOf(System.Globalization.CultureInfo.GetCultureInfo(language)));
        g.Mode.EnterTop();
        var top = g.Obj(Top);

        // The sprite alone is not enough: the picture must also be active, enabled and not fully
        // transparent to count as seen.
        Assert.Contains(top.GetComponentsInChildren<Image>(), i =>
            i.GameObject.ActiveInHierarchy && i.Enabled && (i.Sprite?.Name.Contains("background_title", StringComparison.Ordinal) ?? false) && i.Alpha > 0);
        // The title is the same Japanese text whatever the device language is.
        Assert.Contains(top.GetComponentsInChildren<Text>(), t => t.GameObject.ActiveInHierarchy && t.Content == "なぞときパズル");
        Assert.True(g.Obj(Top + "/btn_start").ActiveInHierarchy);
    }

    private static string MusicCaption(GameHarness g) => g.TextAt(Top + "/btn_music/text").Content;

    [Fact]
    public void Sound_switched_in_the_settings_dialog_over_the_top_screen_shows_on_the_top_screens_button_at_once()
    {
        using var g = new GameHarness();
        g.Mode.EnterTop();
        var top = g.Top();
        var button = g.Obj(Top + "/btn_music").GetComponent<Image>()!;
        Assert.Equal("サウンド ON", MusicCaption(g));

        g.Host.Tap(Top + "/btn_setting");
        g.Host.StepSeconds(0.6);
        g.Host.Tap(DialogsPath + nameof(ConfigDialog) + "/" + ConfigDialog.Names.BtnMusic);
        // The dialog is still open here, so the button beneath it must change without the top
        // screen being entered again.
        Assert.False(g.Game.IsBGM);
        Assert.Equal("サウンド OFF", MusicCaption(g));
        Assert.Same(top._bgmOff, button.Sprite);

        g.Host.Tap(DialogsPath + nameof(ConfigDialog) + "/" + ConfigDialog.Names.BtnMusic);
        Assert.Equal("サウンド ON", MusicCaption(g));
        Assert.Same(top._bgmOn, button.Sprite);
        g.Host.Tap(DialogsPath + nameof(ConfigDialog) + "/" + ConfigDialog.Names.BtnClose);
        g.Host.StepSeconds(0.6);

        // And the other way: switched on the top screen, the dialog opens with the same state.
        g.Host.Tap(Top + "/btn_music");
        // The tap before switched the sound off, so the dialog has to pick up the current state
        // when it opens, not its default picture.
        g.Host.Tap(Top + "/btn_setting");
        g.Host.StepSeconds(0.6);
        var dialog = g.Ui.GetDialog<ConfigDialog>("ConfigDialog")!;
        Assert.Same(dialog._bgmOff, g.Obj(DialogsPath + nameof(ConfigDialog) + "/" + ConfigDialog.Names.BtnMusic).GetComponent<Image>()!.Sprite);
        Assert.Equal("サウンド OFF", MusicCaption(g));
    }

    [Fact]
    public void A_start_whose_screen_this_game_lacks_stays_on_the_top_screen_with_a_notice_and_a_log_line()
    {
        using var g = new GameHarness(review: 1); // under the review flag the start opens the add-on screen, which the hub lacks
        g.Game._addMode = AddMode.TextStory;
        g.Mode.EnterTop();
        // Obj is used for the notice while it is inactive; it has to start hidden so that the
        // later check proves the failed start showed it.
        var notice = g.Obj(Top + "/notice");
        Assert.False(notice.ActiveSelf);

        g.Host.Tap(Top + "/btn_start");
        g.Host.StepSeconds(1);
        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal("このモードはまだ遊べません", g.TextAt(Top + "/notice/Text").Content);
        Assert.Contains(g.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Warning), m => m.Contains("no TextStoryPlayLayer", StringComparison.Ordinal));
        // The start guard has to be released after the failure, otherwise the second start below
        // would be ignored.
        Assert.False(g.Top().IsStarting);

        // One second has already passed since the tap, so a further NoticeTime surely reaches the
        // end of the notice.
        g.Host.StepSeconds(VovezTopLayer.NoticeTime);
        Assert.False(notice.ActiveSelf);

        // The game's own play screen still starts.
        g.Game._addMode = AddMode.None;
        g.Host.Tap(Top + "/btn_start");
        g.WaitForScreen("VovezPlayLayer");
    }
}
