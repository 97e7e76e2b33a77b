/*
 * Plays prologue scripts that are missing, incomplete or jump outside themselves, and checks the
 * logged warning and where play goes on from there. A test hands its line list to PrologueView,
 * which puts it into the sample document and builds the game; Start or StartAndTypeOut then brings
 * up the top screen. After that a test alternates taps with stepped game time and reads the result
 * from the view and the scene log. CurrentTalk counts lines from 0, while a jump value n means
 * position n - 1.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Modes.Riddle.NovelPrologue;
using static Game.Tests.Prologue.PrologueView;

namespace Game.Tests.Prologue;

/// <summary>Scripts the content got wrong: the prologue says so, never blocks the top screen and never crashes.</summary>
public class PrologueFaultTests
{
    /// <summary>
    /// For null, PrologueView writes no Prologue key into the document; the empty array writes one
    /// without entries. Both have to end the same way.
    /// </summary>
    public static TheoryData<string, JsonArray?> NoLines() => new()
    {
        { "no list", null },
        { "an empty list", new JsonArray() },
    };

    [Theory]
    [MemberData(nameof(NoLines))]
    public void A_document_without_prologue_lines_ends_the_prologue_and_the_top_screen_starts_play(string what, JsonArray? lines)
    {
        using var v = new PrologueView(lines);
        v.Start();
        v.G.Host.Step();

        Assert.True(v.Prologue.IsDestroyed, what);
        Assert.True(v.G.Scene.Log.Contains("### prologue: the content has no prologue lines", LogLevel.Warning));
        v.G.WaitForScreen(nameof(VovezTopLayer));
        // The tap goes through the hit test, so it reaches the start button only if no prologue
        // object still lies over it.
        v.G.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart);
        v.G.Host.RunUntil(() => v.G.Layers.LayerNanme == nameof(VovezPlayLayer), 240, "play");
    }

    [Fact]
    public void A_line_missing_a_text_is_said_and_played_with_the_text_taken_as_empty()
    {
        // Raw objects are used because Line() fills in every key, which would leave nothing
        // missing.
        using var v = new PrologueView(new JsonArray(
            new JsonObject { ["Speaker"] = "助手", ["Text"] = "やあ" },
            new JsonObject(),
            new JsonObject { ["Text"] = "最後" }));
        v.StartAndTypeOut();

        Assert.Equal("やあ", v.Typed);
        Assert.True(v.G.Scene.Log.Contains("### prologue: line 1 lacks one of BackImage, Character, Text and Status", LogLevel.Warning));
        v.TapBox(); // the empty line: the line box goes for a second
        Assert.False(v.Shown(Names.ChatBox));
        // No tap is needed here: the line without text moves on by itself once its pause is over,
        // so index 2 is current afterwards.
        v.G.Host.StepSeconds(EmptyLinePause + 0.1);
        v.TypeOutLine("最後");
        Assert.Equal(2, v.Prologue.CurrentTalk);
    }

    /// <summary>
    /// The number picks the button to tap: 0 for the miss panel's next, otherwise that choice. In
    /// the second script choice 1 holds 9, which is position 8 of a script with positions 0 and 1.
    /// </summary>
    public static TheoryData<string, JsonArray, int> JumpsOutside() => new()
    {
        // The miss panel's jump 0 would be position -1.
        { "a miss jump of 0", Script(Line("一"), Line(status: MissStatus, jump: 0)), 0 },
        { "a choice past the end", Script(Line("一"), Line(type: ChoiceType, choiceIds: [9, 1, 1])), 1 },
    };

    [Theory]
    [MemberData(nameof(JumpsOutside))]
    public void A_jump_outside_the_script_is_said_and_ends_the_prologue(string what, JsonArray lines, int button)
    {
        using var v = new PrologueView(lines);
        v.StartAndTypeOut();
        v.TapBox();
        // One wait serves both cases: the panel or popup has to be in before its button can be
        // tapped.
        v.G.Host.StepSeconds(ChoiceInTime + 0.1);
        if (button == 0)
        {
            v.G.Host.Tap(Root + Names.MissNext);
        }
        else
        {
            v.G.Host.Tap(Root + Names.Choice(button));
        }
        v.G.Host.StepSeconds(ChoiceOutTime + 0.1);

        Assert.True(v.Prologue.IsDestroyed, what);
        // Both scripts have two lines, so one message text fits both rows.
        Assert.True(v.G.Scene.Log.Contains("is outside the script of 2 lines; the prologue ends", LogLevel.Warning));
    }

    [Fact]
    public void Without_the_choice_setting_a_choice_line_is_passed_over_and_a_panel_line_waits_for_the_next_tap()
    {
        using var v = new PrologueView(
            Script(Line("一"), Line(type: ChoiceType, choiceIds: [1, 1, 1]), Line("三"), Line(status: MissStatus, jump: 1), Line("五")),
            p => p._isChoice = false);
        v.StartAndTypeOut();

        v.TapBox();
        Assert.True(v.G.Scene.Log.Contains("### prologue: line 2 is a choice, but this prologue has no choice popup", LogLevel.Warning));
        // A single tap went from index 0 over the choice at index 1 to index 2.
        Assert.Equal(2, v.Prologue.CurrentTalk);
        v.TypeOutLine("三");

        v.TapBox();
        v.G.Host.StepSeconds(StatusDelay + 0.1);
        Assert.False(v.Shown(Names.Miss));
        // IsAction has to be false for the next tap to count. That tap goes on to the fifth line,
        // not to position 0 where the panel's jump of 1 would lead.
        Assert.False(v.Prologue.IsAction);
        v.TapBox();
        v.TypeOutLine("五");
    }

    [Fact]
    public void Starting_again_while_a_line_types_restarts_the_line_once_instead_of_typing_it_twice()
    {
        const string line = "はじめまして、探偵さん。";
        using var v = new PrologueView(Script(Line(line), Line("二")));
        v.Start();
        // Stops 4 letters into a line of 12, so the restart finds a typist still at work.
        v.G.Host.RunUntil(() => v.Typed.Length == 4, 120, "four letters");

        v.Prologue.SetStart();
        var lengths = new List<int>();
        // The condition also samples the text length each time it is evaluated, up to the arrow.
        v.G.Host.RunUntil(() =>
        {
            lengths.Add(v.Typed.Length);
            return v.ArrowShown && !v.Prologue.IsTyping;
        }, 240, "typed out");

        Assert.Equal(line, v.Typed);
        // Lengths from before the restart took hold are dropped: 4, 4, 1, 2, 3 becomes 1, 2, 3. A
        // second typist would make the rest fall somewhere, and the sorted copy would differ.
        var typing = lengths.SkipWhile(n => n != 1).ToList();
        Assert.Equal(typing.Order(), typing); // one typist: the text only grows
        Assert.False(v.G.Scene.Log.Contains("is already bound"));
        v.TapBox();
        Assert.Equal(1, v.Prologue.CurrentTalk);
    }
}
