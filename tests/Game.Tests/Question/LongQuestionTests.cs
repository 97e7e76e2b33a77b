using Engine.Rendering;
using Game.Kits.Dialogs;

namespace Game.Tests.Question;

/// <summary>
/// A question of millions of characters in its dialog: drawing a frame looks only at the lines in view and draws
/// only their characters, so the frame costs what a short question costs (the layout is made once).
/// </summary>
public class LongQuestionTests
{
    private const int Length = 2_000_000;

    public static TheoryData<string, string> Questions => new()
    {
        { "one paragraph of letters", new string('x', Length) },
        { "one paragraph of kana", new string('あ', Length) },
        { "many short lines", string.Concat(Enumerable.Repeat("ぬけみちはどこ\n", Length / 8)) },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void A_frame_looks_only_at_the_lines_in_view(string what, string question)
    {
        using var q = new QuestionView(QuestionContent.Url([QuestionContent.Stage(1, "A", new Line(question))]));
        var measurer = new CountingMeasurer(q.Scene.Services.TextMeasurer);
        q.Scene.Services.TextMeasurer = measurer;
        q.Select(0, 0);
        q.Open(QuestionDialog.DialogName);
        q.G.Host.StepSeconds(1);
        Assert.Equal(question.Length, q.Question.QuestionText!.Content.Length);

        var list = new DrawList();
        CanvasRenderer.Build(q.Scene, list); // the layout is made here, once
        measurer.LineHeights = 0;
        CanvasRenderer.Build(q.Scene, list);

        // Drawing asks the line height of every run it looks at: a screenful, not the question's every line.
        Assert.True(measurer.LineHeights < 2000, $"{what}: {measurer.LineHeights} runs looked at in one frame");
        var drawn = list.Commands.Where(c => c.Kind == DrawKind.Text).Sum(c => c.DrawnText.Length);
        Assert.True(drawn is > 0 and < 5000, $"{what}: {drawn} characters drawn");
    }

    private sealed class CountingMeasurer(ITextMeasurer inner) : ITextMeasurer
    {
        public int LineHeights { get; set; }

        public float MeasureWidth(string text, float fontSize) => inner.MeasureWidth(text, fontSize);

        public float MeasureRune(int codepoint, float fontSize) => inner.MeasureRune(codepoint, fontSize);

        public float LineHeight(float fontSize)
        {
            LineHeights++;
            return inner.LineHeight(fontSize);
        }
    }
}
