using Game.Kits.Screens;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's title plate over a stage's first section: the case title card (its number after
/// <see cref="PlayTitleLayer.stageText"/>, the stage's name); closing it opens "StartDialog" with
/// <see cref="PlayTitleLayer._isStartImage"/>, else asks the question of the play screen that made it.
/// </summary>
public sealed class ToolPlayTitleLayer : PlayTitleLayer
{
}
