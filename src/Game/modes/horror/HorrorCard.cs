using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Modes.Horror;

/// <summary>
/// What the horror play screen's two cards share (the door that opens a stage, the neighbour before the fifth
/// section): a copy of the card's template lies under "OverUI"; when it starts it closes play input and lays the
/// dimmer; a tap runs its opening, a timed sequence tied to the card's life, once; at its end the question of the
/// screen that made the card is asked (<see cref="QuestionCallback"/>) and the card removes itself. The screen removes
/// an open card when it is left (<see cref="Remove"/>), so no card asks a question on another screen.
/// </summary>
public abstract class HorrorCard : Component
{
    public const string FadeName = "fade";

    /// <summary>The card's fade picture.</summary>
    public Image? fadeImage;

    /// <summary>The fade picture's colour at the start of the opening.</summary>
    public Color fadeImageColor = new(0, 0, 0, 0);

    private Sequence? _opening;

    /// <summary>The question of the play screen that made the card; set by that screen when it makes it.</summary>
    public Action? QuestionCallback { get; set; }

    /// <summary>The opening has begun (a second tap does nothing).</summary>
    public bool IsOpening => _opening is not null;

    protected override void Start()
    {
        Framework.TapBinding.TapTarget(GameObject).RegisterCallback(CustomClickEvent.CallbackType.PointerClick, OnClick, CustomClickEvent.Animation.None);
        GameManager.Instance.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = true;
        }
        OnCardStart();
    }

    /// <summary>The card's own look as it starts.</summary>
    protected virtual void OnCardStart()
    {
    }

    /// <summary>A tap on the card: its opening, once.</summary>
    public void OnClick()
    {
        if (_opening is not null)
        {
            return;
        }
        var seq = Scene.Tweens.Sequence();
        seq.SetLink(GameObject);
        Opening(seq);
        seq.AppendCallback(Finish);
        _opening = seq;
    }

    /// <summary>The card's opening steps, appended to <paramref name="seq"/>; the end (question, removal) follows them.</summary>
    protected abstract void Opening(Sequence seq);

    /// <summary>The parts the opening hid are shown again (the template's copy is removed right after).</summary>
    protected abstract void RestoreParts();

    /// <summary>The fade picture to <paramref name="alpha"/> over <paramref name="seconds"/>, appended.</summary>
    protected void AppendFade(Sequence seq, float alpha, float seconds)
    {
        if (fadeImage is not null)
        {
            seq.Append(fadeImage.TweenFade(alpha, seconds));
        }
        else
        {
            seq.AppendInterval(seconds);
        }
    }

    /// <summary>The fade picture takes its start colour.</summary>
    protected void ResetFade()
    {
        if (fadeImage is not null)
        {
            fadeImage.Color = fadeImageColor;
        }
    }

    private void Finish()
    {
        var ask = QuestionCallback;
        QuestionCallback = null;
        RestoreParts();
        ask?.Invoke();
        Scene.Destroy(GameObject);
    }

    /// <summary>The screen was left: the opening stops, nothing is asked, the card goes.</summary>
    public void Remove()
    {
        QuestionCallback = null;
        _opening?.Kill();
        Scene.Destroy(GameObject);
    }

    protected override void OnCloned(Component source) => QuestionCallback = null;
}
