using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;

namespace Game.Modes.Riddle;

/// <summary>
/// The cover-case intro: the cover fades in, shakes, fades out, and play starts 0.5 s after it ends. Its timeline is
/// set by the waits alone; the fades and moves run beside them: fade in from 0.25 s (1 s long), seven shakes from
/// 1.35 s (0.05 s each, 0.055 s apart), fade out from 1.735 s (1 s long), the end at 2.835 s, input at 3.335 s.
/// </summary>
public sealed class VovezCoverCase : Component
{
    public const float FadeInAt = 0.25f;
    public const float FadeTime = 1f;
    public const float HoldTime = 1.1f;
    public const float ShakeMoveTime = 0.05f;
    public const float ShakeGap = 0.055f;
    public const float InputDelay = 0.5f;

    /// <summary>The local x of each shake, in order.</summary>
    public static ReadOnlySpan<float> ShakeX => [2f, -2f, 2f, -2f, 2f, -2f, 0f];

    public Image? _titleImage;
    public bool _isStartImage;

    protected override void Start()
    {
        GameManager.Instance.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        if (UIManager.Instance.OverFade is not null)
        {
            UIManager.Instance.OverFade.Enabled = true;
        }
        if (_titleImage is not null)
        {
            _titleImage.Alpha = 0f;
        }
    }

    /// <summary>Runs the cover sequence; its last step comes 2.835 s later and play input 0.5 s after that.</summary>
    public void Setup()
    {
        var image = _titleImage;
        if (image is null)
        {
            Invoke(nameof(SetIsPlaying), InputDelay);
            GameObject.SetActive(false);
            return;
        }
        image.Alpha = 0f;
        // The fades and shakes start from callbacks, apart from the sequence: killing the cover's running tweens
        // before a fade must stop the previous fade, never the steps of the sequence still to come.
        var seq = Scene.Tweens.Sequence();
        seq.AppendInterval(FadeInAt);
        seq.AppendCallback(() => Fade(image, 1f));
        seq.AppendInterval(HoldTime);
        foreach (var x in ShakeX)
        {
            seq.AppendCallback(() => image.Transform.TweenLocalMoveX(x, ShakeMoveTime));
            seq.AppendInterval(ShakeGap);
        }
        seq.AppendCallback(() => Fade(image, 0f));
        seq.AppendInterval(HoldTime);
        seq.AppendCallback(() =>
        {
            image.Alpha = 0f;
            Invoke(nameof(SetIsPlaying), InputDelay);
            GameObject.SetActive(false);
        });
    }

    private static void Fade(Image image, float alpha)
    {
        image.KillTweens();
        image.TweenFade(alpha, FadeTime);
    }

    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;

    public void ShowStartDialog()
    {
        UIManager.Instance.ShowDialog(nameof(StartDialog));
        Scene.Destroy(GameObject);
    }

    public void Close()
    {
    }
}
