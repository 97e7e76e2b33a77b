using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's answer screen after a clear: it shows the answer of the section just played, saves the progress, sends
/// the campaign attribution event once, evaluates the class rank, and leads on to the next section, the score or
/// result screen at a stage's end, or the stage list after the list's last stage.
/// </summary>
public sealed partial class VovezNextLayer : LayerBase
{
    public const string PlayLayerName = "VovezPlayLayer";
    public const string ScoreLayerName = "VovezScoreLayer";
    public const string ResultLayerName = "VovezResultLayer";
    public const string StageSelectLayerName = "VovezStageSelectLayer";
    public const float PlayDelay = 0.1f;

    // Scene settings.

    /// <summary>Title format; {0} = the played stage's number counted from 1.</summary>
    public string _titleText = "{0}";

    /// <summary>After a stage's last section the next button leads to "VovezScoreLayer".</summary>
    public bool _isScoreLayer;

    /// <summary>After a stage's last section the next button leads to "VovezResultLayer".</summary>
    public bool _isResultLayer;

    /// <summary>The answer is shown as a picture ("answerImage"); off: the text "answer" is looked up and left as it is.</summary>
    public bool _useIllust = true;

    /// <summary>The stage picture is also shown ("questionImage"), blinking.</summary>
    public bool _useQuestionIllust;

    // Children.
    private Text? _title;
    private Image? _answerImage;
    private Text? _answerText;
    private Image? _questionImage;
    private Text? _mojiireText;
    private ScrollRect? _textScroll;
    private Text? _explaneText;

    // Run state.
    private StageData? stage;
    private string _shareText = "";
    private bool _isLastSection;
    private bool _hasSection;

    /// <summary>The stage played, taken at entry (null when the selection named none).</summary>
    public StageData? Stage => stage;

    public string ShareText => _shareText;

    /// <summary>A stage's last section was just finished and <see cref="_isResultLayer"/> is set.</summary>
    public bool IsLastSection => _isLastSection;

    /// <summary>Once, at registration: base creation, the children and the three buttons.</summary>
    public override void Create()
    {
        base.Create();
        _title = GameObject.Find(Names.Title)?.GetComponent<Text>();
        if (_useIllust)
        {
            _answerImage = GameObject.Find(Names.AnswerImage)?.GetComponent<Image>();
        }
        else
        {
            _answerText = GameObject.Find(Names.Answer)?.GetComponent<Text>();
        }
        if (_useQuestionIllust)
        {
            _questionImage = GameObject.Find(Names.QuestionImage)?.GetComponent<Image>();
        }
        if (PlayIsMojiire())
        {
            _mojiireText = GameObject.Find(Names.MojiireText)?.GetComponent<Text>();
        }
        _textScroll = GameObject.Find(Names.Explanation)?.GetComponent<ScrollRect>();
        _explaneText = GameObject.Find(Names.ExplanationText)?.GetComponent<Text>();
        SetPointerClick(Names.BtnNext, OnPointerClickBtnNext);
        SetPointerClick(Names.BtnShare, OnPointerClickBtnShare);
        SetPointerClick(Names.BtnList, OnPointerClickBtnList);
    }

    /// <summary>Before the screen is shown: the explanation goes to the top.</summary>
    public override void PreInitialize() => ScrollToTop();

    /// <summary>
    /// On every entry, in order: base entry, the played stage, the answer, the share text, the progress save, the
    /// explanation to the top, the attribution check (after the save) and the animated class-rank update.
    /// DECIDED: when the selection names no section (a section index outside the stage, as the review content's chat
    /// riddle passes), nothing is shown, saved or sent, and the next button leads to the stage list.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        stage = StageAt(game.SelectStageNumber);
        _isLastSection = false;
        _hasSection = stage?.Section is { } sections && game.CurrentSection >= 0 && game.CurrentSection < sections.Count;
        if (stage is null || !_hasSection)
        {
            Scene.Log.Warning($"### VovezNextLayer: no section {game.CurrentSection} in stage {game.SelectStageNumber}; nothing to show or save");
            _shareText = "";
        }
        else
        {
            SetAnswerData();
            _shareText = StageShareText(Scene, stage.StageName, game.CurrentSection);
            SetSaveData(stage);
            ScrollToTop();
            CheckTenjin(stage);
        }
        VovezManager.Instance.SetClass(true);
    }

    /// <summary>The stage at the index in the device language's stage list, or null outside the list.</summary>
    public static StageData? StageAt(int index)
    {
        var stages = GameManager.GetStageDatas();
        return stages is not null && index >= 0 && index < stages.Count ? stages[index] : null;
    }

    /// <summary>
    /// The settings text SHARE_TEXT formatted with {0} = the stage name and {1} = the section index + 1. A missing or
    /// broken text never fails: it gives "" or the text as it stands, with a warning.
    /// </summary>
    public static string StageShareText(Engine.Core.Scene scene, string? stageName, int sectionIndex)
    {
        var format = Game.Content.Settings.Editor(scene)?.SHARE_TEXT;
        if (format is null)
        {
            return "";
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, stageName ?? "", sectionIndex + 1);
        }
        catch (FormatException)
        {
            scene.Log.Warning("### share text: SHARE_TEXT is not a valid format; it is shared as it stands");
            return format;
        }
    }

    private static bool PlayIsMojiire() => LayerManager.Instance.GetLayer(PlayLayerName) is VovezPlayLayer play && play.IsMojire();

    private void ScrollToTop()
    {
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
    }

    // ---- buttons ----

    /// <summary>
    /// "btn_next": the click sound; then the score screen (a stage was just finished, with <see cref="_isScoreLayer"/>),
    /// the result screen (with <see cref="_isResultLayer"/>), the stage list after the list's last stage (the selection
    /// goes back to the first stage), or the play screen 0.1 seconds after it was prepared.
    /// DECIDED: a score or result screen that is not registered is passed over, so the road goes on to the play
    /// screen or the stage list.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        SoundManager.Instance.Play("btn_click");
        var game = GameManager.Instance;
        if (_useQuestionIllust && _questionImage is not null)
        {
            _questionImage.KillTweens();
            _questionImage.TweenFade(1f, 0.1f);
        }
        game.IsNext = true;
        game.IsRetry = false;
        if (_isScoreLayer && game.CurrentSection == 0 && IsRegistered(ScoreLayerName))
        {
            LayerManager.Instance.ChangeLayer(ScoreLayerName, true);
            return;
        }
        if (_isResultLayer && _isLastSection && IsRegistered(ResultLayerName))
        {
            LayerManager.Instance.ChangeLayer(ResultLayerName, true);
            return;
        }
        if (HubRoad.IsPastLastStage(game))
        {
            HubRoad.BackToStageList(game, VovezNextLayer.StageSelectLayerName);
            return;
        }
        if (!_hasSection)
        {
            game.IsNext = false; // the list comes next, not a play screen that would take the flag
            LayerManager.Instance.ChangeLayer(StageSelectLayerName, true);
            return;
        }
        LayerManager.Instance.PreInitialize(PlayLayerName);
        CancelInvoke(nameof(ChangeToPlay));
        Invoke(nameof(ChangeToPlay), PlayDelay);
    }

    /// <summary>0.1 seconds after the next button: the play screen, with the header shown.</summary>
    public void ChangeToPlay()
    {
        GameManager.Instance.IsRetry = false;
        LayerManager.Instance.ChangeLayer(PlayLayerName, true);
    }

    private bool IsRegistered(string name)
    {
        if (LayerManager.Instance.Layers.ContainsKey(name))
        {
            return true;
        }
        Scene.Log.Warning("### VovezNextLayer: no " + name + " is registered; the road goes on without it");
        return false;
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
        LayerManager.Instance.ChangeLayer(StageSelectLayerName, true);
    }
}
