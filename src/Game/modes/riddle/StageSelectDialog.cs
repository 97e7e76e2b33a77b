using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Riddle;

/// <summary>
/// "StageSelectDialog": the stages of one group in a dialog, opened by the hub list's group buttons after they set
/// <c>SelectGroupNum</c>. Its rows are those of a stage list (one per stage of the list the hub's play screen plays;
/// the rows of other groups hidden), numbered 1, 2, 3 … within the group, their state from the progress records. A
/// tap on an open or cleared row starts the stage at its first section (the chat riddle's section -1 under the review
/// flag) without a cross-fade.
/// </summary>
public sealed partial class StageSelectDialog : DialogBase
{
    // The dialog's list types, row states and colours are the hub list's: the same numbering and meaning.
    public const string DialogName = nameof(StageSelectDialog);
    public const string CANVAS_SCROLLVIEW_PATH = StageListRows.CANVAS_SCROLLVIEW_PATH;

    // Scene settings.
    public VovezStageSelectLayer.SelectListType _selectType = VovezStageSelectLayer.SelectListType.StageSelect;
    public GameObject? Listitem;
    public VovezStageSelectLayer.StatusColor _titleColor = new();
    public VovezStageSelectLayer.StatusColor _idColor = new();
    public string _stageIdText = "";
    public string _stageIdStringType = "";

    // Run state.
    private ScrollRect? _scrollRect;
    private StageListRows? _rows;
    private int[] _numbers = [];
    private VovezStageSelectLayer.StageStatus[] _states = [];
    private int _stageNum;
    private bool _onClicked;

    private static ModeRoad Road => HubRoad.Road;

    /// <summary>The rows (built on the first filling).</summary>
    public StageListRows? Rows => _rows;

    /// <summary>The rows shown in the last filling: the selected group's stages, in list order.</summary>
    public int ShownCount { get; private set; }

    /// <inheritdoc/>
    /// <remarks>The hub's play screen; the chat riddle only when the scene holds it; the hub list for the debug unlock.</remarks>
    public override IReadOnlyCollection<string> SwitchTargets =>
    [
        nameof(VovezPlayLayer), nameof(VovezStageSelectLayer),
        .. ChatRiddle.IsRegistered ? [ChatRiddle.Name] : Array.Empty<string>(),
    ];

    public override void Create()
    {
        base.Create();
        _scrollRect = GameObject.Find(Names.ScrollView)?.GetComponent<ScrollRect>();
        _rows = new StageListRows(this, Listitem);
        SetPointerClick(Names.BtnClose, () =>
        {
            SoundManager.Instance.Play(ScreenButtons.ClickSound);
            UIManager.Instance.HideDialog(GameObject.Name, true);
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        if (_selectType == VovezStageSelectLayer.SelectListType.StageSelect)
        {
            Fill();
        }
    }

    /// <summary>
    /// Fills the rows for the group <c>SelectGroupNum</c>: every stage's row is built once; a row of the group is
    /// shown with its number within the group, its title and its state from the stage's progress record (a record
    /// neither open nor cleared, or none, is locked and stored so); the others are hidden. A group without stages
    /// shows an empty list (logged).
    /// </summary>
    public void Fill()
    {
        var stages = Road.Selection.Stages;
        var gm = GameManager.Instance;
        _stageNum = stages.Count;
        _rows!.Build(_stageNum, OnClickRow);
        _rows.ShowFirst(_stageNum);
        var group = gm.SelectGroupNum;
        // Numbers and states are decided now for every stage of the group (deciding a state may store it in its
        // record); a row made in a later step shows those of this fill.
        if (_numbers.Length < _stageNum)
        {
            _numbers = new int[_stageNum];
            _states = new VovezStageSelectLayer.StageStatus[_stageNum];
        }
        var count = 0;
        for (var i = 0; i < _stageNum; i++)
        {
            _numbers[i] = stages[i].Group == group ? ++count : 0;
            _states[i] = _numbers[i] > 0
                ? (VovezStageSelectLayer.StageStatus)(int)RecordStageListScreen.RecordState(i, stages[i])
                : VovezStageSelectLayer.StageStatus.Lock;
        }
        var stageNum = _stageNum;
        var numbers = _numbers;
        var states = _states;
        var section = gm.CurrentSection;
        _rows.Fill(row =>
        {
            var i = row.Index;
            FillRow(row, i < stageNum ? stages[i] : null, i < stageNum ? numbers[i] : 0, i < stageNum ? states[i] : default, section);
        });
        ShownCount = count;
        if (count == 0)
        {
            Scene.Log.Error($"### StageSelectDialog: group {group} has no stages; the list is empty");
        }
        gm.ShindanScore = 0;
        gm.StageMissCount = 0;
        if (_scrollRect?.Content is { } content)
        {
            content.GameObject.GetComponent<VerticalLayoutGroup>()?.LayoutNow();
            _scrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    // A row of the group shows its number within the group, its title and its state; the others are hidden.
    private void FillRow(StageRow row, StageData? stage, int number, VovezStageSelectLayer.StageStatus state, int section)
    {
        row.HideMarks();
        if (stage is null || number == 0)
        {
            row.Root.SetActive(false);
            return;
        }
        row.Root.SetActive(true);
        var text = StageListRows.StageNumber(_stageIdText, number, _stageIdStringType, Scene.Log);
        if (row.HasPicture)
        {
            text = stage.StageId.ToString(CultureInfo.InvariantCulture);
            row.Image!.Texture = StageListRows.LoadPicture(Scene, stage, section);
        }
        row.SetTexts(text, stage.StageName ?? "");
        row.ShowState((Game.StageStatus)(int)state);
        row.SetColors(_idColor.For(state), _titleColor.For(state));
    }

    /// <summary>
    /// A row tap (after the click sound). A locked row: in debug mode its record opens and the hub list is shown
    /// again under the refilled dialog. An open or cleared row, unless a start is under way: the stage is selected at
    /// its start section, the dialog hides, the dimmer fades out, the header hides, and 0.1 s after preparing it the
    /// play screen is switched in without a fade.
    /// </summary>
    public void OnClickRow(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var row = _rows?.Row(name);
        if (row is null || !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            Scene.Log.Error("### StageSelectDialog: no row " + name);
            return;
        }
        var gm = GameManager.Instance;
        if (row.IsLocked)
        {
            if (gm.isDebugMode && gm.LevelSaveDatas.TryGetValue(index, out var record))
            {
                record.status = (int)VovezStageSelectLayer.StageStatus.Open;
                // The scene's own list: the hub holds no base stage list.
                LayerManager.Instance.SetLayer(nameof(VovezStageSelectLayer));
                Fill();
            }
            return;
        }
        if (_onClicked)
        {
            return;
        }
        _onClicked = true;
        HubRoad.Road.Selection.Select(index, ChatRiddle.StartSection());
        var ui = UIManager.Instance;
        var over = ui.OverFade;
        if (over is not null)
        {
            over.Alpha = 0f;
            over.Enabled = true;
        }
        ui.HideDialog(GameObject.Name, true);
        // The section does not change on the way, so the target named now is the one each step would name.
        ZoomTransition.Run(Scene, null, null, ChatRiddle.Target(), crossFade: false, () => _onClicked = false, zoom: false);
    }
}
