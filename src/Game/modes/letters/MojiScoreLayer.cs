using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's score screen at a stage's end: the stage's misses light the icons (none: all five; seven
/// or more: one), or with <see cref="_useScore"/> only the first-try count is logged; the clear sound, the particle,
/// the miss count back to 0; its button leads to the next stage's play, or to the list after the last stage.
/// </summary>
public sealed partial class MojiScoreLayer : ScoreScreen
{
    /// <summary>The first-clear count is logged instead of the icons.</summary>
    public bool _useScore;

    /// <summary>Scrolled to the top with <see cref="_useScore"/>.</summary>
    public ScrollRect? _textScroll;

    /// <summary>The first "btn_next" of the screen, found at creation (its own button, which it binds by name).</summary>
    public GameObject? _btnNext;

    protected override ModeRoad Road => LettersRoad.Road;

    public override void Create()
    {
        base.Create();
        _btnNext = GameObject.FindDeep(BtnNextName);
    }

    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        if (_useScore)
        {
            Scene.Log.Info("setScore(" + game.GetFirstClearCount(game.SelectStageNumber - 1).ToString(CultureInfo.InvariantCulture) + ")");
            if (_textScroll is not null)
            {
                _textScroll.VerticalNormalizedPosition = 1f;
            }
        }
        else
        {
            AnimateIcons(LevelFor(game.StageMissCount));
        }
        game.StageMissCount = 0;
    }
}
