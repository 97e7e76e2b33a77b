using Engine.Core;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// The games whose show is a sequence of flashes (the panels and the pictures): a hidden countdown of four 0.1 s
/// steps, then each item of the section's order lit for the content's panel time less 0.1 s and dark for 0.1 s;
/// the answer phase opens one panel time after the last item lit, and the player repeats the order, each right tap
/// lighting its item for good. The board is not reset at a start.
/// </summary>
public abstract class FlashPlayLayer : IQPlayLayerBase
{
    public const string MemoriseText = "順番を覚えて！";
    public const string RepeatText = "正しい順にタップして！";

    /// <summary>The panel time used when the content gives none that can be shown (0 or less).</summary>
    public const float FallbackPanelTime = 1f;

    public const float HiddenStep = 0.1f;

    private static readonly string[] CountDigits = ["0", "1", "2", "3"];

    private float _panelTime = FallbackPanelTime;

    protected override float StartDelay => HiddenStep;

    protected override string MemoriseTitle => MemoriseText;

    protected override string AnswerTitle => RepeatText;

    /// <summary>How many items the board has (the highest item number).</summary>
    protected abstract int BoardSize { get; }

    /// <summary>Lights item <paramref name="item"/> (1 to <see cref="BoardSize"/>).</summary>
    protected abstract void Light(int item);

    /// <summary>Darkens item <paramref name="item"/>.</summary>
    protected abstract void Unlight(int item);

    public override void AllHidePanel()
    {
        for (var k = 1; k <= BoardSize; k++)
        {
            Unlight(k);
        }
    }

    /// <summary>The hidden count text: "1", hidden.</summary>
    protected override void ResetCountText()
    {
        if (_countText is not null)
        {
            _countText.Content = "1";
            _countText.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The order: the section's first ten panel values that are not 0, in field order. An empty order, an item past
    /// the board or a panel time of 0 is content outside the limits (the last is logged and 1 s is used).
    /// </summary>
    protected override void Prepare(Section section)
    {
        _answerList.Clear();
        foreach (var value in section.Panels(10))
        {
            if (value != 0)
            {
                _answerList.Add(value);
            }
        }
        Scene.Log.Info("### Anwser List = " + string.Join(",", _answerList));
        if (_answerList.Count == 0)
        {
            ContentFault("the flash order is empty");
        }
        foreach (var item in _answerList)
        {
            if (item < 1 || item > BoardSize)
            {
                ContentFault($"the flash item {item} is not on the board of {BoardSize}");
                break;
            }
        }
        var seconds = RemoteDataManager.Instance.GetStatus()?.PanelTime ?? 0;
        if (seconds <= 0)
        {
            Scene.Log.Error($"### {GameObject.Name}: the panel time is {seconds}; the flashes last {FallbackPanelTime} s");
            _panelTime = FallbackPanelTime;
        }
        else
        {
            _panelTime = seconds;
        }
    }

    /// <summary>The hidden countdown: 3, 2, 1, 0 in steps of 0.1 s, then the sequence.</summary>
    protected override void BeginShow()
    {
        if (_countText is not null)
        {
            _countText.Content = CountDigits[Math.Clamp(_countNum, 0, CountDigits.Length - 1)];
        }
        if (_countNum > 0)
        {
            Invoke(nameof(SetCountDown), HiddenStep);
        }
        else
        {
            _countText?.GameObject.SetActive(false);
            DoShowPanel();
        }
        _countNum -= 1;
    }

    /// <summary>"DoShowPanel": the next item lights, or after the last the answer phase opens.</summary>
    public void DoShowPanel()
    {
        if (_panelCount >= _answerList.Count)
        {
            OpenAnswerPhase();
            return;
        }
        _answerNum = _answerList[_panelCount];
        Light(_answerNum);
        _panelCount += 1;
        Invoke(nameof(HidePanel), _panelTime - HiddenStep);
        Invoke(nameof(DoShowPanel), _panelTime);
    }

    /// <summary>"HidePanel": the item lit last goes dark.</summary>
    public void HidePanel() => Unlight(_answerNum);

    /// <summary>Each tap against the next item of the order: right lights it for good, the last right clears, a wrong tap misses.</summary>
    protected override void JudgeTap(int num)
    {
        if (_answerCount >= _answerList.Count)
        {
            return;
        }
        var expected = _answerList[_answerCount];
        _answerNum = expected;
        if (num != expected)
        {
            Decide(false);
            return;
        }
        _answerCount += 1;
        Light(_answerNum);
        if (_answerCount == _answerList.Count)
        {
            Decide(true);
        }
    }
}
