namespace Game.Kits.Dialogs;

/// <summary>A mode's hint dialog as the play round opens it: the action its close runs, set by the opener.</summary>
public interface IHintDialog
{
    /// <summary>Runs at the delayed end of the close, before play input comes back.</summary>
    Action? Callback { get; set; }
}
