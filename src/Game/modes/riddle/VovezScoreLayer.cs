using Engine.Rendering;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's score screen at a stage's end (when the next screen asks for it): one to five stars from the stage's
/// misses light up in turn, the clear sound plays and the miss count starts again; its one button leads to the next
/// stage, or to the stage list after the list's last stage.
/// </summary>
public sealed partial class VovezScoreLayer : ScoreScreen
{
    public const string ClearParticle = ClearParticleName;
    public const int MaxScore = 5;

    // Scene settings.

    /// <summary>A picture for the score (<see cref="_scoreImage"/>) is shown as well.</summary>
    public bool _changeScoreImage;

    /// <summary>The score picture, with <see cref="_changeScoreImage"/>.</summary>
    public Image? _scoreImage;

    /// <summary>Score pictures, index score - 1 (at least five).</summary>
    public Sprite?[] _scoreSprite = [];

    // Run state.
    private int _score;

    /// <summary>The score of this entry, 1 to 5 (0 before the first entry).</summary>
    public int Score => _score;

    protected override ModeRoad Road => HubRoad.Road;

    /// <summary>
    /// On every entry, in order: base entry; "stage_clear"; the particle 0.1 seconds later (with
    /// <see cref="ScoreScreen._useParticle"/>); the score from the stage's misses; the score picture; the star
    /// animation; then the miss count goes back to 0.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        SetScore(game.StageMissCount);
        SetScoreImage();
        ScoreAnimation();
        game.StageMissCount = 0;
    }

    /// <summary>The stars for a number of misses: 0 or less 5, 1-2 4, 3-4 3, 5-6 2, 7 or more 1.</summary>
    public static int ScoreFor(int missCount) => LevelFor(missCount) + 1;

    /// <summary>Sets this entry's score from a number of misses by <see cref="ScoreFor"/>.</summary>
    public void SetScore(int missCount) => _score = ScoreFor(missCount);

    /// <summary>With <see cref="_changeScoreImage"/>: the score picture shows the picture for the score (index score - 1).</summary>
    public void SetScoreImage()
    {
        if (!_changeScoreImage || _scoreImage is null)
        {
            return;
        }
        var index = _score - 1;
        if (index < 0 || index >= _scoreSprite.Length)
        {
            Scene.Log.Warning($"### VovezScoreLayer: no score picture for score {_score}");
            return;
        }
        _scoreImage.Sprite = _scoreSprite[index];
    }

    /// <summary>Stars 1 to the score light up in turn (see <see cref="ScoreScreen.AnimateIcons"/>).</summary>
    public void ScoreAnimation() => AnimateIcons(_score - 1);
}
