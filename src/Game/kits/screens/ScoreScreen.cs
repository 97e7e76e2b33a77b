using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the score screens at a stage's end: a row of score icons lit from the stage's misses, the clear sound and
/// particle, the miss count back to 0; "btn_next" (no sound) leads to the next stage, or to the stage list with the
/// selection back at the first stage after the list's last stage. The modes differ in what else they show.
/// </summary>
public abstract class ScoreScreen : AfterScreen
{
    // Scene settings.

    /// <summary>Uniform scale of the "clear" particle.</summary>
    public float ParticleScale = 1f;

    /// <summary>Easing of the icon animation.</summary>
    public Ease EaseType = Ease.Linear;

    /// <summary>Seconds the icon animation lasts; 0 lights the icons at once.</summary>
    public float _motionTime;

    /// <summary>The "clear" particle plays 0.1 seconds after entry.</summary>
    public bool _useParticle;

    /// <summary>The score icons, in order; at least five.</summary>
    public Image[] _scoreIconList = [];

    /// <summary>Lit icon.</summary>
    public Sprite? _scoreIconOn;

    /// <summary>Unlit icon.</summary>
    public Sprite? _scoreIconOff;

    private Tween? _animation;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.StageListScreen];

    /// <summary>Once, at registration: binds "btn_next" (no base creation step, no click sound) and unlights every icon.</summary>
    public override void Create()
    {
        SetPointerClick(BtnNextName, OnPointerClickBtnNext);
        ResetStars();
    }

    /// <summary>The entry's start: the base entry, "stage_clear", and the particle 0.1 seconds later with <see cref="_useParticle"/>.</summary>
    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        if (_useParticle)
        {
            PlayClearParticleSoon(ParticleScale);
        }
    }

    /// <summary>The highest lit icon for a number of misses: 0 or less 4, 1-2 3, 3-4 2, 5-6 1, 7 or more 0.</summary>
    public static int LevelFor(int missCount) => missCount switch
    {
        <= 0 => 4,
        <= 2 => 3,
        <= 4 => 2,
        <= 6 => 1,
        _ => 0,
    };

    /// <summary>
    /// A value runs from 0 to <paramref name="lastIndex"/> over <see cref="_motionTime"/> with <see cref="EaseType"/>;
    /// at every update the icon at the value's whole part is lit, so icons 0 to <paramref name="lastIndex"/> light up
    /// in turn. Icons are only lit, never unlit, here. DECIDED: when the animation ends every icon up to the last is
    /// lit, so a zero duration or an easing that jumps over an index still ends with the full score shown.
    /// </summary>
    public void AnimateIcons(int lastIndex)
    {
        _animation?.Kill();
        var value = 0f;
        LightStar(0);
        _animation = Scene.Tweens.To(() => value, v =>
            {
                value = v;
                LightStar((int)MathF.Truncate(v));
            }, lastIndex, _motionTime)
            .SetEase(EaseType)
            .SetTarget(this)
            .OnComplete(() =>
            {
                for (var i = 0; i <= lastIndex; i++)
                {
                    LightStar(i);
                }
            });
    }

    /// <summary>How many icons show the lit picture.</summary>
    public int LitStars => _scoreIconList.Count(i => i is not null && _scoreIconOn is not null && ReferenceEquals(i.Sprite, _scoreIconOn));

    private void LightStar(int index)
    {
        if (index < 0 || index >= _scoreIconList.Length)
        {
            Scene.Log.Warning($"### {GameObject.Name}: no star {index}; the scene has {_scoreIconList.Length}");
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
    /// "btn_next" (no sound): every icon is unlit; then the play screen for the stage the selection now names (its
    /// intro follows), or, after the list's last stage, the stage list with the selection back at the first stage.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        _animation?.Kill();
        ResetStars();
        NextStageOr(() => LayerManager.Instance.ChangeLayer(Road.PlayScreen, true));
    }
}
