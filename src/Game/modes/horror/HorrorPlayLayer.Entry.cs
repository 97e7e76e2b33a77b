using System.Globalization;
using Engine.Core;
using Game.Ads;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Horror;

// Entry: the section and its picture, the cards and the question.
public sealed partial class HorrorPlayLayer
{
    /// <summary>The section before which the neighbour knocks (the fifth).</summary>
    public const int NeighborSection = 4;

    /// <summary>
    /// Every entry, in order: the base entry; the rectangle and trap advertisements closed; the stage's record; the
    /// exam section and its first picture; the look-in switch (AnswerImage present and empty); the cover, title and
    /// number reset; the badge and the clear counter; the door card coming from the title; the back key and the page
    /// flicks; the retry or next-step entry (the question at once, or the door card at section 0 and the neighbour
    /// card at section 4); the marker, the answer button and the guide marker. DECIDED: a selection that names no
    /// section of the exam list (no such stage, no sections, an index past the stage) is logged and leaves the back
    /// buttons and the header usable, nothing judged or saved; an entry that neither comes from the title nor carries
    /// a retry or next-step flag asks the question, so the play never waits for a question that does not come.
    /// </summary>
    public override void Initialize()
    {
        _round.Begin();
        CallOff();
        _cardThisEntry = false;
        _questionThisEntry = false;
        base.Initialize();
        var ads = AdvertisingManager.Instance;
        ads.HideRectangle();
        ads.HideTrapRectangle();
        var gm = GameManager.Instance;
        var selection = Road.Selection;
        UIManager.Instance.CallbackBtnBack = _round.Back;
        currentSectionData = selection.SectionOrLog(Scene, nameof(HorrorPlayLayer));
        if (currentSectionData is not { } section)
        {
            _round.NothingToPlay(selection.StageNumber, selection.Stage is null);
            gm.IsRetry = false;
            gm.IsNext = false;
            return;
        }
        gm.GetPlayData();
        LoadPicture(_picture, section.Illust);
        _current = _picture;
        _isLookIn = section.AnswerImage is { Length: 0 };
        _intro.ResetPieces(_parts.Cover);
        ShowBadge();
        if (_parts.ClearText is { } counter)
        {
            counter.Content = Road.ClearCounterText();
        }
        _parts.StageImage?.GameObject.SetActive(true);
        _subImage?.GameObject.SetActive(false);
        var asked = false;
        if (LayerManager.Instance.PrevLayerIs(nameof(HorrorTopLayer)))
        {
            ShowTitle();
            asked = true;
        }
        PageFlicks.Register(_selectDialog);
        if (gm.IsRetry || gm.IsNext)
        {
            asked = true;
            if (gm.IsRetry)
            {
                ShowQuestion();
            }
            else if (selection.Section == 0)
            {
                _intro.SetPictureScale(2f);
                ShowTitle();
            }
            else if (selection.Section == NeighborSection)
            {
                _intro.SetPictureScale(2f);
                ShowNeighbor();
            }
            else
            {
                ShowQuestion();
            }
            gm.IsRetry = false;
            gm.IsNext = false;
        }
        _parts.AnswerIcon?.SetActive(false);
        _answerButton?.SetActive(false);
        GameObject.Find(Names.ImageBackground)?.SetActive(false);
        if (selection.Stage?.StageId == 1)
        {
            _showLookInGuideIcon = true;
        }
        PlaceGuide(section);
        _stateLookIn = false;
        if (!asked)
        {
            ShowQuestion();
        }
    }

    // The first picture and its sizes; without a picture the rectangle stands in, so the play goes on.
    private void LoadPicture(StagePicture picture, string? name)
    {
        if (picture.Image is not { } image)
        {
            return;
        }
        image.Sprite = ContentPicture.Load(Scene, nameof(HorrorPlayLayer), HorrorRoad.StageFolder, name);
        if (image.Sprite is null)
        {
            picture.MeasureRectangle();
            return;
        }
        picture.Measure();
    }

    // The guide marker over the first rectangle, for a pending look-in while the guide is on.
    private void PlaceGuide(Section section)
    {
        if (_LookInGuideIcon is not { } guide)
        {
            return;
        }
        guide.SetActive(false);
        if (_isLookIn && _showLookInGuideIcon)
        {
            guide.Transform.AnchoredPosition = _picture.FromBottomLeft(section.AnswerX, section.AnswerY);
            guide.SetActive(true);
        }
    }

    /// <summary>The badge: the free hints left with its switch, hidden under the review flag or without it.</summary>
    public void ShowBadge()
    {
        if (_useBadge && RemoteDataManager.Instance.GetStatus()?.IsReview != 1)
        {
            _badge?.SetActive(true);
            if (_parts.BadgeText is { } count)
            {
                count.Content = GameManager.GetBadgeCount().ToString(CultureInfo.InvariantCulture);
            }
            return;
        }
        _badge?.SetActive(false);
    }

    /// <summary>
    /// The question: input closes, the dimmer is laid and "QuestionDialog" opens (its close gives input back 0.5 s
    /// later); the blocker goes and the debug overlay marks the first rectangle. Only while the play is open on this
    /// screen: a card or look-in that ends after the player left asks nothing.
    /// </summary>
    public void ShowQuestion()
    {
        if (!_round.IsCurrent || _round.IsJudged || _questionThisEntry)
        {
            Scene.Log.Info("### " + nameof(HorrorPlayLayer) + ": no question asked: the play was left or judged, or it was asked");
            return;
        }
        _questionThisEntry = true;
        GameManager.Instance.isPlaying = false;
        var ui = UIManager.Instance;
        ui.DialogDispTime = 0.5f;
        if (ui.OverFade is { } over)
        {
            over.Enabled = true;
        }
        ui.ShowDialog(QuestionDialog.DialogName);
        _parts.TouchBlock?.SetActive(false);
        if (currentSectionData is { } s)
        {
            _picture.PlaceAnswerOverlay(_parts.AnswerLayer, s);
        }
    }

    /// <summary>The door card (with the title switch; otherwise the question at once), once per entry.</summary>
    public void ShowTitle()
    {
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        if (!_isTitle)
        {
            ShowQuestion();
            return;
        }
        var stage = Road.Selection.Stage;
        if (MakeCard(_titleTemplate) is HorrorTitleLayer card)
        {
            card.SetText(Road.Selection.StageNumber + 1, stage?.StageName ?? "");
        }
    }

    /// <summary>The neighbour card, once per entry.</summary>
    public void ShowNeighbor()
    {
        _parts.StageText?.GameObject.SetActive(false);
        _intro.SetPictureScale(1f);
        MakeCard(_neighborTemplate);
    }

    // A copy of a card's template under "OverUI", whose end asks this screen's question. DECIDED: one card per entry:
    // a second (the title's door and a next-step door at once) is not made.
    private HorrorCard? MakeCard(GameObject? template)
    {
        if (_cardThisEntry)
        {
            Scene.Log.Info("### " + nameof(HorrorPlayLayer) + ": a card was shown on this entry already");
            return null;
        }
        var overUi = _round.OverUi;
        if (template is null || overUi is null)
        {
            Scene.Log.Error("### " + nameof(HorrorPlayLayer) + ": no card template or no OverUI; the question is asked at once");
            ShowQuestion();
            return null;
        }
        _cardThisEntry = true;
        var copy = Scene.Instantiate(template, overUi);
        _card = copy.GetComponent<HorrorCard>();
        if (_card is not null)
        {
            _card.QuestionCallback = OnCardClosed;
        }
        return _card;
    }

    private void OnCardClosed()
    {
        _card = null;
        ShowQuestion();
    }
}
