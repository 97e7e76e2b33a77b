using Engine.Core;
using Game.Kits.Ui;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis question screen "ShindanPlayLayer": the question at the selection of the diagnosis's own questions
/// (ShindanSection) with its four answers; an answer leads to "ShindanCushionLayer", back to the list.
/// </summary>
public sealed class ShindanPlayLayer : ShindanQuestionBase
{
    protected override IReadOnlyList<Section>? Questions(StageData? stage) => stage?.ShindanSection;

    protected override string ConfirmationScreen => nameof(ShindanCushionLayer);

    protected override string BackScreen => nameof(ShindanStageSelectLayer);

    public static GameObject Build(GameObject layers, Theme theme) => BuildScreen<ShindanPlayLayer>(layers, theme);
}
