using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game;

/// <summary>
/// Blinking text: at every enabling the text's alpha becomes 1 (its colour kept) and then tweens to 0 over 0.8 s
/// with the in-out flash ease, in endless yoyo loops; at every disabling the tween is killed.
/// </summary>
public sealed class TextEffect : Component
{
    public const float BlinkTime = 0.8f;

    /// <summary>The object's text, taken at creation.</summary>
    public Text? text;

    /// <summary>The running tween.</summary>
    public Tween? tween;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (text is null)
        {
            Scene.Log.Error($"### TextEffect on {GameObject.Path}: no text to blink");
        }
    }

    protected override void OnEnable()
    {
        if (text is null)
        {
            return;
        }
        text.Alpha = 1f;
        tween = text.TweenFade(0f, BlinkTime).SetEase(Ease.InOutFlash).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void OnCloned(Component source) => tween = null;
}
