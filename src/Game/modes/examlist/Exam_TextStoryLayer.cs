using System.Globalization;
using Engine.Core;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Modes.ExamList;

/// <summary>
/// "Exam_TextStoryLayer": the text story on five panels ("Top", "Play", the question "Qestion", "Answer", "Retry",
/// one shown at a time), one story per stage of the exam list, taken from the stage's first section (its talk, name,
/// question, choices, the right choice as decimal text in <c>Correct</c>, and the comment in <c>Answer</c>). It is
/// reached only as a screen list's screen; it prepares itself on its first showing. The back does nothing (logged).
/// </summary>
/// <remarks>
/// DECIDED: a stage without sections, and a <c>Correct</c> that is not a whole number, are logged; the story shows
/// what there is and no choice is right. An empty exam list is logged and shows nothing.
/// </remarks>
public sealed class Exam_TextStoryLayer : TextStoryLayer
{
    protected override StoryPaths Paths => StoryPaths.Panels;

    protected override bool OnePanelAtATime => true;

    protected override bool BackReturns => false;

    private static IReadOnlyList<StageData> Exam =>
        RemoteDataManager.Exists ? RemoteDataManager.Instance.GetExamData() ?? [] : [];

    protected override int StoryCount => Exam.Count;

    protected override Story StoryAt(int index)
    {
        var stage = Exam[index];
        if (stage.Section is not { Count: > 0 } sections)
        {
            Scene.Log.Error($"### Exam_TextStoryLayer: exam stage {index} has no sections; its story is empty");
            return new Story("", stage.StageName ?? "", "", "", "", "", 0, "", "");
        }
        var s = sections[0];
        if (!int.TryParse(s.Correct, NumberStyles.Integer, CultureInfo.InvariantCulture, out var right))
        {
            Scene.Log.Error($"### Exam_TextStoryLayer: exam stage {index} gives the right choice as \"{s.Correct}\", not a number");
            right = 0;
        }
        return new Story(s.Talk ?? "", s.SectionName ?? "", s.Question ?? "", s.Choice1 ?? "", s.Choice2 ?? "", s.Choice3 ?? "",
            right, s.Answer ?? "", s.Illust ?? "");
    }

    /// <summary>Once: the story screen's creation, "Top/btn_start" (the story's panel over the top panel), then the top panel alone.</summary>
    public override void Create()
    {
        base.Create();
        SetPointerUp(Names.BtnStart, () => GameObject.Find(Names.Play)?.SetActive(true));
        SetLayer(Layer.Top);
    }

    public static GameObject Build(GameObject layers, Theme theme) =>
        BuildStory<Exam_TextStoryLayer>(layers, theme, out _, StoryPaths.Panels, panels: true);
}
