/*
 * Turns the score of the diagnosis just completed into one of three results and shows it. Build
 * lays out the screen, Create looks up its parts and binds the buttons, and Initialize does the
 * rest at each entry: it picks the stage, works out the band, fills in text and picture, stores
 * the band for ShindanProfileLayer and sends the campaign check. The score is read from
 * GameManager and is not changed here, and the stage selection must already have moved past the
 * completed diagnosis.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis result "ShindanResultLayer" for the diagnosis just completed (the one before the selection): the
/// band of the summed score (1 from Result1Score, 2 from Result2Score, else 3), its text and picture, the band kept
/// for the profile for this run, the campaign check, the explanation at its top; next and list lead to the list.
/// </summary>
public sealed class ShindanResultLayer : LayerBase
{
    public const string SubjectName = "resultSubject";
    public const string PictureName = "answerImage";

    /// <summary>The share message of the result (a scene text).</summary>
    public string _shareText = "";

    private Text? _subjectText;
    private Image? _answerImage;
    private ScrollRect? _textScroll;
    private Text? _answerText;

    private static ModeRoad Road => ShindanRoad.Road;

    /// <summary>The band shown last (0 before any).</summary>
    public int Band { get; private set; }

    public override IReadOnlyCollection<string> SwitchTargets => [nameof(ShindanStageSelectLayer)];

    public override void Create()
    {
        _subjectText = GameObject.Find(SubjectName)?.GetComponent<Text>();
        _answerImage = GameObject.Find(PictureName)?.GetComponent<Image>();
        _textScroll = GameObject.Find(UiKit.Names.Explanation)?.GetComponent<ScrollRect>();
        _answerText = GameObject.Find(UiKit.Names.ExplanationText)?.GetComponent<Text>();
        // Next and list lead to the same screen; next also logs "LevelCompleted" first.
        this.BindButton(AfterScreen.BtnNextName, () =>
        {
            Scene.Log.Info("LevelCompleted");
            ToList();
        });
        this.BindButton(AfterScreen.BtnListName, ToList);
        // The lambda reads _shareText at the tap, so a text set after Create is still used.
        this.BindButton(AfterScreen.BtnShareName, () => ShareManager.Instance.Share(_shareText, false));
    }

    private static void ToList() => LayerManager.Instance.ChangeLayer(nameof(ShindanStageSelectLayer), true);

    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        // The selection already stands on the following diagnosis: with SelectStageNumber 3, the
        // completed one is index 2.
        var d = game.SelectStageNumber - 1;
        var stage = Road.Selection.StageAt(d);
        // Leaving here keeps the Band and texts of the previous entry and stores no result.
        if (stage is null)
        {
            Scene.Log.Error($"### {GameObject.Name}: no diagnosis {d} was completed; nothing to show");
            return;
        }
        // The first threshold is tested first. With Result1Score 20 and Result2Score 10, a score
        // of 20 gives band 1, 10 gives band 2 and 9 gives band 3.
        Band = ShindanRoad.Band(game.ShindanScore, stage.Result1Score, stage.Result2Score);
        if (_subjectText is not null)
        {
            _subjectText.Content = stage.ResultSubject ?? "";
        }
        // Band() returns 1, 2 or 3, so the default arm is band 3.
        var (text, image) = Band switch
        {
            1 => (stage.Result1Text, stage.Result1Image),
            2 => (stage.Result2Text, stage.Result2Image),
            _ => (stage.Result3Text, stage.Result3Image),
        };
        if (_answerText is not null)
        {
            _answerText.Content = text ?? "";
        }
        // Results() returns the array it has just put in GameManager.ShindanResult, so this write
        // is what the profile reads; a repeated diagnosis replaces its earlier band.
        ShindanRoad.Results()[d] = Band;
        if (_answerImage is not null)
        {
            _answerImage.Sprite = ContentPicture.Load(Scene, GameObject.Name, ContentPicture.AnswerFolder, image);
        }
        var at = game.CurrentSection;
        // The section index is checked against the completed stage, not the selected one. Without
        // such a section just the campaign check is skipped, as the result is already shown and
        // stored.
        if (PlaySelection.SectionOf(stage, at) is null)
        {
            Scene.Log.Warning($"### diagnosis: stage {d} has no Section {at}; its campaign check is skipped");
        }
        else
        {
            CampaignEvent.Send(Scene, stage, at, CampaignSender.MainBare);
        }
        if (_textScroll is not null)
        {
            // 1 is the top; without this a reused screen could open where the last reader had
            // scrolled to.
            _textScroll.VerticalNormalizedPosition = 1f;
        }
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ShindanResultLayer>(layers, theme.ClearBackground, out _);
        UiBuild.Label(SubjectName, o, "", 44, new Vector2(700, 80), new Vector2(0, 480), theme.Accent);
        var picture = UiBuild.Panel(PictureName, o, new Vector2(440, 440), new Vector2(0, 180), theme.Plate, raycast: false);
        picture.PreserveAspect = true;
        var scroll = UiKit.Explanation(o, theme);
        // The picture, centred at 180 and 440 high, reaches down to -40, so the explanation is
        // moved below it.
        scroll.GameObject.Transform.AnchoredPosition = new Vector2(0, -200);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(AfterScreen.BtnListName, "一覧へ", theme.Muted),
            new UiKit.RowButton(AfterScreen.BtnShareName, "シェア", theme.Muted),
            new UiKit.RowButton(AfterScreen.BtnNextName, "次へ", theme.Accent));
        return o;
    }
}
