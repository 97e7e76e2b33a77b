namespace Game.Modes.ExamList;

/// <summary>
/// The add-on screens' walk through a stage list: the next section of the stage, else the next stage's first; past
/// the last stage back to the first, which sends the player back to the hub.
/// </summary>
public static class AddOnPosition
{
    /// <summary>
    /// The position after (<paramref name="stage"/>, <paramref name="section"/>) in a list of
    /// <paramref name="stageCount"/> stages whose section counts <paramref name="sectionsOf"/> gives; Wrapped when the
    /// walk passed the last stage (the position is then the first stage's first section).
    /// </summary>
    public static (int Stage, int Section, bool Wrapped) Next(int stage, int section, int stageCount, Func<int, int> sectionsOf)
    {
        if (section + 1 < sectionsOf(stage))
        {
            return (stage, section + 1, false);
        }
        return stage + 1 >= stageCount ? (0, 0, true) : (stage + 1, 0, false);
    }
}
