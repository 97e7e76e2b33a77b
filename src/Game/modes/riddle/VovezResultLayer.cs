using Engine.Diagnostics;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's result screen at a stage's end (when the next screen asks for it): it shows the finished stage's result
/// picture and text and leads on to the next stage, or to the stage list after the list's last stage. It saves nothing
/// on entry; the next screen has already saved the stage and moved the selection past it.
/// </summary>
public sealed partial class VovezResultLayer : AfterScreen
{
    public const string ResultPictureFolder = "illust/result/";
    public const string DummyPictureName = "dummy";

    // Scene settings.

    /// <summary>Title format; {0} = the number, counted from 1, of the stage the selection names (the one after the finished stage).</summary>
    public string _titleText = "{0}";

    /// <summary>The result is shown as a picture ("answerImage"); off: the text "answer" is looked up and left as it is.</summary>
    public bool _useIllust = true;

    /// <summary>Not read by this screen.</summary>
    public bool _useQuestionIllust;

    // Children.
    private AnswerPanel? _panel;

    // Run state.
    private StageData? stage;
    private StageData? _finished;

    protected override ModeRoad Road => HubRoad.Road;

    /// <summary>The stage at the selected position, taken at entry (null after the list's last stage).</summary>
    public StageData? Stage => stage;

    /// <summary>The finished stage whose result is shown (the one before the selection), or null when there is none.</summary>
    public StageData? FinishedStage => _finished;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen];

    /// <summary>Once, at registration: base creation, the children and the three buttons (each with the click sound first).</summary>
    public override void Create()
    {
        base.Create();
        _panel = new AnswerPanel(this, _useIllust);
        this.BindButton(Names.BtnNext, OnPointerClickBtnNext);
        this.BindButton(Names.BtnShare, OnPointerClickBtnShare);
        this.BindButton(Names.BtnList, OnPointerClickBtnList);
    }

    /// <summary>Before the screen is shown: the result text goes to the top.</summary>
    public override void PreInitialize() => _panel?.ScrollToTop();

    /// <summary>
    /// On every entry, in order: base entry, the selected stage, the finished stage's result, the share text, the
    /// result text to the top and the animated class-rank update. The share text names the stage the player has just
    /// finished (<see cref="ModeRoad.ShareTextOfFinishedStage"/>), the one whose result is shown.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        stage = Road.Selection.Stage;
        SetAnswerData();
        _shareText = Road.ShareTextOfFinishedStage(Scene);
        _panel?.ScrollToTop();
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>
    /// Shows the finished stage (the one before the selection): the title with the selected stage's number counted
    /// from 1; for the chat riddle of the review content (section -1) the Comment of the content's dummy record at
    /// the selection and the picture "dummy"; otherwise the last section's ResultText and its ResultImage (".png"
    /// removed, or else ".jpg") from "illust/result/". A missing record is logged and leaves the screen empty.
    /// DECIDED: a section without a result text shows its answer text, and one without a result picture (none named,
    /// or none found) shows its answer picture from "illust/answer/", so the screen is never left blank.
    /// </summary>
    public void SetAnswerData()
    {
        var selection = Road.Selection;
        _panel?.SetTitle(_titleText, selection.StageNameNumber + 1);
        _finished = selection.StageAt(selection.StageNumber - 1);
        if (_finished?.Section is not { Count: > 0 } sections)
        {
            Scene.Log.Warning($"### VovezResultLayer: no finished stage {selection.StageNumber - 1} with sections; no result to show");
            _panel?.SetText("");
            _panel?.Picture?.GameObject.SetActive(false);
            return;
        }
        Section? last = null;
        string text;
        string picture;
        if (selection.Section == -1)
        {
            var dummies = RemoteDataManager.Instance.Data?.dummy;
            var index = selection.StageNumber;
            text = dummies is not null && index >= 0 && index < dummies.Count ? dummies[index].Comment ?? "" : "";
            picture = DummyPictureName;
        }
        else
        {
            last = sections[^1];
            text = string.IsNullOrEmpty(last.ResultText) ? last.Answer ?? "" : last.ResultText;
            picture = VovezPlayLayer.PictureName(last.ResultImage, jpgToo: true);
        }
        _panel?.SetText(text);
        _panel?.ScrollToTop();
        if (_panel?.Picture is { } image)
        {
            image.GameObject.SetActive(true);
            var sprite = picture.Length == 0 ? null : _panel.LoadPicture(ResultPictureFolder, picture);
            if (sprite is null && last is not null)
            {
                // No result picture of its own: the section's answer picture stands in.
                sprite = _panel.LoadPicture(VovezNextLayer.AnswerPictureFolder, VovezPlayLayer.PictureName(last.AnswerImage, jpgToo: true));
            }
            image.Sprite = sprite;
        }
    }

    /// <summary>
    /// "btn_next" (after the click sound): after the list's last stage the position goes back to the first stage
    /// (saved) and the stage list follows; otherwise the play screen is prepared and shown 0.1 seconds later for the
    /// stage the selection names.
    /// </summary>
    public void OnPointerClickBtnNext() => NextStageOr(PlayAfterPreparing);
}
