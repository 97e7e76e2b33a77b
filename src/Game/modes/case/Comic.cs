using System.Collections;
using System.Globalization;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Case;

/// <summary>
/// A two-page comic for the start of a stage, placed by a scene: on the first stage a characters page ("登場人物")
/// and then the stage's prologue page, on any other stage the prologue page at once ("PROLOGUE " and the stage's
/// number). Closing the prologue page hides the comic and captures the screen beneath to "image.png" for a later
/// share with a picture.
/// </summary>
/// <remarks>
/// No code switches to it by name, and its entry (<see cref="Initialize"/>) neither activates it nor runs the
/// screens' entry steps (ad cadence, network check): the scene that places it shows it and then calls the entry.
/// </remarks>
public sealed partial class Comic : LayerBase
{
    public const string CharactersTitle = "登場人物";
    public const string PrologueTitleFormat = "PROLOGUE {0}";
    public const string PictureFolder = "illust/comic/";
    public const string CharactersPicture = PictureFolder + "img_tojo";

    /// <summary>How long the screenshot waits for its file before it says so and gives up (a capture that failed).</summary>
    public const double ScreenShotWait = 5;

    /// <summary>Scene setting: the next button's picture, [0] on the characters page and [1] on a prologue page.</summary>
    public Sprite?[] _nextImage = [];

    private Image? _comicImage;
    private Image? _nextButton;
    private Text? _title;
    private bool _partsFound;
    private Routine? _screenShot;

    /// <summary>True from the prologue page's close until the screenshot has been written (or given up).</summary>
    public bool IsCapturing => _screenShot is { IsRunning: true };

    protected override void Start() => FindParts();

    /// <summary>The entry: the characters page on the first stage, else the selected stage's prologue page.</summary>
    public override void Initialize()
    {
        FindParts();
        if (GameManager.Instance.SelectStageNumber == 0)
        {
            ShowPage(CharactersTitle, 0, CharactersPicture);
        }
        else
        {
            ShowProloguePage();
        }
    }

    /// <summary>
    /// Release of "btn_next": the page picture goes; the characters page turns to the prologue page, a prologue page
    /// closes the comic and starts the screenshot.
    /// </summary>
    public void OnPointerUpBtnNext()
    {
        if (_comicImage is not null)
        {
            _comicImage.Sprite = null;
        }
        if (_title?.Content == CharactersTitle)
        {
            ShowProloguePage();
            return;
        }
        if (_title is not null)
        {
            _title.Content = "";
        }
        GameObject.SetActive(false);
        StopRoutine(_screenShot);
        _screenShot = StartRoutine(ScreenShot());
    }

    /// <summary>
    /// The screenshot: the old "image.png" goes and the next drawn frame is written in its place (the device
    /// services' screenshot); the routine ends one frame after the file is there.
    /// </summary>
    public IEnumerator ScreenShot()
    {
        var model = ModelManager.Instance;
        var path = model.ScreenShotPath;
        model.ScreenShot();
        var until = Scene.Clock.UnscaledTime + ScreenShotWait;
        while (!File.Exists(path))
        {
            if (Scene.Clock.UnscaledTime > until)
            {
                Scene.Log.Error("### comic: the screenshot " + ModelManager.ScreenShotFileName + " was not written; a share goes without it");
                yield break;
            }
            yield return null;
        }
        yield return WaitForEndOfFrame.Instance;
    }

    private void ShowProloguePage()
    {
        var game = GameManager.Instance;
        var title = string.Format(CultureInfo.InvariantCulture, PrologueTitleFormat, game.SelectStageNumber + 1);
        var section = PlaySelection.SectionIn(RemoteDataManager.Instance.GetData(), game.SelectStageNumber, game.CurrentSection, Scene, nameof(Comic));
        var name = section?.Answer1st?.Replace(".png", "", StringComparison.Ordinal);
        ShowPage(title, 1, string.IsNullOrEmpty(name) ? null : PictureFolder + name);
    }

    private void ShowPage(string title, int nextImage, string? picture)
    {
        if (_title is not null)
        {
            _title.Content = title;
        }
        if (_nextButton is not null && nextImage < _nextImage.Length && _nextImage[nextImage] is { } sprite)
        {
            _nextButton.Sprite = sprite;
        }
        if (_comicImage is not null)
        {
            _comicImage.Sprite = picture is null ? null : Scene.Services.Resources.LoadSprite(picture);
        }
    }

    // Looked up when first started or at the first entry, whichever comes first, so an entry in the step the comic
    // is placed finds its parts too.
    private void FindParts()
    {
        if (_partsFound)
        {
            return;
        }
        _partsFound = true;
        _title = GameObject.Find(Names.Title)?.GetComponent<Text>();
        _comicImage = GameObject.Find(Names.ComicImage)?.GetComponent<Image>();
        _nextButton = GameObject.Find(Names.BtnNext)?.GetComponent<Image>();
        SetPointerUp(Names.BtnNext, OnPointerUpBtnNext);
    }
}
