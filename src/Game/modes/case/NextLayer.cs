using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Case;

/// <summary>
/// The base mode's answer screen after a section is passed: the answer picture (or, for a letter answer, the
/// expected word) and the explanation; the progress of the section (its stage's clear level, the resume position
/// moving on when the player was at it, the stage completed at its end); the campaign event of the section just
/// passed; the animated class-rank update; then the next section, the score or result screen at a stage's end, or
/// the stage list after the list's last stage. The mode sets no cleared or opened keys: its progress is the records.
/// </summary>
public sealed partial class NextLayer : NextScreen
{
    public const string PlayLayerName = nameof(PlayLayer);
    public const string ScoreLayerName = nameof(ScoreLayer);
    public const string ResultLayerName = nameof(ResultLayer);

    // Run state: the section just passed had a letter answer.
    private bool _useMojiire;

    protected override ModeRoad Road => CaseRoad.Road;

    protected override string ScoreScreenName => ScoreLayerName;

    protected override string ResultScreenName => ResultLayerName;

    /// <summary>A stage whose last section was a letter answer skips the score screen.</summary>
    protected override bool ScoreRoadOpen => !_useMojiire;

    /// <summary>The section just passed had a letter answer.</summary>
    public bool UsedMojiire => _useMojiire;

    /// <summary>
    /// On every entry, in order: base entry; the answer of the section just played (the selection still names it);
    /// the share text; the campaign event of that section (the id in decimal, by the StatusAndroid record); the
    /// progress; the explanation to the top; the class rank. DECIDED: a selection that names no section is logged
    /// and nothing is shown, saved or sent; the next button then leads to the stage list.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        stage = selection.Stage;
        _isLastSection = false;
        _useMojiire = false;
        var section = PlaySelection.SectionOf(stage, selection.Section);
        _hasSection = section is not null;
        if (stage is null || section is null)
        {
            Scene.Log.Warning($"### NextLayer: no section {selection.Section} in stage {selection.StageNumber}; nothing to show or save");
            _shareText = "";
        }
        else
        {
            _useMojiire = !ShowAnswer(section, selection.StageNameNumber + 1, jpgToo: false);
            _shareText = ModeRoad.FormatShareText(Scene, stage.StageName, selection.Section);
            CampaignEvent.Send(Scene, stage, selection.Section, CampaignSender.MainBare);
            SetSaveData(stage);
            _panel?.ScrollToTop();
        }
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>
    /// The progress of the section just passed: the resume position moves one section on when the player was at it;
    /// the stage's clear level is raised; the selection moves to the next section or, after the stage's last, to the
    /// next stage's first with the stage completed (its record Clear, the next one opened, the resume stage moving
    /// on by the records' rule); the resume keys are saved and the game state's snapshot rebuilt.
    /// </summary>
    public void SetSaveData(StageData played)
    {
        _isLastSection = Road.PassSection(played, ResumeAtStageEnd.StageRecords, markPreferences: false, saveResumeKeys: true) && _isResultLayer;
        GameManager.Instance.Save();
    }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, CaseRoad.AfterScreensList];

    /// <summary>"btn_list" (after the click sound): the paged list when the scene's paged-list switch is on, else the stage list.</summary>
    public override void OnPointerClickBtnList() => CaseRoad.ShowAfterScreensList();

    protected override bool PlayIsMojiire() => LayerManager.Instance.GetLayer(PlayLayerName) is PlayLayer play && play.IsMojire();

    /// <summary>The next section: a cross-fade to the play screen with the header shown (it asks at once, or runs a new stage's intro).</summary>
    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(PlayLayerName, true);
}
