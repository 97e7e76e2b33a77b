using Game.Framework;

namespace Game.Modes.IQ;

/// <summary>
/// The brain-training mode's settings, one component per scene among the managers: the game each exam stage is
/// played with. The title, the list's rows, the cushion and the result all start the selected stage's game.
/// </summary>
public sealed class IQManager : SingletonComponent<IQManager>
{
    /// <summary>The picture-choice game, which the mode plays by default.</summary>
    public const string DefaultGame = "IQSeikaiPlayLayer";

    /// <summary>The play screen of the mode's stages that <see cref="_stageGames"/> does not name.</summary>
    public string _playScreen = DefaultGame;

    /// <summary>The play screen of exam stage k at element k (a scene with one game for every stage leaves it empty).</summary>
    public string[] _stageGames = [];

    /// <summary>The play screen the mode starts at the selected stage: the scene's setting, or the default when there is no manager.</summary>
    public static string PlayScreen => PlayScreenOf(GameManager.Exists ? GameManager.Instance.SelectStageNumber : 0);

    /// <summary>The play screen of exam stage <paramref name="stage"/>.</summary>
    public static string PlayScreenOf(int stage)
    {
        if (!Exists)
        {
            return DefaultGame;
        }
        var games = Instance._stageGames;
        if (stage >= 0 && stage < games.Length && games[stage].Length > 0)
        {
            return games[stage];
        }
        return Instance._playScreen.Length > 0 ? Instance._playScreen : DefaultGame;
    }

    /// <summary>Every play screen the mode may start (the screens' switch targets).</summary>
    public static IReadOnlyCollection<string> PlayScreens =>
        Exists ? Instance._stageGames.Where(g => g.Length > 0).Prepend(PlayScreenOf(-1)).Distinct().ToArray() : [DefaultGame];
}
