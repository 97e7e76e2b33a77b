using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Kits.Ui;

/// <summary>
/// The choices' pop-in after a typed question: the buttons wait at scale 0 (<see cref="Hide"/>), then grow to
/// <see cref="GrowScale"/> over <see cref="StepTime"/>, and after <see cref="StepTime"/> more settle back to 1 over
/// <see cref="StepTime"/>, the first with a bounce and the others smoothly (<see cref="Run"/>). Until the pop-in has
/// started the buttons take no answer (<see cref="Started"/>); a screen that is left or shown again stops it
/// (<see cref="Stop"/>), so no tween of an old entry runs on.
/// </summary>
public sealed class ChoicePopIn
{
    public const float GrowScale = 1.2f;
    public const float StepTime = 0.2f;

    private readonly GameObject?[] _buttons;
    private Sequence? _run;

    public ChoicePopIn(GameObject?[] buttons) => _buttons = buttons;

    /// <summary>True from <see cref="Run"/> on (the buttons are growing or shown) until the next <see cref="Hide"/>.</summary>
    public bool Started { get; private set; }

    /// <summary>True once the buttons have settled at scale 1.</summary>
    public bool Settled { get; private set; }

    /// <summary>Stops a pop-in under way and puts every button at scale 0.</summary>
    public void Hide()
    {
        Stop();
        Started = false;
        Settled = false;
        SetScale(0f);
    }

    /// <summary>Starts the pop-in from scale 0; <paramref name="scene"/> runs its tweens.</summary>
    public void Run(Scene scene)
    {
        Stop();
        Started = true;
        Settled = false;
        SetScale(0f);
        var seq = scene.Tweens.Sequence();
        seq.AppendCallback(() => Tween(GrowScale, null));
        seq.AppendInterval(StepTime);
        seq.AppendCallback(() => Tween(1f, Ease.OutBounce));
        seq.AppendInterval(StepTime);
        seq.AppendCallback(() => Settled = true);
        _run = seq;
    }

    /// <summary>Stops the pop-in where it is (the screen was left or entered again).</summary>
    public void Stop()
    {
        _run?.Kill();
        _run = null;
        foreach (var b in _buttons)
        {
            b?.Transform.KillTweens();
        }
    }

    private void Tween(float scale, Ease? first)
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] is not { } b)
            {
                continue;
            }
            var t = b.Transform.TweenScale(new Vector3(scale, scale, 1), StepTime);
            if (first is { } ease)
            {
                t.SetEase(i == 0 ? ease : Ease.OutSine);
            }
        }
    }

    private void SetScale(float scale)
    {
        foreach (var b in _buttons)
        {
            if (b is not null)
            {
                b.Transform.LocalScale = new Vector3(scale, scale, 1);
            }
        }
    }
}
