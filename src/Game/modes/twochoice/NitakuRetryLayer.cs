using System.Numerics;
using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice retry screen after a miss: the wrong answer's text and picture (hidden for a section without
/// one); the same section again, the answer after a rewarded video (the reward leads to the clear screen) and the
/// stage list, one road at a time while the answer video is pending.
/// </summary>
public sealed class NitakuRetryLayer : RetryScreen
{
    protected override ModeRoad Road => NitakuRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool HasShareButton => false;

    protected override bool AnswerPromptInJapanese => true;

    public override void Initialize()
    {
        base.Initialize();
        RecordWrongAnswerSeen();
        _shareText = Road.ShareTextOfSelection(Scene);
        SetAnswerData(ContentPicture.ResultFolder);
    }

    /// <summary>
    /// The section's wrong-answer explanation is marked seen ("bad_clear_" + StageId + "_" + SectionID, by the
    /// content's ids); once every section of the stage has its mark, the stage is ("bad_complete_" + StageId), which
    /// the item list shows as its complete mark.
    /// </summary>
    public void RecordWrongAnswerSeen()
    {
        var selection = Road.Selection;
        if (selection.Stage is not { Section: { } sections } stage || selection.SectionData is not { } section)
        {
            Scene.Log.Error($"### {nameof(NitakuRetryLayer)}: no section at stage {selection.StageNumber}; no wrong answer is marked seen");
            return;
        }
        GameManager.SetItemToolBadClearData(stage.StageId, section.SectionID);
        var seen = 0;
        foreach (var s in sections)
        {
            if (GameManager.GetItemToolBadClearData(stage.StageId, s.SectionID))
            {
                seen++;
            }
        }
        if (seen >= sections.Count)
        {
            GameManager.SetItemToolCompleteData(stage.StageId);
        }
    }

    /// <summary>The retry screen: the wrong answer's picture and text, retry, the answer video and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => BuildWithWrongAnswer<NitakuRetryLayer>(layers, theme);
}
