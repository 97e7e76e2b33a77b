using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Kits.Screens;

/// <summary>
/// The pick of a choice play screen (the two-choice picture mode's and the item mode's), one implementation with the
/// screens' differences as settings: a tap on an answer button picks it (a second tap while a pick is handled is
/// ignored, its click still heard); with the confirm panel the answer buttons hide 0.25 s later and the panel shows
/// 0.26 s later; "yes" pulses its button for 1.11 s and then hands the pick over; "no" hides the panel 0.2 s later and
/// brings the answer buttons back 0.21 s later with nothing picked. Without the confirm panel a pick is handed over
/// at once. The screen judges what it is handed.
/// </summary>
public sealed class ChoicePick
{
    public const float HideSelectDelay = 0.25f;
    public const float ShowConfirmDelay = 0.26f;
    public const float HideConfirmDelay = 0.2f;
    public const float ShowSelectDelay = 0.21f;

    /// <summary>From the yes tap to the pick handed over: 0.01 s, five 0.2 s pulse steps, 0.1 s.</summary>
    public const float YesPulseTime = 1.11f;

    private readonly Scene _scene;
    private readonly Func<GameObject?> _select;
    private readonly Func<GameObject?> _confirm;
    private readonly Func<GameObject?> _yes;
    private Sequence? _running;
    private int _selected = -1;
    private bool _clicked;

    /// <param name="scene">The screen's scene (its tweens run the delays).</param>
    /// <param name="select">The answer buttons' panel.</param>
    /// <param name="confirm">The confirm panel.</param>
    /// <param name="yes">The confirm panel's yes button, which pulses.</param>
    public ChoicePick(Scene scene, Func<GameObject?> select, Func<GameObject?> confirm, Func<GameObject?> yes)
    {
        _scene = scene;
        _select = select;
        _confirm = confirm;
        _yes = yes;
    }

    /// <summary>A pick is confirmed in the yes/no panel before it is handed over (the item mode: always).</summary>
    public bool UsesConfirm { get; set; } = true;

    /// <summary>What the confirm panel shows for a pick (its picture or text), as the pick is made.</summary>
    public Action<int>? ShowPicked { get; set; }

    /// <summary>The pick handed over: at once without the confirm panel, 1.11 s after yes with it.</summary>
    public Action<int>? Decided { get; set; }

    /// <summary>The picked button, 1 to 4; -1 when nothing is picked.</summary>
    public int Selected => _selected;

    /// <summary>A pick, yes or no is being handled: further taps on the answer and confirm buttons are ignored.</summary>
    public bool IsBusy => _clicked;

    /// <summary>A new entry: nothing picked, nothing being handled, the confirm panel hidden, any delay under way dropped.</summary>
    public void Reset()
    {
        _running?.Kill();
        _running = null;
        _selected = -1;
        _clicked = false;
        _confirm()?.SetActive(false);
        Ui.ButtonPulse.Stop(_yes());
    }

    /// <summary>An answer button (after its click sound): pick <paramref name="n"/> unless a pick is being handled.</summary>
    public void Pick(int n)
    {
        if (_clicked)
        {
            return;
        }
        _clicked = true;
        ShowPicked?.Invoke(n);
        _selected = n;
        if (!UsesConfirm)
        {
            Decided?.Invoke(n);
            return;
        }
        Run(s => s.AppendInterval(HideSelectDelay).AppendCallback(() => _select()?.SetActive(false))
            .AppendInterval(ShowConfirmDelay - HideSelectDelay).AppendCallback(() =>
            {
                _confirm()?.SetActive(true);
                _clicked = false;
            }));
    }

    /// <summary>"yes" (after its click sound): unless busy, the pulse and then the pick handed over. False when ignored.</summary>
    public bool Yes()
    {
        if (_clicked || _selected < 0)
        {
            return false;
        }
        _clicked = true;
        var picked = _selected;
        var yes = _yes()?.Transform;
        Run(s =>
        {
            s.AppendInterval(0.01f);
            if (yes is not null)
            {
                s.AppendCallback(() => yes.LocalScale = new Vector3(1.2f, 1.2f, 1));
                foreach (var scale in new[] { 1.3f, 1.1f, 1.3f, 1.1f, 1.2f })
                {
                    s.Append(yes.TweenScale(new Vector3(scale, scale, 1), 0.2f));
                }
            }
            else
            {
                s.AppendInterval(1f);
            }
            s.AppendInterval(0.1f).AppendCallback(() => Decided?.Invoke(picked));
        });
        return true;
    }

    /// <summary>"no" (after its "cancel" sound): unless busy, the panel hidden 0.2 s later and the buttons back 0.21 s later, nothing picked.</summary>
    public void No()
    {
        if (_clicked)
        {
            return;
        }
        _clicked = true;
        _selected = -1;
        Run(s => s.AppendInterval(HideConfirmDelay).AppendCallback(() => _confirm()?.SetActive(false))
            .AppendInterval(ShowSelectDelay - HideConfirmDelay).AppendCallback(() =>
            {
                _select()?.SetActive(true);
                _clicked = false;
            }));
    }

    private void Run(Action<Sequence> build)
    {
        _running?.Kill();
        var s = _scene.Tweens.Sequence();
        build(s);
        _running = s;
    }
}
