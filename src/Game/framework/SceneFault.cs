namespace Game.Framework;

/// <summary>
/// One fault the scene check found: what names it (a screen, dialog, manager or scene table) and the name it lacks;
/// for the name map, the mapped name and the screen or dialog it is sent to.
/// </summary>
public sealed record SceneFault(string Owner, string Missing, SceneFault.Kind What)
{
    public enum Kind
    {
        /// <summary>A screen or dialog name that the scene does not register.</summary>
        SwitchTarget = 0,

        /// <summary>A child that a binding named and did not find.</summary>
        Child = 1,

        /// <summary>A row of a table keyed by screen name that names no screen of the scene.</summary>
        TableRow = 2,

        /// <summary>A name map entry that sends its name to no screen or dialog of the scene.</summary>
        MapTarget = 3,

        /// <summary>A name map entry for a name the scene registers itself (the registered one wins; the entry is dead).</summary>
        MappedOwnName = 4,
    }

    public override string ToString() => What switch
    {
        Kind.SwitchTarget => $"{Owner} switches to {Missing}, which this scene does not register",
        Kind.Child => $"{Owner} binds its child {Missing}, which it does not have",
        Kind.MapTarget => $"the name map sends {Owner} to {Missing}, which is no screen or dialog of this scene",
        Kind.MappedOwnName => $"the name map sends {Owner} to {Missing}, but this scene registers {Owner} itself",
        _ => $"{Owner} has a row for {Missing}, which is no screen of this scene",
    };
}
