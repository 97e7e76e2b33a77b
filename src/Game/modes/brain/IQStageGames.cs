using Engine.Core;
using Game.Framework;

namespace Game.Modes.Brain;

/// <summary>
/// The scene's setting of which game each exam stage plays (by the stage's index; a stage it does not name plays
/// the picture choice), read by the title, the list's rows, the cushion and the result; and the start of a stage's
/// game at a section.
/// </summary>
public sealed class IQStageGames : SingletonComponent<IQStageGames>
{
    /// <summary>Scene value: the game screen of exam stage k at element k.</summary>
    public string[] _stageGames = [];

    /// <summary>The game screen of exam stage <paramref name="stage"/>.</summary>
    public string GameOf(int stage) =>
        stage >= 0 && stage < _stageGames.Length && !string.IsNullOrEmpty(_stageGames[stage]) ? _stageGames[stage] : nameof(IQSeikaiPlayLayer);

    /// <summary>Every game the setting names (the switch targets of the screens that start them).</summary>
    public IReadOnlyCollection<string> Games => [nameof(IQSeikaiPlayLayer), .. _stageGames.Where(g => !string.IsNullOrEmpty(g))];

    /// <summary>
    /// Selects exam stage <paramref name="stage"/> at <paramref name="section"/> (the IQ points start again at a
    /// stage's first section) and cross-fades to its game, without the header.
    /// </summary>
    public void Play(int stage, int section)
    {
        var game = GameManager.Instance;
        game.SelectStageNumber = stage;
        game.SelectStageName = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.CurrentSection = section;
        if (section == 0)
        {
            game.ResetIQPoint();
        }
        LayerManager.Instance.ChangeLayer(GameOf(stage), false);
    }
}
