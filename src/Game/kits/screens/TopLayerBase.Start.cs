using Engine.Core;
using Engine.Tweening;
using Game.Framework;

namespace Game.Kits.Screens;

// Where the start button begins a play (the title-start rule, the start at the resume position), the switch to the
// play screen and the opening.
public abstract partial class TopLayerBase
{
    /// <summary>
    /// The title-start rule over <paramref name="stages"/>: a resume position whose section lies past its stage's end
    /// (an answer screen left it one past the stage's last section) is the next stage's first section, and past the
    /// list's last stage the first stage's first section. Any other position is returned as it stands: a stage
    /// outside the list, or one without sections, is the caller's to refuse.
    /// </summary>
    public static (int Stage, int Section) TitleStartOf(IReadOnlyList<StageData> stages, int stage, int section)
    {
        if (stage < 0 || stage >= stages.Count)
        {
            return (stage, section);
        }
        var count = stages[stage].Section?.Count ?? 0;
        if (count == 0 || section < count)
        {
            return (stage, section);
        }
        return stage + 1 < stages.Count ? (stage + 1, 0) : (0, 0);
    }

    /// <summary>
    /// The selection a start begins with, over <paramref name="road"/>'s list: the resume position, by the title-start
    /// rule unless <see cref="_pastStageEnd"/> keeps it as it stands (<see cref="TitleStartOf"/>; a position the rule
    /// moves is stored as moved, since it names the same place), at its section or, with
    /// <see cref="TitleStart.StageStart"/>, at its stage's first section.
    /// </summary>
    protected void SelectTitleStart(Road.ModeRoad road)
    {
        var gm = GameManager.Instance;
        var selection = road.Selection;
        var (stage, section) = _pastStageEnd == PastStageEnd.NextStage
            ? TitleStartOf(selection.Stages, gm.LastCompletedStage, gm.LastCompletedSection)
            : (gm.LastCompletedStage, gm.LastCompletedSection);
        if (stage != gm.LastCompletedStage || section != gm.LastCompletedSection)
        {
            Scene.Log.Info($"{GameObject.Name}: the resume position {gm.LastCompletedStage}/{gm.LastCompletedSection} lies past its stage; the start begins at {stage}/{section}");
            gm.LastCompletedStage = stage;
            gm.LastCompletedSection = section;
            gm.SaveResumePosition();
        }
        selection.Select(stage, _startAt == TitleStart.StageStart ? 0 : section);
    }

    /// <summary>
    /// The start button of a mode's title screen: nothing before the content and progress are loaded, nor while an
    /// earlier start is on its way (a double tap starts one play). Otherwise the click sound; the selection by the
    /// title-start rule and the start setting (<see cref="SelectTitleStart"/>); "Data Check" is logged; the play
    /// screen is prepared and 0.1 s later switched to at once (with <paramref name="crossFade"/> cross-faded to, header
    /// shown).
    /// DECIDED: a resume position in a stage that cannot be entered (no sections, or no stage at all) opens the stage
    /// list instead, with a warning.
    /// </summary>
    /// <remarks>
    /// <paramref name="playScreenOf"/>, when given, names the play screen for the started stage's index (a mode that
    /// plays later stages on another screen); otherwise the road's play screen.
    /// </remarks>
    protected void StartAtResume(Road.ModeRoad road, Func<int, string>? playScreenOf = null, bool crossFade = false)
    {
        var gm = GameManager.Instance;
        if (!gm.LoadDone || IsStarting)
        {
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        SelectTitleStart(road);
        var selection = road.Selection;
        Scene.Log.Info("Data Check");
        if (!Game.Content.ContentChecks.CanEnter(selection.Stage))
        {
            Scene.Log.Warning($"### {GameObject.Name}: stage {selection.StageNumber} cannot be entered; the stage list opens instead");
            LayerManager.Instance.ChangeLayer(road.StageListScreen, true);
            return;
        }
        StartPlay(playScreenOf?.Invoke(selection.StageNumber) ?? road.PlayScreen, crossFade);
    }

    /// <summary>
    /// The start of a play in <paramref name="target"/>: a tween sequence prepares it (<c>PreInitialize</c>), waits
    /// 0.1 s, clears <c>IsRetry</c> and then either shows the opening (with <c>Playtap</c> on the first launch, when
    /// the screen has an opening template) or switches to the target: a cross-fade with the header shown when
    /// <paramref name="crossFade"/>, else at once. Start taps are ignored from here until the screen is entered again
    /// (a double tap starts one play; a press that began before a cross-fade still gets its release while the panel
    /// fades in); when the opening is shown instead they count again from that last step.
    /// </summary>
    protected void StartPlay(string target, bool crossFade)
    {
        _starting = true;
        var seq = Scene.Tweens.Sequence();
        seq.AppendCallback(() => LayerManager.Instance.PreInitialize(target));
        seq.AppendInterval(PrepareTime);
        seq.AppendCallback(() =>
        {
            var gm = GameManager.Instance;
            gm.IsRetry = false;
            if (_isOpening == IsOpening.Playtap && gm.IsFirstOpen && OpeningLayer is not null)
            {
                ShowOpening();
                _starting = false;
            }
            else if (crossFade)
            {
                LayerManager.Instance.ChangeLayer(target, true);
            }
            else
            {
                LayerManager.Instance.SetLayer(target);
            }
        });
    }

    /// <summary>
    /// Shows the opening: on the first launch <c>IsFirstOpen</c> is cleared (and the game state's snapshot rebuilt);
    /// a copy of the <c>OpeningLayer</c> template is made under this screen and given this screen's
    /// <c>_isOpening</c> before it starts. Without a template an error line is logged.
    /// </summary>
    public void ShowOpening()
    {
        var gm = GameManager.Instance;
        if (gm.IsFirstOpen)
        {
            gm.IsFirstOpen = false;
            gm.Save();
        }
        if (OpeningLayer is null)
        {
            Scene.Log.Error("### " + GameObject.Name + " has no opening template");
            return;
        }
        var copy = Scene.Instantiate(OpeningLayer, GameObject);
        var opening = copy.GetComponent<Screens.OpeningLayer>();
        if (opening is null)
        {
            Scene.Log.Error("### the opening template carries no OpeningLayer");
            return;
        }
        opening._isOpening = _isOpening;
    }
}
