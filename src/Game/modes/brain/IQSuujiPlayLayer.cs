using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQSuujiPlayLayer": up to ten numbers stand on twelve panels from the start and through the show timer, then
/// vanish; one tap decides: the tapped panel shows its number again (an empty panel 0) and the play is cleared when
/// it is the asked number. Panels 11 and 12 never hold a number and count as empty panels.
/// </summary>
public sealed partial class IQSuujiPlayLayer : IQPlayLayerBase
{
    public const int PanelCount = 12;

    /// <summary>The panels that can hold a number.</summary>
    public const int NumberedPanels = 10;

    public const string MemoriseText = "数字を覚えて！";
    public const string WhereText = "はどこ！？";

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    // Scene values: the panels and their texts in number order.
    public Image[] _panelButtons = [];
    public Text[] _panelTexts = [];

    private int _asked;

    protected override float StartDelay => 1f;

    protected override bool HasTimeBar => true;

    protected override string MemoriseTitle => MemoriseText;

    protected override string AnswerTitle => (currentSectionData?.Answer ?? "") + WhereText;

    protected override IEnumerable<(string Path, int Number)> TapTargets() => Targets(Names.Panel, 1, PanelCount);

    /// <summary>The numbers on their panels at once, the show timer made ready; an asked number that is no number is content outside the limits.</summary>
    protected override void Prepare(Section section)
    {
        AllHidePanel();
        _answerList.Clear();
        _answerList.AddRange(section.Panels(NumberedPanels));
        for (var k = 1; k <= NumberedPanels; k++)
        {
            if (_answerList[k - 1] != 0)
            {
                SetText(k, _answerList[k - 1]);
            }
        }
        SetTimer();
        if (Number(section.Answer) is { } asked)
        {
            _asked = asked;
        }
        else
        {
            ContentFault($"the asked number '{section.Answer}' is no number");
        }
    }

    protected override void BeginShow() => StartShowTimer();

    protected override void EndShow() => AllHidePanel();

    /// <summary>The value under panel <paramref name="num"/>: its number, 0 for an empty panel and for panels 11 and 12.</summary>
    public int ValueOf(int num) => num >= 1 && num <= _answerList.Count ? _answerList[num - 1] : 0;

    protected override void JudgeTap(int num)
    {
        var value = ValueOf(num);
        _answerNum = value;
        SetText(num, value);
        Decide(value == _asked);
    }

    public override void AllHidePanel()
    {
        foreach (var text in _panelTexts)
        {
            text.Content = "";
        }
    }

    private void SetText(int k, int value)
    {
        if (k >= 1 && k <= _panelTexts.Length)
        {
            _panelTexts[k - 1].Content = value >= 0 && value < Digits.Length
                ? Digits[value]
                : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
