using System.Globalization;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.TwoChoice;

/// <summary>
/// The two-choice stage list "NitakuStageSelectLayer": one row per stage of the language's list, its state from the
/// progress keys (<see cref="KeyStageListScreen"/>: cleared when its last section's cleared key is set; open at the
/// resume stage or with its first section's opened key; else locked), the cleared-section counter over the list its
/// rows show, the settings and back buttons. A tap on an open or cleared row zooms into the play screen.
/// </summary>
public sealed partial class NitakuStageSelectLayer : KeyStageListScreen
{
    /// <summary>The counter in two texts ("clear_text", "all_text") instead of one ("stage_text").</summary>
    public bool _isDoubleObjectClearText;

    private ListCounter? _counter;

    protected override ModeRoad Road => NitakuRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.PlayScreen, Road.Screens.Top, nameof(NitakuStageSelectLayer), nameof(ConfigDialog)];

    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject) { HidesUnused = true };
        this.BindButton(ListNames.BtnSetting, OnPointerBtnConfig);
        this.BindButton(ListNames.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    /// <summary>Every entry: the base entry; the counter over the rows' list; the rows, the list at its top.</summary>
    public override void Initialize()
    {
        base.Initialize();
        ShowCounter();
        FillRowsFromTop();
    }

    /// <summary>
    /// The header over the list the rows show (the language's): the sections of the stages whose record is Clear,
    /// "/", all sections; with two texts, the stages whose record is Clear and all sections.
    /// </summary>
    public void ShowCounter()
    {
        var game = GameManager.Instance;
        var stages = Road.Selection.Stages;
        if (stages.Count == 0)
        {
            Scene.Log.Error($"### {nameof(NitakuStageSelectLayer)}: the content has no stage list for this language; the list is empty");
        }
        int clearedSections = 0, clearedStages = 0, all = 0;
        for (var i = 0; i < stages.Count; i++)
        {
            var n = stages[i].Section?.Count ?? 0;
            all += n;
            if (game.LevelSaveDatas.TryGetValue(i, out var record) && record.Status == Game.StageStatus.Clear)
            {
                clearedSections += n;
                clearedStages++;
            }
        }
        if (_isDoubleObjectClearText)
        {
            _counter?.ShowTwo(clearedStages.ToString(CultureInfo.InvariantCulture), all.ToString(CultureInfo.InvariantCulture));
            return;
        }
        _counter?.Show(clearedSections, all, false);
    }

    /// <summary>A locked row in debug mode: its record opened too (the lock and the header read the records), then the kit's unlock.</summary>
    protected override void OnLockedRowTap(int index, StageData? stage)
    {
        if (GameManager.Instance.isDebugMode && Game.Content.ContentChecks.CanEnter(stage))
        {
            GameManager.Instance.GetLevelSaveData(index).status = (int)Game.StageStatus.Open;
        }
        base.OnLockedRowTap(index, stage);
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog.</summary>
    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    /// <summary>The back key: the click sound and a cross-fade to the title screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }
}
