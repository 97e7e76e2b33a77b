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
}
