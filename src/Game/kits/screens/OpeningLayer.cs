using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>
/// The opening overlay that top screens copy from a template (<see cref="Show"/>). With
/// <see cref="TopLayerBase.IsOpening.Startup"/> it plays a faded picture slideshow and removes itself M + 8 s after it
/// started (M = <see cref="_motionTime"/>); with <see cref="TopLayerBase.IsOpening.Playtap"/> it types
/// <see cref="_openingText"/> into its child "OpeningText" and a tap on the overlay switches to "PlayLayer".
/// Children: "Fade" (the cover picture of the fades) and, for the typed text, "OpeningText".
/// </summary>
public sealed partial class OpeningLayer : Component, IPointerClickHandler
{
    /// <summary>Resource path under which the hub registers the overlay's template.</summary>
    public const string TemplatePath = "Prefab/OpeningLayer";


    /// <summary>F: the long fades of the slideshow, in seconds.</summary>
    public const float CoverFadeTime = 2f;

    /// <summary>The short fades of the slideshow, in seconds.</summary>
    public const float RevealFadeTime = 1f;

    /// <summary>Which opening this is; the creating top screen sets it before the overlay starts.</summary>
    public TopLayerBase.IsOpening _isOpening = TopLayerBase.IsOpening.None;

    /// <summary>Ease of the picture sequence.</summary>
    public Ease EaseType = Ease.Flash;

    /// <summary>M: duration of the picture sequence in seconds.</summary>
    public float _motionTime;

    /// <summary>The slideshow pictures in order.</summary>
    public Sprite?[] _prorogueList = [];

    /// <summary>The picture that shows the slideshow: the overlay's own.</summary>
    public Image? _prorogueImage;

    /// <summary>The text typed in the tap mode.</summary>
    public string _openingText = "";

    /// <summary>Seconds per typed character (a whole text element, see <see cref="TypedText"/>).</summary>
    public float _textSpeed = 0.12f;

    public Text? displayText;
    public Image? _fadeImage;

    /// <summary>The whole text is shown.</summary>
    public bool setCompleted;

    private Sequence? _sequence;

    /// <summary>The slideshow's timeline while it runs (null in the tap mode).</summary>
    public Sequence? Timeline => _sequence;

    /// <summary>Index of the slideshow picture shown last; -1 before the first.</summary>
    public int PictureIndex { get; private set; } = -1;

    /// <summary>
    /// Copies the template under <paramref name="parent"/> and hands it <paramref name="mode"/> before it starts.
    /// A template without this component is logged, its copy removed, and null returned.
    /// </summary>
    public static OpeningLayer? Show(GameObject template, GameObject parent, TopLayerBase.IsOpening mode)
    {
        var copy = parent.Scene.Instantiate(template, parent);
        var opening = copy.GetComponent<OpeningLayer>();
        if (opening is null)
        {
            parent.Scene.Log.Error("### the opening template " + template.Name + " carries no OpeningLayer");
            parent.Scene.Destroy(copy);
            return null;
        }
        opening._isOpening = mode;
        return opening;
    }

    protected override void Start()
    {
        _fadeImage = GameObject.Find(Names.Fade)?.GetComponent<Image>();
        switch (_isOpening)
        {
            case TopLayerBase.IsOpening.Playtap:
                StartTyping();
                break;
            case TopLayerBase.IsOpening.Startup:
                playImageAnimation();
                break;
        }
    }

    // DECIDED: the tap mode does not enable the dimmer UIManager.OverFade. Here the overlay is a child of a screen, so
    // it draws under the dimmer, and an enabled dimmer would take every tap: the opening could never be closed.
    private void StartTyping()
    {
        if (GameManager.Exists)
        {
            GameManager.Instance.isPlaying = false;
        }
        if (UIManager.Exists)
        {
            UIManager.Instance.DialogDispTime = 0.5f;
        }
        displayText = GameObject.Find(Names.OpeningText)?.GetComponent<Text>();
        if (displayText is null)
        {
            Scene.Log.Error("### OpeningLayer: no text \"OpeningText\" to type into");
        }
        TypedText.For(this).Show(displayText, _openingText, _textSpeed, () => setCompleted = true);
    }

    /// <summary>
    /// The slideshow (F = 2 s, M = <see cref="_motionTime"/>): the cover fades in over F; at F the picture becomes
    /// opaque and untinted and the cover fades out over 1 s; at F + 1 the pictures run through in M s with
    /// <see cref="EaseType"/>; at M + 5 the cover fades in over F; at M + 2F + 3 the picture turns transparent and the
    /// cover fades out over 1 s; at M + 2F + 4 the overlay removes itself.
    /// </summary>
    public void playImageAnimation()
    {
        _prorogueImage = GetComponent<Image>();
        var f = CoverFadeTime;
        var m = Math.Max(0f, _motionTime);
        var seq = Scene.Tweens.Sequence().SetLink(GameObject);
        var fade = _fadeImage;
        var picture = _prorogueImage;
        if (picture is not null && picture.Sprite is null && _prorogueList.Length > 0)
        {
            picture.Sprite = _prorogueList[0];
        }
        if (fade is not null)
        {
            seq.Insert(0f, fade.TweenFade(1f, f));
            seq.Insert(f, fade.TweenFade(0f, RevealFadeTime));
            seq.Insert(f + 1f + m + 2f, fade.TweenFade(1f, f));
            seq.Insert(m + 2f * f + 3f, fade.TweenFade(0f, RevealFadeTime));
        }
        seq.InsertCallback(f, () =>
        {
            if (picture is not null)
            {
                picture.Color = Color.White;
            }
        });
        if (picture is not null && _prorogueList.Length > 0)
        {
            var value = 0f;
            var pictures = Scene.Tweens.To(() => value, v =>
            {
                value = v;
                ShowPicture(picture, (int)v);
            }, _prorogueList.Length - 1, m).SetEase(EaseType);
            seq.Insert(f + 1f, pictures);
        }
        else
        {
            Scene.Log.Warning("### OpeningLayer: the slideshow has no pictures");
        }
        seq.InsertCallback(m + 2f * f + 3f, () =>
        {
            if (picture is not null)
            {
                picture.Alpha = 0f;
            }
        });
        seq.InsertCallback(m + 2f * f + 4f, () => Scene.Destroy(GameObject));
        _sequence = seq;
    }

    private void ShowPicture(Image picture, int index)
    {
        index = Math.Clamp(index, 0, _prorogueList.Length - 1);
        PictureIndex = index;
        picture.Sprite = _prorogueList[index];
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (UIManager.Exists && UIManager.Instance.ButtonLock)
        {
            return;
        }
        OnClickClose();
    }

    /// <summary>
    /// The tap (tap mode only): when the text is complete, switches to "PlayLayer" and removes the overlay; otherwise
    /// shows the whole text, marks it complete and switches to "PlayLayer" at once, leaving the overlay for a second tap.
    /// </summary>
    public void OnClickClose()
    {
        if (_isOpening != TopLayerBase.IsOpening.Playtap)
        {
            return;
        }
        if (setCompleted)
        {
            SetLayer();
            Scene.Destroy(GameObject);
            return;
        }
        var typer = TypedText.For(this);
        if (typer.IsTyping)
        {
            typer.Complete();
        }
        else if (GameObject.Find(Names.OpeningText)?.GetComponent<Text>() is { } text)
        {
            text.Content = _openingText ?? "";
        }
        setCompleted = true;
        SetLayer();
    }

    /// <summary>
    /// Where the tap mode's close leads (a setting of the template, or of the copy by the title that makes it): the
    /// title's play target; by default the base case mode's "PlayLayer".
    /// </summary>
    public string _playScreen = PlayScreenTargets.Case;

    /// <summary>Switches to <see cref="_playScreen"/> without a fade.</summary>
    public void SetLayer() => LayerManager.Instance.SetLayer(_playScreen);
}
