using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Kits.Road;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// The question's picture alone, registered as "QuestionImageDialog": the question dialog opens it on close when so
/// configured, and other modes open it by name. Play input is closed while it is shown and given back 0.5 seconds
/// after its close button is used.
/// </summary>
public sealed partial class QuestionImageDialog : DialogBase
{
    public const string DialogName = nameof(QuestionImageDialog);
    public const string PictureFolder = "illust/question/";

    /// <summary>Seconds between the close and the hand-back of play input.</summary>
    public const float SetIsPlayingDelay = 0.5f;

    /// <summary>Close-button picture, put on "btn_close" at every opening. DECIDED: when not set, the button keeps the scene's look.</summary>
    public Sprite? _vovezCloseSplite;

    /// <summary>Close-button picture of the letter-input mode; not used.</summary>
    public Sprite? _mojiireCloseSprite;

    private Image? _image;
    private Image? _closeImage;

    /// <summary>True from an opening until the close button is used (the hand-back of the question dialog waits on it).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The picture "summary".</summary>
    public Image? SummaryImage => _image;

    /// <summary>Once, at registration: parks the dialog, looks up "summary" and "btn_close" and binds the close.</summary>
    public override void Create()
    {
        base.Create();
        _image = GameObject.Find(Names.Summary)?.GetComponent<Image>();
        var close = GameObject.Find(Names.BtnClose);
        _closeImage = close?.GetComponent<Image>();
        if (_image is null || close is null)
        {
            Scene.Log.Error("### QuestionImageDialog: the child summary or btn_close is missing");
        }
        SetPointerClick(Names.BtnClose, OnClickClose);
    }

    /// <summary>
    /// Each opening: closes play input (<see cref="GameManager.isPlaying"/> = false), sets the slide time to 0.5 s and
    /// shows the question picture of the current section of the primary stage list (whatever the device language).
    /// A section without a picture, or a picture that cannot be found, leaves "summary" empty (nothing drawn).
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        IsShown = true;
        GameManager.Instance.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        // The primary list, whatever the language: the question pictures are the primary list's.
        var section = new PlaySelection(GameManager.Instance, StageListSource.Main).SectionOrLog(Scene, DialogName);
        SetPicture(_image, LoadQuestionPicture(Scene, section?.QuestionImage));
        if (_closeImage is not null && _vovezCloseSplite is not null)
        {
            _closeImage.Sprite = _vovezCloseSplite;
        }
    }

    /// <summary>The close button: play input back 0.5 s later, the dialog slides out and the dimmer fades out over 0.3 s.</summary>
    public void OnClickClose()
    {
        IsShown = false;
        Invoke(nameof(SetIsPlaying), SetIsPlayingDelay);
        UIManager.Instance.HideDialog(DialogName, true);
        var over = UIManager.Instance.OverFade;
        if (over is not null)
        {
            over.TweenFade(0f, 0.3f).OnComplete(() => over.Enabled = false);
        }
    }

    /// <summary>Gives play input back (<see cref="GameManager.isPlaying"/> = true).</summary>
    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;

    /// <summary>The picture "illust/question/" + name with ".png" removed; null for an absent name or a missing picture.</summary>
    internal static Sprite? LoadQuestionPicture(Scene scene, string? name) =>
        string.IsNullOrEmpty(name) ? null : scene.Services.Resources.LoadSprite(PictureFolder + name.Replace(".png", "", StringComparison.Ordinal));

    /// <summary>Puts the picture on the image; without one the image is switched off so an empty frame is not drawn.</summary>
    internal static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
