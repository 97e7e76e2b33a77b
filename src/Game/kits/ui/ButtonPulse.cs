using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Kits.Ui;

/// <summary>
/// A confirmed button's pulse (the play screens' yes while the judgement is on its way): its scale grows to
/// <see cref="Scale"/> and back every <see cref="HalfTime"/> seconds until stopped; stopping puts the scale back to 1.
/// </summary>
public static class ButtonPulse
{
    public const float Scale = 1.15f;
    public const float HalfTime = 0.25f;

    public static void Start(GameObject? button)
    {
        if (button is null)
        {
            return;
        }
        Stop(button);
        button.Transform.TweenScale(Scale, HalfTime).SetLoops(-1, LoopType.Yoyo);
    }

    public static void Stop(GameObject? button)
    {
        if (button is null)
        {
            return;
        }
        button.Scene.Tweens.Kill(button.Transform);
        button.Transform.LocalScale = Vector3.One;
    }
}
