using System.Numerics;
using Engine.Tweening;
using Engine.Core;

namespace Game.Modes.Dating;

/// <summary>The variant's speech bubble pulse: to 1.35 over 0.2 s, 0.21 s later back to 1 over 0.2 s, 0.5 s later again.</summary>
public static class DatingPulse
{
    /// <summary>Starts the pulse on <paramref name="bubble"/> (at scale 1 at once); it stops when <paramref name="stop"/> says so.</summary>
    public static void Start(RectTransform bubble, Func<bool> stop)
    {
        bubble.KillTweens();
        bubble.LocalScale = Vector3.One;
        var seq = bubble.GameObject.Scene.Tweens.Sequence();
        seq.Append(bubble.TweenScale(1.35f, 0.2f));
        seq.AppendInterval(0.01f);
        seq.Append(bubble.TweenScale(1f, 0.2f));
        seq.AppendInterval(0.3f);
        seq.AppendCallback(() =>
        {
            if (stop())
            {
                seq.Kill();
            }
        });
        seq.SetLoops(-1);
        seq.SetTarget(bubble);
    }
}
