using System.Globalization;
using Engine.Core;
using Game.Framework;
using Game.Kits.List;
using Game.Kits.Road;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// Base of the stage lists of the modes: one row per stage of the mode's stage list (built once from the row
/// template <see cref="Listitem"/>, refreshed on every fill), each row's state decided by the list
/// (<see cref="RowStateOf"/>), the row tap with its guard (a double tap starts one play), the start section picked by
/// the resume scan and, when asked for, the restart dialog, and the zoom from the row into the mode's play screen.
/// </summary>
public abstract class StageListScreen : LayerBase
{
    public const string SelectImageName = "SelectImage";
    public const float SelectImageScale = 0.47f;

    // Scene settings shared by the lists.

    /// <summary>Template of one row.</summary>
    public GameObject? Listitem;

    /// <summary>Ask whether to continue or restart, through "RestartDialog", when a play was begun.</summary>
    public bool _useRestartDialog;

    /// <summary>Start a stage at its first unplayed section instead of section 0.</summary>
    public bool _startContinue;

    /// <summary>Text put before a row's number.</summary>
    public string _stageIdText = "";

    /// <summary>Number format of a row's number ("D2": two digits zero-padded; empty: plain decimal).</summary>
    public string _stageIdStringType = "";

    private StageListRows? _rows;
    private StageStatus[] _states = [];
    private GameObject? _selectImage;
    private bool _onClicked;

    /// <summary>The mode's road: its stage list, play screen and selection.</summary>
    protected abstract ModeRoad Road { get; }

    /// <summary>
    /// The play screen a row of stage <paramref name="index"/> leads to: the road's, unless the list's settings send
    /// some stages elsewhere (a later stage played on another screen, a mode played from another mode's list).
    /// </summary>
    protected virtual string PlayScreenFor(int index) => Road.PlayScreen;

    /// <summary>The zoom ends in a cross-fade with the header shown (true) or a switch at once.</summary>
    protected virtual bool ZoomCrossFade => true;

    /// <summary>A stage started at its first section (without the resume switch) resets "is_tutorial_played".</summary>
    protected virtual bool ResetsTutorialAtFirstSection => true;

    /// <summary>The rows (built on the first fill).</summary>
    public StageListRows? Rows => _rows;

    /// <summary>True from a tap on an open row until its switch to the play screen (while the restart dialog is open it is false).</summary>
    public bool IsTransitionRunning => _onClicked;

    public GameObject? SelectImage => _selectImage;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        _useRestartDialog ? [Road.PlayScreen, Dialogs.RestartDialog.DialogName] : [Road.PlayScreen];

    /// <summary>Once: base creation, the rows' holder and the zoom picture.</summary>
    public override void Create()
    {
        base.Create();
        _rows = new StageListRows(this, Listitem);
        _selectImage = GameObject.Find(SelectImageName);
    }

    /// <summary>Every entry: the base entry steps, and a pending row tap is forgotten.</summary>
    public override void Initialize()
    {
        base.Initialize();
        _onClicked = false;
    }

    /// <summary>
    /// The stages the rows show, by their positions in the mode's list, in row order (row j shows and starts stage
    /// [j]); null: every stage of the list, row j stage j. A list of a part of the stages (a series) sets it.
    /// </summary>
    protected virtual IReadOnlyList<int>? ShownStages(IReadOnlyList<StageData> stages) => null;

    /// <summary>How many rows are made (at least the rows shown): every stage of the list unless a list says more.</summary>
    protected virtual int RowsToMake(IReadOnlyList<StageData> stages, int shown) => shown;

    /// <summary>The list position of the stage row <paramref name="row"/> shows (see <see cref="ShownStages"/>).</summary>
    protected int StageOfRow(int row) => _shownStages is { } shown ? (row >= 0 && row < shown.Count ? shown[row] : -1) : row;

    private IReadOnlyList<int>? _shownStages;

    /// <summary>The state of the row of stage <paramref name="index"/>.</summary>
    protected abstract StageStatus RowStateOf(int index, StageData stage);

    /// <summary>The colours of a row's number and title in <paramref name="state"/>.</summary>
    protected abstract (Color Number, Color Title) RowColors(StageStatus state);

    /// <summary>A tap on a locked row (after the click sound).</summary>
    protected abstract void OnLockedRowTap(int index, StageData? stage);

    /// <summary>The back key while the rows are shown.</summary>
    public abstract void OnBackKey();

    /// <summary>
    /// Builds the rows on the first fill (one per stage of the mode's list) and fills them on every fill: the zoom
    /// picture is hidden and scaled to 0.47, the back key is set, each row gets its number, title, optional picture,
    /// state mark and colours (a row of a long list made in a later step gets them as it is made, see
    /// <see cref="StageListRows"/>); the play counters <c>ShindanScore</c> and <c>StageMissCount</c> go to 0.
    /// </summary>
    protected void FillRows()
    {
        var stages = Road.Selection.Stages;
        if (_selectImage is not null)
        {
            _selectImage.SetActive(false);
            _selectImage.Transform.LocalScale = new System.Numerics.Vector3(SelectImageScale, SelectImageScale, 1);
        }
        UIManager.Instance.CallbackBtnBack = OnBackKey;
        _shownStages = ShownStages(stages);
        var shownCount = _shownStages?.Count ?? stages.Count;
        var count = stages.Count;
        var rows = _rows!;
        rows.Build(Math.Max(shownCount, RowsToMake(stages, shownCount)), OnClickRow);
        rows.ShowFirst(shownCount);
        var gm = GameManager.Instance;
        // Every state is decided now, as the list is entered (deciding one may store it in its progress record);
        // a row made in a later step shows the state of this entry.
        if (_states.Length < count)
        {
            _states = new StageStatus[count];
        }
        for (var i = 0; i < count; i++)
        {
            _states[i] = RowStateOf(i, stages[i]);
        }

        var section = gm.CurrentSection;
        var states = _states;
        rows.Fill(row =>
        {
            var index = StageOfRow(row.Index);
            if (index < 0 || index >= count)
            {
                return;
            }
            rows.FillTexts(row, stages[index], _stageIdText, _stageIdStringType, section);
            var state = states[index];
            row.ShowState(state);
            var (number, title) = RowColors(state);
            row.SetColors(number, title);
        });
        gm.ShindanScore = 0;
        gm.StageMissCount = 0;
    }

    /// <summary>
    /// A tap on the row named <paramref name="name"/> (its index). Click sound first. A locked row: the list's own
    /// answer (<see cref="OnLockedRowTap"/>). An open or cleared row, unless a row tap is already under way: the stage
    /// is selected at section 0, the dimmer is enabled at alpha 0 (it keeps further taps off the list), the start
    /// section is picked (<see cref="StageResume.Begin"/>, possibly through "RestartDialog"), then the zoom into the
    /// play screen runs.
    /// </summary>
    /// <remarks>
    /// While "RestartDialog" is open the row tap counts as finished: the dialog and its dimmer cover the list, and
    /// when it is closed without a choice the list takes taps again. A choice re-arms the guard, so a second tap on
    /// the dialog's buttons starts no second play.
    /// </remarks>
    public void OnClickRow(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var row = _rows?.Row(name);
        if (row is null || !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var rowIndex) || StageOfRow(rowIndex) < 0)
        {
            Scene.Log.Error("### " + GameObject.Name + ": no row " + name);
            return;
        }
        var index = StageOfRow(rowIndex);
        var selection = Road.Selection;
        var stage = selection.StageAt(index);
        if (row.IsLocked)
        {
            OnLockedRowTap(index, stage);
            return;
        }
        if (_onClicked)
        {
            return;
        }
        _onClicked = true;
        selection.Select(index, 0);
        var overFade = UIManager.Instance.OverFade;
        if (overFade is not null)
        {
            overFade.Alpha = 0f;
            overFade.Enabled = true;
        }
        var sectionCount = stage?.Section?.Count ?? 0;
        var asked = StageResume.Begin(selection, sectionCount, _useRestartDialog, _startContinue, () =>
        {
            if (_onClicked)
            {
                return;
            }
            _onClicked = true;
            GoToPlay(name);
        }, ResetsTutorialAtFirstSection);
        if (asked)
        {
            _onClicked = false;
            return;
        }
        GoToPlay(name);
    }

    /// <summary>The zoom from the row into the play screen; clears the row-tap guard when it switches.</summary>
    private void GoToPlay(string name)
    {
        var row = _rows?.Row(name)?.Root;
        var index = int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : -1;
        ZoomTransition.Run(Scene, row, _selectImage, PlayScreenFor(index), ZoomCrossFade, () => _onClicked = false);
    }
}
