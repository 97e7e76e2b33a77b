using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The feedback screen "DateCushionLayer" after a confirmed answer: the question's panel again (with the picked
/// answer in the chat part), and the heart of the answer's score rising into place; its button leads to the next
/// question's title card or, after the part's last question, to the clear screen.
/// </summary>
public sealed partial class DateCushionLayer : LayerBase
{
    /// <summary>Where the heart starts and where it rises to (local y).</summary>
    public const float HeartStartY = 525f;
    public const float HeartEndY = 550f;

    public GameObject? _ChatBox;
    public GameObject? _DateBox;
    public GameObject? _ChoiceBox;
    public GameObject?[] _hearts = new GameObject?[3];
    public bool useParticle;
    public float ParticleScale = 1f;

    private bool _leaving;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(DateStartLayer), nameof(DateClearLayer)];

    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnNext, OnClickNext);
    }

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        _ChatBox?.SetActive(false);
        _DateBox?.SetActive(false);
        _ChoiceBox?.SetActive(false);
        foreach (var heart in _hearts)
        {
            heart?.SetActive(false);
        }
        var manager = DateManager.Instance;
        if (manager.SelectedStageData is not { } character || manager.CurrentQuestion is not { } question)
        {
            Scene.Log.Error($"### {nameof(DateCushionLayer)}: no question is being played");
            return;
        }
        DateQuestionPanel.Fill(GameObject, manager.CurrentPlayMode, character, question);
        if (manager.CurrentPlayMode != DateManager.DateType.Date && _ChoiceBox is not null)
        {
            if (_ChoiceBox.Find(Names.ChoiceText)?.GetComponent<Text>() is { } text)
            {
                text.Content = manager.SelectedAnswerText;
            }
            _ChoiceBox.SetActive(true);
        }
        var score = manager.SelectedAnswerScore;
        var h = HeartIndex(score);
        if (score == 2 && useParticle)
        {
            Invoke(nameof(PlayParticle), DateQuestionPanel.ParticleDelay);
        }
        RiseHeart(_hearts[h]);
    }

    /// <summary>The heart of a score: 0 for 2, 1 for 1, 2 for any other score.</summary>
    public static int HeartIndex(int score) => score switch
    {
        2 => 0,
        1 => 1,
        _ => 2,
    };

    public void PlayParticle() => ParticleManager.Instance.PlayParticle(ClearParticle.Name, DateQuestionPanel.ParticlePosition, ParticleScale);

    // Hidden, set at y 525, and 0.01 s later shown and moved to y 550 over a second.
    private void RiseHeart(GameObject? heart)
    {
        if (heart is null)
        {
            return;
        }
        var t = heart.Transform;
        var seq = Scene.Tweens.Sequence();
        seq.AppendCallback(() =>
        {
            heart.SetActive(false);
            t.LocalPosition = t.LocalPosition with { Y = HeartStartY };
        });
        seq.AppendInterval(0.01f);
        seq.AppendCallback(() => heart.SetActive(true));
        seq.Append(t.TweenLocalMoveY(HeartEndY, 1f));
    }

    /// <summary>"btn_next": once, the next question's title card, or after the part's last question the clear screen.</summary>
    public void OnClickNext()
    {
        var manager = DateManager.Instance;
        if (_leaving || manager.CurrentQuestion is null)
        {
            return;
        }
        _leaving = true;
        LayerManager.Instance.ChangeLayer(manager.AdvanceQuestion() ? nameof(DateStartLayer) : nameof(DateClearLayer), true);
    }
}
