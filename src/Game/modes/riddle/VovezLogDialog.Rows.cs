using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Modes.Riddle;

// The chat rows: made from the row template for the stage shown, filled at every showing.
public sealed partial class VovezLogDialog
{
    public const string BubbleTantei = "tantei";
    public const string BubbleZyosyu = "zyosyu";
    public const string BubbleWhite = "white";

    /// <summary>Height a row adds around its bubble text (bubble padding and gap).</summary>
    public const float RowPadding = 56f;

    private static readonly string[] Bubbles = [BubbleTantei, BubbleZyosyu, BubbleWhite];

    private readonly List<GameObject> _rows = new();
    private StageData? _rowsStage;

    /// <summary>The rows, in section order (row i is named i in decimal).</summary>
    public IReadOnlyList<GameObject> Rows => _rows;

    /// <summary>The bubble a section's speaker uses: 1 "tantei", 2 "zyosyu", any other value "white".</summary>
    public static string BubbleFor(int illustCharaId) => illustCharaId switch
    {
        1 => BubbleTantei,
        2 => BubbleZyosyu,
        _ => BubbleWhite,
    };

    /// <summary>
    /// Makes one row per section of <paramref name="stage"/> under the content, named "0", "1", ... in section order,
    /// and removes a child "LINEItemList" of the dialog when present. DECIDED: it runs whenever the stage shown is not
    /// the one the rows were made for, so every section of a longer stage gets its row; rows already made are kept
    /// (hidden rows stay hidden) and rows past the new stage's end are removed. New rows start hidden.
    /// </summary>
    public void CreateList(StageData? stage)
    {
        var count = stage?.Section?.Count ?? 0;
        for (var i = _rows.Count - 1; i >= count; i--)
        {
            var old = _rows[i];
            _rows.RemoveAt(i);
            old.Name = old.Name + "(removed)";
            old.SetActive(false);
            Scene.Destroy(old);
        }
        if (count > _rows.Count && (Listitem is null || _contentRectTransform is null))
        {
            Scene.Log.Error("### VovezLogDialog: no row template or content; the log shows no rows");
        }
        else
        {
            for (var i = _rows.Count; i < count; i++)
            {
                var row = Scene.Instantiate(Listitem!, _contentRectTransform!.GameObject);
                row.Name = i.ToString(CultureInfo.InvariantCulture);
                row.SetActive(false);
                _rows.Add(row);
            }
        }
        _rowsStage = stage;
        _isFirstCreateDone = true;
        var list = GameObject.Child("LINEItemList");
        if (list is not null)
        {
            Scene.Destroy(list);
        }
    }

    /// <summary>
    /// Fills the rows for <paramref name="stage"/>: the title is the stage name; in row i only the bubble of section
    /// i's speaker is shown, with the section's <c>Talk</c>; each row is hidden, or, after a retry or once the
    /// question button has been used, every row is shown at once (<see cref="ShowAllLINE"/>). DECIDED: the show-all
    /// also runs for a stage without sections, so "btn_next" is never missing.
    /// </summary>
    public void SetList(StageData? stage)
    {
        if (_title is not null)
        {
            _title.Content = stage?.StageName ?? "";
        }
        var sections = stage?.Section ?? [];
        for (var i = 0; i < sections.Count; i++)
        {
            var row = Row(i);
            if (row is null)
            {
                continue;
            }
            FillRow(row, sections[i]);
            if (!ShowsAll)
            {
                row.SetActive(false);
            }
        }
        if (ShowsAll)
        {
            ShowAllLINE();
        }
    }

    /// <summary>Row <paramref name="index"/>, or null when there is none.</summary>
    public GameObject? Row(int index) => index >= 0 && index < _rows.Count ? _rows[index] : null;

    private void FillRow(GameObject row, Section section)
    {
        var chosen = BubbleFor(section.IllustCharaID);
        Text? text = null;
        foreach (var name in Bubbles)
        {
            var bubble = row.Find(Names.RowButton + "/" + name);
            if (bubble is null)
            {
                Scene.Log.Warning("### VovezLogDialog: row " + row.Name + " has no bubble Button/" + name);
                continue;
            }
            bubble.SetActive(name == chosen);
            if (name == chosen)
            {
                text = bubble.Find(Names.BubbleText)?.GetComponent<Text>();
            }
        }
        if (text is null)
        {
            return;
        }
        text.Content = section.Talk ?? "";
        if (row.GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredHeight = MathF.Max(element.MinHeight, text.PreferredHeight + RowPadding);
        }
    }
}
