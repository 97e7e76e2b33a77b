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
public sealed class MojiScoreLayer : ScoreScreen
{
    public const string ScreenName = "MojiScoreLayer";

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

    /// <summary>The score screen: the headline, the five icons and the next button.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MojiScoreLayer>(layers, theme.ClearBackground, out var score);
        UiBuild.Label("title", o, "ステージクリア！", 76, new Vector2(700, 140), new Vector2(0, 330), theme.Accent);
        UiBuild.Label("comment", o, "ことばの評価", 40, new Vector2(700, 70), new Vector2(0, 170), theme.Ink);
        ScoreIcons.Build(o, theme, score, 40);
        UiKit.Button(BtnNextName, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
