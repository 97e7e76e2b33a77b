/*
 * Tests the buttons of the top screen: where a start leads and from which position, how long the
 * change takes, and what the sound, store, privacy and settings buttons do. Each test builds its
 * own GameHarness, sets the game's fields or preferences, taps, and steps time until the screen
 * change is over. A start selects and prepares at the tap and switches after a 0.1 s wait and a
 * fade-in, so some checks are made before that moment and others after it. For add-on modes the
 * harness registers recording screens that count how often they were prepared and entered.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Framework;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.GameManager;

namespace Game.Tests.List;

public class TopScreenTests
{
    private const string Start = LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart;

    [Fact]
    public void The_start_button_does_nothing_before_the_game_has_loaded_and_starts_a_play_after()
    {
        // The content cannot be fetched at first; the offline dialog's retry fetches it later.
        var path = Path.Combine(Path.GetTempPath(), "riddle-content-" + Guid.NewGuid().ToString("N") + ".json");
        // Nothing exists at this path yet, so the first fetch fails; the GUID keeps test runs from
        // sharing a file.
        using var g = new GameHarness(contentUrl: new Uri(path).AbsoluteUri);
        g.Host.StepSeconds(1.5);
        Assert.False(g.Game.LoadDone);
        // The screen is set directly because the game has not loaded and the button must be tried
        // in just that state.
        g.Layers.SetLayer("VovezTopLayer");
        // An accepted start would select stage 2, so the 0 checked below shows that the press was
        // ignored.
        g.Game.LastCompletedStage = 2;

        // The loading cover takes taps until the game has loaded; the button's own guard holds behind it.
        Assert.Equal(LayersPath + nameof(Loading) + "/" + Loading.ImageName, g.Host.HitTest(g.Scene.Services.Screen.CanvasToScreen(Vector2.Zero))?.Path);
        // Called directly, since a tap would only reach the cover.
        g.Top().OnClickStart();
        g.Host.StepSeconds(0.3);

        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        Assert.False(g.Top().IsStarting);
        Assert.Equal(0, g.Game.SelectStageNumber);
        // Not even the click sound plays, so the guard has to come before it.
        Assert.DoesNotContain(SoundManager.Instance.PlayingOneShots, p => p.soundInfo.id == "btn_click");

        // With the file in place the same address now delivers content, and the next fetch can
        // succeed.
        File.WriteAllText(path, ContentFixtures.Sample());
        try
        {
            g.Game.GetRemoteData();
            g.Mode.EnterTop();
            g.Host.Step(); // the loading cover leaves in the step after loading
            g.Host.Tap(Start);
            Assert.Contains(SoundManager.Instance.PlayingOneShots, p => p.soundInfo.id == "btn_click");
            g.WaitForScreen("VovezPlayLayer");
        }
        finally
        {
            // Runs after a failed assertion too, so no file stays behind in the temp folder.
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void The_start_button_selects_the_resume_position(int stage, int section)
    {
        using var g = new GameHarness();
        g.Mode.EnterTop();
        g.Game.LastCompletedStage = stage;
        g.Game.LastCompletedSection = section;
        // The selection starts at stage 1, which is no case's stage, so a start that left it alone
        // would fail each time.
        g.Game.SelectStageNumber = 1;
        g.Game.CurrentSection = 2;

        g.Host.Tap(Start);

        Assert.Equal(stage, g.Game.SelectStageNumber);
        Assert.Equal(section, g.Game.CurrentSection);
        Assert.Equal(stage.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Game.SelectStageName);
        g.WaitForScreen("VovezPlayLayer");
        // The play screen counts stages from 1: stage 2 reads "CASE 3".
        Assert.Equal("CASE " + (stage + 1), g.TextAt(LayersPath + nameof(VovezPlayLayer) + "/" + VovezPlayLayer.Names.StageText).Content);
        // Compared by reference: the play screen must hold the very section object of the content,
        // not an equal one.
        Assert.Same(GetStageDatas()![stage].Section![section], g.Layer<VovezPlayLayer>("VovezPlayLayer").CurrentSectionData);
    }

    /// <summary>
    /// Without the review flag the loop covers each AddMode value, a later one included, and
    /// expects the ordinary play screen. With the flag the rows are written by hand, so a new mode
    /// needs its own row; None and LINE lead to the ordinary play screen there too.
    /// </summary>
    public static TheoryData<int, AddMode, string> Routes()
    {
        var data = new TheoryData<int, AddMode, string>();
        foreach (var mode in Enum.GetValues<AddMode>())
        {
            data.Add(0, mode, "VovezPlayLayer");
        }
        data.Add(1, AddMode.None, "VovezPlayLayer");
        data.Add(1, AddMode.TextStory, "TextStoryPlayLayer");
        data.Add(1, AddMode.LINE, "VovezPlayLayer");
        data.Add(1, AddMode.LineChat, "AddModeLineChat");
        data.Add(1, AddMode.IllustCommentary, "AddModeIllustCommentary");
        data.Add(1, AddMode.UnravelTruth, "AddModeUnravelTruth");
        return data;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_start_button_opens_the_screen_of_the_add_on_setting_only_under_the_review_flag(int review, AddMode mode, string expected)
    {
        using var g = new GameHarness(review: review);
        // Registers the add-on screens, without which a start towards one of them would stay on
        // the top screen.
        var addOns = g.AddAddOnScreens();
        g.Game._addMode = mode;
        g.Mode.EnterTop();
        // Must still be true when the target is prepared and false once it is entered, so clearing
        // it too early or too late both fail.
        g.Game.IsRetry = true;

        g.Host.Tap(Start);
        // Short enough to stay inside the 0.1 s wait, so the top screen is still current.
        g.Host.StepSeconds(0.05);

        // Prepared at once, switched in after the 0.1 s wait and the cross-fade.
        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        // The ordinary play screen is not among the add-ons; target is then null and the counting
        // checks here and at the end are skipped.
        if (addOns.TryGetValue(expected, out var target))
        {
            Assert.Equal(1, target.Prepared);
            Assert.True(target.IsRetryWhenPrepared);
        }
        g.WaitForScreen(expected);
        g.Host.StepSeconds(0.5);

        Assert.False(g.Game.IsRetry);
        Assert.Equal(1, g.Entries(expected));
        Assert.Equal(UIManager.HeaderShownY, g.HeaderY(), 1);
        // The remaining add-on screens must not have been touched, not even prepared.
        foreach (var (name, screen) in addOns.Where(a => a.Key != expected))
        {
            Assert.Equal(0, screen.Prepared);
            Assert.Equal(0, screen.Entered);
        }
        if (target is not null)
        {
            Assert.Equal(1, target.Entered);
            Assert.False(target.IsRetryWhenEntered);
        }
    }

    [Fact]
    public void An_add_on_setting_outside_the_table_sets_the_selection_and_switches_nowhere()
    {
        using var g = new GameHarness(review: 1);
        var addOns = g.AddAddOnScreens();
        // C# lets an enum hold a number without a name, so this value reaches the start like a
        // real setting.
        g.Game._addMode = (AddMode)9;
        g.Mode.EnterTop();
        g.Game.LastCompletedStage = 1;

        g.Host.Tap(Start);
        g.Host.StepSeconds(2);

        // The resume stage is selected although no screen follows, so the selection does not
        // depend on finding a target.
        Assert.Equal(1, g.Game.SelectStageNumber);
        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
        Assert.All(addOns.Values, s => Assert.Equal(0, s.Prepared));
        // The guard is released, so the button can be pressed again.
        Assert.False(g.Top().IsStarting);
    }

    [Fact]
    public void The_cross_fade_away_from_the_top_screen_lasts_three_quarters_of_a_second_per_phase()
    {
        using var g = new GameHarness(review: 1);
        var addOns = g.AddAddOnScreens();
        g.Game._addMode = AddMode.LineChat;
        g.Mode.EnterTop();
        Assert.Equal(VovezTopLayer.LeaveFadeTime, g.Layers.FadeTime);
        // Host time, the same clock against which the screen's recorded times are compared.
        var tappedAt = g.Host.Time;

        g.Host.Tap(Start);
        g.WaitForScreen("AddModeLineChat");

        var screen = addOns["AddModeLineChat"];
        // Preparing belongs to the tap; the 0.06 s only leaves room for the tap's own steps.
        Assert.InRange(screen.PreparedAt - tappedAt, 0, 0.06);
        // 0.1 s wait, then the fade-in phase of 0.75 s before the switch.
        Assert.InRange(screen.EnteredAt - screen.PreparedAt, 0.8, 0.9);
    }

    [Fact]
    public void A_double_tap_on_the_start_button_starts_one_play()
    {
        using var g = new GameHarness(review: 1);
        var addOns = g.AddAddOnScreens();
        g.Game._addMode = AddMode.TextStory;
        g.Mode.EnterTop();

        g.Host.Tap(Start);
        g.Host.Tap(Start); // within the 0.1 s before the switch
        g.Host.StepSeconds(3);

        // Preparing happens at the tap, so a count of 1 shows that the second tap was stopped
        // there and not just at the switch.
        Assert.Equal(1, addOns["TextStoryPlayLayer"].Prepared);
        Assert.Equal(1, addOns["TextStoryPlayLayer"].Entered);
        Assert.Equal(1, g.Entries("TextStoryPlayLayer"));
    }

    [Fact]
    public void A_double_tap_on_the_start_button_enters_the_hub_play_screen_once()
    {
        using var g = new GameHarness();
        g.Mode.EnterTop();

        g.Host.Tap(Start);
        g.Host.Tap(Start);
        g.Host.StepSeconds(3);

        Assert.Equal("VovezPlayLayer", g.Layers.LayerNanme);
        // The play screen is not a recording one, so only its entries are counted here.
        Assert.Equal(1, g.Entries("VovezPlayLayer"));
    }

    [Fact]
    public void The_music_button_switches_music_and_effects_together_and_stores_the_choice()
    {
        using var g = new GameHarness();
        g.Mode.EnterTop();
        var sound = SoundManager.Instance;
        Assert.True(g.Game.IsBGM);
        Assert.Contains(sound.Looping, p => p.soundInfo.id == "bgk_music");

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnMusic);

        Assert.False(g.Game.IsBGM);
        Assert.False(sound.IsMusicOn);
        Assert.False(sound.IsSoundEffectsOn);
        Assert.DoesNotContain(sound.Looping, p => p.soundInfo.id == "bgk_music");
        // The choice is stored as a number, 0 for off and 1 for on.
        Assert.Equal(0, g.Pref(Keys.SoundSetting));
        Assert.Equal("サウンド OFF", g.TextAt(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnMusicText).Content);

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnMusic);

        Assert.True(g.Game.IsBGM);
        Assert.True(sound.IsMusicOn);
        Assert.True(sound.IsSoundEffectsOn);
        // Exactly one loop: switching on again must not lay a second copy of the music over the
        // first.
        Assert.Single(sound.Looping, p => p.soundInfo.id == "bgk_music");
        Assert.Equal(1, g.Pref(Keys.SoundSetting));
        Assert.Equal("サウンド ON", g.TextAt(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnMusicText).Content);
    }

    [Fact]
    public void Every_entry_applies_the_stored_sound_setting()
    {
        using var g = new GameHarness();
        g.Mode.EnterTop();
        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart);
        g.WaitForScreen("VovezPlayLayer");
        // Written straight to the preferences, so the game's own IsBGM is not told; only the next
        // entry to the top screen can bring the two together.
        g.Scene.Services.Preferences.SetInt(Keys.SoundSetting, 0);

        g.Layers.SetLayer("VovezTopLayer");

        Assert.False(g.Game.IsBGM);
        Assert.False(SoundManager.Instance.IsMusicOn);
        Assert.DoesNotContain(SoundManager.Instance.Looping, p => p.soundInfo.id == "bgk_music");
        Assert.Equal("サウンド OFF", g.TextAt(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnMusicText).Content);
    }

    /// <summary>
    /// Builds the sample content with two different share links, one per status record, so a test
    /// can tell which record was read. Both records must exist in the sample, or the indexing
    /// fails.
    /// </summary>
    private static string DocumentWithShareLinks(string plain, string android)
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        doc["Status"]!["ShareLink"] = plain;
        doc["StatusAndroid"]!["ShareLink"] = android;
        return ContentFixtures.ToFileUrl(doc.ToJsonString());
    }

    [Theory]
    [InlineData("https://example.com/store/app", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void The_store_button_opens_the_share_link_of_the_android_status_record_when_it_is_a_web_address(string link, bool opened)
    {
        // The plain link is a valid web address: falling back to it would open a link and fail the
        // cases that expect none.
        using var g = new GameHarness(contentUrl: DocumentWithShareLinks("https://example.com/plain-status", link));
        g.Mode.EnterTop();

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnReview);

        // OriginalString keeps the text as it was given, while other Uri properties may return a
        // normalised form.
        var links = g.Scene.Services.Platform.Links.Opened.Select(u => u.OriginalString).ToList();
        Assert.Equal(opened ? new[] { link } : Array.Empty<string>(), links);
        Assert.Equal("VovezTopLayer", g.Layers.LayerNanme);
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_policy_of_the_settings_record()
    {
        using var g = new GameHarness();
        g.Mode.EnterTop();

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnPrivacy);

        var expected = Game.Content.Settings.Editor(g.Scene)!.PRIVACY_POLICY;
        // Makes sure there is an address to compare, so an empty setting fails here with a clear
        // cause.
        Assert.False(string.IsNullOrEmpty(expected));
        Assert.Equal(new[] { expected }, g.Scene.Services.Platform.Links.Opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void The_settings_button_asks_for_the_settings_dialog()
    {
        using var g = new GameHarness();
        g.Mode.EnterTop();
        // Checked before the tap, so that the later log entry can only come from it.
        Assert.False(g.Scene.Log.Contains("ConfigDialog"));

        g.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnSetting);

        Assert.True(g.Scene.Log.Contains("ConfigDialog"));
        Assert.Equal(0.5f, g.Ui.DialogDispTime);
    }

    [Theory]
    [InlineData("ja", true)]
    [InlineData("en", true)]
    [InlineData("ko", true)]
    [InlineData("zh-Hant", false)]
    public void The_title_art_is_shown_for_korean_japanese_and_english_only(string language, bool shown)
    {
        // Set before the scene is built, as the device language has to be known by then.
        using var g = new GameHarness(beforeBuild: s => s.Services.Platform.Device.Language =
            Engine.Platform.DeviceInfo.LanguageOf(System.Globalization.CultureInfo.GetCultureInfo(language)));
        g.Mode.EnterTop();

        Assert.Equal(shown, g.Obj(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BgImages).ActiveSelf);
        // Where the title art is hidden the start button must stay visible, so it cannot depend on
        // that object being active.
        Assert.True(g.Obj(Start).ActiveInHierarchy);
    }
}
