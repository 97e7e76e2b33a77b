using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Draw;

/// <summary>The drawing cushion after the answer button: the section's cushion text and the store-review cadence (while ReviewOn); next leads to the result.</summary>
public sealed partial class DrawCushionLayer : AfterScreen
{
    private Text? cushionText;

    protected override ModeRoad Road => DrawRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Result!];

    public override void Create()
    {
        base.Create();
        cushionText = GameObject.Find(Names.CushionText)?.GetComponent<Text>();
        this.BindButton(BtnNextName, OnPointerClickBtnNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (cushionText is not null)
        {
            cushionText.Content = Road.Selection.SectionOrLog(Scene, nameof(DrawCushionLayer))?.Cushion ?? "";
        }
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }

    /// <summary>"btn_next" (after the click sound): the result, header shown.</summary>
    public void OnPointerClickBtnNext() => LayerManager.Instance.ChangeLayer(Road.Screens.Result!, true);
}
