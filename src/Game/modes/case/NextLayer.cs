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
    // Run state: the section just passed had a letter answer.
    private bool _useMojiire;

    protected override ModeRoad Road => CaseRoad.Road;

    /// <summary>A stage whose last section was a letter answer skips the score screen.</summary>
    protected override bool ScoreRoadOpen => !_useMojiire;

    /// <summary>The section just passed had a letter answer.</summary>
    public bool UsedMojiire => _useMojiire;

    /// <summary>
    /// On every entry (see <see cref="NextScreen.Initialize"/>): the answer of the section just played (the
    /// selection still names it), the campaign event of that section (the id in decimal, by the StatusAndroid
    /// record), the progress; then the class rank. DECIDED: a selection that names no section is logged and nothing
    /// is shown, saved or sent; the next button then leads to the stage list.
    /// </summary>
    public override void Initialize()
    {
        _useMojiire = false;
        base.Initialize();
        VovezManager.Instance.SetClass(true);
    }

    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        _useMojiire = !ShowAnswer(section, selection.StageNameNumber + 1, jpgToo: false);
        CampaignEvent.Send(Scene, played, selection.Section, CampaignSender.MainBare);
        SetSaveData(played);
    }

    /// <summary>
    /// The progress of the section just passed: the resume position moves one section on when the player was at it;
    /// the stage's clear level is raised; the selection moves to the next section or, after the stage's last, to the
    /// next stage's first with the stage completed (its record Clear, the next one opened, the resume stage moving
    /// on by the records' rule); the resume keys are saved and the game state's snapshot rebuilt.
    /// </summary>
    public void SetSaveData(StageData played) => PassPlayedSection(played);

    protected override bool PlayIsMojiire() => LayerManager.Instance.GetLayer(Road.PlayScreen) is PlayLayer play && play.IsMojire();

    /// <summary>The next section: a cross-fade to the play screen with the header shown (it asks at once, or runs a new stage's intro).</summary>
    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
}
