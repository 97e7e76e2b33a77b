using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;

namespace Game.Modes.Quiz;

/// <summary>
/// The exam quiz's explanation "FourQuizNextLayer": the choice the player tapped (after the answer video, the wrong
/// one tapped last) and the section's explanation; next leads to the case-file card, list to the title, share hands
/// the settings' share text of the exam stage and question over. Nothing is saved here.
/// </summary>
public sealed class FourQuizNextLayer : AfterScreen
{
    public const string SelectedAnswerName = "selectedAnswer";

    private Text? _selectedAnswer;
    private ScrollRect? _textScroll;
    private Text? _answerText;
    private StageData? _stageData;

    protected override ModeRoad Road => ExamQuizRoad.Road;

    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Result!, Road.Screens.Top];

    public override void Create()
    {
        base.Create();
        _selectedAnswer = GameObject.Find(SelectedAnswerName)?.GetComponent<Text>();
        _textScroll = GameObject.Find(UiKit.Names.Explanation)?.GetComponent<ScrollRect>();
        _answerText = GameObject.Find(UiKit.Names.ExplanationText)?.GetComponent<Text>();
        this.BindButton(BtnNextName, () => LayerManager.Instance.ChangeLayer(Road.Screens.Result!, true));
        this.BindButton(BtnShareName, OnPointerClickShare);
        this.BindButton(BtnListName, () =>
        {
            GameManager.Instance.isPlaying = false;
            LayerManager.Instance.ChangeLayer(Road.Screens.Top, true);
        });
    }

    public override void PreInitialize() => ScrollToTop();

    /// <summary>Every entry: the exam stage, the chosen answer of the question screen, the explanation (to its top).</summary>
    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        _stageData = selection.Stage;
        if (_selectedAnswer is not null)
        {
            _selectedAnswer.Content = LayerManager.Instance.GetLayer(Road.PlayScreen) is FourQuizPlayLayer play ? play.selectedAnswer : "";
        }
        if (_answerText is not null)
        {
            _answerText.Content = selection.SectionOrLog(Scene, GameObject.Name)?.Answer ?? "";
        }
        ScrollToTop();
    }

    /// <summary>"btn_share": the settings' share text with the exam stage's name and the question's number, no screenshot.</summary>
    public void OnPointerClickShare()
    {
        var selection = Road.Selection;
        ShareManager.Instance.Share(ModeRoad.FormatShareText(Scene, _stageData?.StageName, selection.Section), false);
    }

    private void ScrollToTop()
    {
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<FourQuizNextLayer>(layers, theme.Paper, out _);
        UiBuild.Label(UiKit.Names.Title, o, "解説", 48, new Vector2(600, 70), new Vector2(0, 470), theme.Ink);
        UiBuild.Label("selected_label", o, "あなたの答え", 30, new Vector2(600, 50), new Vector2(0, 330), theme.Muted);
        var plate = UiBuild.Panel("selected_plate", o, new Vector2(600, 130), new Vector2(0, 230), theme.Plate, raycast: false);
        UiBuild.Label(SelectedAnswerName, o, "", 48, new Vector2(580, 120), new Vector2(0, 230), theme.Accent);
        _ = plate;
        var scroll = UiKit.Explanation(o, theme);
        scroll.GameObject.Transform.AnchoredPosition = new Vector2(0, -20);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(BtnListName, "タイトルへ", theme.Muted),
            new UiKit.RowButton(BtnShareName, "シェア", theme.Muted),
            new UiKit.RowButton(BtnNextName, "次へ", theme.Accent));
        return o;
    }
}
