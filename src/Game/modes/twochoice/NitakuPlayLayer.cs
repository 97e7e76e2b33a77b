using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice picture mode's play screen "NitakuPlayLayer": the choice play screen (<see cref="ChoicePlayLayer"/>)
/// over the language's list, its answer buttons' pictures from "illust/answer/", the confirm panel by the mode's
/// switch. Its intro runs from the list and the title.
/// </summary>
public sealed partial class NitakuPlayLayer : ChoicePlayLayer
{
    protected override ModeRoad Road => NitakuRoad.Road;

    protected override string AnswerFolder => ContentPicture.AnswerFolder;

    protected override string CasePrefix => NitakuTexts.CasePrefix;

    protected override IReadOnlyList<string> EntryScreens { get; } = [nameof(NitakuStageSelectLayer), nameof(NitakuTopLayer)];

    protected override bool UsesConfirm => !NitakuManager.Exists || NitakuManager.Instance.useComfirmView;

    protected override float RightDelay => 0.25f;

    protected override string LongIntroScreen => nameof(NitakuTopLayer);

    protected override bool CardAsksQuestion => true;

    protected override bool UsesFrontispiece => true;

    protected override bool ProgressCustom => NitakuManager.Exists && NitakuManager.Instance.isProgressCustomMode;

    protected override bool UseTutorialDialog => NitakuManager.Exists && NitakuManager.Instance.useTutorialDialog;

    protected override bool IntroByEntryFlags => true;

    protected override bool QuestionOnPicture => NitakuManager.Exists && NitakuManager.Instance.usePlayQuestionView;

    /// <summary>The section's picture with the mode's switch, else the stage's.</summary>
    protected override string? PictureName(StageData stage, Section section) =>
        NitakuManager.Exists && NitakuManager.Instance.useSectionIllustData ? section.Illust : stage.Illust;

    /// <summary>"STAGE " + the section's AnalyticsID.</summary>
    protected override string ClearLabel(Section section, int index, int count) =>
        NitakuTexts.CasePrefix + section.AnalyticsID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
