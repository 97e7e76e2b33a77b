namespace Game.Framework;

/// <summary>
/// Something that switches to screens or opens dialogs by name: it declares the names it may use given its settings,
/// built from the same constants its code uses, so the scene check can look for each of them.
/// </summary>
public interface ISwitchTargets
{
    /// <summary>The screens and dialogs it may switch to or open by name; a switch its settings keep off is left out.</summary>
    IReadOnlyCollection<string> SwitchTargets { get; }
}
