/*
 * Shows the result of an exam stage and leads on to the next one. Build makes the nodes and hands
 * them to the screen's fields, and Create binds the Next button. Initialize reads the points held
 * by the shared GameManager, fills the texts and colour from them and only then clears them, so
 * the score has to be taken before the reset. The Next tap works out the following stage index and
 * leaves the selection and the screen change to IQStageGames.Play.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Brain;

/// <summary>
/// "IQResultLayer": the stage's name, its score (the IQ points over 10) and the background by the score; the review
/// cadence while the status's review count is not 0; the points start again. Next plays the next exam stage's game
/// (from stage 1 back to stage 0; past the list's end back to 0).
/// </summary>
public sealed class IQResultLayer : LayerBase
{
    public Text? _titleText;
    public Text? _clearCountText;
    public Image? _imageBg;
    /// <summary>
    /// Ordered from the best score band to the lowest; Initialize picks by index, so the order and
    /// the count of four must stay in step with it.
    /// </summary>
    public Color[] _images = [new(0.98f, 0.85f, 0.3f), new(0.75f, 0.9f, 0.6f), new(0.7f, 0.82f, 0.95f), new(0.85f, 0.85f, 0.88f)];

    /// <summary>
    /// Set by the first Next tap and cleared on the next Initialize, so a second tap while the
    /// screen is leaving does not start another stage.
    /// </summary>
    private bool _leaving;

    public override IReadOnlyCollection<string> SwitchTargets => IQStageGames.Exists ? IQStageGames.Instance.Games : [nameof(IQSeikaiPlayLayer)];

    public override void Create() => this.BindButton(AfterScreen.BtnNextName, OnPointerClickBtnNext);

    public override void Initialize()
    {
        base.Initialize();
        _leaving = false;
        var game = GameManager.Instance;
        var score = game.IQPoint / 10;
        if (_titleText is not null)
        {
            _titleText.Content = BrainRoad.Road.Selection.Stage?.StageName ?? "";
        }
        if (_clearCountText is not null)
        {
            _clearCountText.Content = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_imageBg is not null)
        {
            // 100 points give score 10 and element 0, 70 give 7 and element 1, 40 give 4 and
            // element 2, 30 give 3 and element 3.
            _imageBg.Color = _images[score == 10 ? 0 : score > 6 ? 1 : score > 3 ? 2 : 3];
        }
        var status = RemoteDataManager.Instance.GetStatus();
        if (status is not null && status.ReviewCount != 0)
        {
            ReviewCadence.Count(Scene, status);
        }
        game.ResetIQPoint();
    }

    public void OnPointerClickBtnNext()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        var game = GameManager.Instance;
        game.ResetIQPoint();
        // With five stages, stage 0 leads to 1, stage 2 to 3, and stage 4 gives 5, which is past
        // the end and becomes 0.
        var next = game.SelectStageNumber + 1;
        if (next == 2 || next >= BrainRoad.Road.Selection.Stages.Count)
        {
            next = 0;
        }
        IQStageGames.Instance.Play(next, 0);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<IQResultLayer>(layers, theme.Paper, out var screen);
        screen._imageBg = o.Find(UiKit.Names.Background)!.GetComponent<Image>();
        screen._titleText = UiBuild.Label("title", o, "", 56, new Vector2(700, 120), new Vector2(0, 320), theme.Ink);
        UiBuild.Label("caption", o, "スコア", 44, new Vector2(400, 70), new Vector2(0, 160), theme.Ink);
        screen._clearCountText = UiBuild.Label("clearCount", o, "", 160, new Vector2(400, 200), new Vector2(0, 20), theme.Accent);
        UiKit.Button(AfterScreen.BtnNextName, o, theme, "次へ", new Vector2(420, 110), new Vector2(0, -360), theme.Accent, 44);
        return o;
    }
}
