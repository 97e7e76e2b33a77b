using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis confirmation "ShindanCushionLayer": the chosen answer, the campaign event of the question's Section
/// entry, the store-review cadence. One yes or no per entry. Yes adds the answer's score, moves the resume position
/// and the clear level on, and leads to the next question 0.3 s later or, after the question total, completes the
/// diagnosis and leads to the gate 0.2 s later; no asks the same question again 0.3 s later (header hidden).
/// </summary>
public sealed class ShindanCushionLayer : LayerBase
{
    public const float QuestionDelay = 0.3f;
    public const float ConfirmDelay = 0.2f;
    public const string AnswerTextName = "AnswerText";
    public const string BtnYes = "btn_yes";
    public const string BtnNo = "btn_no";

    private Text? _answerText;
    private bool _taken;

    private static ModeRoad Road => ShindanRoad.Road;

    public override IReadOnlyCollection<string> SwitchTargets => [nameof(ShindanPlayLayer), nameof(ShindanConfirmLayer)];

    public override void Create()
    {
        _answerText = GameObject.Find(AnswerTextName)?.GetComponent<Text>();
        this.BindButton(BtnYes, () => Take(OnPointerClickBtnYes), () => _taken);
        this.BindButton(BtnNo, () => Take(OnPointerClickBtnNo), () => _taken);
    }

    private void Take(Action action)
    {
        _taken = true;
        action();
    }

    /// <summary>
    /// Every entry: the base entry; buttons open again; the chosen answer's text; the campaign check of the question's
    /// Section entry (DECIDED: a diagnosis without one at the position skips it, logged); the store-review cadence.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _taken = false;
        var selection = Road.Selection;
        var question = QuestionOf(selection);
        if (_answerText is not null)
        {
            _answerText.Content = ShindanRoad.Chosen(question)?.Answer ?? "";
        }
        CheckCampaign(Scene, selection);
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }

    /// <summary>The question at the selection of the diagnosis's own list.</summary>
    public static Section? QuestionOf(PlaySelection selection)
    {
        var list = selection.Stage?.ShindanSection;
        var c = selection.Section;
        return list is not null && c >= 0 && c < list.Count ? list[c] : null;
    }

    /// <summary>The campaign check on the Section entry at the selection; a diagnosis without one there is logged and skipped.</summary>
    public static void CheckCampaign(Scene scene, PlaySelection selection)
    {
        if (selection.SectionData is null)
        {
            scene.Log.Warning($"### diagnosis: stage {selection.StageNumber} has no Section {selection.Section}; its campaign check is skipped");
            return;
        }
        CampaignEvent.Send(scene, selection.Stage, selection.Section, CampaignSender.MainBare);
    }

    /// <summary>
    /// Yes: the chosen answer's score added (none chosen: logged, nothing added); the question passed over the
    /// diagnosis's question total; the next question 0.3 s later, or the gate 0.2 s later after the last.
    /// </summary>
    public void OnPointerClickBtnYes()
    {
        var game = GameManager.Instance;
        var selection = Road.Selection;
        if (ShindanRoad.Chosen(QuestionOf(selection)) is { } chosen)
        {
            game.ShindanScore += chosen.Score;
        }
        else
        {
            Scene.Log.Error($"### {GameObject.Name}: no answer {game.SelectedShindanNum} to score at stage {selection.StageNumber} question {selection.Section}");
        }
        if (Road.PassQuestion(selection.Stage?.ShindanSection))
        {
            Invoke(nameof(SetConfirmLayer), ConfirmDelay);
            return;
        }
        Invoke(nameof(SetNextLayer), QuestionDelay);
    }

    /// <summary>No: the same question again 0.3 s later, the header hidden; nothing else changes.</summary>
    public void OnPointerClickBtnNo() => Invoke(nameof(SetBackLayer), QuestionDelay);

    public void SetNextLayer() => LayerManager.Instance.ChangeLayer(nameof(ShindanPlayLayer), true);

    public void SetBackLayer() => LayerManager.Instance.ChangeLayer(nameof(ShindanPlayLayer), false);

    public void SetConfirmLayer() => LayerManager.Instance.ChangeLayer(nameof(ShindanConfirmLayer), true);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ShindanCushionLayer>(layers, theme.Paper, out _);
        UiBuild.Label("title", o, "この答えでいいですか？", 48, new Vector2(700, 90), new Vector2(0, 360), theme.Ink);
        var plate = UiBuild.Panel(UiKit.Names.Plate, o, new Vector2(640, 220), new Vector2(0, 140), theme.Plate, raycast: false);
        UiBuild.Label(AnswerTextName, o, "", 44, new Vector2(600, 200), new Vector2(0, 140), theme.Accent);
        _ = plate;
        UiKit.ButtonRow(o, theme, -200, new Vector2(280, 110), 320, 40,
            new UiKit.RowButton(BtnNo, "いいえ", theme.Muted),
            new UiKit.RowButton(BtnYes, "はい", theme.Accent));
        return o;
    }
}
