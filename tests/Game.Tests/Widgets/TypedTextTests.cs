using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Tests.Widgets;

/// <summary>
/// The typewriter: whole text elements one per speed seconds (one a frame at 0), the end action one step after the
/// last, and no end action when a new show, a close or leaving the owner stops it.
/// </summary>
public class TypedTextTests
{
    private sealed class Owner : Component
    {
    }

    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Host = new HeadlessHost();
            var o = new GameObject("owner", null, Host.Scene);
            Text = new GameObject("text", o).AddComponent<Text>();
            Typer = TypedText.For(o.AddComponent<Owner>());
        }

        public HeadlessHost Host { get; }

        public Text Text { get; }

        public TypedText Typer { get; }

        public int Ends { get; private set; }

        public void Show(string text, float speed) => Typer.Show(Text, text, speed, () => Ends++);

        /// <summary>Steps until the end action ran, noting the step of each new content (0 = the show's own step).</summary>
        public List<(long Step, string Content)> TypeOut(int maxSteps = 600)
        {
            var start = Host.Frame;
            var seen = new List<(long, string)> { (0, Text.ShownContent) };
            while (Ends == 0 && Host.Frame - start < maxSteps)
            {
                Host.Step();
                if (Text.ShownContent != seen[^1].Item2)
                {
                    seen.Add((Host.Frame - start, Text.ShownContent));
                }
            }
            Assert.Equal(1, Ends);
            EndStep = Host.Frame - start;
            return seen;
        }

        public long EndStep { get; private set; }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(0f, 1)] // one element a frame
    [InlineData(0.05f, 3)] // 0.05 s = three steps of 1/60 s
    public void Typing_shows_one_element_per_speed_and_ends_one_step_after_the_last(float speed, int stepsPerElement)
    {
        using var r = new Rig();
        const string line = "謎を解け！";

        r.Show(line, speed);
        var seen = r.TypeOut();

        var expected = Enumerable.Range(1, line.Length).Select(n => ((long)(n - 1) * stepsPerElement, line[..n]));
        Assert.Equal(expected, seen);
        Assert.Equal(line.Length * stepsPerElement, r.EndStep);
        Assert.False(r.Typer.IsTyping);
        Assert.Equal((line.Length, line.Length), (r.Typer.Shown, r.Typer.Length));
    }

    [Theory]
    [InlineData("a👨‍👩‍👧b", new[] { "a", "a👨‍👩‍👧", "a👨‍👩‍👧b" })] // a joined emoji is one step
    [InlineData("🇯🇵𠮷", new[] { "🇯🇵", "🇯🇵𠮷" })] // a flag pair, and a letter outside the 16-bit range
    [InlineData("e\u0301t", new[] { "e\u0301", "e\u0301t" })] // a letter with its combining mark
    public void A_step_is_a_whole_text_element(string line, string[] steps)
    {
        using var r = new Rig();

        r.Show(line, 0f);

        Assert.Equal(steps, r.TypeOut().Select(s => s.Content));
        Assert.Equal(steps.Length, r.Typer.Length);
    }

    [Fact]
    public void An_empty_text_ends_at_once()
    {
        using var r = new Rig();

        r.Show("", 0.05f);

        Assert.Equal(1, r.Ends);
        Assert.False(r.Typer.IsTyping);
        Assert.Equal("", r.Text.ShownContent);
    }

    public static TheoryData<string, float> Stops()
    {
        var cases = new TheoryData<string, float>();
        foreach (var stop in new[] { "new show", "close", "leaving" })
        {
            cases.Add(stop, 0f);
            cases.Add(stop, 0.05f);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_new_show_a_close_or_leaving_stops_the_typing_and_its_end_action_never_runs(string stop, float speed)
    {
        using var r = new Rig();
        r.Show("はじめまして", speed);
        r.Host.Step(speed == 0f ? 2 : 6); // three elements shown
        Assert.Equal("はじめ", r.Text.ShownContent);
        var secondEnds = 0;

        switch (stop)
        {
            case "new show":
                r.Typer.Show(r.Text, "次へ", speed, () => secondEnds++);
                Assert.Equal("次", r.Text.ShownContent);
                break;
            case "close":
                r.Typer.Stop();
                break;
            case "leaving":
                r.Text.GameObject.Parent!.SetActive(false);
                break;
        }
        r.Host.StepSeconds(1);
        r.Text.GameObject.Parent!.SetActive(true);
        r.Host.StepSeconds(1);

        Assert.Equal(0, r.Ends);
        Assert.Equal(stop == "new show" ? "次へ" : "はじめ", r.Text.ShownContent);
        Assert.Equal(stop == "new show" ? 1 : 0, secondEnds);
        Assert.False(r.Typer.IsTyping);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Complete_shows_the_rest_at_once_and_hurry_at_the_next_turn_each_then_ending(bool hurry)
    {
        using var r = new Rig();
        r.Show("はじめまして", 0.05f);
        r.Host.Step(4); // two elements shown, the third due in two steps

        if (hurry)
        {
            r.Typer.Hurry();
            Assert.Equal(("はじ", 0), (r.Text.ShownContent, r.Ends));
            r.Host.Step();
            Assert.Equal(("はじ", 0), (r.Text.ShownContent, r.Ends));
            r.Host.Step();
        }
        else
        {
            r.Typer.Complete();
        }

        Assert.Equal(("はじめまして", 1), (r.Text.ShownContent, r.Ends));
        r.Host.StepSeconds(1);
        Assert.Equal(1, r.Ends);
        r.Typer.Complete(); // nothing is typing: nothing more
        Assert.Equal(1, r.Ends);
    }
}
