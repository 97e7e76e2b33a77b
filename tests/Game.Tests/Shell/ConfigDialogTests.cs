/*
 * Drives the settings dialog through taps on a running game and checks its layout, share text,
 * links, sound switch and closing. Most tests load the game, show the dialog and let it settle,
 * tap a button by its path, then read the effect from the game state, the preferences or the
 * platform services. Effects that come late are tested from both sides, by stepping to just before
 * the moment and then just past it. Tests of bad settings create their edited assets before the
 * harness, which is given their folder.
 */
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Tests.Support;
using static Game.Tests.Shell.ShellFixtures;

namespace Game.Tests.Shell;

public class ConfigDialogTests
{
    /// <summary>
    /// Inside this class the name hides System.IO.Path.
    /// </summary>
    private const string Path = DialogsPath + nameof(ConfigDialog);

    [Fact]
    public void The_header_button_opens_the_dialog_with_every_button_reachable()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Ui.IsHeader = true;
        g.Host.StepSeconds(0.3);
        g.Host.Tap("Canvas/Header/btn_config");
        g.Host.StepSeconds(0.6);
        var dialog = g.Obj(Path);
        // A shown dialog rests at Y 0, compared to one decimal place; a closed one is parked
        // elsewhere.
        Assert.Equal(0f, dialog.Transform.LocalPosition.Y, 1);
        foreach (var button in new[] { "btn_close", "btn_recruit", "btn_review", "btn_music", "btn_share", "btn_PP" })
        {
            var hit = g.Host.HitTest(UiUtility.ScreenCenter(g.Obj(Path + "/" + button).Transform));
            // The topmost hit at the button's centre has to be the button or something inside it.
            // Null means the centre lies off the canvas, and another object means the button is
            // covered.
            Assert.True(hit is not null && (hit.Name == button || hit.IsDescendantOf(g.Obj(Path + "/" + button))), button + " is covered or off the canvas");
        }
    }

    /// <summary>
    /// Stage and section count from zero and the text shows the section plus one: section 0 is
    /// shown as 1, section 4 as 5.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "夜の美術館", 1)]
    [InlineData(0, 4, "公園の落とし物", 5)]
    public void Share_sends_the_settings_text_for_the_current_stage_and_section_one_second_later(int stage, int section, string name, int shown)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Game.SelectStageNumber = stage;
        g.Game.CurrentSection = section;
        g.ShowDialogAndSettle("ConfigDialog");
        var expected = string.Format(Settings.Editor(g.Scene)!.SHARE_TEXT!, name, shown);
        // The text is already built when the dialog is shown, before the share button is tapped.
        Assert.Equal(expected, g.Ui.GetDialog<ConfigDialog>("ConfigDialog")!._shareText);

        g.Host.Tap(Path + "/btn_share");
        // At 0.9 s nothing may have been shared yet; the next 0.2 s brings the time to 1.1 s, past
        // the one-second delay.
        g.Host.StepSeconds(0.9);
        Assert.Empty(Shares(g));
        g.Host.StepSeconds(0.2);
        var share = Assert.Single(Shares(g));
        Assert.Equal(expected, share["text"]);
        Assert.Equal("https://example.com/app", share["link"]);
        Assert.Equal("", share["image"]);
    }

    [Fact]
    public void The_share_text_is_rebuilt_on_every_show()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var dialog = g.Ui.GetDialog<ConfigDialog>("ConfigDialog")!;
        g.ShowDialogAndSettle("ConfigDialog");
        var first = dialog._shareText;
        g.Host.Tap(Path + "/btn_close");
        g.Host.StepSeconds(0.6);
        // The dialog object stays the same between the two shows, so a new stage appears in its
        // text only if showing rebuilds it.
        g.Game.SelectStageNumber = 1;
        g.ShowDialogAndSettle("ConfigDialog");
        Assert.NotEqual(first, dialog._shareText);
        Assert.Contains("消えた宝石", dialog._shareText);
    }

    /// <summary>
    /// Stages 99 and -1 have no name, so {0} becomes empty and section 0 is shown as 1, which turns
    /// "{0}-{1}" into "-1". A format that is malformed, or asks for a third value, is used
    /// unformatted. Those four cases are logged; text without placeholders is valid and is not.
    /// </summary>
    [Theory]
    [InlineData(99, "{0}-{1}", "-1", true)]
    [InlineData(-1, "{0}-{1}", "-1", true)]
    [InlineData(1, "broken {0", "broken {0", true)]
    [InlineData(1, "{2}", "{2}", true)]
    [InlineData(1, "plain text", "plain text", false)]
    public void Bad_share_input_gives_a_usable_text_instead_of_failing(int stage, string format, string expected, bool logged)
    {
        using var assets = new EditedAssets(s => s["SHARE_TEXT"] = format);
        using var g = new GameHarness(assetsDir: assets.Root);
        g.RunUntilLoaded();
        g.Game.SelectStageNumber = stage;
        g.ShowDialogAndSettle("ConfigDialog");
        Assert.Equal(expected, g.Ui.GetDialog<ConfigDialog>("ConfigDialog")!._shareText);
        Assert.Equal(logged, g.Scene.Log.Contains("### share text"));
    }

    public static TheoryData<string, string> Links => new()
    {
        { "btn_review", "https://example.com/app" },
        { "btn_recruit", "https://example.com/riddle/recruit" },
        { "btn_PP", "https://example.com/riddle/privacy-policy" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Link_buttons_open_their_page(string button, string url)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.ShowDialogAndSettle("ConfigDialog");
        g.Host.Tap(Path + "/" + button);
        var opened = Assert.Single(g.Scene.Services.Platform.Links.Opened);
        Assert.Equal(new Uri(url), opened);
    }

    /// <summary>
    /// Covers schemes other than http and https, an address without a scheme, and an empty one.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=com.example.riddle")]
    [InlineData("example.com/no-scheme")]
    [InlineData("")]
    public void Links_that_are_not_web_addresses_are_refused(string url)
    {
        // The recruit and privacy links come from the settings, while the review link comes from
        // the content's share link, so the address has to be put in both places.
        using var assets = new EditedAssets(s =>
        {
            s["RECRUIT_URL"] = url;
            s["PRIVACY_POLICY"] = url;
        });
        using var g = new GameHarness(ShellFixtures.ContentWithShareLink(url), assetsDir: assets.Root);
        g.RunUntilLoaded();
        g.ShowDialogAndSettle("ConfigDialog");
        foreach (var button in new[] { "btn_review", "btn_recruit", "btn_PP" })
        {
            g.Host.Tap(Path + "/" + button);
        }
        Assert.Empty(g.Scene.Services.Platform.Links.Opened);
        Assert.Equal(0f, g.Obj(Path).Transform.LocalPosition.Y, 1); // the dialog stays usable
    }

    [Fact]
    public void Pressing_music_twice_returns_sound_and_picture_to_their_first_state_and_stores_each_time()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var sound = SoundManager.Instance;
        var dialog = g.Ui.GetDialog<ConfigDialog>("ConfigDialog")!;
        var picture = g.Obj(Path + "/btn_music").GetComponent<Image>()!;
        var prefs = g.Scene.Services.Preferences;
        g.ShowDialogAndSettle("ConfigDialog");
        Assert.True(g.Game.IsBGM);
        Assert.Same(dialog._bgmOn, picture.Sprite);

        g.Host.Tap(Path + "/btn_music");
        Assert.False(g.Game.IsBGM);
        Assert.False(sound.IsMusicOn);
        Assert.False(sound.IsSoundEffectsOn);
        Assert.Same(dialog._bgmOff, picture.Sprite);
        // Switching off has to end the looping track as well as clear the flags, and switching on
        // again must start exactly one loop.
        Assert.DoesNotContain(sound.Looping, p => p.soundInfo.id == "bgk_music");
        // Read straight after the tap, so the choice is stored by the press itself: 0 for off, and
        // 1 after the second press.
        Assert.Equal(0, prefs.GetInt(GameManager.Keys.SoundSetting));

        g.Host.Tap(Path + "/btn_music");
        Assert.True(g.Game.IsBGM);
        Assert.True(sound.IsMusicOn);
        Assert.True(sound.IsSoundEffectsOn);
        Assert.Same(dialog._bgmOn, picture.Sprite);
        Assert.Single(sound.Looping, p => p.soundInfo.id == "bgk_music");
        Assert.Equal(1, prefs.GetInt(GameManager.Keys.SoundSetting));
    }

    [Fact]
    public void Showing_the_dialog_picks_the_picture_of_the_current_sound_state()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var dialog = g.Ui.GetDialog<ConfigDialog>("ConfigDialog")!;
        // The state is set on the game and not through the button, so the picture can be right
        // only if showing the dialog selects it.
        g.Game.IsBGM = false;
        g.ShowDialogAndSettle("ConfigDialog");
        Assert.Same(dialog._bgmOff, g.Obj(Path + "/btn_music").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Closing_without_a_play_screen_restores_play_input_half_a_second_later_and_runs_the_callback()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var calls = 0;
        g.Ui.GetDialog<ConfigDialog>("ConfigDialog")!.callback = () => calls++;
        var dialog = g.ShowDialogAndSettle("ConfigDialog");
        g.Game.isPlaying = false;

        g.Host.Tap(Path + "/btn_close");
        // The callback runs within the tap, before any time passes, whereas play input waits for
        // the close to finish.
        Assert.Equal(1, calls);
        g.Host.StepSeconds(0.4);
        Assert.False(g.Game.isPlaying);
        // 0.4 and 0.15 make 0.55 s, just past the half second after which play input returns.
        g.Host.StepSeconds(0.15);
        Assert.True(g.Game.isPlaying);
        Assert.True(IsParked(dialog));
        Assert.False(g.Ui.OverFade!.Enabled);
        // Checked again after the close has finished, to show that its end does not run the
        // callback a second time.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Closing_lets_the_base_play_screen_timer_count_again()
    {
        using var g = new GameHarness();
        var play = g.AddPlayStandIn();
        g.RunUntilLoaded();
        g.ShowDialogAndSettle("ConfigDialog");
        g.Host.Tap(Path + "/btn_close");
        // Comparing the whole list means that closing tells the play screen to resume its timer
        // once and calls nothing else recorded there.
        Assert.Equal(["timer"], play.Calls.Select(c => c.Call));
    }
}
