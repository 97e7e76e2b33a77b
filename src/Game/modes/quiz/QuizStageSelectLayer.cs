using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Quiz;

/// <summary>
/// The quiz's stage list "QuizStageSelectLayer": one row per stage of the main list with its number, title and
/// state from the progress records (anything but Open or Clear stored as Lock), the counter, the settings, help and
/// back buttons. A tap on an open or cleared row starts its stage at section 0, at its first unplayed section with
/// <see cref="StageListScreen._startContinue"/>, or through "RestartDialog" (continue there, or restart: the stage's
/// play marks and first answers of the run removed) with <see cref="StageListScreen._useRestartDialog"/> once the
/// player has played; the row zooms into "QuizPlayLayer". The help button opens the how-to.
/// </summary>
public sealed partial class QuizStageSelectLayer : RecordStageListScreen
{
    /// <summary>The counter shows cleared stages and all sections in two texts.</summary>
    public bool _isDoubleObjectClearText;

    private ListCounter? _counter;

    protected override ModeRoad Road => QuizRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(QuizStageSelectLayer), nameof(ConfigDialog), TutorialDialog.DialogName];

    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject) { AllPrefix = "/", HidesUnused = true };
        this.BindButton(Names.BtnSetting, () =>
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(nameof(ConfigDialog));
        });
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
        this.BindButton(Names.BtnHelp, () =>
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        FillRows();
        SetCounter();
    }

    /// <summary>
    /// The counter: cleared sections "/" all sections in "stage_text", or with the two-text switch the cleared stages
    /// in "clear_text" and all sections in "all_text".
    /// </summary>
    public void SetCounter()
    {
        var gm = GameManager.Instance;
        if (_isDoubleObjectClearText)
        {
            _counter?.ShowTwo(gm.GetAllStageClearCount().ToString(CultureInfo.InvariantCulture), gm.GetAllStageCount().ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            _counter?.ShowOne(Road.ClearCounterText());
        }
    }

    /// <summary>The back key: the click sound and a cross-fade to the title, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }

    public static class Names
    {
        public const string Title = "title";
        public const string StageText = "stage_text";
        public const string ClearText = "clear_text";
        public const string AllText = "all_text";
        public const string SelectImage = SelectImageName;
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
        public const string BtnHelp = "btn_help";
    }

    /// <summary>The list: title and counter, the scrolling rows, the back, help and settings buttons, the zoom picture.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(QuizStageSelectLayer), layers);
        var list = o.AddComponent<QuizStageSelectLayer>();
        list.Dress(theme);
        UiBuild.Label(Names.Title, o, "クイズ一覧", 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label(Names.StageText, o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 470), theme.Accent);
        UiBuild.Label(Names.ClearText, o, "0", 40, new Vector2(100, 60), new Vector2(190, 470), theme.Accent, TextAnchor.MiddleRight);
        UiBuild.Label(Names.AllText, o, "/0", 40, new Vector2(100, 60), new Vector2(290, 470), theme.Accent, TextAnchor.MiddleLeft);
        StageListLayout.ScrollView(o);
        UiKit.ButtonRow(o, theme, -505, new Vector2(200, 90), 230, 32,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnHelp, "あそびかた", theme.Accent),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));
        UiBuild.Panel(Names.SelectImage, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false).GameObject.SetActive(false);
        return o;
    }
}
