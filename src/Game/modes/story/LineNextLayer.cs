using System.Globalization;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story next screen, after a page break, a right answer or a stage's last row: it shows no answer; its entry
/// saves the row the play handed over at (the cleared key, the resume position, at a stage's end the stage completed
/// and the next one opened) and sends the campaign event of that row once; its next button goes back to the play
/// screen (the same stage's log goes on, or the next stage starts afresh), or after the list's last stage to the list.
/// </summary>
public partial class LineNextLayer : NextScreen
{
    /// <summary>The road this screen is on (scene setting; the chat's by default, another list's chain for a configuration of its own).</summary>
    public ModeRoad _road = ChatRoad.Road;

    protected override ModeRoad Road => _road;

    /// <summary>The campaign event of the row handed over at (off for a chain that sends no attribution events).</summary>
    public bool _sendsCampaignEvent = true;

    /// <summary>The chat asks no letter words.</summary>
    protected override bool PlayIsMojiire() => false;

    /// <summary>The play screen prepared, then 0.1 s later cross-faded to with the header shown.</summary>
    protected override void PlayNext() => PlayAfterPreparing();

    /// <summary>The next screen shows no answer: nothing to prepare.</summary>
    public override void PreInitialize()
    {
    }

    /// <summary>
    /// The row just played: its campaign event (main status record, id in decimal), then the save by the road's steps
    /// (<see cref="ChatRoad.Steps"/>, or the road's own). DECIDED: at a stage's end the resume position moves only forward (a replayed
    /// earlier stage leaves it), and a page of the first stage has no stage before it to complete.
    /// </summary>
    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        if (_sendsCampaignEvent)
        {
            CampaignEvent.Send(Scene, played, selection.Section, CampaignSender.MainBare);
        }
        if (PassPlayedSection(played))
        {
            Scene.Log.Info("=== STAGE CLEAR=== " + (GameManager.Instance.SelectStageNumber - 1).ToString(CultureInfo.InvariantCulture));
        }
    }
}
