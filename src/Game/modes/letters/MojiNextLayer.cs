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
public sealed partial class MojiNextLayer : NextScreen
{
    public enum UseIllust
    {
        None = 0,
        AnswerIllust = 1,
        StageIllust = 2,
    }


    /// <summary>Which picture shows the answer.</summary>
    public new UseIllust _useIllust = UseIllust.None;

    /// <summary>The answer picture takes its native size.</summary>
    public bool _setNativeSizeIllust;

    private Text? _answerWord;

    protected override ModeRoad Road => LettersRoad.Road;

    /// <summary>The word is shown by this screen's own rule (<see cref="ShowAnswerData"/>).</summary>
    protected override bool PlayIsMojiire() => false;

    protected override void PlayNext() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);

    public override void Create()
    {
        base._useIllust = _useIllust != UseIllust.None;
        base.Create();
        _answerWord = GameObject.Find(Names.AnswerWord)?.GetComponent<Text>();
    }

    /// <summary>
    /// The section just played (see <see cref="NextScreen.Initialize"/>): the answer; the campaign event of the main
    /// status record, id in decimal; the resume position, the clear level and the selection moved on
    /// (<see cref="ModeRoad.PassSection(StageData)"/>); the resume keys and the game state saved.
    /// </summary>
    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        ShowAnswerData(played, section, selection.StageNameNumber + 1);
        CampaignEvent.Send(Scene, played, selection.Section, CampaignSender.MainBare);
        if (PassPlayedSection(played))
        {
            Scene.Log.Info("=== STAGE CLEAR=== " + (GameManager.Instance.SelectStageNumber - 1));
        }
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
}
