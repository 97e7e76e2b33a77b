namespace Game.Kits.Road;

/// <summary>What a mode's progress counters count as a cleared section.</summary>
public enum ClearedSectionSource
{
    /// <summary>The cleared keys the answer screen sets per section (the hub's).</summary>
    ClearedKeys = 0,

    /// <summary>The progress records: a completed stage's sections, and each other stage's clear level (modes that set no cleared keys).</summary>
    ProgressRecords = 1,
}
