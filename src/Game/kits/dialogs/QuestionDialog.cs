using System.Numerics;
using Engine.UI;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// The question of the current section, registered as "QuestionDialog": play screens of every mode open it when a
/// section starts, and its close is what lets play go on. Callers close play input first
/// (<see cref="GameManager.isPlaying"/> = false); the close gives it back 0.5 seconds later.
/// </summary>
public sealed partial class QuestionDialog : DialogBase
{
    public const string DialogName = nameof(QuestionDialog);

    /// <summary>Seconds between the close and the hand-back of play input.</summary>
    public const float SetIsPlayingDelay = 0.5f;

    /// <summary>Scene switch: the dialog also shows the question picture in its child "Image".</summary>
    public bool _showImage;

    /// <summary>Scene switch: closing the dialog opens "QuestionImageDialog".</summary>
    public bool _showImageDialog;

    /// <summary>Under the review flag the question comes from the document's exam list when it has one (off: always from the play's list).</summary>
    public bool _useExamUnderReview = true;

    /// <summary>Scene setting: the play screens the close tells (their timer counts again, their picture fades in).</summary>
    public string[] _playScreens = [PlayScreenTargets.Hub, PlayScreenTargets.Case];

    /// <summary>Scene setting: only the screen of <see cref="_playScreens"/> shown now, the one the dialog was opened over, is told.</summary>
    public bool _tellOpenerOnly;

    private Text? _questionText;
    private ScrollRect? _textScroll;
    private Image? _questionImage;
    private Engine.Core.GameObject? _imageObject;

    // Where the question text lies beside the picture, and where it lies without one (in the picture's place too).
    private (Vector2 Size, Vector2 Position) _textPlace;
    private (Vector2 Size, Vector2 Position) _textAndPicturePlace;
    private TextAnchor _textAlignment;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. _playScreens, .. _showImageDialog ? [QuestionImageDialog.DialogName] : Array.Empty<string>()];

    /// <summary>The section shown by the last opening; null when the selection named no section.</summary>
    public Section? section { get; private set; }

    /// <summary>Run at every close when set (after the picture dialog is opened, before the play screen is told).</summary>
    public Action? Callback { get; set; }

    /// <summary>The question text "explane/Text".</summary>
    public Text? QuestionText => _questionText;

    /// <summary>The picture "Image" (only looked up with <see cref="_showImage"/>).</summary>
    public Image? QuestionImage => _questionImage;

    /// <summary>
    /// Once, at registration: parks the dialog, looks up its children (the picture "Image" is filled only with
    /// <see cref="_showImage"/>) and binds "btn_close" to <see cref="OnClickClose"/>.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _questionText = GameObject.Find(Names.QuestionText)?.GetComponent<Text>();
        _textScroll = GameObject.Find(Names.Explanation)?.GetComponent<ScrollRect>();
        _imageObject = GameObject.Find(Names.Image);
        if (_showImage)
        {
            _questionImage = _imageObject?.GetComponent<Image>();
        }
        _textAlignment = _questionText?.Alignment ?? TextAnchor.UpperCenter;
        if (_textScroll is not null)
        {
            _textPlace = (_textScroll.Transform.SizeDelta, _textScroll.Transform.AnchoredPosition);
            _textAndPicturePlace = _imageObject is null ? _textPlace : Union(_textPlace, (_imageObject.Transform.SizeDelta, _imageObject.Transform.AnchoredPosition));
        }
        if (_questionText is null)
        {
            Scene.Log.Error("### QuestionDialog: the child explane/Text is missing");
        }
        SetPointerClick(Names.BtnClose, OnClickClose);
    }

    /// <summary>
    /// Each opening: the section is read from <c>Data_Exam</c> when the language's status record has a review flag
    /// other than 0 and the document has <c>Data_Exam</c>, otherwise from the list the play screen below it reads (the
    /// device language's list over any other screen), at the selection's stage and section. Its question fills "explane/Text" (scrolled to the top); with
    /// <see cref="_showImage"/> its picture fills "Image". DECIDED: a selection outside the list logs an error and
    /// shows an empty text rather than the previous question; without <see cref="_showImage"/> the picture's frame is
    /// hidden and the text takes its place.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        // The list of the play screen the dialog lies over (the current screen), so the question is the section the
        // picture shows; over any other screen the device language's list.
        var selection = PlayScreenTargets.Current()?.Selection ?? new PlaySelection(GameManager.Instance, StageListSource.Language);
        var status = GameManager.GetStatusData();
        var exam = RemoteDataManager.Instance.GetExamData();
        // Under the review flag the question comes from the exam list when the document has one: the questions the
        // review content asks at the selection's stage and section, not the language list's.
        section = _useExamUnderReview && status is not null && status.IsReview != 0 && exam is not null
            ? PlaySelection.SectionIn(exam, selection.StageNumber, selection.Section, Scene, DialogName)
            : selection.SectionOrLog(Scene, DialogName);
        if (_questionText is not null)
        {
            _questionText.Content = section?.Question ?? "";
        }
        if (_showImage)
        {
            QuestionImageDialog.SetPicture(_questionImage, QuestionImageDialog.LoadQuestionPicture(Scene, section?.QuestionImage));
        }
        PlaceText(_showImage);
        FitTextToContent();
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>
    /// The close button, in this order: <see cref="SetIsPlaying"/> 0.5 s later; the dialog slides out and the dimmer
    /// fades; with <see cref="_showImageDialog"/> "QuestionImageDialog" is shown; <see cref="Callback"/> runs; each
    /// play screen of <see cref="_playScreens"/> lets its timer count again and, with its fade switch, fades in the
    /// section picture. A name without such a screen gets only a log line.
    /// </summary>
    public void OnClickClose()
    {
        Invoke(nameof(SetIsPlaying), SetIsPlayingDelay);
        Hide(true);
        if (_showImageDialog)
        {
            UIManager.Instance.ShowDialog(QuestionImageDialog.DialogName);
        }
        Callback?.Invoke();
        PlayScreenTargets.Tell(Scene, DialogName, _playScreens, static screen =>
        {
            screen.ResumeGameTimer();
            if (screen.IsFadeStageImage)
            {
                screen.FadeStageImage();
            }
        }, _tellOpenerOnly);
    }

    /// <summary>
    /// Gives play input back (<see cref="GameManager.isPlaying"/> = true), 0.5 s after the close. DECIDED: while the
    /// question picture dialog is shown (opened by this close or by anyone else) input stays closed; that dialog
    /// gives it back 0.5 s after its own close.
    /// </summary>
    public void SetIsPlaying()
    {
        if (UIManager.Instance.Dialogs.TryGetValue(UIManager.Instance.DialogNameOf(QuestionImageDialog.DialogName), out var obj)
            && obj.GetComponent<QuestionImageDialog>() is { IsShown: true })
        {
            Scene.Log.Info("### QuestionDialog: the question picture is shown; play input waits for its close");
            return;
        }
        GameManager.Instance.isPlaying = true;
    }

    // Without the picture switch no picture frame is drawn: the text takes the picture's place as well as its own,
    // from under the title down, a short one in the middle. (With the switch, a question without a picture leaves
    // its frame undrawn and the text where it is.)
    private void PlaceText(bool withPicture)
    {
        _imageObject?.SetActive(withPicture);
        if (_textScroll is not null)
        {
            var (size, position) = withPicture ? _textPlace : _textAndPicturePlace;
            _textScroll.Transform.SizeDelta = size;
            _textScroll.Transform.AnchoredPosition = position;
        }
        if (_questionText is not null)
        {
            _questionText.Alignment = withPicture ? _textAlignment : TextAnchor.MiddleCenter;
        }
    }

    // The rectangle (size, centre) that holds both rectangles, as wide as the first.
    private static (Vector2 Size, Vector2 Position) Union((Vector2 Size, Vector2 Position) a, (Vector2 Size, Vector2 Position) b)
    {
        var top = MathF.Max(a.Position.Y + a.Size.Y / 2, b.Position.Y + b.Size.Y / 2);
        var bottom = MathF.Min(a.Position.Y - a.Size.Y / 2, b.Position.Y - b.Size.Y / 2);
        return (new Vector2(a.Size.X, top - bottom), new Vector2(a.Position.X, (top + bottom) / 2));
    }

    // A question longer than the scroll view makes its text taller so it can be scrolled; a short one fills the view.
    private void FitTextToContent()
    {
        if (_questionText is null || _textScroll is null || _textScroll.Content != _questionText.Transform)
        {
            return;
        }
        var view = (_textScroll.Viewport ?? _textScroll.Transform).Size.Y;
        var t = _questionText.Transform;
        var anchored = t.AnchorMin.Y != t.AnchorMax.Y;
        var height = MathF.Max(view, _questionText.PreferredHeight);
        t.SizeDelta = new Vector2(t.SizeDelta.X, anchored ? height - view : height);
    }
}
