using Game.Kits.Ui;

namespace Game.Harness;

/// <summary>The scene paths of the game canvas's screens and dialogs, as taps and look-ups name them.</summary>
public static class GamePaths
{
    /// <summary>The screens' parent, with the separator a screen's name follows.</summary>
    public const string LayersPath = GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers + "/";

    /// <summary>The dialogs' parent, with the separator a dialog's name follows.</summary>
    public const string DialogsPath = GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Dialogs + "/";

    /// <summary>The path of a screen, or of one of its children.</summary>
    public static string ScreenPath(string screen, string? child = null) => LayersPath + screen + (child is null ? "" : "/" + child);

    /// <summary>The path of a dialog, or of one of its children.</summary>
    public static string DialogPath(string dialog, string? child = null) => DialogsPath + dialog + (child is null ? "" : "/" + child);
}
