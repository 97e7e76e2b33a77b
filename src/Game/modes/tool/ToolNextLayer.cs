using Engine.Core;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's answer screen after a section is passed: the answer picture (from <see cref="_imgPath"/>) and
/// text, or the result picture and text with <see cref="useResultImage"/>; the progress: the section's cleared key,
/// its clear level, the selection moved on (at a stage's end to the next stage's first section, opened), the resume
/// position moved on only when the player was at it and at a stage's end only forward (after the list's last stage
/// played from the resume position it is the first stage's first section at once), the resume keys saved; the
/// campaign event of the section; the class update with its dialog. Next: the result screen at a stage's end with
/// <see cref="_useResult"/>, the stage list after the list's last stage, else the play screen (or, for a stage past
/// the mode's JetCrayon number, the screen it names).
/// </summary>
public sealed partial class ToolNextLayer : NextScreen
{
    /// <summary>The play screen the next road leads to.</summary>
    public string _sendSceneName = nameof(ToolPlayLayer);

    /// <summary>Show the section's ResultImage and ResultText instead of AnswerImage and Answer.</summary>
    public bool useResultImage;

    /// <summary>The answer picture takes its native size.</summary>
    public bool _setNativeSizeAnswer;

    /// <summary>The share carries the screen as the entry drew it.</summary>
    public bool _useScreenShot;

    /// <summary>Folder of the answer picture.</summary>
    public string _imgPath = ContentPicture.ResultFolder;

    /// <summary>
    /// At a stage's end the finished stage's record is completed and the next opened (the item scene's road, whose
    /// list draws its rows from the records); off, the records keep their status (the tool road's).
    /// </summary>
    public bool _completesStage;

    private int _prevStageNumber;
    private int _prevSectionNumber;
    private bool _isResult;

    /// <summary>At a stage's end the next button leads to "ToolResultLayer" (the base's result switch).</summary>
    public bool _useResult
    {
        get => _isResultLayer;
        set => _isResultLayer = value;
    }

    /// <summary>The stage ended at this entry.</summary>
    public bool IsResult => _isResult;

    protected override ModeRoad Road => ToolRoad.Road;

    protected override string PlayScreenName => _sendSceneName;

    protected override bool SharesScreenshot => _useScreenShot;

    protected override bool PlayIsMojiire() => false;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. base.SwitchTargets, .. ToolScreens.JetCrayonTargets()];

    /// <summary>
    /// The section just played: its answer; the progress (see the class summary); the campaign event of the section
    /// cleared; the class update with its dialog.
    /// </summary>
    protected override void EnterSection(StageData played, Section section, PlaySelection selection)
    {
        ParticleManager.Instance.StopParticle();
        _prevStageNumber = selection.StageNumber;
        _prevSectionNumber = selection.Section;
        _isResult = false;
        SetAnswerData(section, selection.StageNameNumber + 1);
        _isResult = PassPlayedSection(played, Road.Pass with { CompletesStage = _completesStage });
        CampaignEvent.Send(Scene, played, _prevSectionNumber, CampaignSender.MainBare);
        ToolManager.Instance.SetClass(true);
    }

    /// <summary>
    /// The title with <paramref name="titleNumber"/>; the answer text and picture (or the result's with
    /// <see cref="useResultImage"/>) from <see cref="_imgPath"/>, the path logged; the picture's native size with its switch.
    /// </summary>
    public void SetAnswerData(Section section, int titleNumber)
    {
        if (_panel is null)
        {
            return;
        }
        _panel.SetTitle(_titleText, titleNumber);
        _panel.SetText((useResultImage ? section.ResultText : section.Answer) ?? "");
        _panel.ScrollToTop();
        if (_panel.Picture is { } picture)
        {
            var name = ContentPicture.Name(useResultImage ? section.ResultImage : section.AnswerImage);
            Scene.Log.Info(_imgPath + name);
            picture.GameObject.SetActive(true);
            picture.Sprite = _panel.LoadPicture(_imgPath, name);
            if (_setNativeSizeAnswer)
            {
                picture.SetNativeSize();
            }
        }
    }

    /// <summary>The next play: the play screen, or the JetCrayon screen for a stage past its number.</summary>
    protected override void PlayNext() =>
        LayerManager.Instance.ChangeLayer(ToolScreens.PlayScreenFor(Road.Selection.StageNumber, _sendSceneName), true);

    /// <summary>Bound by nothing (a scene may): the section played again, without the intro.</summary>
    public void OnPointerClickBtnRetry()
    {
        Road.Selection.Select(_prevStageNumber, _prevSectionNumber);
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        GameManager.Instance.IsRetry = true;
        LayerManager.Instance.ChangeLayer(_sendSceneName, false);
    }

    /// <summary>The answer screen: the title, the answer picture, the explanation, list, share and next.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolNextLayer>(layers, theme.Paper, out _);
        AnswerScreenLayout.Build(o, theme, 48, 600);
        return o;
    }
}
