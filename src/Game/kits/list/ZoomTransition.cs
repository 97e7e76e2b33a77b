using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Framework;

namespace Game.Kits.List;

/// <summary>
/// The move from a stage list into its play screen after a row tap: the dimmer fades, the list's picture
/// "SelectImage" moves from the tapped row to the middle and grows, the play screen is prepared and, 0.1 seconds
/// later, shown. About 0.7 seconds pass from the start to the switch.
/// </summary>
public static class ZoomTransition
{
    public const float FadeTime = 0.3f;
    public const float ZoomTime = 0.3f;
    public const float PrepareTime = 0.1f;

    /// <summary>Local position the picture moves to.</summary>
    public static readonly Vector3 ZoomPosition = new(0, 85, 0);

    /// <summary>Scale the picture grows to.</summary>
    public static readonly Vector3 ZoomScale = new(2, 2, 1);

    /// <summary>
    /// Runs the transition as one tween sequence:
    /// <list type="number">
    /// <item>0 to 0.3 s: the dimmer <c>UIManager.OverFade</c> fades to alpha 0;</item>
    /// <item>at 0.3 s: the dimmer is set to alpha 0 and enabled (it keeps taps off the list from here on), the
    /// picture is put at the world position of <paramref name="row"/>, the header is hidden, and over 0.3 s the
    /// picture moves to (0, 85) and scales to (2, 2, 1);</item>
    /// <item>at 0.6 s: <c>LayerManager.PreInitialize(target)</c>;</item>
    /// <item>at 0.7 s: <c>GameManager.IsRetry</c> = false, the switch to <paramref name="target"/> (a cross-fade
    /// with the header shown when <paramref name="crossFade"/>, else at once), then <paramref name="done"/>.</item>
    /// </list>
    /// The picture's active flag is not changed (the lists keep it hidden). A missing dimmer, row or picture only
    /// leaves out its own part; the timing stays. Without <paramref name="fadeFirst"/> the first step is left out and
    /// the transition starts at the second (the paged list's cells zoom at once, about 0.4 seconds to the switch).
    /// Without <paramref name="zoom"/> (a list in a dialog, which has no picture to zoom) the zoom's 0.3 s are left
    /// out as well: the play screen is prepared when the dimmer has faded.
    /// </summary>
    public static Sequence Run(Scene scene, GameObject? row, GameObject? selectImage, string target, bool crossFade, Action? done,
        bool fadeFirst = true, bool zoom = true)
    {
        var overFade = UIManager.Instance.OverFade;
        var seq = scene.Tweens.Sequence();
        if (fadeFirst && overFade is not null)
        {
            seq.Append(overFade.TweenFade(0f, FadeTime));
        }
        else if (fadeFirst)
        {
            seq.AppendInterval(FadeTime);
        }
        seq.AppendCallback(() =>
        {
            if (overFade is not null)
            {
                overFade.Alpha = 0f;
                overFade.Enabled = true;
            }
            if (selectImage is not null && row is not null && !row.IsDestroyed)
            {
                selectImage.Transform.Position = row.Transform.Position;
            }
            UIManager.Instance.IsHeader = false;
        });
        if (selectImage is not null)
        {
            var t = selectImage.Transform;
            seq.Append(t.TweenScale(ZoomScale, ZoomTime));
            seq.Join(t.TweenLocalMove(ZoomPosition, ZoomTime));
        }
        else if (zoom)
        {
            seq.AppendInterval(ZoomTime);
        }
        seq.AppendCallback(() => LayerManager.Instance.PreInitialize(target));
        seq.AppendInterval(PrepareTime);
        seq.AppendCallback(() =>
        {
            GameManager.Instance.IsRetry = false;
            if (crossFade)
            {
                LayerManager.Instance.ChangeLayer(target, true);
            }
            else
            {
                LayerManager.Instance.SetLayer(target);
            }
            done?.Invoke();
        });
        return seq;
    }
}
