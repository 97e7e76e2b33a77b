namespace Game;

/// <summary>Lock state of a stage, held as a plain integer in <see cref="LevelSaveData.status"/>.</summary>
public enum StageStatus
{
    Open = 0,
    Lock = 1,
    Clear = 2,
    None = 3,
}

/// <summary>The progress record of one stage.</summary>
public sealed class LevelSaveData
{
    public const string DefaultHints = "0,0,0,0,0,0,0,0,0,0";

    /// <summary>The flag of a section whose hint has not been opened; any other value counts as opened.</summary>
    public const string HintClosed = "0";

    public const string HintOpenedFlag = "1";

    public int stageId;
    public int status = (int)StageStatus.None;
    public int clearLevel;
    public string hints = DefaultHints;

    public StageStatus Status => (StageStatus)status;

    /// <summary>The opened-hint flags, one per section index, from <see cref="hints"/> (a missing or empty text reads as the default).</summary>
    public string[] HintFlags() => (string.IsNullOrEmpty(hints) ? DefaultHints : hints).Split(',');

    /// <summary>
    /// Whether the hint of section <paramref name="section"/> has been opened: its flag is there and is not "0". A
    /// section beyond the flags the record holds (a fresh one holds ten) has not.
    /// </summary>
    public bool IsHintOpened(int section)
    {
        var flags = HintFlags();
        return section >= 0 && section < flags.Length && flags[section] != HintClosed;
    }

    /// <summary>
    /// Marks the hint of section <paramref name="section"/> opened. A section beyond the flags grows the list with
    /// "0" up to it, so the saved text stays the comma list it is and no other section's flag moves.
    /// </summary>
    public void MarkHintOpened(int section)
    {
        if (section < 0)
        {
            return;
        }
        var flags = HintFlags();
        if (section >= flags.Length)
        {
            var grown = new string[section + 1];
            Array.Fill(grown, HintClosed);
            flags.CopyTo(grown, 0);
            flags = grown;
        }
        flags[section] = HintOpenedFlag;
        hints = string.Join(",", flags);
    }
}
