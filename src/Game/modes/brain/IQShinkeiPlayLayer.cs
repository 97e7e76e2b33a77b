using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQShinkeiPlayLayer": four or six cards lie face up from the start and through the show timer, then turn; the
/// player turns them again group by group (pairs or triples, the section's <c>Answer</c>), each group having to
/// show one symbol. Sections whose <c>SectionID</c> is below <see cref="_6thPanelId"/> play four cards, the others six.
/// </summary>
public sealed partial class IQShinkeiPlayLayer : IQPlayLayerBase
{
    public const string TitleText = "神経衰弱";

    // Scene values: the board switch, the two boards, their cards in number order, the four faces and the back.
    public int _6thPanelId = 3;
    public GameObject? _panel4thBox;
    public GameObject? _panel6thBox;
    public Image[] _panel4thButtons = [];
    public Image[] _panel6thButtons = [];
    public Sprite? _heartPanel;
    public Sprite? _starPanel;
    public Sprite? _thunderPanel;
    public Sprite? _cloverPanel;
    public Sprite? _uraPanel;

    /// <summary>The numbers of the cards turned so far.</summary>
    public readonly List<int> _tempList = new(6);

    private int _groupSize = 2;

    protected override float StartDelay => 1f;

    protected override bool HasTimeBar => true;

    protected override string MemoriseTitle => TitleText;

    protected override string AnswerTitle => TitleText;

    /// <summary>The six-card board is played.</summary>
    public bool IsSixCards => (currentSectionData?.SectionID ?? 0) >= _6thPanelId;

    private Image[] Cards => IsSixCards ? _panel6thButtons : _panel4thButtons;

    protected override IEnumerable<(string Path, int Number)> TapTargets() =>
        Targets(Names.Card4, 1, 4).Concat(Targets(Names.Card6, 1, 6));

    /// <summary>
    /// The board by the section, the cards face up; a group size other than 2 or 3, or one that does not divide the
    /// cards, is content outside the limits.
    /// </summary>
    protected override void Prepare(Section section)
    {
        _panel4thBox?.SetActive(!IsSixCards);
        _panel6thBox?.SetActive(IsSixCards);
        DealFaceUp(section);
        SetTimer();
        var cards = IsSixCards ? 6 : 4;
        if (Number(section.Answer) is { } g && (g == 2 || g == 3) && cards % g == 0)
        {
            _groupSize = g;
        }
        else
        {
            ContentFault($"the group size '{section.Answer}' does not divide the {cards} cards");
        }
    }

    private void DealFaceUp(Section section)
    {
        _answerList.Clear();
        _correctList.Clear();
        _tempList.Clear();
        _answerList.AddRange(section.Panels(IsSixCards ? 6 : 4));
        for (var k = 1; k <= _answerList.Count; k++)
        {
            SetCard(k, FaceOf(_answerList[k - 1]));
        }
    }

    /// <summary>The show timer starts; the cards are dealt again, face up.</summary>
    protected override void BeginShow()
    {
        StartShowTimer();
        DealFaceUp(currentSectionData!);
    }

    protected override void EndShow() => AllHidePanel();

    protected override void JudgeTap(int num)
    {
        if (num < 1 || num > _answerList.Count || _tempList.Contains(num))
        {
            return;
        }
        _answerCount += 1;
        var value = _answerList[num - 1];
        _answerNum = value;
        _correctList.Add(value);
        _tempList.Add(num);
        SetCard(num, FaceOf(value));
        if (_tempList.Count % _groupSize != 0)
        {
            return;
        }
        var n = _correctList.Count;
        var same = _groupSize == 3
            ? _correctList[n - 1] == _correctList[n - 2] && _correctList[n - 2] == _correctList[n - 3]
            : _correctList[n - 1] == _correctList[n - 2];
        if (!same)
        {
            Decide(false);
        }
        else if (_correctList.Count == _answerList.Count)
        {
            Decide(true);
        }
    }

    /// <summary>Every card of the board shows its back.</summary>
    public override void AllHidePanel()
    {
        var cards = Cards;
        for (var k = 1; k <= cards.Length; k++)
        {
            SetCard(k, _uraPanel);
        }
    }

    /// <summary>The face of a symbol: 1 heart, 2 star, 3 thunder, 4 clover, any other the back.</summary>
    public Sprite? FaceOf(int symbol) => symbol switch
    {
        1 => _heartPanel,
        2 => _starPanel,
        3 => _thunderPanel,
        4 => _cloverPanel,
        _ => _uraPanel,
    };

    /// <summary>What card <paramref name="k"/> of the board shows.</summary>
    public Sprite? CardSprite(int k) => k >= 1 && k <= Cards.Length ? Cards[k - 1].Sprite : null;

    private void SetCard(int k, Sprite? sprite)
    {
        var cards = Cards;
        if (k >= 1 && k <= cards.Length)
        {
            cards[k - 1].Sprite = sprite;
        }
    }
}
