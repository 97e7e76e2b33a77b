using Engine.Core;
using Engine.Tweening;
using Game.Framework;

namespace Game;

/// <summary>
/// The first-launch coach mark: on the first launch, releasing this object's child "btn_close" shows the overlay
/// <see cref="_tutorial"/> for 3 s, wiggling its speech bubble, while play input is held. It plays at most once per
/// object; on later launches the button does nothing here.
/// </summary>
public sealed class TutorialAnimation : Component
{
    public const float FirstWait = 2f;
    public const float WiggleStepTime = 0.1f;
    public const float LastWait = 0.5f;

    /// <summary>The angles (degrees) the speech bubble turns to in turn, <see cref="WiggleStepTime"/> each.</summary>
    public static readonly float[] WiggleAngles = [6f, -6f, 6f, -6f, 0f];

    /// <summary>The overlay shown while the coach mark plays.</summary>
    public GameObject? _tutorial;

    /// <summary>The speech bubble that wiggles.</summary>
    public RectTransform? _fukidashi;

    /// <summary>Hand pictures of the overlay (scene settings; not moved).</summary>
    public RectTransform? _hand_A;

    public RectTransform? _hand_B;

    /// <summary>True until the coach mark has played.</summary>
    public bool _isTutorial = true;

    /// <summary>The running coach mark, or null.</summary>
    public Sequence? Playing { get; private set; }

    /// <summary>When first started: hides the overlay and binds the release of the child "btn_close" (when there is one).</summary>
    protected override void Start()
    {
        _tutorial?.SetActive(false);
        var button = GameObject.Find("btn_close");
        if (button is null)
        {
            return;
        }
        var tap = button.GetComponent<CustomClickEvent>() ?? button.AddComponent<CustomClickEvent>();
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerUp, OnPointerUpBtnClose, CustomClickEvent.Animation.Default);
    }

    /// <summary>On the first launch, the first release plays the coach mark; any other release does nothing.</summary>
    public void OnPointerUpBtnClose()
    {
        if (!GameManager.Instance.IsFirstOpen || !_isTutorial)
        {
            return;
        }
        _isTutorial = false;
        Play();
    }

    /// <summary>
    /// The coach mark: at once play input is held and the overlay shown (moved above its siblings); after 2 s the
    /// bubble turns to 6, −6, 6, −6 and 0 degrees, 0.1 s each; 0.5 s later the overlay hides and play input is
    /// taken again (3 s in all).
    /// </summary>
    private void Play()
    {
        var sequence = Scene.Tweens.Sequence();
        sequence.AppendCallback(() =>
        {
            GameManager.Instance.isPlaying = false;
            if (_tutorial is not null)
            {
                _tutorial.SetAsLastSibling();
                _tutorial.SetActive(true);
            }
        });
        sequence.AppendInterval(FirstWait);
        if (_fukidashi is not null)
        {
            foreach (var angle in WiggleAngles)
            {
                sequence.Append(_fukidashi.TweenRotate(angle, WiggleStepTime, RotateMode.FastBeyond360));
            }
        }
        else
        {
            sequence.AppendInterval(WiggleStepTime * WiggleAngles.Length);
        }
        sequence.AppendInterval(LastWait);
        sequence.AppendCallback(() =>
        {
            _tutorial?.SetActive(false);
            GameManager.Instance.isPlaying = true;
            Playing = null;
        });
        Playing = sequence.SetLink(GameObject);
    }
}
