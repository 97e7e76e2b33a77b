using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Kits.Letters;

/// <summary>
/// A letter tile or an answer slot of a letter panel (objects named "Word_" + a number; the child "Text" shows the
/// letter). A tile holds its letter and whether it is used; a slot holds the letter of the tile it took it from
/// (<see cref="GetSelectId"/>, 0 = free). Taps go to the panel that collected the object (<see cref="Panel"/>).
/// </summary>
public sealed class PlayWordController : Component
{
    public const string NamePrefix = "Word_";
    public const string FreePicture = "illust/moji/select_word";
    public const string UsedPicture = "illust/moji/answer_word";
    public static readonly Color UsedColor = new(0.9f, 0.9f, 0.9f, 1f);

    private int _id;
    private bool _isOff;
    private string _word = "";
    private Text? _text;
    private int _selectId;

    /// <summary>The panel whose tiles and slots this object is among; set when the panel collects it.</summary>
    public LetterPanel? Panel { get; internal set; }

    /// <summary>On a tile: its letter is in a slot.</summary>
    public bool IsOff => _isOff;

    /// <summary>
    /// Read when the panel collects the object: <c>_id</c> from the object name ("Word_7" gives 7) and the text child. A name that is not "Word_" and a
    /// number is a configuration fault: it is logged and the object keeps id 0, which no slot can point to.
    /// </summary>
    public void ReadName()
    {
        _text = GameObject.Find("Text")?.GetComponent<Text>();
        var name = GameObject.Name;
        if (!name.StartsWith(NamePrefix, StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(NamePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _id))
        {
            _id = 0;
            Scene.Log.Error("### letter tile or slot '" + name + "' is not named " + NamePrefix + " and a number");
        }
    }

    /// <summary>A tile made free: not used, the free picture in white, the free letter colour (when the panel sets one), shown.</summary>
    public void SelectInit()
    {
        _isOff = false;
        InitSelect();
    }

    /// <summary>The free look (picture, white, letter colour), leaving <see cref="IsOff"/> as it is.</summary>
    public void InitSelect()
    {
        SetLook(FreePicture, Color.White, Panel?.Style.FreeTextColor);
        GameObject.SetActive(true);
    }

    /// <summary>A tile taken: used, dimmed (or hidden, as the panel's style says).</summary>
    internal void MarkUsed()
    {
        _isOff = true;
        SetLook(UsedPicture, UsedColor, Panel?.Style.UsedTextColor);
        if (Panel?.Style.HideUsedTiles == true)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>A slot made free of any tile.</summary>
    public void AnswerInit() => _selectId = 0;

    public void SetWord(string word)
    {
        _word = word;
        if (_text is not null)
        {
            _text.Content = word;
        }
    }

    public string GetWord() => _word;

    public int GetId() => _id;

    public int GetSelectId() => _selectId;

    public void SetSelectId(int id) => _selectId = id;

    /// <summary>A tap on a tile: its letter goes to the first free slot (see <see cref="LetterPanel.TapTile"/>).</summary>
    public void SelectEvent() => Panel?.TapTile(this);

    /// <summary>A tap on a slot: its letter goes back to its tile (see <see cref="LetterPanel.TapSlot"/>).</summary>
    public void AnswerEvent() => Panel?.TapSlot(this);

    private void SetLook(string picture, Color color, Color? textColor)
    {
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.Sprite = Scene.Services.Resources.LoadSprite(picture);
            image.Color = color;
        }
        if (_text is not null && textColor is { } c)
        {
            _text.Color = c;
        }
    }
}
