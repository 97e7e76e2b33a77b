using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Case;

/// <summary>
/// The base mode's result screen at a stage's end (with the answer screen's result setting): the result picture and
/// text of the stage just played, its subject, a share button, and on to the next stage or, after the list's last
/// stage, to the stage list. Its progress steps are those of the stage just played, which the answer screen has
/// already passed: raising its clear level again and the guarded campaign event change nothing a second time, so
/// the selection stays where the answer screen moved it and never points past the list when a play begins.
/// </summary>
public sealed partial class ResultLayer : ResultScreen
{
    private Text? _subject;

    protected override ModeRoad Road => CaseRoad.Road;

    /// <summary>Once, at registration: as every result screen, and the subject line.</summary>
    public override void Create()
    {
        base.Create();
        _subject = GameObject.Find(Names.Subject)?.GetComponent<Text>();
    }

    /// <summary>
    /// On every entry, in order: base entry; the selected stage; the finished stage's result and its name as the
    /// subject; the clear level and campaign event of its last question asked (its last section, or the StageCount cap's) (both already taken by the answer screen, so
    /// neither moves again); the game state's snapshot; the share text naming the finished stage; the text to the top.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        stage = selection.Stage;
        var last = SetAnswerData();
        var finished = FinishedStage;
        if (_subject is not null)
        {
            _subject.Content = finished?.StageName ?? "";
        }
        if (last is not null && finished?.Section is { Count: > 0 } sections)
        {
            // The last question asked: a stage capped by the status' StageCount (on the cushion's road) ends there.
            var asked = Math.Max(ModeRoad.QuestionTotal(sections), 1) - 1;
            var game = GameManager.Instance;
            game.AddClearCount(selection.StageNumber - 1, asked);
            CampaignEvent.Send(Scene, finished, asked, CampaignSender.MainBare);
            game.Save();
        }
        _shareText = Road.ShareTextOfFinishedStage(Scene);
        _panel?.ScrollToTop();
    }

    /// <summary>The next stage: a cross-fade to the play screen with the header shown (its intro follows).</summary>
    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
}
