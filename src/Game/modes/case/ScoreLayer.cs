using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Case;

/// <summary>
/// The base mode's score screen at a stage's end (with the answer screen's score setting): the stage's misses light
/// a row of icons (none: all five; seven or more: one), or with <see cref="_useScore"/> the stage's first-try clears
/// are counted instead; the clear sound plays and the miss count starts again; its button leads to the next stage.
/// </summary>
public sealed partial class ScoreLayer : ScoreScreen
{
    /// <summary>The first-clear count instead of the icons.</summary>
    public bool _useScore;

    /// <summary>Scrolled to the top with <see cref="_useScore"/>.</summary>
    public ScrollRect? _textScroll;

    private Text? _scoreText;
    private Text? _explanationText;

    public ScoreLayer()
    {
        EaseType = Ease.Flash;
        _motionTime = 0.5f;
    }

    protected override ModeRoad Road => CaseRoad.Road;

    /// <summary>Once, at registration: as every score screen; with <see cref="_useScore"/> the two texts of the count.</summary>
    public override void Create()
    {
        base.Create();
        if (_useScore)
        {
            _scoreText = GameObject.Find(Names.Score)?.GetComponent<Text>();
            _explanationText = GameObject.Find(Names.ExplanationText)?.GetComponent<Text>();
        }
    }

    /// <summary>
    /// On every entry, in order: base entry, "stage_clear", the particle; the icons for the stage's misses, or with
    /// <see cref="_useScore"/> the count of the finished stage's first-try clears; the miss count back to 0.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        if (_useScore)
        {
            SetScore(game.GetFirstClearCount(game.SelectStageNumber - 1));
        }
        else
        {
            ScoreAnimation(game.StageMissCount);
        }
        game.StageMissCount = 0;
    }

    /// <summary>Icons 0 to the level of <paramref name="missCount"/> light up in turn (<see cref="ScoreScreen.LevelFor"/>).</summary>
    public void ScoreAnimation(int missCount) => AnimateIcons(LevelFor(missCount));

    /// <summary>
    /// The first-clear count of the finished stage: "setScore(n)" is logged, the count is written as n of the stage's
    /// sections, and the text scrolls to its top. (Sections without a first answer in this run, as in a stage resumed
    /// in its middle, count as not cleared at the first try.)
    /// </summary>
    public void SetScore(int clearCount)
    {
        Scene.Log.Info("setScore(" + clearCount.ToString(CultureInfo.InvariantCulture) + ")");
        var finished = Road.Selection.StageAt(GameManager.Instance.SelectStageNumber - 1);
        if (_scoreText is not null)
        {
            _scoreText.GameObject.SetActive(true);
            _scoreText.Content = clearCount.ToString(CultureInfo.InvariantCulture) + " / " + (finished?.Section?.Count ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        if (_explanationText is not null)
        {
            _explanationText.Content = "一回目で正解した問題の数";
        }
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
    }
}
