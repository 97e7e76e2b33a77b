using Engine.Core;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQBangoPlayLayer": an eight-digit number is shown through the show timer; then the player types it on a keypad
/// of ten digits, each typed digit shown in its slot in the right or the wrong colour; a wrong digit misses, the
/// eighth right digit clears.
/// </summary>
public sealed partial class IQBangoPlayLayer : IQPlayLayerBase
{
    public const int DigitCount = 8;
    public const string MemoriseText = "番号を覚えて！";
    public const string TypeText = "入力して！！";

    public static readonly Color RightDigit = new(0.1f, 0.6f, 0.7f, 1f);
    public static readonly Color WrongDigit = new(1f, 0.2f, 0.1f, 1f);

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    // Scene values: the boxes, the number's text and the eight slots (element 0 the first digit).
    public GameObject? _timeLineBox;
    public GameObject? _questionBox;
    public Text? _questionText;
    public GameObject? _answerBox;
    public Text[] _answerTextList = [];
    public GameObject? _numberBox;

    protected override float StartDelay => 1f;

    protected override bool HasTimeBar => true;

    protected override string MemoriseTitle => MemoriseText;

    protected override string AnswerTitle => TypeText;

    protected override IEnumerable<(string Path, int Number)> TapTargets() => Targets(Names.Key, 0, 9);

    /// <summary>The time bar and the number (false) or the slots and the keypad (true).</summary>
    public void SetBox(bool isPlaying)
    {
        _timeLineBox?.SetActive(!isPlaying);
        _questionBox?.SetActive(!isPlaying);
        _answerBox?.SetActive(isPlaying);
        _numberBox?.SetActive(isPlaying);
    }

    protected override void Prepare(Section section)
    {
        SetBox(false);
        BuildNumber(section);
        SetTimer();
        AllHidePanel();
    }

    /// <summary>The show timer starts and the number is shown.</summary>
    protected override void BeginShow()
    {
        StartShowTimer();
        BuildNumber(currentSectionData!);
    }

    private void BuildNumber(Section section)
    {
        _answerList.Clear();
        _answerList.AddRange(section.Panels(DigitCount));
        _correctList.Clear();
        if (_questionText is not null)
        {
            _questionText.Content = string.Concat(_answerList);
        }
    }

    protected override void EndShow() => SetBox(true);

    protected override void JudgeTap(int num)
    {
        if (_answerList.Count == 0)
        {
            return;
        }
        _answerCount += 1;
        _correctList.Add(num);
        var expected = _answerList[0];
        var slot = DigitCount - _answerList.Count;
        if (slot >= 0 && slot < _answerTextList.Length)
        {
            var text = _answerTextList[slot];
            text.Content = num >= 0 && num < Digits.Length ? Digits[num] : "";
            text.Color = num == expected ? RightDigit : WrongDigit;
        }
        _answerList.RemoveAt(0);
        if (num != expected)
        {
            Decide(false);
        }
        else if (_answerList.Count == 0)
        {
            Decide(true);
        }
    }

    /// <summary>The number and the slots emptied; the slots keep their colours until next written.</summary>
    public override void AllHidePanel()
    {
        if (_questionText is not null)
        {
            _questionText.Content = "";
        }
        foreach (var text in _answerTextList)
        {
            text.Content = "";
        }
    }
}
