using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Ui;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis question screen of the case road "ShindanSummaryPlayLayer": the question at the selection of the
/// stage's Section list ("Q." and its number, the counter over the question total capped by StageCount), with the
/// section's answers when it has them; an answer is kept and leads to "CushionLayer", back to "StageSelectLayer".
/// Nothing is scored here.
/// </summary>
public sealed class ShindanSummaryPlayLayer : ShindanQuestionBase
{
    /// <summary>The header line "Q." + number + " / " + the question total.</summary>
    public const string CounterName = "counter";

    private Text? _stageText;
    private Text? _counter;

    protected override IReadOnlyList<Section>? Questions(StageData? stage) => stage?.Section;

    protected override string ConfirmationScreen => nameof(Case.CushionLayer);

    protected override string BackScreen => nameof(Case.StageSelectLayer);

    /// <summary>Answer button <paramref name="n"/> (1 to 4: A to D).</summary>
    public static string AnswerButton(int n) => Names.Answer(n - 1);

    public override void Create()
    {
        base.Create();
        _stageText = GameObject.Find(Names.StageLabel)?.GetComponent<Text>();
        _counter = GameObject.Find(CounterName)?.GetComponent<Text>();
    }

    protected override void EnterQuestion(int section)
    {
        var number = (section + 1).ToString(CultureInfo.InvariantCulture);
        if (_stageText is not null)
        {
            _stageText.Content = "Q." + number;
        }
        if (_counter is not null)
        {
            var total = ModeRoad.QuestionTotal(Road.Selection.Stage);
            _counter.Content = "Q." + number + " / " + total.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = BuildScreen<ShindanSummaryPlayLayer>(layers, theme);
        UiBuild.Label(CounterName, o, "", 30, new Vector2(300, 50), new Vector2(0, 420), theme.OnAccent);
        return o;
    }
}
