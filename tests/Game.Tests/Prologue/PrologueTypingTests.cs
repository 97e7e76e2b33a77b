/*
 * Checks the timing of typed lines and the effect of a tap in each phase of a line: the pause
 * before the first letter, the typing, and the wait with the arrow shown. Each test builds a
 * PrologueView with a short script, starts it and steps the game clock to the phase it needs. Taps
 * go through TapBox, or straight to OnPointerNextBtn where the cross-fade still covers the box or
 * two taps must fall in the same step. CurrentTalk shows whether a tap moved to another line, and
 * TypeOutLine waits for a line to finish and compares its text.
 */
using Engine.Core;
using static Game.Modes.Riddle.NovelPrologue;
using static Game.Tests.Prologue.PrologueView;

namespace Game.Tests.Prologue;

/// <summary>Lines typed letter by letter, and what taps on the line box do while they type and once they are shown.</summary>
public class PrologueTypingTests
{
    private const string First = "はじめまして、探偵さん。";
    private const string Second = "事件です。";

    [Fact]
    public void A_line_starts_typing_after_its_pause_and_gains_one_letter_per_letter_time()
    {
        using var v = new PrologueView(Script(Line(First, speaker: "助手"), Line(Second)));
        v.Start();
        // Start returns after the step that started the prologue, so the line's pause is measured
        // from here.
        var shownAt = v.G.Host.Time;

        v.G.Host.RunUntil(() => v.Prologue.IsTyping, 120, "typing");
        // The letter can come up to one 60th of a second late, as time moves in steps; the 0.001
        // on both sides absorbs rounding.
        Assert.InRange(v.G.Host.Time - shownAt, TypingDelay - 0.001, TypingDelay + 1 / 60.0 + 0.001);
        Assert.Equal(First[..1], v.Typed);
        Assert.True(v.Shown(Names.NameBox));
        Assert.Equal("助手", v.Speaker);
        Assert.False(v.ArrowShown);

        // The first letter is already on screen when IsTyping turns true, so it is recorded before
        // the loop, which adds only changed texts.
        var seen = new List<string> { v.Typed };
        while (v.Prologue.IsTyping)
        {
            v.G.Host.Step();
            if (seen[^1] != v.Typed)
            {
                seen.Add(v.Typed);
            }
        }
        // Every letter once, in order, then the arrow.
        Assert.Equal(Enumerable.Range(1, First.Length).Select(n => First[..n]), seen);
        Assert.True(v.ArrowShown);
        // The first of the 12 letters comes at the end of the pause, so 11 letter times remain at
        // least; the upper bound allows 12 and a little for stepping.
        Assert.InRange(v.G.Host.Time - shownAt, TypingDelay + (First.Length - 1) * LetterTime, TypingDelay + First.Length * LetterTime + 0.05);
    }

    [Fact]
    public void A_tap_while_typing_completes_the_line_a_second_tap_is_ignored_and_the_next_tap_moves_on()
    {
        using var v = new PrologueView(Script(Line(First), Line(Second)));
        v.Start();
        v.G.Host.RunUntil(() => v.Typed.Length == 3, 120, "three letters");

        // Two taps before the routine's next letter: the first completes the line, the second counts for nothing.
        v.Prologue.OnPointerNextBtn();
        v.Prologue.OnPointerNextBtn();
        v.G.Host.StepSeconds(LetterTime + 0.02);
        Assert.Equal(First, v.Typed);
        Assert.True(v.ArrowShown);
        Assert.Equal(0, v.Prologue.CurrentTalk);
        // One more second shows that the ignored tap was not kept and applied later.
        v.G.Host.StepSeconds(1);
        Assert.Equal(0, v.Prologue.CurrentTalk);

        v.TapBox();
        Assert.Equal(1, v.Prologue.CurrentTalk);
        v.TypeOutLine(Second);
    }

    [Fact]
    public void A_tap_before_a_line_begins_to_type_neither_skips_it_nor_types_two_lines_at_once()
    {
        // The third line gives a wrongly counted tap somewhere to go: it would show as a
        // CurrentTalk that is one too high.
        using var v = new PrologueView(Script(Line(First), Line(Second), Line("三行目")));
        v.Start();
        v.G.Host.Step(3); // inside the pause before the first letter (under the cross-fade, so not through a tap)

        v.Prologue.OnPointerNextBtn();
        v.Prologue.OnPointerNextBtn();

        Assert.Equal(0, v.Prologue.CurrentTalk);
        v.TypeOutLine(First);
        v.TapBox();
        v.G.Host.Step(3);
        v.TapBox(); // again inside the next line's pause
        v.TypeOutLine(Second);
        Assert.Equal(1, v.Prologue.CurrentTalk);
    }

    [Fact]
    public void A_line_without_text_hides_the_line_box_for_a_second_then_the_next_line_comes()
    {
        using var v = new PrologueView(Script(Line(First), Line(""), Line(Second)));
        v.StartAndTypeOut();

        v.TapBox();
        Assert.Equal(1, v.Prologue.CurrentTalk);
        Assert.False(v.Shown(Names.ChatBox));
        // The box is checked 0.1 s before the pause ends and, after another 0.15 s, 0.05 s past
        // its end.
        v.G.Host.StepSeconds(EmptyLinePause - 0.1);
        Assert.False(v.Shown(Names.ChatBox));
        Assert.Equal(1, v.Prologue.CurrentTalk);

        v.G.Host.StepSeconds(0.15);
        Assert.True(v.Shown(Names.ChatBox));
        Assert.Equal(2, v.Prologue.CurrentTalk);
        v.TypeOutLine(Second);
    }

    [Fact]
    public void A_line_without_a_speaker_hides_the_name_plate_and_the_tap_after_the_last_line_ends_the_prologue()
    {
        using var v = new PrologueView(Script(Line(First, speaker: "助手"), Line(Second)));
        v.StartAndTypeOut();
        Assert.True(v.Shown(Names.NameBox));

        v.TapBox();
        v.TypeOutLine(Second);
        Assert.False(v.Shown(Names.NameBox));
        // The name text is emptied as well as hidden, so the previous speaker's name does not
        // linger in it.
        Assert.Equal("", v.Speaker);

        v.TapBox();
        Assert.True(v.Prologue.IsDestroyed);
        // Root ends in a slash, which is trimmed to look up the prologue object itself. Null means
        // it has left the scene, beyond being flagged as destroyed.
        Assert.Null(v.G.Scene.FindPath(Root.TrimEnd('/')));
        // The top screen is the player's again.
        v.G.TapAndWait(LayersPath + nameof(Modes.Riddle.VovezTopLayer) + "/btn_list", nameof(Modes.Riddle.VovezStageSelectLayer), 600);
    }

    [Fact]
    public void With_the_night_setting_the_next_tap_shakes_the_background_once_and_moves_on()
    {
        using var v = new PrologueView(Script(Line(First), Line(Second), Line("三行目")), p => p._onYoru = true);
        v.StartAndTypeOut();
        var background = v.Obj(Names.StageImage).Transform;

        v.TapBox();
        Assert.Equal(1, v.Prologue.CurrentTalk);
        // By 0.2 s after the tap the background has to be at the shake's scale and height,
        // compared to three decimals.
        v.G.Host.StepSeconds(0.2);
        Assert.Equal(ShakeScale, background.LocalScale.X, 3);
        Assert.Equal(ShakeScale, background.LocalScale.Y, 3);
        Assert.Equal(ShakePosition.Y, background.LocalPosition.Y, 3);
        // The shake clears the setting itself, which is what limits it to one tap.
        Assert.False(v.Prologue._onYoru);

        v.TypeOutLine(Second);
        // The scale is set back to 1 by hand, so a second shake would show as a change away from
        // 1.
        background.LocalScale = System.Numerics.Vector3.One;
        v.TapBox();
        v.G.Host.StepSeconds(0.2);
        Assert.Equal(1f, background.LocalScale.X, 3); // once only
    }
}
