/*
 * Checks the route engine below the level of whole plays. The judge tests reach the drawing phase,
 * then overwrite the marker and trace data of MichiPlayCode through Load and Points and call
 * checkMarkerHits themselves. The trace and poller tests send real presses and moves, with world
 * points turned into screen pixels by MichiFixture. The remaining tests watch the layer: the
 * tour's timing and filter, the background choice, the settings dialog and a route that cannot be
 * loaded. Each test owns its harness, so changed data never reaches another test.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Brain;

/// <summary>The route engine's rules: the judge, the trace's length, its start, the poller, the tour and the backgrounds.</summary>
public class MichiRulesTests
{
    // ---- the judge ----

    // Markers (size 0.6: a reach of 5.3 world units) 20 units apart on a line; the trace passes the first `passed`.
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(5, 1, true)]
    [InlineData(5, 0, false)]
    [InlineData(20, 16, true)]
    [InlineData(20, 15, false)]
    public void The_judge_clears_a_trace_that_misses_at_most_four_markers(int markers, int passed, bool clear)
    {
        // The game is taken to its drawing phase first, because Load replaces the route that is
        // loaded by then.
        using var g = BrainFixture.Game();
        var play = g.Drawing()._playCode!;
        Load(play, Enumerable.Range(0, markers).Select(i => new Vector2(i * 20f, 0f)).ToArray());
        // Far above the line, then down through the markers passed (each visited at its place).
        var trace = new List<Vector3> { new(-10f, 50f, 0f) };
        // The limit is on misses and not on a share of the route: 20 markers with 16 passed leave
        // 4 missed and clear, 15 passed leave 5 and fail. With 4 markers even a trace that passes
        // none clears.
        trace.AddRange(Enumerable.Range(0, passed).Select(i => new Vector3(i * 20f, 0f, 0f)));
        // The trace leaves upwards, halfway towards the next marker. With 5 passed it goes from
        // (80, 0) to (90, 50), so the marker at (100, 0) stays far outside the reach of 5.3.
        trace.Add(new Vector3(passed * 20f - 10f, 50f, 0f));
        Points(play, trace);
        Assert.Equal(clear, play.checkMarkerHits());
        Assert.Equal(passed, play.marker_check_array.Count(h => h));
    }

    [Theory]
    [InlineData(5.3f, false)] // exactly size x 0.5 + 5 away
    [InlineData(5.29f, true)]
    public void A_sample_at_the_markers_reach_does_not_hit_it(float distance, bool hit)
    {
        // The reach is 0.6 x 0.5 + 5 = 5.3 and the comparison is strict, so a sample at 5.3 misses
        // and one at 5.29 hits.
        using var g = BrainFixture.Game();
        var play = g.Drawing()._playCode!;
        Load(play, [new Vector2(0f, 0f)]);
        // The same point is given twice, so the trace has two samples but no stretch between them
        // that could come nearer to the marker.
        Points(play, [new Vector3(distance, 0f, 0f), new Vector3(distance, 0f, 0f)]);
        play.checkMarkerHits();
        Assert.Equal(hit, play.marker_check_array[0]);
    }

    [Fact]
    public void A_marker_counts_once_and_outside_markers_never_change_the_verdict()
    {
        using var g = BrainFixture.Game();
        var play = g.Drawing()._playCode!;
        Load(play, Enumerable.Range(0, 6).Select(i => new Vector2(i * 20f, 0f)).ToArray());
        // Back and forth over marker 0 only: one hit of six, a miss, with every outside marker hit.
        for (var i = 0; i < 5; i++)
        {
            // The outside markers lie on marker 0, so the samples that hit it hit them too. If
            // they counted, the verdict would rest on six hits instead of one.
            play.vec3_pos_array_out[i] = new Vector3(0f, 0f, 0f);
            play.size_array_out[i] = 0.6f;
        }
        // This must come after Load, which sets the outside count back to 0.
        play.outside_count = 5;
        // All samples lie 3 units from marker 0 and at least 17 from marker 1 at x = 20. Four
        // samples in reach still make one hit, which leaves five markers missed, one over the
        // limit.
        Points(play, [new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f)]);
        Assert.False(play.checkMarkerHits());
        Assert.Equal(1, play.marker_check_array.Count(h => h));
        Assert.Equal(5, play.marker_check_array_out.Count(h => h));
        // The logged count is 1 as well: neither the repeated samples nor the five outside hits
        // are added to it.
        Assert.True(g.Scene.Log.Contains("# count        :1"));
    }

    /// <summary>
    /// Replaces the loaded route with the given markers, each of size 0.6. The arrays are cleared
    /// first so that no marker of the old route is left behind the new ones, and the counts are set
    /// to match.
    /// </summary>
    private static void Load(MichiPlayCode play, Vector2[] markers)
    {
        Array.Clear(play.vec3_pos_array);
        Array.Clear(play.size_array);
        for (var i = 0; i < markers.Length; i++)
        {
            play.vec3_pos_array[i] = new Vector3(markers[i], 0f);
            play.size_array[i] = 0.6f;
        }
        play.marker_count = markers.Length;
        play.outside_count = 0;
    }

    /// <summary>
    /// Sets the trace without any pointer input. The points and their count must change together,
    /// since the play code keeps them in separate fields.
    /// </summary>
    private static void Points(MichiPlayCode play, IReadOnlyList<Vector3> points)
    {
        play.vec3_array = [.. points];
        play.vec3_count = points.Count;
    }

    // ---- the trace ----

    [Fact]
    public void A_trace_ends_at_250_world_units_with_the_finger_down_and_the_verdict_follows_a_frame_later()
    {
        using var g = BrainFixture.Game();
        var game = g.Drawing();
        var play = game._playCode!;
        // Up and down 90 world units, 3 a step, with the finger down, until the trace finishes.
        var top = new Vector2(0f, 45f);
        g.Host.Press(MichiFixture.Screen(g, top));
        var steps = 0;
        while (play.draw_status != MichiPlayCode.DRAW_FINISH)
        {
            steps++;
            Assert.True(steps < 200, "the trace never finished");
            // Folds the distance into a path between y = 45 and y = -45. Step 20 gives along = 60
            // and y = -15 on the way down; step 40 gives along = 120, folded to 60, and y = -15
            // again on the way up.
            var along = steps * 3f % 180f;
            var y = 45f - (along < 90f ? along : 180f - along);
            g.Host.MovePointer(MichiFixture.Screen(g, new Vector2(0f, y)));
        }
        // At 3 units a step, 84 steps make 252, the first length past 250. The range of 83 to 86
        // leaves room for rounding and for the frame on which the trace starts.
        Assert.InRange(steps, 250 / 3, 250 / 3 + 3);
        Assert.True(play.checkTrailLen() >= MichiPlayCode.TraceCap);
        Assert.Equal(nameof(IQMichiPlayLayer), g.Layers.LayerNanme);
        // There is no release before the verdict: one more move with the finger still down brings
        // the miss screen.
        g.Host.MovePointer(MichiFixture.Screen(g, top));
        Assert.Equal(nameof(IQMissLayer), g.Layers.LayerNanme);
    }

    [Fact]
    public void Draw_without_a_trace_measures_0()
    {
        using var g = BrainFixture.Game();
        var play = g.Drawing()._playCode!;
        Assert.Null(play.Trail);
        Assert.Equal(0f, play.checkTrailLen());
        // Calling draw with no trail must leave the status off and not begin a trace.
        play.draw();
        Assert.Equal(MichiPlayCode.DRAW_OFF, play.draw_status);
    }

    /// <summary>
    /// "setting" presses the settings button, "collider" the engine's own button in the world, and
    /// "free" an empty spot. "before" presses that same empty spot while the tour is still running.
    /// </summary>
    public static TheoryData<string> Presses() => new() { "setting", "collider", "free", "before" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_trace_begins_only_on_a_press_in_the_drawing_phase_that_no_control_takes(string where)
    {
        using var g = BrainFixture.Game();
        IQMichiPlayLayer game;
        if (where == "before")
        {
            g.RunUntilLoaded();
            game = g.At<IQMichiPlayLayer>(BrainFixture.MichiStage, 0);
            g.Host.StepSeconds(1.5); // the tour
        }
        else
        {
            game = g.Drawing();
        }
        var play = game._playCode!;
        var free = MichiFixture.Screen(g, new Vector2(5f, 5f));
        var point = where switch
        {
            "setting" => Engine.UI.UiUtility.ScreenCenter(g.Obj(ScreenPath(nameof(IQMichiPlayLayer), PlayScreenNames.BtnSetting)).Transform),
            "collider" => MichiFixture.Screen(g, Button(g)),
            _ => free,
        };
        g.Host.Press(point);
        g.Host.Step();
        Assert.Equal(where == "free", play.Trail is not null);
        Assert.Equal(where == "free" ? MichiPlayCode.DRAW_ON : MichiPlayCode.DRAW_OFF, play.draw_status);
        // The press does show up in the log during the tour, so the missing trace comes from the
        // phase and not from a press that never arrived.
        if (where == "before")
        {
            Assert.True(g.Scene.Log.Contains("### P X = "));
        }
        g.Host.Release();
    }

    // The engine's collider button, shown for the test, and its world centre.
    private static Vector2 Button(GameHarness g)
    {
        // The local position is returned as the world centre, which holds only as long as the
        // button's parents add no offset or scale.
        var next = g.Obj(IQMichiPlayLayer.Names.NextButton);
        next.SetActive(true);
        next.Transform.LocalPosition = new Vector3(-15f, -30f, 0f);
        return new Vector2(-15f, -30f);
    }

    // ---- the poller ----

    [Theory]
    [InlineData("same", MichiInputCode.INPUT_BUTTON_NEXT)]
    [InlineData("other", MichiInputCode.INPUT_UP)]
    [InlineData("empty", MichiInputCode.INPUT_UP)]
    public void A_press_on_a_button_is_no_pointer_event_and_its_release_gives_the_buttons_code_only_over_it(string over, int code)
    {
        using var g = BrainFixture.Game();
        var game = g.Drawing();
        var input = g.Obj(ScreenPath(nameof(IQMichiPlayLayer), IQMichiPlayLayer.Names.InputCode)).GetComponent<MichiInputCode>()!;
        // The main loop stands still, so the poller's slot stays as the poller wrote it.
        g.Obj(ScreenPath(nameof(IQMichiPlayLayer), IQMichiPlayLayer.Names.MainCode)).GetComponent<MichiMainCode>()!.Enabled = false;
        var at = Button(g);
        // A second button with another name, 30 units to the right, shows that a release over a
        // different button gives INPUT_UP and not that button's code.
        var other = g.Scene.Instantiate(g.Obj(IQMichiPlayLayer.Names.NextButton), g.Obj(IQMichiPlayLayer.Names.World));
        other.Name = "INPUT_BUTTON_HINT";
        other.Transform.LocalPosition = new Vector3(15f, -30f, 0f);
        g.Host.Press(MichiFixture.Screen(g, at));
        // A press on a button writes no pointer event to the slot; the button is remembered in
        // hitObject2D and enlarged instead.
        Assert.Equal(MichiInputCode.INPUT_NULL, input.input_status[0]);
        Assert.Equal(MichiInputCode.SCALE_ZOOM, input.hitObject2D!.Transform.LocalScale.X);
        var to = over switch { "same" => at, "other" => new Vector2(15f, -30f), _ => new Vector2(5f, 5f) };
        g.Host.MovePointer(MichiFixture.Screen(g, to));
        if (over == "empty")
        {
            Assert.Null(input.hitObject2D); // slid off: released at once
            Assert.Equal(MichiInputCode.SCALE_OFF, g.Obj(IQMichiPlayLayer.Names.NextButton).Transform.LocalScale.X);
        }
        g.Host.Release();
        Assert.Equal(code, input.input_status[0]);
        Assert.Null(input.hitObject2D);
        Assert.Equal(MichiInputCode.SCALE_OFF, g.Obj(IQMichiPlayLayer.Names.NextButton).Transform.LocalScale.X);
    }

    // ---- the tour, the backgrounds, the settings ----

    [Fact]
    public void With_ten_markers_the_drawing_begins_4_25_seconds_after_the_start()
    {
        // The marker count is part of the timing: at 0.15 s each, nine markers would bring the
        // start down to 4.1 s. 4.25 s is 255 frames, and 12 more are allowed for delayed calls
        // that land late.
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQMichiPlayLayer>(BrainFixture.MichiStage + 1, 0); // michi_3: ten markers
        var frames = g.Host.RunUntil(() => game._isPlaying, 400, "the drawing phase");
        Assert.Equal(10, game._playCode!.marker_count);
        // 0.25 + 0.5 + 1 + 10 x 0.15 + 1 s; a delayed call lands on the frame at or after its time.
        Assert.InRange(frames / 60.0, 4.25, 4.25 + 12 / 60.0);
    }

    [Fact]
    public void The_tour_passes_over_markers_on_an_axis_and_a_route_with_none_off_the_axes_starts_drawing_at_once()
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQMichiPlayLayer>(BrainFixture.MichiStage, 0);
        g.Host.RunUntil(() => game._playCode!.marker_count > 0, 120, "the route");
        // The game's own tour is called off on both objects, or its delayed calls would add to the
        // position list and open the drawing phase during the test.
        game._playCode!.CancelInvoke();
        game.CancelInvoke();
        var on = new Vector3[MichiPlayCode.Slots];
        on[0] = new Vector3(0f, 10f, 0f);
        on[1] = new Vector3(10f, 10f, 0f);
        on[2] = new Vector3(10f, 0f, 0f);
        // Only (10, 10) has both coordinates off zero, so it alone is kept. The unused slots are
        // (0, 0, 0) and drop out by the same rule, which is how a partly filled array works
        // without a count.
        game.DoButterflyMovement(on);
        Assert.Equal([new Vector3(10f, 10f, 0f)], game._positionList);
        // Calls off what the first tour scheduled, so that the drawing phase seen next can only
        // come from the empty route.
        game.CancelInvoke();
        game.DoButterflyMovement(new Vector3[MichiPlayCode.Slots]);
        Assert.True(game._isPlaying);
        Assert.True(g.Scene.Log.Contains("the route has no marker off the axes", LogLevel.Error));
    }

    [Theory]
    [InlineData(1, 1, "michi_bg_1")]
    [InlineData(1, 6, "michi_bg_2")]
    [InlineData(2, 5, "michi_bg_3")]
    [InlineData(2, 7, "michi_bg_4")]
    [InlineData(3, 1, "michi_bg_0")]
    public void The_background_follows_the_stage_id_and_the_section_id(int stageId, int sectionId, string picture)
    {
        // The ids are changed in the data while the stage and section are still entered by their
        // index, so one route serves all the cases. Within stage ids 1 and 2 the section id picks
        // between two pictures: for id 2, section 5 gives michi_bg_3 and section 7 gives
        // michi_bg_4. Stage id 3 gives michi_bg_0.
        using var g = BrainFixture.Game(doc =>
        {
            doc["Data_Exam"]![BrainFixture.MichiStage]!["StageId"] = stageId;
            BrainFixture.ExamSection(doc, BrainFixture.MichiStage, 0)["SectionID"] = sectionId;
        });
        g.RunUntilLoaded();
        var game = g.At<IQMichiPlayLayer>(BrainFixture.MichiStage, 0);
        Assert.Equal(picture, game._gameBg!.Sprite!.Name);
    }

    [Fact]
    public void The_settings_dialog_hides_the_route_and_its_close_shows_it_again_in_the_drawing_phase()
    {
        using var g = BrainFixture.Game();
        var game = g.Drawing();
        g.Host.Tap(ScreenPath(nameof(IQMichiPlayLayer), PlayScreenNames.BtnSetting));
        g.ReachDialog(nameof(ConfigDialog));
        // The route is a world object and not part of the dialog's screen, so it has to be
        // switched off and on separately.
        Assert.False(game._playCode!.objectQuest!.ActiveSelf);
        g.Host.Tap(DialogPath(nameof(ConfigDialog), ConfigDialog.Names.BtnClose));
        g.Host.StepSeconds(1);
        Assert.True(game._playCode.objectQuest.ActiveSelf);
    }

    [Fact]
    public void A_missing_route_template_is_logged_and_back_leaves()
    {
        // Question holds the name of the route template, so an unknown name makes the load fail.
        // The failure must end in a logged error and leave the back button working, or the player
        // would be stuck on the screen.
        using var g = BrainFixture.Game(doc => BrainFixture.ExamSection(doc, BrainFixture.MichiStage, 0)["Question"] = "no_such_route");
        g.RunUntilLoaded();
        g.At<IQMichiPlayLayer>(BrainFixture.MichiStage, 0);
        g.Host.StepSeconds(3);
        Assert.True(g.Scene.Log.Contains("no route template 'no_such_route'", LogLevel.Error));
        g.TapAndWait(ScreenPath(nameof(IQMichiPlayLayer), PlayScreenNames.BtnBack), nameof(VovezStageSelectLayer), 600);
    }
}
