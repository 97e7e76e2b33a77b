/*
 * Sets up a play each time the screen is entered. Initialize settles the section first, because
 * the question text, the pictures, the progress dots and the letter panel are chosen by it. It
 * then resets the intro pieces and tap state, begins the round, and leads into the title or
 * straight to the question. The countdown and the answer picture's fade wait for StartTimer, which
 * is scheduled last. When pictures are downloaded, sizing finishes later in OnPictureDownloaded.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

// Entry: the picture, the stage display and the intro or question that follows.
public sealed partial class VovezPlayLayer
{
    public const string StagePictureFolder = "illust/stage/";
    public const string AnswerPictureFolder = "illust/answer/";

    private static StageData? SelectedStage() => HubRoad.Road.Selection.Stage;

    public override void Initialize()
    {
        base.Initialize();
        var gm = GameManager.Instance;
        var stage = SelectedStage();
        // Set before the check below, so the back button is wired even when there is nothing to
        // play.
        UIManager.Instance.CallbackBtnBack = _round.Back;
        // A missing stage and a stage with a null or empty section list both end here; the second
        // argument tells the round which it was.
        if (stage?.Section is not { Count: > 0 } sections)
        {
            _round.NothingToPlay(gm.SelectStageNumber, stage is null);
            return;
        }
        gm.GetPlayData(); // after the check: a stage that cannot be played gets no record
        var selection = HubRoad.Road.Selection;
        // The LINE add-on opens the last section; otherwise the stored index is clamped, so with 5
        // sections 7 becomes 4 and -1 becomes 0. The lookup on the next line has no range check of
        // its own and relies on this.
        selection.SelectSection(gm.addMode == GameManager.AddMode.LINE ? sections.Count - 1 : Math.Clamp(selection.Section, 0, sections.Count - 1));
        currentSectionData = sections[gm.CurrentSection];
        var question = Child(Names.QuestionText)?.GetComponent<Text>();
        if (question is not null)
        {
            question.Content = currentSectionData.Question ?? "";
        }
        SetStageImage(stage, sections);
        if (_comparisonMode)
        {
            GetComponent<ComparisonPlayLayer>()?.ResetView();
        }
        // Placed after the picture is set, since the overlay is worked out from its measured
        // sizes; a download places it again on arrival.
        PlaceDebugOverlay();
        if (VovezManager.Instance.timer != VovezManager.Timer.None)
        {
            SetTimer();
        }
        _parts.StageImage?.GameObject.SetActive(false); // shown again by the reset, so its activation hooks run on every entry
        _intro.ResetPieces(_parts.Cover);
        SetStageDisplay(sections.Count);
        // A leftover IsTap would keep the next touch from clearing IsLongTap, and
        // OnClickStageImage ignores taps while IsLongTap is set.
        IsLongTap = false;
        IsTap = false;
        _tapTime = 0;
        _parts.StageImage?.GameObject.SetActive(true);
        var layers = LayerManager.Instance;
        var introAtEntry = layers.PrevLayerIs(nameof(VovezStageSelectLayer)) || layers.PrevLayerIs(nameof(VovezTopLayer));
        // A new play: the judgement of the last one ends before its intro or question starts.
        _questionAsked = false;
        _round.Begin();
        if (introAtEntry)
        {
            ShowTitle();
        }
        if (gm.IsRetry || gm.IsNext)
        {
            if (gm.IsRetry)
            {
                if (_usePlayAndReplayCase)
                {
                    ShowTitle();
                }
                else
                {
                    ShowQuestion();
                }
            }
            else if (gm.CurrentSection != 0)
            {
                ShowQuestion();
            }
            else if (_parts.StageImage is { } picture)
            {
                // ShowTitle calls SetPictureScale(1f) in its cover-case and overlay branches, so
                // the doubled size lasts only into the effect branch.
                picture.Transform.LocalScale = new Vector3(2, 2, 1);
                picture.GameObject.SetActive(true);
                ShowTitle();
            }
            // Cleared only after ShowTitle, which reads IsRetry to choose between the replay and
            // play covers; left set, they would steer the next entry too.
            gm.IsRetry = false;
            gm.IsNext = false;
        }
        // Must follow the activations of the stage picture above, because a section with a
        // playable word hides that picture again.
        CheckMojiire();
        if (GameTimer is not null)
        {
            GameTimer.Initialize();
            var questionDialog = UIManager.Instance.GetDialog(nameof(QuestionDialog));
            if (questionDialog is not null)
            {
                var timer = GameTimer;
                // Counting starts when the question dialog is hidden, so reading time is not
                // counted.
                questionDialog.HideDialogCallback = () => timer.IsCount = true;
            }
        }
        if (_answerPattern == Kuv.LayerUtility.PlayLayer.AnswerPattern.TAP_ANSWER_BUTTON)
        {
            // Hidden until a tap on the picture has stored a position; OnClickStageImage then
            // shows it.
            _answerButton?.SetActive(false);
            Child(Names.ImageBackground)?.SetActive(false);
        }
        // A call still pending from an earlier entry would start this countdown before its full
        // second.
        CancelInvoke(nameof(StartTimer));
        Invoke(nameof(StartTimer), 1.0);
    }

    /// <summary>Removes ".png" (or, for answer pictures without it, ".jpg") from a content picture name.</summary>
    public static string PictureName(string? name, bool jpgToo = false) => ContentPicture.Name(name, jpgToo);

    private Engine.Rendering.Sprite? LoadPicture(string folder, string? name, bool jpgToo = false) =>
        ContentPicture.Load(Scene, nameof(VovezPlayLayer), folder, name, jpgToo);

    /// <summary>
    /// The stage's own picture wins over the section's. Sprites are assigned before measuring, as
    /// the sizes come from the picture shown.
    /// </summary>
    private void SetStageImage(StageData stage, IReadOnlyList<Section> sections)
    {
        if (_parts.StageImage is not { } picture || currentSectionData is null)
        {
            return;
        }
        if (_network is not null)
        {
            DownloadStageImage(stage);
            return;
        }
        var gm = GameManager.Instance;
        string? name;
        if (!string.IsNullOrEmpty(stage.Illust))
        {
            name = stage.Illust;
            picture.Sprite = LoadPicture(StagePictureFolder, name);
        }
        else if (_isFadeStageImage && gm.CurrentSection != 0)
        {
            name = currentSectionData.Illust;
            if (_beforeStageImage is not null)
            {
                // The section index is at least 1 here, so the previous one exists. Its picture
                // lies beneath while the new one starts at alpha 0, until FadeStageImage raises
                // it.
                _beforeStageImage.Sprite = LoadPicture(StagePictureFolder, sections[gm.CurrentSection - 1].Illust);
            }
            picture.Sprite = LoadPicture(StagePictureFolder, name);
            picture.Color = Color.White.WithAlpha(0f);
        }
        else
        {
            name = currentSectionData.Illust;
            picture.Sprite = LoadPicture(StagePictureFolder, name);
        }
        Scene.Log.Info("### Illust1 = " + LogText.Escape(name));
        if (_comparisonMode)
        {
            Scene.Log.Info("### Illust2 = " + LogText.Escape(stage.Illust2));
            // Replaces whichever picture was chosen above.
            picture.Sprite = LoadPicture(StagePictureFolder, stage.Illust2);
        }
        if (_useAnswerIllust && _answerImage is not null)
        {
            _answerImage.Sprite = LoadPicture(AnswerPictureFolder, currentSectionData.AnswerImage, jpgToo: true);
        }
        TakePictureSizes();
        if (_useAnswerIllust)
        {
            // Starts whole, overriding the alpha 0 of the fade case; StartTimer later fades it
            // out.
            picture.Alpha = 1f;
        }
    }

    /// <summary>The hint button's badge: the free hints left.</summary>
    private void ShowBadgeCount()
    {
        if (_parts.BadgeText is { } badge)
        {
            badge.Content = GameManager.GetBadgeCount().ToString(CultureInfo.InvariantCulture);
        }
    }

    // The sizes the tap and the debug overlay are worked out with, from the picture shown.
    private void TakePictureSizes() => _picture.Measure();

    private void SetStageDisplay(int sectionCount)
    {
        var gm = GameManager.Instance;
        if (_parts.StageText is { } number)
        {
            number.Content = "CASE " + (HubRoad.Road.Selection.StageNameNumber + 1);
        }
        // Missing status data counts as not being a review, so the badge is shown then.
        if (_useBadge && GameManager.GetStatusData()?.IsReview != 1)
        {
            _badge?.SetActive(true);
            ShowBadgeCount();
        }
        else
        {
            _badge?.SetActive(false);
        }
        _progressList = ProgressDots.Fit(Scene, _progressList, sectionCount);
        Dots.Place(_progressList, sectionCount, gm.CurrentSection, _progresOffImage, _progresOnImage, _progresOffColor, _progresOnColor);
        if (_parts.ClearText is { } count)
        {
            count.Content = gm.GetAllClearCount() + "/" + gm.GetAllStageCount();
        }
    }

    /// <summary>The answer rectangle drawn over the picture when the debug switch is on; it takes no part in judging.</summary>
    private void PlaceDebugOverlay()
    {
        if (_parts.AnswerLayer is not { } overlay || currentSectionData is null || !VovezManager.Instance.UseDebugMode)
        {
            return;
        }
        _picture.PlaceAnswerOverlay(overlay, currentSectionData);
    }
}
