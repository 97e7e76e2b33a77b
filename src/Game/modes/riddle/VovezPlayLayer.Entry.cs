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
        if (stage?.Section is not { Count: > 0 } sections)
        {
            Scene.Log.Error($"### VovezPlayLayer: stage {gm.SelectStageNumber} has no sections; nothing to play");
            return;
        }
        gm.GetPlayData(); // after the check: a stage that cannot be played gets no record
        if (gm.addMode == GameManager.AddMode.LINE)
        {
            gm.CurrentSection = sections.Count - 1;
        }
        gm.CurrentSection = Math.Clamp(gm.CurrentSection, 0, sections.Count - 1);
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
        PlaceDebugOverlay();
        if (VovezManager.Instance.timer != VovezManager.Timer.None)
        {
            SetTimer();
        }
        _stageImage?.GameObject.SetActive(false); // shown again by the reset, so its activation hooks run on every entry
        _intro.ResetPieces(_cover);
        SetStageDisplay(sections.Count);
        IsLongTap = false;
        IsTap = false;
        _tapTime = 0;
        _stageImage?.GameObject.SetActive(true);
        var prev = LayerManager.Instance.PrevLayerName;
        var introAtEntry = prev is nameof(VovezStageSelectLayer) or nameof(VovezTopLayer);
        // A new play: judged and switched states of the last one end before its intro or question starts.
        _questionAsked = false;
        _answerCheck = false;
        _resultPending = false;
        _resultShown = false;
        _switched = false;
        if (introAtEntry)
        {
            ShowTitle();
        }
        UIManager.Instance.CallbackBtnBack = OnClickBack;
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
            else if (_stageImage is not null)
            {
                _stageImage.Transform.LocalScale = new Vector3(2, 2, 1);
                _stageImage.GameObject.SetActive(true);
                ShowTitle();
            }
            gm.IsRetry = false;
            gm.IsNext = false;
        }
        CheckMojiire();
        if (GameTimer is not null)
        {
            GameTimer.Initialize();
            var questionDialog = UIManager.Instance.GetDialog(nameof(QuestionDialog));
            if (questionDialog is not null)
            {
                var timer = GameTimer;
                questionDialog.HideDialogCallback = () => timer.IsCount = true;
            }
        }
        if (_answerPattern == Kuv.LayerUtility.PlayLayer.AnswerPattern.TAP_ANSWER_BUTTON)
        {
            _answerButton?.SetActive(false);
            Child(Names.ImageBackground)?.SetActive(false);
        }
        CancelInvoke(nameof(StartTimer));
        Invoke(nameof(StartTimer), 1.0);
    }

    /// <summary>Removes ".png" (or, for answer pictures without it, ".jpg") from a content picture name.</summary>
    public static string PictureName(string? name, bool jpgToo = false) => ContentPicture.Name(name, jpgToo);

    private Engine.Rendering.Sprite? LoadPicture(string folder, string? name, bool jpgToo = false) =>
        ContentPicture.Load(Scene, nameof(VovezPlayLayer), folder, name, jpgToo);

    private void SetStageImage(StageData stage, IReadOnlyList<Section> sections)
    {
        if (_stageImage is null || currentSectionData is null)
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
            _stageImage.Sprite = LoadPicture(StagePictureFolder, name);
        }
        else if (_isFadeStageImage && gm.CurrentSection != 0)
        {
            name = currentSectionData.Illust;
            if (_beforeStageImage is not null)
            {
                _beforeStageImage.Sprite = LoadPicture(StagePictureFolder, sections[gm.CurrentSection - 1].Illust);
            }
            _stageImage.Sprite = LoadPicture(StagePictureFolder, name);
            _stageImage.Color = Color.White.WithAlpha(0f);
        }
        else
        {
            name = currentSectionData.Illust;
            _stageImage.Sprite = LoadPicture(StagePictureFolder, name);
        }
        Scene.Log.Info("### Illust1 = " + LogText.Escape(name));
        if (_comparisonMode)
        {
            Scene.Log.Info("### Illust2 = " + LogText.Escape(stage.Illust2));
            _stageImage.Sprite = LoadPicture(StagePictureFolder, stage.Illust2);
        }
        if (_useAnswerIllust && _answerImage is not null)
        {
            _answerImage.Sprite = LoadPicture(AnswerPictureFolder, currentSectionData.AnswerImage, jpgToo: true);
        }
        TakePictureSizes();
        if (_useAnswerIllust)
        {
            _stageImage.Alpha = 1f;
        }
    }

    // The sizes the tap and the debug overlay are worked out with, from the picture shown.
    private void TakePictureSizes() => _picture.Measure();

    private void SetStageDisplay(int sectionCount)
    {
        var gm = GameManager.Instance;
        if (_stageText is not null)
        {
            var index = int.TryParse(gm.SelectStageName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : gm.SelectStageNumber;
            _stageText.Content = "CASE " + (index + 1);
        }
        if (_useBadge && GameManager.GetStatusData()?.IsReview != 1)
        {
            _badge?.SetActive(true);
            if (_badgeText is not null)
            {
                _badgeText.Content = GameManager.GetBadgeCount().ToString(CultureInfo.InvariantCulture);
            }
        }
        else
        {
            _badge?.SetActive(false);
        }
        _progressList = ProgressDots.Fit(Scene, _progressList, sectionCount);
        Dots.Place(_progressList, sectionCount, gm.CurrentSection, _progresOffImage, _progresOnImage, _progresOffColor, _progresOnColor);
        if (_clearText is not null)
        {
            _clearText.Content = gm.GetAllClearCount() + "/" + gm.GetAllStageCount();
        }
    }

    /// <summary>The answer rectangle drawn over the picture when the debug switch is on; it takes no part in judging.</summary>
    private void PlaceDebugOverlay()
    {
        if (_answerLayer is null || currentSectionData is null || !VovezManager.Instance.UseDebugMode)
        {
            return;
        }
        _picture.PlaceAnswerOverlay(_answerLayer, currentSectionData);
    }
}
