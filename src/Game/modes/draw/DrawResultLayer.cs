using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Draw;

/// <summary>
/// The drawing result: the stage's picture with the section's answer text, the drawing still shown over it; the
/// progress (the section's cleared key and clear level, the selection moved on, at a stage's end the next stage
/// opened and made the resume position, the resume keys saved); the campaign event of the section played ("level_start_"
/// + id, once per install). Next draws the next section, or after the main list's last stage goes back to the list
/// (the first stage's first section); list leads to the list.
/// </summary>
public sealed partial class DrawResultLayer : AfterScreen
{
    private StageData? _stage;
    private Image? _resultImage;
    private Text? _resultText;
    private DrawPlayLayer? _drawPlayLayer;

    protected override ModeRoad Road => DrawRoad.Road;

    public StageData? Stage => _stage;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen];

    public override void Create()
    {
        base.Create();
        _resultImage = GameObject.Find(Names.ResultImage)?.GetComponent<Image>();
        _resultText = GameObject.Find(Names.ResultText)?.GetComponent<Text>();
        _drawPlayLayer = GameObject.Parent?.Find(nameof(DrawPlayLayer))?.GetComponent<DrawPlayLayer>();
        this.BindButton(BtnNextName, OnPointerClickBtnNext);
        this.BindButton(BtnShareName, OnPointerClickBtnShare);
        this.BindButton(BtnListName, OnPointerClickBtnList);
    }

    /// <summary>
    /// Every entry, in order: the stage's picture and the answer; the drawing shown; the share text; the progress; the
    /// campaign event of the section played. DECIDED: after the main list's last stage the resume position goes back
    /// to the first stage's first section (as the end of the list does), so a title start never names a stage past
    /// the list; a selection naming no section is logged and nothing is saved.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        _stage = selection.Stage;
        var section = selection.SectionOrLog(Scene, nameof(DrawResultLayer));
        if (_resultImage is not null)
        {
            _resultImage.Sprite = _stage is null ? null : ContentPicture.Load(Scene, nameof(DrawResultLayer), ContentPicture.StageFolder, _stage.Illust);
        }
        if (_resultText is not null)
        {
            _resultText.Content = section?.Answer ?? "";
        }
        _drawPlayLayer?.SetDrawActive(true);
        _shareText = Road.ShareTextOfSelection(Scene);
        if (_stage is null || section is null)
        {
            return;
        }
        var played = selection.Section;
        SaveProgress(selection.StageNumber, played);
        CampaignEvent.Send(Scene, _stage, played, CampaignSender.MainPrefixed);
    }

    private void SaveProgress(int stage, int section)
    {
        var game = GameManager.Instance;
        ModeRoad.AdvanceResume();
        GameManager.SetClearedStage(stage, section);
        game.AddClearCount(stage, section);
        if (Road.AdvancePosition())
        {
            var next = game.SelectStageNumber;
            if (next < Road.Selection.Stages.Count)
            {
                GameManager.SetOpenedStage(next, 0);
                (game.LastCompletedStage, game.LastCompletedSection) = (next, 0);
            }
            else
            {
                (game.LastCompletedStage, game.LastCompletedSection) = (0, 0);
            }
        }
        game.SaveResumePosition();
    }

    /// <summary>
    /// "btn_next" (after the click sound): after the main list's last stage the drawing hidden and the road back to
    /// the list (the resume keys and the game state saved); otherwise the next-play flags and the play screen, prepared
    /// and 0.1 s later cross-faded to (the strokes stay until it clears them).
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        if (Road.Selection.IsPastLastStage)
        {
            _drawPlayLayer?.SetDrawActive(false);
            Road.ReturnAtListEnd(Road.StageListScreen, saveResumeKeys: true);
            return;
        }
        ModeRoad.MarkNextPlay();
        PlayAfterPreparing();
    }

    /// <summary>"btn_list" (after the click sound): the drawing hidden and the list, header shown.</summary>
    public override void OnPointerClickBtnList()
    {
        _drawPlayLayer?.SetDrawActive(false);
        Road.ShowStageList();
    }
}
