using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Screens;

// The answer layouts (two pictures, two texts, or four pictures with captions), what the confirm panel shows of a
// pick, and the judgement with its delays and the drain reveal.
public abstract partial class ChoicePlayLayer
{
    /// <summary>What the answer buttons show.</summary>
    public enum AnswerType
    {
        /// <summary>A and B are pictures.</summary>
        IMAGE = 0,

        /// <summary>A and B are texts.</summary>
        TEXT = 1,

        /// <summary>A to D each have a picture and a caption.</summary>
        DOUBLE = 2,
    }

    /// <summary>What a right answer does before the clear screen.</summary>
    public enum AnswerDirecting
    {
        /// <summary>The clear screen follows after the right-answer delay.</summary>
        NONE = 0,

        /// <summary>The picture drains away over the answer picture first.</summary>
        BOTTOM_FADEOUT = 1,
    }

    public const float RevealTime = 2f;
    public const float RevealHold = 1f;

    public static readonly Vector2 TwoButtonSize = new(200, 200);
    public static readonly Vector2 FourButtonSize = new(160, 200);

    // Scene settings.
    public AnswerType _answerType;
    public AnswerDirecting _answerDirecting;

    /// <summary>Seconds the drain reveal empties the picture over (a scene may slow it; the bench holds it).</summary>
    public float _revealTime = RevealTime;

    private static readonly string[] ButtonPaths = [ChoiceNames.BtnA, ChoiceNames.BtnB, ChoiceNames.BtnC, ChoiceNames.BtnD];
    private readonly GameObject?[] _buttons = new GameObject?[4];
    private readonly Image?[] _buttonInner = new Image?[4];
    private readonly Text?[] _buttonText = new Text?[4];
    private Text? _selectedText;
    private Image? _afterImage;
    private Text? _questionText;
    private Sequence? _reveal;

    /// <summary>Open the question dialog when the question is due (else play opens at once, undimmed).</summary>
    public bool _showQuestion = true;

    /// <summary>The question is printed on the picture and no question dialog is opened.</summary>
    protected virtual bool QuestionOnPicture => false;

    /// <summary>Seconds from a right judgement to the clear screen (without the reveal).</summary>
    protected virtual float RightDelay => JudgeDelay;

    /// <summary>The drain reveal runs now (from a right judgement to its clear screen).</summary>
    public bool Revealing { get; private set; }

    private void FindAnswerParts()
    {
        for (var i = 0; i < 4; i++)
        {
            _buttons[i] = GameObject.Find(ButtonPaths[i]);
            _buttonInner[i] = _buttons[i]?.Find("Image")?.GetComponent<Image>();
            _buttonText[i] = _buttons[i]?.Find("Text")?.GetComponent<Text>();
        }
        _selectedText = GameObject.Find(ChoiceNames.SelectedText)?.GetComponent<Text>();
        _afterImage = GameObject.Find(ChoiceNames.AfterImage)?.GetComponent<Image>();
        _questionText = GameObject.Find(ChoiceNames.QuestionText)?.GetComponent<Text>();
        _afterImage?.GameObject.SetActive(false);
    }

    /// <summary>Answer <paramref name="num"/>'s text (the text layout): 1 ItemImage1st, any other ItemImage2nd.</summary>
    public string SetAnswerText(int num) => (num == 1 ? currentSectionData?.ItemImage1st : currentSectionData?.ItemImage2nd) ?? "";

    // The buttons by the layout: two pictures, two texts, or four pictures with their captions; C and D only in the
    // double layout, the row spread over four places there.
    private void SetAnswerButtons(Section section)
    {
        var four = _answerType == AnswerType.DOUBLE;
        for (var i = 0; i < 4; i++)
        {
            if (_buttons[i] is not { } button)
            {
                continue;
            }
            var shown = four || i < 2;
            button.SetActive(shown);
            var rect = button.Transform;
            rect.SizeDelta = four ? FourButtonSize : TwoButtonSize;
            rect.AnchoredPosition = new Vector2(four ? -270f + 180f * i : i == 0 ? -175f : 175f, 0);
            _buttonInner[i]?.GameObject.SetActive(four);
            if (!shown)
            {
                continue;
            }
            var own = button.GetComponent<Image>();
            switch (_answerType)
            {
                case AnswerType.TEXT:
                    if (own is not null)
                    {
                        own.Sprite = null;
                    }
                    SetText(_buttonText[i], SetAnswerText(i + 1));
                    break;
                case AnswerType.DOUBLE:
                    if (own is not null)
                    {
                        own.Sprite = null;
                    }
                    if (_buttonInner[i] is { } inner)
                    {
                        inner.Sprite = ContentPicture.Load(Scene, GetType().Name, ContentPicture.AnswerFolder, Drag.ItemTray.ImageOf(section, i));
                    }
                    SetText(_buttonText[i], FourCaption(section, i));
                    break;
                default:
                    if (own is not null)
                    {
                        own.Sprite = SetAnswerImage(i + 1);
                    }
                    SetText(_buttonText[i], i == 0 ? "A" : "B");
                    break;
            }
        }
    }

    private static string FourCaption(Section s, int i) => (i switch { 0 => s.item_text1, 1 => s.item_text2, 2 => s.item_text3, _ => s.item_text4 }) ?? "";

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    // What the confirm panel shows of pick n: the text layout its text (C and D leave it), the picture layout its
    // picture (B, C and D the second), the double layout nothing new.
    private void ShowPicked(int n)
    {
        _selectedText?.GameObject.SetActive(_answerType == AnswerType.TEXT);
        _selectedImage?.GameObject.SetActive(_answerType != AnswerType.TEXT);
        switch (_answerType)
        {
            case AnswerType.TEXT when n <= 2:
                SetText(_selectedText, SetAnswerText(n));
                break;
            case AnswerType.IMAGE when _selectedImage is not null:
                _selectedImage.Sprite = SetAnswerImage(n);
                break;
        }
    }

    /// <summary>
    /// The judgement of pick <paramref name="num"/> (the judge wait taken if the pick had not taken it): not the
    /// section's CorrectNumber, the miss screen 0.26 s later; right, the clear screen after the mode's delay, or
    /// with the drain reveal 3 s later.
    /// </summary>
    public void CheckItem(int num)
    {
        _round.TakeJudgement();
        if (num != currentSectionData?.CorrectNumber)
        {
            Invoke(nameof(ShowMissLayer), JudgeDelay);
            return;
        }
        if (_answerDirecting == AnswerDirecting.BOTTOM_FADEOUT)
        {
            Reveal(currentSectionData);
            return;
        }
        Invoke(nameof(ShowClearLayer), RightDelay);
    }

    // The drain reveal: the answer picture under the stage picture, the question title and the answer buttons hidden,
    // the blocker up; the picture's fill drains from 1 to 0 over 2 s (its fill method and origin are the scene's), 1 s
    // later the clear screen.
    private void Reveal(Section section)
    {
        Revealing = true;
        if (_afterImage is not null)
        {
            _afterImage.GameObject.SetActive(true);
            _afterImage.Sprite = ContentPicture.Load(Scene, GetType().Name, ContentPicture.ResultFolder, section.AnswerImage);
        }
        GameObject.Find(ChoiceNames.StageTitle)?.SetActive(false);
        _buttons[0]?.SetActive(false);
        _buttons[1]?.SetActive(false);
        _parts.TouchBlock?.SetActive(true);
        var seq = Scene.Tweens.Sequence();
        _reveal = seq;
        if (_parts.StageImage is { } picture)
        {
            picture.Type = ImageType.Filled;
            seq.Append(picture.TweenFillAmount(0f, _revealTime).SetEase(Ease.Linear));
        }
        else
        {
            seq.AppendInterval(_revealTime);
        }
        seq.AppendInterval(RevealHold).AppendCallback(ShowClearLayer);
    }

    // A reveal's state undone at entry: the picture full, the title and the buttons back, the blocker down.
    private void UndoReveal()
    {
        Revealing = false;
        _reveal?.Kill();
        _reveal = null;
        if (_parts.StageImage is { } picture)
        {
            picture.FillAmount = 1f;
        }
        _afterImage?.GameObject.SetActive(false);
        GameObject.Find(ChoiceNames.StageTitle)?.SetActive(true);
        _parts.TouchBlock?.SetActive(false);
    }

    /// <summary>For a scene binding (nothing calls it): the click, then the clear screen 1.2 s later (the judge wait taken).</summary>
    public void OnClickAnswer()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_round.TakeJudgement())
        {
            Invoke(nameof(ShowClearLayer), TapDelay);
        }
    }
}
