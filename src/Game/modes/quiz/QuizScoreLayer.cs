using System.Globalization;
using Engine.UI;
using Game.Content;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's score screen at a stage's end. With <see cref="_useScore"/>: the score is ten points for every section
/// of the stage whose first answer of this run was right (a section not answered in this run, as in a stage resumed
/// part-way, counts as not right), with the band text of the content's score bands; without it the stage's misses
/// light the stars. Then the miss count goes back to 0; its button leads to the next stage or, after the last, the list.
/// </summary>
public sealed partial class QuizScoreLayer : ScoreScreen
{
    public const int PointsPerSection = 10;

    /// <summary>Score and band instead of stars.</summary>
    public bool _useScore;

    /// <summary>The band text's scroll view.</summary>
    public ScrollRect? _textScroll;

    private Text? _score;
    private Text? _band;

    protected override ModeRoad Road => QuizRoad.Road;

    /// <summary>The score shown last.</summary>
    public int Score { get; private set; }

    public override void Create()
    {
        base.Create();
        _score = GameObject.Find(Names.Score)?.GetComponent<Text>();
        _band = GameObject.Find(Names.BandText)?.GetComponent<Text>();
        _textScroll = GameObject.Find(Names.Band)?.GetComponent<ScrollRect>();
    }

    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        // The score replaces the stars: their row shows only without it.
        GameObject.Find(Names.Icons)?.SetActive(!_useScore);
        if (_useScore)
        {
            SetScore(game.GetFirstClearCount(game.SelectStageNumber - 1));
        }
        else
        {
            AnimateIcons(LevelFor(game.StageMissCount));
        }
        game.StageMissCount = 0;
    }

    /// <summary>
    /// The band of <paramref name="score"/>: the text of the last entry in document order whose threshold the score
    /// reaches (an equal threshold qualifies), whatever the order of the thresholds; null when none qualifies.
    /// </summary>
    public static string? Band(IReadOnlyList<QuizResult>? bands, int score)
    {
        string? text = null;
        foreach (var band in bands ?? [])
        {
            if (band is not null && band.Threshold <= score)
            {
                text = band.Text;
            }
        }
        return text;
    }

    /// <summary>
    /// Shows the score of <paramref name="clearCount"/> right first answers and its band. DECIDED: a document without
    /// score bands is logged and the band text is left empty; a score no band reaches leaves the text as it was.
    /// </summary>
    public void SetScore(int clearCount)
    {
        Scene.Log.Info("setScore(" + clearCount.ToString(CultureInfo.InvariantCulture) + ")");
        Score = clearCount * PointsPerSection;
        if (_score is not null)
        {
            _score.Content = Score.ToString(CultureInfo.InvariantCulture);
        }
        var bands = RemoteDataManager.Instance.Data?.QuizResult;
        if (bands is null)
        {
            Scene.Log.Warning("### " + GameObject.Name + ": the content has no QuizResult; no band is shown");
            if (_band is not null)
            {
                _band.Content = "";
            }
        }
        else if (Band(bands, Score) is { } text && _band is not null)
        {
            _band.Content = text;
        }
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
    }
}
