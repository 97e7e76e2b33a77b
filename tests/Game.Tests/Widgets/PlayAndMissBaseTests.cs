/*
 * Checks what entering a play or miss screen does: the text of the info label, the analytics check
 * it sends and the split pictures it lays over the canvas. xUnit builds the class anew for each
 * test case, so each case gets its own loaded game in _s. A test puts its data on the Play or Miss
 * probe first and then calls Enter, because the screen is entered inside that call. Afterwards it
 * reads the label, the overlays, the log or the analytics list.
 */
using Engine.UI;
using Game.Kits.Screens;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Widgets;

public sealed class PlayAndMissBaseTests : IDisposable
{
    private readonly BaseScreens _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Takes the first Image found in the overlay; an overlay without one makes First throw and so
    /// fails the test.
    /// </summary>
    private static Engine.Rendering.Sprite? PictureOf(Engine.Core.GameObject overlay) =>
        overlay.GetComponentsInChildren<Image>().First().Sprite;

    /// <summary>
    /// Stage index 2 shows as 3 because the label counts from 1. Clear does not depend on the
    /// selected stage: stage 2 has no cleared section here, yet the label shows 7 of 5 x 8 = 40.
    /// None leaves the "-" the fixture built the label with.
    /// </summary>
    [Theory]
    [InlineData(PlayLayerBase.StageInfo.StageNumber, 2, "問題 3")]
    [InlineData(PlayLayerBase.StageInfo.StageNumber, 0, "問題 1")]
    [InlineData(PlayLayerBase.StageInfo.Clear, 2, "7/40")]
    [InlineData(PlayLayerBase.StageInfo.None, 2, "-")]
    public void The_info_label_shows_the_stage_number_or_cleared_over_all_sections(PlayLayerBase.StageInfo info, int stage, string shown)
    {
        // 7 of the 40 sections cleared, spread over two stages.
        foreach (var (s, i) in new[] { (0, 0), (0, 1), (0, 2), (0, 7), (1, 3), (1, 4), (3, 0) })
        {
            GameManager.SetClearedStage(s, i);
        }
        _s.Play._stageInfo = info;
        _s.Enter(nameof(PlayProbeLayer), stage, 0);
        Assert.Equal(shown, _s.Info.Content);
    }

    [Fact]
    public void Play_and_miss_entries_send_the_sections_analytics_check_of_their_kind()
    {
        _s.Enter(nameof(PlayProbeLayer), 3, 5);
        _s.Enter(nameof(MissProbeLayer), 3, 5);
        _s.Enter(nameof(PlayProbeLayer), 0, 1);

        // The whole list is compared, so the order counts and a second check from one entry would
        // fail. Stage 3 section 5 gives 3 x 10 + 5 = 35.
        Assert.Equal(
            [(35, AnalyticsManager.AnalyticsType.Play), (35, AnalyticsManager.AnalyticsType.Miss), (1, AnalyticsManager.AnalyticsType.Play)],
            AnalyticsManager.Instance.Checks);
    }

    /// <summary>
    /// A play split is matched by stage index alone: id 4 shows nothing in stage 3, but appears for
    /// both section 2 and section 0 of stage 4.
    /// </summary>
    [Fact]
    public void A_play_split_of_the_stage_lies_over_every_screen_until_tapped_and_comes_back_at_the_next_entry()
    {
        var picture = BaseScreens.Picture("split4");
        _s.Play._splits = [new PlayLayerBase.Split { Splitid = 4, SplitSprite = picture }];

        _s.Enter(nameof(PlayProbeLayer), 3, 0);
        Assert.Empty(_s.Overlays);

        _s.Enter(nameof(PlayProbeLayer), 4, 2);
        var overlay = Assert.Single(_s.Overlays);
        Assert.Same(picture, PictureOf(overlay));
        // Above the screens, the header, the dialogs and the fade panel; only the device overlay stays over it.
        Assert.Same(_s.Canvas.Children.Last(c => c.Name != "PlatformOverlay"), overlay);
        Assert.Equal(GameHarness.V(750, 1334), overlay.Transform.Size);

        _s.Game.Layers.SetLayer("VovezTopLayer"); // a screen change keeps it
        _s.Game.Host.Step();
        Assert.Single(_s.Overlays);

        _s.Game.Host.Tap("Canvas/" + overlay.Name);
        Assert.Empty(_s.Overlays);
        // The tap destroys the overlay instead of hiding it, so the next entry has to make a new
        // one.
        Assert.True(overlay.IsDestroyed);

        _s.Enter(nameof(PlayProbeLayer), 4, 0);
        Assert.Single(_s.Overlays);
    }

    /// <summary>
    /// Stage 4 section 2 fits both splits, one by stage index 4 and one by id 42, so a match on the
    /// wrong number would show "by_stage".
    /// </summary>
    [Fact]
    public void Miss_splits_match_the_sections_analytics_id_not_the_stage_index()
    {
        var byId = BaseScreens.Picture("by_id");
        _s.Miss._splits =
        [
            new MissLayerBase.Split { Splitid = 4, SplitSprite = BaseScreens.Picture("by_stage") },
            new MissLayerBase.Split { Splitid = 42, SplitSprite = byId },
        ];

        _s.Enter(nameof(MissProbeLayer), 4, 2); // analytics id 42

        var overlay = Assert.Single(_s.Overlays);
        Assert.Same(byId, PictureOf(overlay));
    }

    [Fact]
    public void Two_splits_with_one_id_make_two_overlays_the_later_on_top_and_a_tap_removes_only_the_top_one()
    {
        var first = BaseScreens.Picture("first");
        var second = BaseScreens.Picture("second");
        _s.Play._splits =
        [
            new PlayLayerBase.Split { Splitid = 1, SplitSprite = first },
            new PlayLayerBase.Split { Splitid = 2, SplitSprite = BaseScreens.Picture("other") },
            new PlayLayerBase.Split { Splitid = 1, SplitSprite = second },
        ];

        _s.Enter(nameof(PlayProbeLayer), 1, 0);

        // Overlays runs bottom first, so the order in _splits is also the stacking order, and the
        // split with id 2 is left out.
        Assert.Equal([first, second], _s.Overlays.Select(PictureOf));
        _s.Game.Host.TapCanvas(GameHarness.V(0, 0));
        Assert.Equal([first], _s.Overlays.Select(PictureOf));
        _s.Game.Host.TapCanvas(GameHarness.V(0, 0));
        Assert.Empty(_s.Overlays);
    }

    [Fact]
    public void An_overlay_ignores_taps_while_the_buttons_are_locked()
    {
        _s.Play._splits = [new PlayLayerBase.Split { Splitid = 0, SplitSprite = BaseScreens.Picture("p") }];
        _s.Enter(nameof(PlayProbeLayer), 0, 0);
        _s.Game.Ui.ButtonLock = true;
        _s.Game.Host.TapCanvas(GameHarness.V(0, 0));
        // The locked tap leaves the overlay in place; a new tap after unlocking closes it.
        Assert.Single(_s.Overlays);
        _s.Game.Ui.ButtonLock = false;
        _s.Game.Host.TapCanvas(GameHarness.V(0, 0));
        Assert.Empty(_s.Overlays);
    }

    /// <summary>
    /// Valid stages are 0 to 4 and sections 0 to 7, so stage 9 and section 8 both miss the list.
    /// The miss split has id 0 to show that a failed lookup is not taken for id 0.
    /// </summary>
    [Fact]
    public void A_split_without_a_picture_or_a_selection_outside_the_stage_list_is_logged_and_harmless()
    {
        _s.Play._splits = [new PlayLayerBase.Split { Splitid = 2, SplitSprite = null }];
        _s.Miss._splits = [new MissLayerBase.Split { Splitid = 0, SplitSprite = BaseScreens.Picture("p") }];

        _s.Enter(nameof(PlayProbeLayer), 2, 0);
        _s.Enter(nameof(MissProbeLayer), 9, 0);
        _s.Enter(nameof(PlayProbeLayer), 1, 8);

        Assert.Empty(_s.Overlays);
        Assert.True(_s.Game.Scene.Log.Contains("split 2 has no picture"));
        Assert.True(_s.Game.Scene.Log.Contains("stage 9 section 0 is not in the stage list"));
        Assert.True(_s.Game.Scene.Log.Contains("stage 1 section 8 is not in the stage list"));
        Assert.Equal([(20, AnalyticsManager.AnalyticsType.Play)], AnalyticsManager.Instance.Checks);
        // Entries goes up only after the base Initialize has returned, so 2 means that neither the
        // missing picture nor the bad section made it throw.
        Assert.Equal(2, _s.Play.Entries);
    }
}
