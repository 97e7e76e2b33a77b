using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game;

/// <summary>The cover-case intro: the cover fades in, shakes, fades out, and play starts 0.5 s after it ends.</summary>
public sealed class VovezCoverCase : Component
{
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

    /// <summary>Runs the cover sequence; its last step comes 2.835 s later.</summary>
    public void Setup()
    {
        var image = _titleImage;
        if (image is null)
        {
            Invoke(nameof(SetIsPlaying), 0.5);
            GameObject.SetActive(false);
            return;
        }
        image.Alpha = 0f;
        var seq = Scene.Tweens.Sequence();
        seq.AppendInterval(0.25f);
        seq.AppendCallback(() => image.KillTweens());
        seq.Append(image.TweenFade(1f, 1f));
        seq.AppendInterval(1.1f);
        foreach (var x in new[] { 2f, -2f, 2f, -2f, 2f, -2f, 0f })
        {
            seq.Append(image.Transform.TweenLocalMoveX(x, 0.05f));
            seq.AppendInterval(0.055f);
        }
        seq.AppendCallback(() => image.KillTweens());
        seq.Append(image.TweenFade(0f, 1f));
        seq.AppendInterval(1.1f);
        seq.AppendCallback(() =>
        {
            image.Alpha = 0f;
            Invoke(nameof(SetIsPlaying), 0.5);
            GameObject.SetActive(false);
        });
    }

    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;

    public void ShowStartDialog()
    {
        UIManager.Instance.ShowDialog("StartDialog");
        Scene.Destroy(GameObject);
    }

    public void Close()
    {
    }
}
