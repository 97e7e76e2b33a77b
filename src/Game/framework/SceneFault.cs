namespace Game.Framework;

/// <summary>One fault the scene check found: what names it (a screen, dialog or manager) and the name it lacks.</summary>
public sealed record SceneFault(string Owner, string Missing, SceneFault.Kind What)
{
    public enum Kind
    {
        /// <summary>A screen or dialog name that the scene does not register.</summary>
        SwitchTarget = 0,

        /// <summary>A child that a binding named and did not find.</summary>
        Child = 1,
    }

    public override string ToString() => What == Kind.SwitchTarget
        ? $"{Owner} switches to {Missing}, which this scene does not register"
        : $"{Owner} binds its child {Missing}, which it does not have";
}
