using System.Numerics;
using Engine.Core;

namespace Game.Kits.Letters;

/// <summary>
/// The letter panel of a play screen (its child "Mojiire"): the tiles under "SelectWord" and the answer slots under
/// "AnswerWord", each a <see cref="PlayWordController"/>, collected once in child order and reused for every
/// section. Preparing it for a word frees every tile, gives tile i the section's letter W(i + 1) and shows one slot
/// per character of the word, centred on 0. A tap on a free tile puts its letter into the first free shown slot; a
/// tap on a filled slot gives the letter back to the tile it came from; when the last slot is filled the panel says
/// so (<see cref="Full"/>). The word is right iff the shown slots' letters, in order, equal the expected word exactly.
/// The one implementation of the letter rules: the modes set its <see cref="Style"/>.
/// </summary>
public sealed class LetterPanel
{
    public const string MojiireName = "Mojiire";
    public const string SelectWordName = "SelectWord";
    public const string AnswerWordName = "AnswerWord";
    public const string SummaryName = "summary";

    /// <summary>The tile letters a section carries (W1 to W14).</summary>
    public const int MaxTiles = 14;

    private readonly List<PlayWordController> _tiles = new();
    private readonly List<PlayWordController> _slots = new();
    private readonly List<GameObject> _tileObjects = new();
    private readonly List<GameObject> _slotObjects = new();
    private GameObject? _tileContainer;
    private int _length;

    public LetterPanel(LetterPanelStyle style) => Style = style;

    public LetterPanelStyle Style { get; }

    public IReadOnlyList<PlayWordController> Tiles => _tiles;

    public IReadOnlyList<PlayWordController> Slots => _slots;

    /// <summary>The tiles' objects, in child order.</summary>
    public IReadOnlyList<GameObject> TileObjects => _tileObjects;

    /// <summary>The slots' objects, in child order.</summary>
    public IReadOnlyList<GameObject> SlotObjects => _slotObjects;

    /// <summary>Characters of the word being asked (the shown slots); 0 when none is.</summary>
    public int Length => _length;

    /// <summary>While true, taps on tiles and slots do nothing (the play was judged).</summary>
    public Func<bool>? IsLocked { get; set; }

    /// <summary>Runs when a tile tap fills the last free slot.</summary>
    public Action? Full { get; set; }

    /// <summary>
    /// The panel of a play screen, once at its creation: <see cref="Collect"/>; the tiles and slots take no tap while
    /// <paramref name="locked"/> is true; a filled last slot opens <paramref name="confirmation"/> without its
    /// animation.
    /// </summary>
    public void Attach(GameObject? mojiire, Func<bool> locked, string confirmation)
    {
        Collect(mojiire);
        IsLocked = locked;
        Full = () => Framework.UIManager.Instance.ShowNoAniDialog(confirmation);
    }

    /// <summary>
    /// Collects the tiles and slots of <paramref name="mojiire"/> in child order (each told its panel). More than 14
    /// tiles is a configuration fault: it is logged, and the extra tiles get no letter.
    /// </summary>
    public void Collect(GameObject? mojiire)
    {
        _tiles.Clear();
        _slots.Clear();
        _tileContainer = mojiire?.Find(SelectWordName);
        Add(_tileContainer, _tiles);
        Add(mojiire?.Find(AnswerWordName), _slots);
        _tileObjects.Clear();
        _slotObjects.Clear();
        _tileObjects.AddRange(_tiles.Select(t => t.GameObject));
        _slotObjects.AddRange(_slots.Select(s => s.GameObject));
        if (_tiles.Count > MaxTiles && mojiire is not null)
        {
            mojiire.Scene.Log.Error($"### letter panel: {_tiles.Count} tiles, but a section has letters for {MaxTiles}");
        }
    }

    private void Add(GameObject? container, List<PlayWordController> list)
    {
        foreach (var child in container?.Children ?? [])
        {
            var word = child.GetComponent<PlayWordController>();
            if (word is null)
            {
                continue;
            }
            word.Panel = this;
            word.ReadName();
            list.Add(word);
        }
    }

    /// <summary>
    /// Prepares the panel for <paramref name="correct"/>: tile i is freed and gets <paramref name="letters"/>[i] (an
    /// empty letter shows as an empty tile, or hides it with the style's switch); slot j is placed at x =
    /// -(L - 1)·spacing/2 + j·spacing (L = the word's characters), freed and emptied, and hidden when j ≥ L. Returns
    /// false when the panel has fewer slots than the word has characters (the word could never be completed).
    /// </summary>
    public bool Prepare(string correct, IReadOnlyList<string?> letters)
    {
        _tileContainer?.SetActive(true);
        for (var i = 0; i < _tiles.Count; i++)
        {
            var tile = _tiles[i];
            tile.SelectInit();
            var letter = i < letters.Count ? letters[i] ?? "" : "";
            tile.SetWord(letter);
            if (Style.HideEmptyTiles && letter.Length == 0)
            {
                tile.GameObject.SetActive(false);
            }
        }
        _length = correct.Length;
        for (var j = 0; j < _slots.Count; j++)
        {
            var slot = _slots[j];
            slot.GameObject.SetActive(true);
            var p = slot.Transform.LocalPosition;
            slot.Transform.LocalPosition = new Vector3(SlotX(j, _length), 0, p.Z);
            if (j >= _length)
            {
                slot.GameObject.SetActive(false);
            }
            slot.AnswerInit();
            slot.SetWord("");
        }
        return _slots.Count >= _length;
    }

    /// <summary>The x of slot <paramref name="index"/> for a word of <paramref name="length"/> characters.</summary>
    public float SlotX(int index, int length) => -(length - 1) * Style.SlotSpacing / 2 + index * Style.SlotSpacing;

    /// <summary>True when every shown slot holds a letter (hidden slots do not count).</summary>
    public bool IsFull => ShownSlots().All(s => s.GetWord().Length > 0);

    /// <summary>The letters of the shown slots, in order: the word typed so far.</summary>
    public string Word => string.Concat(ShownSlots().Select(s => s.GetWord()));

    /// <summary>The typed word equals <paramref name="correct"/> exactly (ordinal: width and case count).</summary>
    public bool IsRight(string? correct) => string.Equals(Word, correct ?? "", StringComparison.Ordinal);

    /// <summary>
    /// A tile tap: nothing while locked, when the tile is used or when the row is full. Otherwise the tile is used and
    /// its letter goes to the first free shown slot; when that filled the row, <see cref="Full"/> runs (and the tiles
    /// hide with the style's switch).
    /// </summary>
    public void TapTile(PlayWordController tile)
    {
        if (IsLocked?.Invoke() == true || tile.IsOff || IsFull)
        {
            return;
        }
        var slot = ShownSlots().FirstOrDefault(s => s.GetWord().Length == 0);
        if (slot is null)
        {
            return;
        }
        tile.MarkUsed();
        slot.SetSelectId(tile.GetId());
        slot.SetWord(tile.GetWord());
        if (IsFull)
        {
            if (Style.HideTilesWhenFull)
            {
                _tileContainer?.SetActive(false);
            }
            Full?.Invoke();
        }
    }

    /// <summary>A slot tap: nothing while locked or when the slot is free; otherwise its letter goes back to its tile, which is free again.</summary>
    public void TapSlot(PlayWordController slot)
    {
        if (IsLocked?.Invoke() == true)
        {
            return;
        }
        GiveBack(slot);
    }

    private static void GiveBack(PlayWordController slot)
    {
        var id = slot.GetSelectId();
        if (id == 0)
        {
            return;
        }
        foreach (var tile in slot.Panel?._tiles ?? [])
        {
            if (tile.GetId() == id)
            {
                slot.SetWord("");
                tile.SelectInit();
            }
        }
        slot.SetSelectId(0);
    }

    /// <summary>
    /// The undo of the confirmation's close: the tiles show again and the last filled slot of the word gives its
    /// letter back. (That is the word's last slot whenever the row is full; a word longer than the panel's slots
    /// fills the row at its last slot, which then gives its letter back.)
    /// </summary>
    public void Undo()
    {
        _tileContainer?.SetActive(true);
        for (var j = Math.Min(_length, _slots.Count) - 1; j >= 0; j--)
        {
            if (_slots[j].GetSelectId() != 0)
            {
                GiveBack(_slots[j]);
                return;
            }
        }
    }

    /// <summary>
    /// The name of the panel's picture for <paramref name="section"/> of <paramref name="stage"/>, as the style says:
    /// the section's question picture, or the stage's picture (the section's own for a stage without one).
    /// </summary>
    public string? SummaryPictureName(StageData? stage, Section section) => Style.SummaryFromQuestionImage
        ? section.QuestionImage
        : string.IsNullOrEmpty(stage?.Illust) ? section.Illust : stage.Illust;

    private IEnumerable<PlayWordController> ShownSlots()
    {
        for (var j = 0; j < _slots.Count && j < _length; j++)
        {
            if (_slots[j].GameObject.ActiveSelf)
            {
                yield return _slots[j];
            }
        }
    }
}
