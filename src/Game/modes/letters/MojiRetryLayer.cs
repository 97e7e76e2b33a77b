using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's retry screen after a miss: the same section again (header hidden, no title sequence),
/// the answer after a rewarded video (which counts as a clear), sharing and the stage list. One road at a time
/// while the answer video is pending. The answer prompt is Japanese in every language.
/// </summary>
public sealed partial class MojiRetryLayer : RetryScreen
{
    protected override ModeRoad Road => LettersRoad.Road;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    /// <summary>Every entry: the base entry and the share text of the section played.</summary>
    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
    }

    protected override bool AnswerPromptInJapanese => true;
}
