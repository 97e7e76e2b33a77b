using System.Numerics;
using Engine.Core;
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
        _shareText = Road.ShareTextOfSelection(Scene);
        SetAnswerData(ContentPicture.ResultFolder);
    }

    /// <summary>The retry screen: the wrong answer's picture and text, retry, the answer video and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => BuildWithWrongAnswer<NitakuRetryLayer>(layers, theme);
}
