using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's retry screen after a miss: with <see cref="_useAnswerData"/> the wrong answer's text and picture;
/// the class update with its dialog; the same section again (header hidden), the answer after a rewarded video (a
/// Japanese prompt; the reward leads to the clear screen) and the stage list. One road at a time while the answer
/// video is pending.
/// </summary>
public sealed class ToolRetryLayer : RetryScreen
{
    /// <summary>The play screen the retry leads to.</summary>
    public string _sendSceneName = nameof(ToolPlayLayer);

    /// <summary>Show the section's wrong-answer text and picture.</summary>
    public bool _useAnswerData;

    /// <summary>Folder of the wrong-answer picture.</summary>
    public string _imgPath = ContentPicture.ResultFolder;

    protected override ModeRoad Road => ToolRoad.Road;

    protected override string PlayScreenName => _sendSceneName;

    protected override bool PrepareRetry => false;

    protected override bool RetryShowsHeader => false;

    protected override bool HasShareButton => false;

    protected override bool AnswerPromptInJapanese => true;

    public override void Initialize()
    {
        base.Initialize();
        _shareText = Road.ShareTextOfSelection(Scene);
        if (_useAnswerData)
        {
            SetAnswerData();
        }
        ToolManager.Instance.SetClass(true);
    }

    /// <summary>The section's wrong answer from <see cref="_imgPath"/> (hidden for a section without one).</summary>
    public void SetAnswerData() => SetAnswerData(_imgPath);

    /// <summary>The retry screen: the wrong answer's picture and text, retry, the answer video and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme) => BuildWithWrongAnswer<ToolRetryLayer>(layers, theme);
}
