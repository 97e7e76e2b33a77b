/*
 * Plays short scripts through PrologueView and checks how choice lines and status lines steer the
 * talk. Choice ids and jumps in a script count lines from 1, while CurrentTalk counts from 0, so
 * id 5 leads to position 4. IsAction is true while the prologue is busy and taps on the line box
 * are ignored. Waits are built from the prologue's own time constants with a small margin, to look
 * just before and just after a change.
 */
using Engine.UI;
using static Game.Modes.Riddle.NovelPrologue;
using static Game.Tests.Prologue.PrologueView;

namespace Game.Tests.Prologue;

/// <summary>Three-way choices with their jumps, and the status lines with the miss and clear panels.</summary>
public class PrologueChoiceAndStatusTests
{
    /// <summary>1 a line, 2 the choice (A to 5, B to 4, C to 3), 3 to 5 one line per choice.</summary>
    private static PrologueView Choosing() => new(Script(
        Line("どれを調べる？"),
        Line("選択肢の行の文は出ない", type: ChoiceType, choiceIds: [5, 4, 3]),
        Line("Cを選んだ"),
        Line("Bを選んだ"),
        Line("Aを選んだ")));

    /// <summary>
    /// Types out the first line and taps on to the choice line. IsAction is already true here,
    /// before the popup has come in.
    /// </summary>
    private static void ReachChoice(PrologueView v)
    {
        v.StartAndTypeOut();
        v.TapBox();
        Assert.True(v.Prologue.IsAction);
    }

    [Theory]
    [InlineData(1, "Aを選んだ", 4)]
    [InlineData(2, "Bを選んだ", 3)]
    [InlineData(3, "Cを選んだ", 2)]
    public void A_choice_line_shows_its_three_labels_and_each_button_jumps_to_its_line(int button, string line, int position)
    {
        using var v = Choosing();
        ReachChoice(v);
        v.G.Host.StepSeconds(ChoiceInTime + 0.05);

        Assert.True(v.Shown(Names.ChoicePopup));
        Assert.Equal(["A", "B", "C"], Enumerable.Range(1, 3).Select(k => v.G.TextAt(Root + Names.ChoiceText(k)).Content));
        // Position 0 on the x axis means that the button has finished sliding in.
        Assert.All(Enumerable.Range(1, 3), k => Assert.Equal(0f, v.Obj(Names.Choice(k)).Transform.LocalPosition.X, 3));
        Assert.Equal(ChoiceDim, v.Image(Names.ChoiceBackground).Alpha, 3);
        Assert.Equal("どれを調べる？", v.Typed); // the choice line's own text is not shown
        Assert.False(v.Prologue.IsAction);

        v.G.Host.Tap(Root + Names.Choice(button));
        // The popup must still be there 0.1 s before its closing time is up; the next 0.15 s carry
        // it 0.05 s past.
        v.G.Host.StepSeconds(ChoiceOutTime - 0.1);
        Assert.True(v.Shown(Names.ChoicePopup));
        v.G.Host.StepSeconds(0.15);

        Assert.False(v.Shown(Names.ChoicePopup));
        Assert.Equal(position, v.Prologue.CurrentTalk);
        v.TypeOutLine(line);
        Assert.Equal(1f, v.Image(Names.Choice(button)).Alpha, 3); // the blink ends opaque
    }

    [Fact]
    public void The_buttons_take_a_choice_while_they_still_slide_in_and_only_the_first_choice_counts()
    {
        using var v = Choosing();
        ReachChoice(v);
        v.G.Host.StepSeconds(1.0); // button 1 is in, 2 and 3 are still outside

        v.Prologue.OnPointerNextBtn(); // the line box under the popup takes nothing either
        v.G.Host.Tap(Root + Names.Choice(1));
        // Button 2 would lead to position 3, so ending at 4 shows that the later choice was
        // dropped.
        v.Prologue.OnPointerChoiceBtn(2);
        v.G.Host.StepSeconds(ChoiceOutTime + 0.05);

        Assert.Equal(4, v.Prologue.CurrentTalk);
        v.TypeOutLine("Aを選んだ");
        // Waits on to catch a second jump that might arrive late.
        v.G.Host.StepSeconds(2);
        Assert.Equal(4, v.Prologue.CurrentTalk);
    }

    [Fact]
    public void A_choice_taken_at_once_that_leads_to_a_miss_line_keeps_the_line_box_waiting_for_the_panel()
    {
        using var v = new PrologueView(Script(
            Line("どれ？"), Line(type: ChoiceType, choiceIds: [3, 3, 3]), Line(status: MissStatus, jump: 1), Line("ここには来ない")));
        ReachChoice(v);

        v.Prologue.OnPointerChoiceBtn(2); // before the popup has even shown
        // When the popup finishes coming in, IsAction normally turns false. Here the miss line
        // already needs it true, so the end of that animation must not release the line box.
        v.G.Host.StepSeconds(ChoiceInTime + 0.1); // past the end of the popup's own animation

        Assert.Equal(2, v.Prologue.CurrentTalk);
        Assert.True(v.Prologue.IsAction);
        v.Prologue.OnPointerNextBtn();
        Assert.Equal(2, v.Prologue.CurrentTalk);
        v.G.Host.StepSeconds(StatusDelay);
        Assert.True(v.Shown(Names.Miss));
    }

    [Fact]
    public void A_miss_line_shows_its_panel_after_its_delay_and_the_panels_button_jumps_to_the_lines_jump()
    {
        using var v = new PrologueView(Script(Line("まちがえると…"), Line(status: MissStatus, jump: 1), Line("ここには来ない")));
        v.StartAndTypeOut();

        v.TapBox();
        Assert.True(v.Prologue.IsAction);
        // Looks 0.05 s before the delay ends and again 0.05 s after it.
        v.G.Host.StepSeconds(StatusDelay - 0.05);
        Assert.False(v.Shown(Names.Miss));
        v.G.Host.StepSeconds(0.1);
        Assert.True(v.Shown(Names.Miss));
        v.Prologue.OnPointerNextBtn(); // the line box waits for the panel
        Assert.Equal(1, v.Prologue.CurrentTalk);

        v.G.Host.Tap(Root + Names.MissNext);
        v.G.Host.Tap(Root + Names.MissNext); // a second tap closes nothing more
        v.G.Host.StepSeconds(PanelCloseDelay + 0.05);

        Assert.False(v.Shown(Names.Miss));
        Assert.Equal(0, v.Prologue.CurrentTalk);
        Assert.False(v.Prologue.IsAction);
        v.TypeOutLine("まちがえると…");
        // No delayed call may remain, or it would open or close a panel over the line that is now
        // being replayed.
        Assert.DoesNotContain(v.G.Scene.Scheduler.Pending, p => p.Method is nameof(Modes.Riddle.NovelPrologue.Miss) or nameof(Modes.Riddle.NovelPrologue.CloseMiss));
    }

    [Fact]
    public void A_clear_line_shows_its_panel_whose_button_closes_it_and_the_next_tap_moves_on()
    {
        // Unlike the miss line above, the clear line names no jump: closing the panel stays at
        // position 1 and only the next tap moves to 2.
        using var v = new PrologueView(Script(Line("正解は？"), Line(status: ClearStatus), Line("つづき")));
        v.StartAndTypeOut();

        v.TapBox();
        v.G.Host.StepSeconds(StatusDelay + 0.05);
        Assert.True(v.Shown(Names.Clear));
        v.G.Host.Tap(Root + Names.ClearNext);
        v.G.Host.StepSeconds(PanelCloseDelay + 0.05);
        Assert.False(v.Shown(Names.Clear));
        Assert.Equal(1, v.Prologue.CurrentTalk);
        Assert.False(v.Prologue.IsAction);

        v.TapBox();
        Assert.Equal(2, v.Prologue.CurrentTalk);
        v.TypeOutLine("つづき");
    }

    [Fact]
    public void An_exit_line_removes_the_prologue_at_once_and_the_top_screen_is_the_players()
    {
        using var v = new PrologueView(Script(Line("では、またあとで。"), Line(status: ExitStatus), Line("ここには来ない")));
        v.StartAndTypeOut();

        v.TapBox();
        // Removal takes effect within the tap itself, while the object is destroyed only once the
        // step has run.
        Assert.True(v.Prologue.IsRemoved);
        v.G.Host.Step();

        Assert.True(v.Prologue.IsDestroyed);
        // The start button has to react and lead to the play screen, so nothing of the prologue
        // may still take its taps.
        v.G.Host.Tap(LayersPath + nameof(Modes.Riddle.VovezTopLayer) + "/btn_start");
        v.G.Host.RunUntil(() => v.G.Layers.LayerNanme == nameof(Modes.Riddle.VovezPlayLayer), 240, "play");
    }

    /// <summary>
    /// Only the known status words may run something. "GoToNextTalk" must not be called just
    /// because a method has that name, and "miss" is refused although it differs from the method
    /// Miss only in case.
    /// </summary>
    [Theory]
    [InlineData("Jump")]
    [InlineData("GoToNextTalk")] // a method the player has, but no operation a status line may name
    [InlineData("SetStart")]
    [InlineData("miss")]
    public void Any_other_status_word_is_logged_runs_nothing_and_the_next_tap_moves_on(string word)
    {
        using var v = new PrologueView(Script(Line("一行目"), Line(status: word), Line("三行目")));
        v.StartAndTypeOut();

        v.TapBox();
        // Waits well past the status delay, so a panel opened late would be seen.
        v.G.Host.StepSeconds(StatusDelay + 0.5);

        Assert.True(v.G.Scene.Log.Contains($"### prologue: line 2 names the operation {word}", Engine.Diagnostics.LogLevel.Warning));
        Assert.Equal(1, v.Prologue.CurrentTalk);
        Assert.False(v.Shown(Names.Miss) || v.Shown(Names.Clear));
        Assert.False(v.Prologue.IsAction);
        v.TapBox();
        Assert.Equal(2, v.Prologue.CurrentTalk);
        v.TypeOutLine("三行目");
    }

    [Fact]
    public void Pictures_come_from_the_prologue_folder_the_character_at_its_own_size_and_empty_names_keep_or_hide()
    {
        // Declared before the view and so disposed after it: the game closes while its assets are
        // still in place.
        using var assets = new Question.TempAssets();
        // The script names "room.png", while the loaded sprite is called "room", without the
        // extension.
        assets.WritePicture("illust/prologue/room", 75, 133);
        assets.WritePicture("illust/prologue/girl", 240, 520);
        using var v = new PrologueView(Script(
            Line("一", back: "room.png", character: "girl.png"),
            Line("二", back: "", character: ""),
            Line("三", back: "nowhere.png", character: "nobody.png")), assetsDir: assets.Root);
        v.StartAndTypeOut();
        var background = v.Image(Names.StageImage);
        var character = v.Image(Names.CharacterImage);

        Assert.Equal("room", background.Sprite?.Name);
        Assert.Equal("girl", character.Sprite?.Name);
        // The character takes the pixel size of its picture, here 240 by 520.
        Assert.Equal(new System.Numerics.Vector2(240, 520), character.Transform.Size);
        Assert.True(v.Shown(Names.CharacterImage));

        v.TapBox();
        v.TypeOutLine("二");
        Assert.Equal("room", background.Sprite?.Name); // an empty background keeps the last one
        Assert.False(v.Shown(Names.CharacterImage));

        v.TapBox();
        v.TypeOutLine("三"); // pictures that are not there: the loader logs them, the line still shows
        // A picture that can't be found acts like an empty name: the background keeps the last one
        // and the character is hidden.
        Assert.Equal("room", background.Sprite?.Name);
        Assert.False(v.Shown(Names.CharacterImage));
    }
}
