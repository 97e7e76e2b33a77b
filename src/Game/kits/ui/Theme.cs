using Engine.Core;

namespace Game.Kits.Ui;

/// <summary>
/// Colours and font sizes by role, shared by every screen and dialog a scene builds through the kit. A scene picks
/// one (<see cref="Standard"/> unless it says otherwise) and hands it to the layouts.
/// </summary>
public sealed record Theme
{
    /// <summary>The look of the picture-riddle games: dark ink on warm paper, a red accent.</summary>
    public static Theme Standard { get; } = new();

    /// <summary>Text and dark plates.</summary>
    public Color Ink { get; init; } = new(0.12f, 0.12f, 0.16f);

    /// <summary>Screen and dialog backgrounds.</summary>
    public Color Paper { get; init; } = new(0.96f, 0.95f, 0.92f);

    /// <summary>Buttons that lead on, headlines.</summary>
    public Color Accent { get; init; } = new(0.85f, 0.25f, 0.2f);

    /// <summary>Buttons that step aside (list, share, close), locked rows.</summary>
    public Color Muted { get; init; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>Cleared marks.</summary>
    public Color Gold { get; init; } = new(0.85f, 0.62f, 0.12f);

    /// <summary>Plates that carry pictures or rows.</summary>
    public Color Plate { get; init; } = Color.White;

    /// <summary>Captions on accent, ink and muted plates.</summary>
    public Color OnAccent { get; init; } = Color.White;

    /// <summary>Background of the screens after a right answer.</summary>
    public Color ClearBackground { get; init; } = new(0.99f, 0.95f, 0.8f);

    /// <summary>Background of the screens after a wrong answer.</summary>
    public Color MissBackground { get; init; } = new(0.8f, 0.83f, 0.9f);

    /// <summary>Background of the play screens, behind the picture.</summary>
    public Color PlayBackground { get; init; } = new(0.16f, 0.17f, 0.22f);

    /// <summary>Screen titles.</summary>
    public float TitleSize { get; init; } = 48f;

    /// <summary>Running text: questions, explanations, comments.</summary>
    public float BodySize { get; init; } = 34f;

    /// <summary>Button captions.</summary>
    public float ButtonSize { get; init; } = 36f;

    /// <summary>Small print: labels, footers.</summary>
    public float CaptionSize { get; init; } = 28f;
}
