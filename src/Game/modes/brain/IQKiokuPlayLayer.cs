using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Modes.Brain;

/// <summary>
/// "IQKiokuPlayLayer": as the panel game, with ten pictures that light up, on the fruit board when the stage's
/// <c>StageId</c> is 1 and on the face board otherwise; each picture has its own lit and unlit look.
/// </summary>
public sealed partial class IQKiokuPlayLayer : FlashPlayLayer
{
    public const int ItemCount = 10;

    /// <summary>The stage id that selects the fruit board.</summary>
    public const int FruitStageId = 1;

    // Scene values: the two boards, their pictures in number order and each picture's lit and unlit look.
    public GameObject? _fluitBox;
    public Image[] _fluitButtons = [];
    public Sprite?[] _fluitPanels = [];
    public Sprite?[] _fluitOffPanels = [];
    public GameObject? _faceBox;
    public Image[] _faceButtons = [];
    public Sprite?[] _facePanels = [];
    public Sprite?[] _faceOffPanels = [];

    protected override int BoardSize => ItemCount;

    /// <summary>The fruit board is the one played (the stage's id is tested at every step).</summary>
    public bool IsFruitBoard => currentStageData?.StageId == FruitStageId;

    protected override IEnumerable<(string Path, int Number)> TapTargets() =>
        Targets(Names.Fruit, 1, ItemCount).Concat(Targets(Names.Face, 1, ItemCount));

    protected override void Prepare(Section section)
    {
        base.Prepare(section);
        _fluitBox?.SetActive(IsFruitBoard);
        _faceBox?.SetActive(!IsFruitBoard);
    }

    protected override void Light(int item) => Set(item, lit: true);

    protected override void Unlight(int item) => Set(item, lit: false);

    private void Set(int item, bool lit)
    {
        var fruit = IsFruitBoard;
        var buttons = fruit ? _fluitButtons : _faceButtons;
        var pictures = fruit ? (lit ? _fluitPanels : _fluitOffPanels) : (lit ? _facePanels : _faceOffPanels);
        if (item >= 1 && item <= buttons.Length && item <= pictures.Length)
        {
            buttons[item - 1].Sprite = pictures[item - 1];
        }
    }

    /// <summary>Item <paramref name="item"/> of the board played is lit.</summary>
    public bool IsLit(int item)
    {
        var fruit = IsFruitBoard;
        var buttons = fruit ? _fluitButtons : _faceButtons;
        var pictures = fruit ? _fluitPanels : _facePanels;
        return item >= 1 && item <= buttons.Length && buttons[item - 1].Sprite == pictures[item - 1];
    }
}
