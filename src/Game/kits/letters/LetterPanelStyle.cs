using Engine.Core;

namespace Game.Kits.Letters;

/// <summary>
/// How a letter panel looks and behaves where the modes differ: the slots' spacing, whether a used tile stays
/// (dimmed) or goes, whether tiles without a letter show, whether a full row hides the tiles, and the letter colours.
/// </summary>
public sealed record LetterPanelStyle
{
    /// <summary>The base and hub panels: slots 90 apart, used tiles dimmed and kept, every tile shown.</summary>
    public static LetterPanelStyle Standard { get; } = new();

    /// <summary>The hub's panel: the section's question picture above the tiles.</summary>
    public static LetterPanelStyle Hub { get; } = new() { SummaryFromQuestionImage = true };

    /// <summary>The panel's picture is the section's question picture (else the stage's picture).</summary>
    public bool SummaryFromQuestionImage { get; init; }

    /// <summary>Distance between two slots' centres.</summary>
    public float SlotSpacing { get; init; } = 90f;

    /// <summary>A used tile is hidden (else it stays, dimmed).</summary>
    public bool HideUsedTiles { get; init; }

    /// <summary>A tile whose letter is empty is hidden.</summary>
    public bool HideEmptyTiles { get; init; }

    /// <summary>A full row hides the tile container; the undo shows it again.</summary>
    public bool HideTilesWhenFull { get; init; }

    /// <summary>Letter colour of a free tile; null leaves the text's colour.</summary>
    public Color? FreeTextColor { get; init; }

    /// <summary>Letter colour of a used tile; null leaves the text's colour.</summary>
    public Color? UsedTextColor { get; init; }
}
