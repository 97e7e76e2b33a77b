using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's answer screen after a section is passed: the answer picture (the section's answer
/// picture or the stage's, by <see cref="_useIllust"/>) or, without one, the word itself, and the explanation; the
/// progress (the resume position moving on when the player was at it, the clear level, the stage completed at its
/// end, the resume keys); the campaign event of the section in its bare form; then the next section, the score
/// screen at a stage's end, or the stage list after the list's last stage. No cleared keys and no class points.
/// </summary>
public sealed class MojiNextLayer : NextScreen
{
    public enum UseIllust
    {
        None = 0,
        AnswerIllust = 1,
        StageIllust = 2,
    }

    public const string ScreenName = "MojiNextLayer";
    public const string ScoreLayerName = "MojiScoreLayer";
    public const string ResultLayerName = "ResultLayer";
    public const string AnswerWordName = "answerWord";

    /// <summary>Which picture shows the answer.</summary>
    public new UseIllust _useIllust = UseIllust.None;

    /// <summary>The answer picture takes its native size.</summary>
    public bool _setNativeSizeIllust;

    private Text? _answerWord;

    protected override ModeRoad Road => LettersRoad.Road;

    protected override string ScoreScreenName => ScoreLayerName;

    protected override string ResultScreenName => ResultLayerName;

    /// <summary>The word is shown by this screen's own rule (<see cref="ShowAnswerData"/>).</summary>
    protected override bool PlayIsMojiire() => false;

    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);

    public override void Create()
    {
        base._useIllust = _useIllust != UseIllust.None;
        base.Create();
        _answerWord = GameObject.Find(AnswerWordName)?.GetComponent<Text>();
    }

    /// <summary>
    /// Every entry, with s and c the selection at entry: base entry; the answer; the resume position, the clear
    /// level and the selection moved on (<see cref="ModeRoad.PassSection"/>); the share text; the campaign event of
    /// the main status record, id in decimal; the resume keys and the game state saved. DECIDED: a selection that
    /// names no section is logged and nothing is shown, saved or sent; the next button then leads to the list.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        stage = selection.Stage;
        _isLastSection = false;
        var c = selection.Section;
        var section = PlaySelection.SectionOf(stage, c);
        _hasSection = section is not null;
        if (stage is null || section is null)
        {
            Scene.Log.Warning($"### {ScreenName}: no section {c} in stage {selection.StageNumber}; nothing to show or save");
            _shareText = "";
            return;
        }
        ShowAnswerData(stage, section, selection.StageNameNumber + 1);
        _shareText = ModeRoad.FormatShareText(Scene, stage.StageName, c);
        CampaignEvent.Send(Scene, stage, c, CampaignSender.MainBare);
        var finished = Road.PassSection(stage, ResumeAtStageEnd.StageRecords, markPreferences: false, saveResumeKeys: true);
        if (finished)
        {
            Scene.Log.Info("=== STAGE CLEAR=== " + (GameManager.Instance.SelectStageNumber - 1));
        }
        _isLastSection = finished && _isResultLayer;
        GameManager.Instance.Save();
        _panel?.ScrollToTop();
    }

    /// <summary>
    /// The title, the explanation and the answer: with a picture setting, the name is the section's AnswerImage or
    /// the stage's Illust (".png" removed); "none" or empty hides the picture and shows the word; otherwise the
    /// picture shows and the word is hidden. With <see cref="UseIllust.None"/> neither is touched.
    /// </summary>
    public void ShowAnswerData(StageData played, Section section, int titleNumber)
    {
        if (_panel is null)
        {
            return;
        }
        _panel.SetTitle(_titleText, titleNumber);
        _panel.SetText(section.Answer ?? "");
        _panel.ScrollToTop();
        if (_useIllust == UseIllust.None)
        {
            return;
        }
        var (folder, raw) = _useIllust == UseIllust.AnswerIllust
            ? (ContentPicture.AnswerFolder, section.AnswerImage)
            : (ContentPicture.StageFolder, played.Illust);
        var name = ContentPicture.Name(raw);
        var picture = _panel.Picture;
        if (name.Length == 0 || name == "none")
        {
            picture?.GameObject.SetActive(false);
            if (_answerWord is not null)
            {
                _answerWord.GameObject.SetActive(true);
                _answerWord.Content = section.Correct ?? "";
            }
            return;
        }
        _answerWord?.GameObject.SetActive(false);
        if (picture is not null)
        {
            picture.GameObject.SetActive(true);
            picture.Sprite = _panel.LoadPicture(folder, name);
            if (_setNativeSizeIllust)
            {
                picture.SetNativeSize();
            }
        }
    }

    /// <summary>The answer screen: the title, the answer picture with the word in its place when there is none, the explanation, list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiNextLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600, screen =>
        {
            var word = UiBuild.Label(AnswerWordName, screen, "", 96, new Vector2(650, 160), new Vector2(0, 200), theme.Accent);
            word.GameObject.SetActive(false);
        });
        return o;
    }
}
