using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQIroPlayLayer": nine panels show their colours for the show timer's 181 frames and turn gray; the player taps
/// every panel that had the asked colour (a panel already found is passed over); a panel of another colour misses.
/// </summary>
public sealed partial class IQIroPlayLayer : IQPlayLayerBase
{
    public const int PanelCount = 9;
    public const string MemoriseText = "色を覚えて！";

    // Scene values: the panels in number order and the colour sprites.
    public Image[] _panelButtons = [];
    public Sprite? _redPanel;
    public Sprite? _bluePanel;
    public Sprite? _greenPanel;
    public Sprite? _grayPanel;

    private readonly bool[] _found = new bool[PanelCount];
    private int _asked;

    protected override float StartDelay => 1f;

    protected override bool HasTimeBar => true;

    protected override string MemoriseTitle => MemoriseText;

    protected override string AnswerTitle => currentSectionData?.Question ?? "";

    protected override IEnumerable<(string Path, int Number)> TapTargets() => Targets(Names.Panel, 1, PanelCount);

    /// <summary>Every panel gray, the show timer made ready; an asked colour that is no number is content outside the limits.</summary>
    protected override void Prepare(Section section)
    {
        AllHidePanel();
        Array.Clear(_found);
        SetTimer();
        if (Number(section.Answer) is { } asked)
        {
            _asked = asked;
        }
        else
        {
            ContentFault($"the asked colour '{section.Answer}' is no number");
        }
    }

    /// <summary>The show timer starts and the panels show their colours.</summary>
    protected override void BeginShow()
    {
        StartShowTimer();
        _answerList.Clear();
        _correctList.Clear();
        foreach (var code in currentSectionData!.Panels(PanelCount))
        {
            _answerList.Add(code);
            if (code == _asked)
            {
                _correctList.Add(code);
            }
        }
        for (var k = 1; k <= PanelCount; k++)
        {
            SetPanel(k, ColourOf(_answerList[k - 1]));
        }
    }

    protected override void EndShow() => AllHidePanel();

    protected override void JudgeTap(int num)
    {
        if (num < 1 || num > _answerList.Count)
        {
            return;
        }
        if (_answerList[num - 1] != _asked)
        {
            Decide(false);
            return;
        }
        if (_found[num - 1])
        {
            return;
        }
        _found[num - 1] = true;
        _answerCount += 1;
        SetPanel(num, ColourOf(_asked));
        if (_answerCount == _correctList.Count)
        {
            Decide(true);
        }
    }

    public override void AllHidePanel()
    {
        for (var k = 1; k <= PanelCount; k++)
        {
            SetPanel(k, _grayPanel);
        }
    }

    /// <summary>The sprite of a colour code: 1 red, 2 blue, 3 green, any other gray.</summary>
    public Sprite? ColourOf(int code) => code switch
    {
        1 => _redPanel,
        2 => _bluePanel,
        3 => _greenPanel,
        _ => _grayPanel,
    };

    /// <summary>The sprite panel <paramref name="k"/> shows.</summary>
    public Sprite? PanelSprite(int k) => k >= 1 && k <= _panelButtons.Length ? _panelButtons[k - 1].Sprite : null;

    private void SetPanel(int k, Sprite? sprite)
    {
        if (k >= 1 && k <= _panelButtons.Length)
        {
            _panelButtons[k - 1].Sprite = sprite;
        }
    }
}
