using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Kits.List;

/// <summary>
/// The two-counter header of a stage list: a cleared count and a total, either in one text ("stage_text": cleared
/// "/" total) or in two ("clear_text" and "all_text"). A layout without one of the texts shows nothing there.
/// </summary>
public sealed class ListCounter
{
    public const string StageTextName = "stage_text";
    public const string ClearTextName = "clear_text";
    public const string AllTextName = "all_text";

    private readonly Text? _stageText;
    private readonly Text? _clearText;
    private readonly Text? _allText;

    /// <summary>The counter's texts, looked up under <paramref name="screen"/>.</summary>
    public ListCounter(GameObject screen)
    {
        _stageText = screen.Find(StageTextName)?.GetComponent<Text>();
        _clearText = screen.Find(ClearTextName)?.GetComponent<Text>();
        _allText = screen.Find(AllTextName)?.GetComponent<Text>();
    }

    /// <summary>Put before the total in the two-text form ("/" for a layout that draws no slash of its own).</summary>
    public string AllPrefix { get; init; } = "";

    /// <summary>The texts of the form not used are hidden and those of the form used shown.</summary>
    public bool HidesUnused { get; init; }

    /// <summary>The counter of <paramref name="cleared"/> and <paramref name="all"/> in one text or, with <paramref name="twoTexts"/>, in two.</summary>
    public void Show(int cleared, int all, bool twoTexts)
    {
        var c = cleared.ToString(CultureInfo.InvariantCulture);
        var a = all.ToString(CultureInfo.InvariantCulture);
        if (twoTexts)
        {
            ShowTwo(c, a);
        }
        else
        {
            ShowOne(c + "/" + a);
        }
    }

    /// <summary>The one-text form: "stage_text" = <paramref name="text"/>.</summary>
    public void ShowOne(string text)
    {
        ShowForm(twoTexts: false);
        if (_stageText is not null)
        {
            _stageText.Content = text;
        }
    }

    /// <summary>The two-text form: "clear_text" = <paramref name="cleared"/>, "all_text" = <see cref="AllPrefix"/> + <paramref name="all"/>.</summary>
    public void ShowTwo(string cleared, string all)
    {
        ShowForm(twoTexts: true);
        if (_clearText is not null)
        {
            _clearText.Content = cleared;
        }
        if (_allText is not null)
        {
            _allText.Content = AllPrefix + all;
        }
    }

    private void ShowForm(bool twoTexts)
    {
        if (!HidesUnused)
        {
            return;
        }
        _stageText?.GameObject.SetActive(!twoTexts);
        _clearText?.GameObject.SetActive(twoTexts);
        _allText?.GameObject.SetActive(twoTexts);
    }
}
