using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Letters;

/// <summary>
/// The letter-input mode's stage list "MojiStageSelectLayer": one row per stage of the main list with its number,
/// title and state from the progress records, the cleared-stage counter, the settings and back buttons. A tap on an
/// open or cleared row selects the stage (at its first section, or with the resume switch its first unplayed one,
/// or through "RestartDialog" with that switch) and zooms into "MojiireLayer". The mode's switches come from
/// <see cref="MojiManager"/>; starting at the first section leaves the tutorial flag alone.
/// </summary>
public sealed class MojiStageSelectLayer : RecordStageListScreen
{
    public const string ScreenName = LettersRoad.StageListScreen;
    public const string ConfigDialogName = "ConfigDialog";
    public const string TutorialDialogName = "TutorialDialog";
    public const string StageText = "stage_text";
    public const string ClearText = "clear_text";
    public const string AllText = "all_text";
    public const string BtnBack = "btn_back";
    public const string BtnSetting = "btn_setting";

    private Text? _stageText;
    private Text? _clearText;
    private Text? _allText;

    protected override ModeRoad Road => LettersRoad.Road;

    protected override bool ZoomCrossFade => false;

    protected override bool ResetsTutorialAtFirstSection => false;

    private static bool DoubleText => MojiManager.Exists && MojiManager.Instance.useDoubleObjectClearText;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, LettersRoad.TopScreen, ScreenName, ConfigDialogName, StageResume.RestartDialogName];

    /// <summary>Once: base creation, the counter texts, "btn_setting" and "btn_back" (to the top screen with the header), each with the click sound first.</summary>
    public override void Create()
    {
        base.Create();
        _stageText = GameObject.Find(StageText)?.GetComponent<Text>();
        _clearText = GameObject.Find(ClearText)?.GetComponent<Text>();
        _allText = GameObject.Find(AllText)?.GetComponent<Text>();
        this.BindButton(BtnSetting, OnPointerBtnConfig);
        this.BindButton(BtnBack, () => LayerManager.Instance.ChangeLayer(LettersRoad.TopScreen, true));
    }

    /// <summary>Every entry: the mode's switches, the base entry, the rows, the counter.</summary>
    public override void Initialize()
    {
        if (MojiManager.Exists)
        {
            _useRestartDialog = MojiManager.Instance.useRestartDialog;
            _startContinue = MojiManager.Instance.useStartContinue;
        }
        base.Initialize();
        FillRows();
        SetCounter();
    }

    /// <summary>
    /// The counter by the mode's switch at entry: cleared stages "/" all stages in "stage_text", or the two numbers
    /// in "clear_text" and "all_text" with "/" before the total (a layout without those texts shows none).
    /// </summary>
    public void SetCounter()
    {
        var two = DoubleText;
        _stageText?.GameObject.SetActive(!two);
        _clearText?.GameObject.SetActive(two);
        _allText?.GameObject.SetActive(two);
        if (two)
        {
            if (_clearText is not null)
            {
                _clearText.Content = LettersRoad.ClearedStages();
            }
            if (_allText is not null)
            {
                _allText.Content = "/" + LettersRoad.AllStages();
            }
        }
        else if (_stageText is not null)
        {
            _stageText.Content = LettersRoad.CounterText();
        }
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog.</summary>
    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(ConfigDialogName);
    }

    /// <summary>The how-to (not bound here): the click sound and "TutorialDialog".</summary>
    public void OnPointerBtnHowTo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(TutorialDialogName);
    }

    /// <summary>The back key: the click sound and a cross-fade to the top screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(LettersRoad.TopScreen, false);
    }

    /// <summary>The list: title and counter, the scrolling rows, the back and settings buttons, the zoom picture.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(ScreenName, layers);
        var list = o.AddComponent<MojiStageSelectLayer>();
        list.Dress(theme);
        UiBuild.Label("title", o, "ステージ", 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label("clear_label", o, "クリア", 28, new Vector2(200, 40), new Vector2(230, 500), theme.Muted);
        UiBuild.Label(StageText, o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 455), theme.Accent);
        UiBuild.Label(ClearText, o, "0", 40, new Vector2(100, 60), new Vector2(190, 455), theme.Accent, TextAnchor.MiddleRight);
        UiBuild.Label(AllText, o, "/0", 40, new Vector2(100, 60), new Vector2(290, 455), theme.Accent, TextAnchor.MiddleLeft);
        StageListLayout.ScrollView(o);
        UiKit.ButtonRow(o, theme, -505, new Vector2(240, 90), 280, 34,
            new UiKit.RowButton(BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(BtnSetting, "設定", theme.Accent));
        UiBuild.Panel(SelectImageName, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false).GameObject.SetActive(false);
        return o;
    }
}
