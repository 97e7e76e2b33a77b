using System.Globalization;
using Engine.Diagnostics;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's result screen at a stage's end (when the next screen asks for it): it shows the finished stage's result
/// picture and text and leads on to the next stage, or to the stage list after the list's last stage. It saves nothing
/// on entry; the next screen has already saved the stage and moved the selection past it.
/// </summary>
public sealed partial class VovezResultLayer : LayerBase
{
    public const string ResultPictureFolder = "illust/result/";
    public const string DummyPictureName = "dummy";
    public const float PlayDelay = 0.1f;

    // Scene settings.

    /// <summary>Title format; {0} = the number, counted from 1, of the stage the selection names (the one after the finished stage).</summary>
    public string _titleText = "{0}";

    /// <summary>The result is shown as a picture ("answerImage"); off: the text "answer" is looked up and left as it is.</summary>
    public bool _useIllust = true;

    /// <summary>Not read by this screen.</summary>
    public bool _useQuestionIllust;

    // Children.
    private Image? _answerImage;
    private Text? _answerText;
    private Text? _resultText;
    private Text? _title;
    private ScrollRect? _textScroll;

    // Run state.
    private StageData? stage;
    private StageData? _finished;
    private string _shareText = "";

    /// <summary>The stage at the selected position, taken at entry (null after the list's last stage).</summary>
    public StageData? Stage => stage;

    /// <summary>The finished stage whose result is shown (the one before the selection), or null when there is none.</summary>
    public StageData? FinishedStage => _finished;

    public string ShareText => _shareText;

    /// <summary>Once, at registration: base creation, the children and the three buttons.</summary>
    public override void Create()
    {
        base.Create();
        if (_useIllust)
        {
            _answerImage = GameObject.Find(Names.AnswerImage)?.GetComponent<Image>();
        }
        else
        {
            _answerText = GameObject.Find(Names.Answer)?.GetComponent<Text>();
        }
        _resultText = GameObject.Find(Names.ExplanationText)?.GetComponent<Text>();
        _title = GameObject.Find(Names.Title)?.GetComponent<Text>();
        _textScroll = GameObject.Find(Names.Explanation)?.GetComponent<ScrollRect>();
        SetPointerClick(Names.BtnNext, OnPointerClickBtnNext);
        SetPointerClick(Names.BtnShare, OnPointerClickBtnShare);
        SetPointerClick(Names.BtnList, OnPointerClickBtnList);
    }

    /// <summary>Before the screen is shown: the result text goes to the top.</summary>
    public override void PreInitialize() => ScrollToTop();

    /// <summary>
    /// On every entry, in order: base entry, the selected stage, the finished stage's result, the share text, the
    /// result text to the top and the animated class-rank update.
    /// The share text names the stage the player has just finished (and its last section), the one whose result is
    /// shown: the selection has already moved on to the following stage, or past the list after its last stage.
    /// Only a selection with no finished stage before it names the selected stage.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        stage = VovezNextLayer.StageAt(game.SelectStageNumber);
        SetAnswerData();
        if (_finished is not null)
        {
            _shareText = VovezNextLayer.StageShareText(Scene, _finished.StageName, Math.Max(0, (_finished.Section?.Count ?? 1) - 1));
        }
        else if (stage is not null)
        {
            _shareText = VovezNextLayer.StageShareText(Scene, stage.StageName, game.CurrentSection);
        }
        else
        {
            _shareText = "";
        }
        ScrollToTop();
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
        var game = GameManager.Instance;
        if (_title is not null)
        {
            var number = int.TryParse(game.SelectStageName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : game.SelectStageNumber;
            _title.Content = FormatTitle(_titleText, number + 1);
        }
        _finished = VovezNextLayer.StageAt(game.SelectStageNumber - 1);
        if (_finished?.Section is not { Count: > 0 } sections)
        {
            Scene.Log.Warning($"### VovezResultLayer: no finished stage {game.SelectStageNumber - 1} with sections; no result to show");
            SetResultText("");
            _answerImage?.GameObject.SetActive(false);
            return;
        }
        Section? last = null;
        string text;
        string picture;
        if (game.CurrentSection == -1)
        {
            var dummies = RemoteDataManager.Instance.Data?.dummy;
            var index = game.SelectStageNumber;
            text = dummies is not null && index >= 0 && index < dummies.Count ? dummies[index].Comment ?? "" : "";
            picture = DummyPictureName;
        }
        else
        {
            last = sections[^1];
            text = string.IsNullOrEmpty(last.ResultText) ? last.Answer ?? "" : last.ResultText;
            picture = VovezPlayLayer.PictureName(last.ResultImage, jpgToo: true);
        }
        SetResultText(text);
        ScrollToTop();
        if (_answerImage is not null)
        {
            _answerImage.GameObject.SetActive(true);
            var sprite = picture.Length == 0 ? null : LoadPicture(ResultPictureFolder, picture);
            if (sprite is null && last is not null)
            {
                // No result picture of its own: the section's answer picture stands in.
                sprite = LoadPicture(VovezNextLayer.AnswerPictureFolder, VovezPlayLayer.PictureName(last.AnswerImage, jpgToo: true));
            }
            _answerImage.Sprite = sprite;
        }
    }

    private static string FormatTitle(string format, int number)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, number);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private void SetResultText(string text)
    {
        if (_resultText is null)
        {
            return;
        }
        _resultText.Content = text;
        var view = _textScroll?.Transform.Rect.Height ?? 0f;
        var size = _resultText.Transform.SizeDelta;
        _resultText.Transform.SizeDelta = size with { Y = Math.Max(view, _resultText.PreferredHeight) };
    }

    private Engine.Rendering.Sprite? LoadPicture(string folder, string name)
    {
        if (name.Length == 0 || !Engine.Resources.ResourceStore.IsSafeName(name))
        {
            Scene.Log.Error($"### VovezResultLayer: picture name is missing or unsafe: '{LogText.Escape(name)}'");
            return null;
        }
        var sprite = Scene.Services.Resources.LoadSprite(folder + name);
        if (sprite is null)
        {
            Scene.Log.Error("### VovezResultLayer: no picture " + folder + LogText.Escape(name));
        }
        return sprite;
    }

    private void ScrollToTop()
    {
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>
    /// "btn_next": the click sound; after the list's last stage the position goes back to the first stage (saved) and
    /// the stage list follows; otherwise the play screen is prepared and shown 0.1 seconds later for the stage the
    /// selection names.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        SoundManager.Instance.Play("btn_click");
        var game = GameManager.Instance;
        game.IsNext = true;
        game.IsRetry = false;
        if (HubRoad.IsPastLastStage(game))
        {
            HubRoad.BackToStageList(game, VovezNextLayer.StageSelectLayerName);
            return;
        }
        LayerManager.Instance.PreInitialize(VovezNextLayer.PlayLayerName);
        CancelInvoke(nameof(ChangeToPlay));
        Invoke(nameof(ChangeToPlay), PlayDelay);
    }

    /// <summary>0.1 seconds after the next button: the play screen, with the header shown.</summary>
    public void ChangeToPlay()
    {
        GameManager.Instance.IsRetry = false;
        LayerManager.Instance.ChangeLayer(VovezNextLayer.PlayLayerName, true);
    }

    /// <summary>"btn_share": the click sound and the share sheet with this entry's share text (no screenshot).</summary>
    public void OnPointerClickBtnShare()
    {
        SoundManager.Instance.Play("btn_click");
        ShareManager.Instance.Share(_shareText, false);
    }

    /// <summary>"btn_list": the click sound and a cross-fade to the hub's stage list (the paged list stays off).</summary>
    public void OnPointerClickBtnList()
    {
        SoundManager.Instance.Play("btn_click");
        LayerManager.Instance.ChangeLayer(VovezNextLayer.StageSelectLayerName, true);
    }
}
