using Engine.Core;
using Engine.UI;

namespace Game.Kits.List;

/// <summary>
/// One row of a stage list: a copy of the row template named by its index, whose child "Button" takes the tap and
/// holds the state marks "lock", "clear" and "open_icon" (one shown at a time), the number text "stage_text", the
/// title text "title_text" and, optionally, the raw image "Image" for the stage picture. Missing children are
/// skipped by every operation.
/// </summary>
public sealed partial class StageRow
{
    public StageRow(GameObject root, int index)
    {
        Root = root;
        Index = index;
        Button = root.Find(Names.Button);
        Lock = root.Find(Names.Lock);
        Clear = root.Find(Names.Clear);
        OpenIcon = root.Find(Names.OpenIcon);
        StageText = root.Find(Names.StageText)?.GetComponent<Text>();
        TitleText = root.Find(Names.TitleText)?.GetComponent<Text>();
        Image = root.Find(Names.Image)?.GetComponent<RawImage>();
    }

    public GameObject Root { get; }

    /// <summary>The row's index in the stage list (also its object name in decimal).</summary>
    public int Index { get; }

    public GameObject? Button { get; }

    public GameObject? Lock { get; }

    public GameObject? Clear { get; }

    public GameObject? OpenIcon { get; }

    public Text? StageText { get; }

    public Text? TitleText { get; }

    public RawImage? Image { get; }

    /// <summary>True when the row has the picture child "Button/Image".</summary>
    public bool HasPicture => Image is not null;

    /// <summary>True while the row's "lock" mark is shown: a tap on it does not start a play.</summary>
    public bool IsLocked => Lock is { ActiveSelf: true };

    /// <summary>The state shown by the marks: Clear, Open, Lock, or None when no mark is shown.</summary>
    public StageStatus ShownState =>
        Clear is { ActiveSelf: true } ? StageStatus.Clear
        : OpenIcon is { ActiveSelf: true } ? StageStatus.Open
        : IsLocked ? StageStatus.Lock
        : StageStatus.None;

    public void HideMarks()
    {
        Lock?.SetActive(false);
        Clear?.SetActive(false);
        OpenIcon?.SetActive(false);
    }

    /// <summary>Shows the one mark of the state: "open_icon" for Open, "clear" for Clear, "lock" for anything else.</summary>
    public void ShowState(StageStatus status)
    {
        HideMarks();
        var mark = status switch
        {
            StageStatus.Open => OpenIcon,
            StageStatus.Clear => Clear,
            _ => Lock,
        };
        mark?.SetActive(true);
    }

    public void SetTexts(string number, string title)
    {
        if (StageText is not null)
        {
            StageText.Content = number;
        }
        if (TitleText is not null)
        {
            TitleText.Content = title;
        }
    }

    public void SetColors(Color number, Color title)
    {
        if (StageText is not null)
        {
            StageText.Color = number;
        }
        if (TitleText is not null)
        {
            TitleText.Color = title;
        }
    }
}
