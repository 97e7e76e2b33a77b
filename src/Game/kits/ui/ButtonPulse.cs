using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Kits.Ui;

/// <summary>
/// The pulse of a confirm button while its choice is being confirmed (the tool and item screens' yes): the button
/// grows to 1.15 and back every 0.25 s until it is stopped, which puts it back at its own size.
/// </summary>
public static class ButtonPulse
{
    public const float Scale = 1.15f;
    public const float HalfTime = 0.25f;

    public static void Start(Scene scene, GameObject? button)
    {
        if (button is null)
        {
            return;
        }
        scene.Tweens.Kill(button.Transform);
        button.Transform.LocalScale = Vector3.One;
        button.Transform.TweenScale(Scale, HalfTime).SetLoops(-1, LoopType.Yoyo);
    }

    public static void Stop(Scene scene, GameObject? button)
    {
        if (button is null)
        {
            return;
        }
        scene.Tweens.Kill(button.Transform);
        button.Transform.LocalScale = Vector3.One;
    }
}
