using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.ExamList;

// A story screen's layout: the title, the story's scroll, the question button; the question, answer and retry panels
// over it.
public abstract partial class TextStoryLayer
{
    /// <summary>Where a story screen's story and question panel lie.</summary>
    /// <param name="Story">Prefix of the story's title, scroll and question button ("" or "Play/").</param>
    /// <param name="Question">The question panel ("Question", or the five-panel screen's "Qestion").</param>
    public readonly record struct StoryPaths(string Story, string Question)
    {
        public static StoryPaths Standard { get; } = new("", Names.Question);

        public static StoryPaths Panels { get; } = new(Names.Play + "/", "Qestion");

        /// <summary>The button of choice <paramref name="n"/> (1 to 3) on the question panel.</summary>
        public string Choice(int n) => Question + "/Answer" + Math.Clamp(n, 1, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static class Names
    {
        public const string Top = "Top";
        public const string Play = "Play";
        public const string BtnStart = "Top/btn_start";
        public const string QuestionTextPath = "/flame/explane/Text";
        public const string StageText = "StageText";
        public const string Frame = "frame";
        public const string TextScroll = "frame/explane";
        public const string StoryText = "frame/explane/Text";
        public const string BtnQuestion = "btn_question";
        public const string Question = "Question";
        public const string QuestionText = "Question/flame/explane/Text";
        public const string BtnQuestionBack = "Question/btn_back";
        public const string Answer = "Answer";
        public const string AnswerText = "Answer/Text";
        public const string CommentText = "Answer/explane/Text";
        public const string BtnNext = "Answer/btn_next";
        public const string Retry = "Retry";
        public const string BtnRetry = "Retry/btn_retry";

        /// <summary>The button of choice <paramref name="n"/> (1 to 3): "Question/Answer" + n; its caption is its child "Text".</summary>
        public static string Choice(int n) => n switch { 1 => "Question/Answer1", 2 => "Question/Answer2", _ => "Question/Answer3" };
    }

    /// <summary>
    /// Builds the story screen <typeparamref name="T"/> under <paramref name="layers"/>, its objects where
    /// <paramref name="paths"/> says; with <paramref name="panels"/> the story lies on its own panel "Play" beside a
    /// "Top" panel with its start button.
    /// </summary>
    protected static GameObject BuildStory<T>(GameObject layers, Theme theme, out T screen, StoryPaths paths, bool panels = false)
        where T : TextStoryLayer, new()
    {
        var o = UiKit.Screen(layers, theme.Paper, out screen);
        if (panels)
        {
            var top = UiBuild.FullPanel(Names.Top, o, theme.Paper).GameObject;
            UiBuild.Label("title", top, "推理ストーリー", 64, new Vector2(680, 120), new Vector2(0, 200), theme.Ink);
            UiKit.Button("btn_start", top, theme, "はじめる", new Vector2(420, 110), new Vector2(0, -200), theme.Accent);
        }
        var story = panels ? UiBuild.FullPanel(Names.Play, o, theme.Paper).GameObject : o;
        UiBuild.Label(Names.StageText, story, "", 44, new Vector2(680, 80), new Vector2(0, 500), theme.Ink);

        var frame = UiBuild.Panel(Names.Frame, story, new Vector2(690, 760), new Vector2(0, 60), theme.Plate, raycast: false);
        Scroll(frame.GameObject, "explane", new Vector2(650, 720), Vector2.Zero, theme, 34);

        UiKit.Button(Names.BtnQuestion, story, theme, "問題を見る", new Vector2(420, 110), new Vector2(0, -440), theme.Accent);

        var question = UiBuild.FullPanel(paths.Question, o, theme.Paper.WithAlpha(0.97f)).GameObject;
        var flame = UiBuild.Panel("flame", question, new Vector2(690, 380), new Vector2(0, 300), theme.Plate, raycast: false);
        Scroll(flame.GameObject, "explane", new Vector2(650, 340), Vector2.Zero, theme, 36);
        for (var n = 1; n <= 3; n++)
        {
            var choice = paths.Choice(n)[(paths.Question.Length + 1)..];
            var button = UiKit.Button(choice, question, theme, "", new Vector2(640, 110), new Vector2(0, 40 - (n - 1) * 140), theme.Accent, 34);
            // The choice's caption is its child "Text".
            button.Child("text")!.Name = "Text";
        }
        UiKit.Button("btn_back", question, theme, "もどる", new Vector2(300, 100), new Vector2(0, -440), theme.Muted);

        var answer = UiBuild.FullPanel(Names.Answer, o, theme.Paper.WithAlpha(0.97f)).GameObject;
        UiBuild.Label("title", answer, "正解！", 64, new Vector2(600, 100), new Vector2(0, 430), theme.Accent);
        UiBuild.Label("Text", answer, "", 40, new Vector2(640, 120), new Vector2(0, 300), theme.Ink);
        var comment = UiBuild.Panel("explane_frame", answer, new Vector2(690, 440), new Vector2(0, -10), theme.Plate, raycast: false);
        comment.GameObject.Name = "explane";
        var commentScroll = comment.GameObject.AddComponent<ScrollRect>();
        commentScroll.Content = ScrollText(comment.GameObject, new Vector2(650, 400), theme, 32).Transform;
        UiKit.Button("btn_next", answer, theme, "次の話へ", new Vector2(360, 110), new Vector2(0, -440), theme.Accent);

        var retry = UiBuild.FullPanel(Names.Retry, o, theme.Paper.WithAlpha(0.97f)).GameObject;
        UiBuild.Label("title", retry, "不正解…", 64, new Vector2(600, 100), new Vector2(0, 200), theme.Muted);
        UiBuild.Label("message", retry, "物語をよく読んで、もう一度考えてみよう", 32, new Vector2(640, 80), new Vector2(0, 80), theme.Ink);
        UiKit.Button("btn_retry", retry, theme, "もう一度", new Vector2(360, 110), new Vector2(0, -120), theme.Accent);
        return o;
    }

    // A scroll view "name" whose content is its text "Text", anchored at the top.
    private static void Scroll(GameObject parent, string name, Vector2 size, Vector2 position, Theme theme, float fontSize)
    {
        var view = UiBuild.Panel(name, parent, size, position, Color.Clear);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = ScrollText(view.GameObject, size, theme, fontSize).Transform;
    }

    private static Text ScrollText(GameObject view, Vector2 size, Theme theme, float fontSize)
    {
        var text = UiBuild.Label("Text", view, "", fontSize, new Vector2(0, size.Y), Vector2.Zero, theme.Ink, TextAnchor.UpperLeft);
        var t = text.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(-30, size.Y);
        t.AnchoredPosition = new Vector2(0, -10);
        return text;
    }
}
