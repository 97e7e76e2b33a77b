using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Tool;

/// <summary>
/// The two-choice item mode's play screen "ItemToolPlayLayer", played inside the tool mode's screens: the choice
/// play screen (<see cref="ChoicePlayLayer"/>) over the main list, its two items' pictures from "illust/result/",
/// the confirm panel always on; every question it shows counts towards a review prompt. Its intro runs from the
/// item list as from the tool list and title.
/// </summary>
public sealed partial class ItemToolPlayLayer : ChoicePlayLayer
{
    protected override ModeRoad Road => ItemRoad.Road;

    protected override string AnswerFolder => ContentPicture.ResultFolder;

    protected override string CasePrefix => ToolTexts.CasePrefixItem;

    protected override IReadOnlyList<string> EntryScreens { get; } =
        [nameof(ToolStageSelectLayer), nameof(ToolTopLayer), nameof(ItemToolStageSelectLayer)];

    protected override bool CountsReviews => true;

    protected override string LongIntroScreen => nameof(ToolTopLayer);
}
