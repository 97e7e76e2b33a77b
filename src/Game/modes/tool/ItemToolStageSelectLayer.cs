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

namespace Game.Modes.Tool;

/// <summary>
/// The two-choice item mode's stage list "ItemToolStageSelectLayer": one row per stage of the main list, its state
/// from the progress records (Open, Clear, else locked and stored as Lock); a cleared row shows the complete mark when
/// the two-choice mode recorded a miss for every one of the stage's sections ("bad_complete_" + StageId), else the
/// clear mark; the counter over the same list. A tap on an open or cleared row starts "ItemToolPlayLayer" at section 0
/// (or with the resume switch at its first unplayed section) after the row's zoom, without a fade. Back leads to the
/// base case title "TopLayer", which the scene maps to its own title screen.
/// </summary>
public sealed class ItemToolStageSelectLayer : RecordStageListScreen
{
    /// <summary>The base case mode's title screen, the list's back target (a scene maps it to its own title).</summary>
    public const string BackScreen = "TopLayer";

    public const string ClearIcon = "chear_icon";
    public const string CompleteIcon = "complete_icon";

    /// <summary>The counter in two texts (cleared stages, all sections) instead of one (cleared sections "/" all sections).</summary>
    public bool _isDoubleObjectClearText;

    private ListCounter? _counter;

    protected override ModeRoad Road => ItemRoad.Road;

    protected override bool ZoomCrossFade => false;

    protected override string PlayScreenFor(int index) => nameof(ItemToolPlayLayer);

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [nameof(ItemToolPlayLayer), BackScreen, nameof(ItemToolStageSelectLayer), nameof(ConfigDialog)];

    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject) { HidesUnused = true };
        this.BindButton("btn_setting", () =>
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(nameof(ConfigDialog));
        });
        this.BindButton("btn_back", () => LayerManager.Instance.ChangeLayer(BackScreen, true));
    }

    /// <summary>Every entry: the base entry; the rows with their marks; the counter.</summary>
    public override void Initialize()
    {
        base.Initialize();
        FillRows();
        ShowCompleteMarks();
        var game = GameManager.Instance;
        if (_isDoubleObjectClearText)
        {
            _counter?.ShowTwo(game.GetAllStageClearCount().ToString(CultureInfo.InvariantCulture), game.GetAllStageCount().ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            _counter?.Show(game.GetAllClearCount(), game.GetAllStageCount(), false);
        }
    }

    // Inside a cleared row's mark, exactly one of the two: the complete mark by the stage's content id, else the clear mark.
    private void ShowCompleteMarks()
    {
        var stages = Road.Selection.Stages;
        for (var i = 0; i < stages.Count; i++)
        {
            if (GameObject.Find(StageListRows.CANVAS_SCROLLVIEW_PATH + i.ToString(CultureInfo.InvariantCulture) + "/" + StageRow.Names.Button + "/clear") is not { } clear)
            {
                continue;
            }
            var complete = GameManager.GetItemToolCompleteData(stages[i].StageId);
            clear.Find(CompleteIcon)?.SetActive(complete);
            clear.Find(ClearIcon)?.SetActive(!complete);
        }
    }

    /// <summary>The back key: the click sound and a cross-fade to the title, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(BackScreen, false);
    }

    /// <summary>The list: title and counter, the rows (each cleared mark with its two icons), back and settings.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(ItemToolStageSelectLayer), layers);
        var list = o.AddComponent<ItemToolStageSelectLayer>();
        list.Dress(theme);
        if (list.Listitem?.Find(StageRow.Names.Button + "/clear") is { } clear)
        {
            UiBuild.Label(ClearIcon, clear, "CLEAR", 20, new Vector2(110, 30), new Vector2(0, -30), theme.Gold);
            UiBuild.Label(CompleteIcon, clear, "COMPLETE", 20, new Vector2(110, 30), new Vector2(0, -30), theme.Accent).GameObject.SetActive(false);
        }
        StageListLayout.CountedFrame(o, theme, "アイテム", "クリア", twoCounters: true, allText: "0");
        return o;
    }
}
