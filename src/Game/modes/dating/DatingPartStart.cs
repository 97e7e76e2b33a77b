using Engine.Tweening;
using Game.Framework;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>How the dating lists start a part: the dimmer fades out, the part's first screen is prepared and shown.</summary>
public static class DatingPartStart
{
    /// <summary>Seconds of the dimmer's fade before a part starts.</summary>
    public const float FadeTime = 0.3f;

    /// <summary>Seconds between preparing the first screen and the switch to it.</summary>
    public const float PrepareTime = 0.1f;

    /// <summary>
    /// The dimmer fades to 0 over 0.3 s, <paramref name="target"/> is prepared, and 0.1 s later <c>IsRetry</c> is
    /// cleared, the target switched to at once and flick detection switched off.
    /// </summary>
    public static void Run(LayerBase list, string target)
    {
        var seq = list.Scene.Tweens.Sequence();
        if (UIManager.Instance.OverFade is { } over)
        {
            seq.Append(over.TweenFade(0f, FadeTime));
        }
        else
        {
            seq.AppendInterval(FadeTime);
        }
        seq.AppendCallback(() => LayerManager.Instance.PreInitialize(target));
        seq.AppendInterval(PrepareTime);
        seq.AppendCallback(() =>
        {
            GameManager.Instance.IsRetry = false;
            LayerManager.Instance.SetLayer(target);
            ModelManager.Instance.IsFlick = false;
        });
    }
}
