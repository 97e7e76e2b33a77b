using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Magnify;

/// <summary>
/// The magnifier answer screen: the lens capture this play wrote ("ScreenShot.png" in the data folder, through the
/// game's one result capture), shown whole; the resume position moved on when the player was at it; the next section, or the stage's first again after
/// its last (the mode never leaves its stage). Nothing is saved and no class point moves.
/// </summary>
public sealed partial class MagnifyNextLayer : AfterScreen
{
    /// <summary>Shows the capture.</summary>
    public Image? _answerImage;

    private StageData? _stageData;

    protected override ModeRoad Road => MagnifyRoad.Road;

    /// <summary>The stage played, taken at entry.</summary>
    public StageData? StageData => _stageData;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen];

    public override void Create() => this.BindButton(BtnNextName, OnPointerClickBtnNext);

    /// <summary>
    /// Every entry: the base entry, the stage played, the capture, the resume advance and the section moved on within
    /// the stage. DECIDED: only this play's capture is shown; without one (none written, or the file unreadable) the
    /// error is logged and no picture is shown (neither the last one nor a file left by an earlier run).
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        _stageData = selection.Stage;
        if (_answerImage is not null)
        {
            var capture = GameManager.Instance.ResultShot.Load(Scene.Services, Scene.Log);
            if (capture is null)
            {
                Scene.Log.Error("### " + nameof(MagnifyNextLayer) + ": no readable " + Engine.Capture.ScreenShotFile.FileName + "; no answer picture");
            }
            _answerImage.Sprite = capture;
            _answerImage.Enabled = capture is not null;
        }
        ModeRoad.AdvanceResume();
        var count = _stageData?.Section?.Count ?? 0;
        selection.SelectSection(selection.Section + 1 < count ? selection.Section + 1 : 0);
    }

    /// <summary>"btn_next" (after the click sound): the next-play flags, the play screen prepared and 0.1 s later cross-faded to.</summary>
    public void OnPointerClickBtnNext()
    {
        ModeRoad.MarkNextPlay();
        PlayAfterPreparing();
    }
}
