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

    /// <summary>
    /// "explane/Text" = the section's BadAnswer, "answerImage" = <see cref="_imgPath"/> + BadAnswerImage (the path
    /// logged). A section without a wrong-answer text has nothing to show: the text and the picture are hidden.
    /// </summary>
    public void SetAnswerData()
    {
        var section = Road.Selection.SectionOrLog(Scene, GameObject.Name);
        var text = GameObject.Find(UiKit.Names.ExplanationText)?.GetComponent<Text>();
        var explanation = GameObject.Find(UiKit.Names.Explanation);
        var image = GameObject.Find(UiKit.Names.AnswerImage)?.GetComponent<Image>();
        var shown = !string.IsNullOrEmpty(section?.BadAnswer);
        explanation?.SetActive(shown);
        image?.GameObject.SetActive(shown);
        if (!shown)
        {
            return;
        }
        if (text is not null)
        {
            text.Content = section!.BadAnswer!;
        }
        if (image is not null)
        {
            var name = ContentPicture.Name(section!.BadAnswerImage);
            Scene.Log.Info(_imgPath + name);
            image.Sprite = name.Length == 0 ? null : ContentPicture.Load(Scene, GameObject.Name, _imgPath, name);
        }
    }

    /// <summary>The retry screen: the wrong answer's picture and text, retry, the answer video and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolRetryLayer>(layers, theme.MissBackground, out _);
        UiBuild.Label(UiKit.Names.Title, o, "もう一度やってみる？", 48, new Vector2(700, 80), new Vector2(0, 490), theme.Ink);
        var picture = UiBuild.Panel(UiKit.Names.AnswerImage, o, new Vector2(560, 480), new Vector2(0, 190), theme.Plate, raycast: false);
        picture.PreserveAspect = true;
        var explane = UiKit.Explanation(o, theme);
        explane.Transform.SizeDelta = new Vector2(670, 150);
        explane.Transform.AnchoredPosition = new Vector2(0, -150);
        UiKit.Button(BtnRetryName, o, theme, "もう一度挑戦", new Vector2(330, 100), new Vector2(-175, -300), theme.Accent, 36);
        UiKit.Button(BtnAnswerName, o, theme, "動画で答えを見る", new Vector2(330, 100), new Vector2(175, -300), theme.Accent, 32);
        UiKit.Button(BtnListName, o, theme, "一覧へ", new Vector2(300, 90), new Vector2(0, -420), theme.Muted, 34);
        return o;
    }
}
