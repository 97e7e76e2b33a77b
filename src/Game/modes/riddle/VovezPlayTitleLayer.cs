using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>The case title card over the hub's play screen; closing it asks the hub play screen's question (or opens "StartDialog").</summary>
public class VovezPlayTitleLayer : PlayTitleLayer
{
}
