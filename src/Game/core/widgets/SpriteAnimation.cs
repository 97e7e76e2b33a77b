using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game;

/// <summary>
/// A frame animation of the object's picture, started at every enabling and stopped at every disabling.
/// <para>When enabled the picture shows frame 0 and a float tween runs over <see cref="_motionTime"/> with
/// <see cref="EaseType"/>, <see cref="_motionCount"/> passes (-1 endless) of <see cref="_loopType"/>; at each update the
/// picture shows frame (int) value. DECIDED: the value runs from 0 to the frame count (not to count - 1) and the index
/// is clamped to the list, so every frame gets an equal share of a pass, the last frame is shown too (a tween that
/// stopped at count - 1 would show it only at the very end of a pass, which a restarting loop never draws), and an
/// overshooting ease or an incremental loop never reads outside the list.</para>
/// When disabled the picture shows frame 0 again and the tween is killed. At least one frame is needed: an empty
/// list logs an error and animates nothing.
/// </summary>
public sealed class SpriteAnimation : Component
{
    public Ease EaseType = Ease.Linear;
    public LoopType _loopType = LoopType.Restart;
    public float _motionTime = 1f;

    /// <summary>Passes of the animation; -1 = endless.</summary>
    public int _motionCount = -1;

    public Sprite?[] _answerCircleList = [];

    /// <summary>The object's picture, taken at creation.</summary>
    public Image? _answerCircleImage;

    /// <summary>The running tween.</summary>
    public Tween? _myAction;

    /// <summary>The frame shown now, or -1 before the first.</summary>
    public int CurrentFrame { get; private set; } = -1;

    protected override void Awake() => _answerCircleImage = GetComponent<Image>();

    protected override void OnEnable()
    {
        if (_answerCircleImage is null || _answerCircleList.Length == 0)
        {
            Scene.Log.Error($"### SpriteAnimation on {GameObject.Path}: {(_answerCircleImage is null ? "no picture" : "no frames")}; nothing is animated");
            return;
        }
        ShowFrame(0);
        var count = _answerCircleList.Length;
        var value = 0f;
        _myAction = Scene.Tweens.To(() => value, v => value = v, count, _motionTime)
            .SetEase(EaseType)
            .SetLoops(_motionCount, _loopType)
            .SetTarget(this)
            .OnUpdate(() => ShowFrame((int)MathF.Floor(value)));
    }

    protected override void OnDisable()
    {
        if (_answerCircleImage is not null && _answerCircleList.Length > 0)
        {
            ShowFrame(0);
        }
        _myAction?.Kill();
        _myAction = null;
    }

    protected override void OnCloned(Component source) => _myAction = null;

    private void ShowFrame(int index)
    {
        index = Math.Clamp(index, 0, _answerCircleList.Length - 1);
        CurrentFrame = index;
        _answerCircleImage!.Sprite = _answerCircleList[index];
    }
}
