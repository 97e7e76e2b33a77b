using System.Globalization;
using Game.Framework;
using Game.Kits.List;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's stage list "NovelStageSelectLayer": the stages of the series the series screen chose
/// (<see cref="GameManager.SelectGroupNumber"/>), each row showing and starting its own stage, with its number,
/// title and state from the progress record at its list position; the counter; the settings and back buttons. A tap
/// on an open or cleared row starts the stage at its first section, or with the resume switch at its first unplayed
/// one, or asks through "RestartDialog" with that switch, and zooms into the scene of that section. Rows are made for
/// the largest series once and shown for the series chosen.
/// </summary>
public sealed partial class NovelStageSelectLayer : RecordStageListScreen
{
    private ListCounter? _counter;
    private readonly List<int> _groupStages = new();

    protected override ModeRoad Road => NovelRoad.Road;

    protected override bool ZoomCrossFade => false;

    /// <summary>The rows show the records as they are: a record neither Open nor Clear shows locked and is left so.</summary>
    public NovelStageSelectLayer() => _rewriteTo = StageStatus.None;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, .. NovelRoad.Scenes, Road.Screens.Top, nameof(NovelStageSelectLayer), nameof(ConfigDialog), RestartDialog.DialogName];

    /// <summary>The list positions of the stages of the chosen series, in list order.</summary>
    public IReadOnlyList<int> GroupStages => _groupStages;

    /// <summary>Once: base creation, the counter text, "btn_setting" and "btn_back" (to the title with the header), each with the click sound first.</summary>
    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject) { AllPrefix = "/", HidesUnused = true };
        this.BindButton(Names.BtnSetting, OnPointerBtnConfig);
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    /// <summary>Every entry: the novel's switches, the base entry, the rows of the chosen series, the counter.</summary>
    public override void Initialize()
    {
        if (NovelManager.Switches is { } switches)
        {
            _useRestartDialog = switches.useRestartDialog;
            _startContinue = switches.useStartContinue;
        }
        base.Initialize();
        FillRows();
        SetCounter();
    }

    /// <summary>
    /// The counter: cleared sections "/" all sections in one text, or with the two-counter switch cleared stages
    /// and all stages in two. DECIDED: the sections are counted from the progress records (the novel writes no
    /// cleared keys), and cleared stages are counted against the stages, so each counter can reach its total.
    /// </summary>
    public void SetCounter()
    {
        if (NovelManager.Switches is { useDoubleObjectClearText: true })
        {
            _counter?.ShowTwo(GameManager.Instance.GetAllStageClearCount().ToString(CultureInfo.InvariantCulture),
                Road.Selection.Stages.Count.ToString(CultureInfo.InvariantCulture));
            return;
        }
        _counter?.ShowOne(Road.ClearCounterText());
    }

    /// <summary>The stages whose Group is the chosen series, by list position (counted afresh at every entry).</summary>
    protected override IReadOnlyList<int>? ShownStages(IReadOnlyList<StageData> stages)
    {
        var group = GameManager.Instance.SelectGroupNumber;
        _groupStages.Clear();
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i].Group == group)
            {
                _groupStages.Add(i);
            }
        }
        return _groupStages;
    }

    /// <summary>Rows for the largest series, so a series chosen later never lacks one.</summary>
    protected override int RowsToMake(IReadOnlyList<StageData> stages, int shown)
    {
        var largest = shown;
        foreach (var g in stages.Select(s => s.Group).Distinct())
        {
            largest = Math.Max(largest, stages.Count(s => s.Group == g));
        }
        return largest;
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog.</summary>
    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    /// <summary>Not bound here (a scene may): the click sound and "TutorialDialog".</summary>
    public void OnPointerBtnHowTo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
    }

    /// <summary>The back key: the click sound and a cross-fade to the title, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }
}
