using Game.Framework;

namespace Game.Modes.IQ;

/// <summary>
/// The brain-training mode's settings, one component per scene among the managers: the game every exam stage is
/// played with. The title, the list's rows, the cushion and the result all start that play screen.
/// </summary>
public sealed class IQManager : SingletonComponent<IQManager>
{
    /// <summary>The picture-choice game, which the mode plays by default.</summary>
    public const string DefaultGame = "IQSeikaiPlayLayer";

    /// <summary>The play screen of the mode's stages.</summary>
    public string _playScreen = DefaultGame;

    /// <summary>The play screen the mode starts: the scene's setting, or the default when there is no manager.</summary>
    public static string PlayScreen => Exists && Instance._playScreen.Length > 0 ? Instance._playScreen : DefaultGame;
}
