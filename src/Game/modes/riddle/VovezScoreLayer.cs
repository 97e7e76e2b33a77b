using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// The hub's score screen at a stage's end (when the next screen asks for it): one to five stars from the stage's
/// misses light up in turn, the clear sound plays and the miss count starts again; its one button leads to the next
/// stage, or to the stage list after the list's last stage.
/// </summary>
public sealed partial class VovezScoreLayer : AfterScreen
{
    public const string ClearParticle = "clear";
    public const float ParticleDelay = 0.1f;
    public static readonly Vector3 ParticlePosition = new(0, 2, 10);
    public const int MaxScore = 5;

    // Scene settings.

    /// <summary>Uniform scale of the "clear" particle.</summary>
    public float ParticleScale = 1f;

    /// <summary>Easing of the star animation.</summary>
    public Ease EaseType = Ease.Linear;

    /// <summary>Seconds the star animation lasts; 0 lights every star at once.</summary>
    public float _motionTime;

    /// <summary>The "clear" particle plays 0.1 seconds after entry.</summary>
    public bool _useParticle;

    /// <summary>A picture for the score (<see cref="_scoreImage"/>) is shown as well.</summary>
    public bool _changeScoreImage;

    /// <summary>The stars, in order; at least five.</summary>
    public Image[] _scoreIconList = [];

    /// <summary>The score picture, with <see cref="_changeScoreImage"/>.</summary>
    public Image? _scoreImage;

    /// <summary>Score pictures, index score - 1 (at least five).</summary>
    public Sprite?[] _scoreSprite = [];

    /// <summary>Lit star.</summary>
    public Sprite? _scoreIconOn;

    /// <summary>Unlit star.</summary>
    public Sprite? _scoreIconOff;

    // Run state.
    private int _score;
    private Tween? _animation;

    /// <summary>The score of this entry, 1 to 5 (0 before the first entry).</summary>
    public int Score => _score;

    protected override ModeRoad Road => HubRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen];

    /// <summary>Once, at registration: binds "btn_next" (no base creation step, no click sound) and unlights every star.</summary>
    public override void Create()
    {
        SetPointerClick(Names.BtnNext, OnPointerClickBtnNext);
        ResetStars();
    }

    /// <summary>
    /// On every entry, in order: base entry; "stage_clear"; the particle 0.1 seconds later (with
    /// <see cref="_useParticle"/>); the score from the stage's misses; the score picture; the star animation; then the
    /// miss count goes back to 0.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        if (_useParticle)
        {
            CancelInvoke(nameof(PlayClearParticle));
            Invoke(nameof(PlayClearParticle), ParticleDelay);
        }
        var game = GameManager.Instance;
        SetScore(game.StageMissCount);
        SetScoreImage();
        ScoreAnimation();
        game.StageMissCount = 0;
    }

    /// <summary>0.1 seconds after entry (with <see cref="_useParticle"/>): the "clear" particle at (0, 2, 10).</summary>
    public void PlayClearParticle() => ParticleManager.Instance.PlayParticle(ClearParticle, ParticlePosition, ParticleScale);

    /// <summary>The stars for a number of misses: 0 or less 5, 1-2 4, 3-4 3, 5-6 2, 7 or more 1.</summary>
    public static int ScoreFor(int missCount) => missCount switch
    {
        <= 0 => 5,
        <= 2 => 4,
        <= 4 => 3,
        <= 6 => 2,
        _ => 1,
    };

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

    /// <summary>
    /// A value runs from 0 to score - 1 over <see cref="_motionTime"/> with <see cref="EaseType"/>; at every update
    /// the star at the value's whole part is lit, so stars 1 to score light up in turn. Stars are only lit, never
    /// unlit, here. DECIDED: when the animation ends every star up to the score is lit, so a zero duration or an
    /// easing that jumps over an index still ends with the full score shown.
    /// </summary>
    public void ScoreAnimation()
    {
        _animation?.Kill();
        var value = 0f;
        LightStar(0);
        var end = _score - 1;
        _animation = Scene.Tweens.To(() => value, v =>
            {
                value = v;
                LightStar((int)MathF.Truncate(v));
            }, end, _motionTime)
            .SetEase(EaseType)
            .SetTarget(this)
            .OnComplete(() =>
            {
                for (var i = 0; i <= end; i++)
                {
                    LightStar(i);
                }
            });
    }

    /// <summary>How many stars show the lit picture.</summary>
    public int LitStars => _scoreIconList.Count(i => i is not null && _scoreIconOn is not null && ReferenceEquals(i.Sprite, _scoreIconOn));

    private void LightStar(int index)
    {
        if (index < 0 || index >= _scoreIconList.Length)
        {
            Scene.Log.Warning($"### VovezScoreLayer: no star {index}; the scene has {_scoreIconList.Length}");
            return;
        }
        if (_scoreIconList[index] is { } star)
        {
            star.Sprite = _scoreIconOn;
        }
    }

    private void ResetStars()
    {
        foreach (var star in _scoreIconList)
        {
            if (star is not null)
            {
                star.Sprite = _scoreIconOff;
            }
        }
    }

    /// <summary>
    /// "btn_next" (no sound): every star is unlit; then the play screen for the stage the selection now names, or,
    /// after the list's last stage, the stage list with the position reset to the first stage and saved.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        _animation?.Kill();
        ResetStars();
        NextStageOr(() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true));
    }
}
