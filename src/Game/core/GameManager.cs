using Engine.Core;
using Engine.Storage;
using Game.Framework;

namespace Game;

/// <summary>
/// The game state: start-up, the wait for the content document, the per-frame task table, the run state and the
/// preference keys (class-level operations read and write the keys; instance operations hold the run state).
/// </summary>
public sealed partial class GameManager : SingletonComponent<GameManager>, ISaveable, IGameState, ISwitchTargets
{
    public const int MaxContentChecks = 10;
    public const float ContentCheckInterval = 1f;
    public const string OffLineDialogName = "OffLineDialog";
    public const string NetworkDialogName = "NetworkDialog";

    /// <summary>The offline and network notices it shows.</summary>
    public IReadOnlyCollection<string> SwitchTargets => [OffLineDialogName, NetworkDialogName];

    private SortedDictionary<string, Action> _updateTask = new(StringComparer.Ordinal);

    // The table in key order; no task is added or removed after start-up, so the walk needs no enumerator.
    private Action[] _taskOrder = [];

    public int getRemoteCount;

    public bool LoadDone { get; set; }

    public bool IsBGM { get; set; }

    public bool IsFirstOpen { get; set; }

    public IReadOnlyDictionary<string, Action> UpdateTasks => _updateTask;

    public string SaveId => "game_manager";

    // The records were loaded from the save file or built fresh: until then nothing may replace the file.
    private bool _recordsLoaded;

    bool ISaveable.IsLoaded => _recordsLoaded;

    private static PreferenceStore Prefs => (Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Preferences;

    protected override void OnRegistered() => ServiceRegistry.Register<IGameState>(this);

    /// <summary>
    /// Sets up the managers in this order: device services, dialogs, screens, particles, analytics, advertising;
    /// then the per-frame tasks, the save registration and the first content check. The device services, the
    /// analytics and the advertising are reached through the roles their managers register.
    /// </summary>
    protected override void Start()
    {
        LoadDone = false;
        IsBGM = true;
        if (Prefs.GetInt(Keys.FirstOpenFlag) == 0)
        {
            Prefs.SetInt(Keys.SoundSetting, 1);
        }
        var device = ServiceRegistry.Find<IDeviceServices>(Scene, "the device services' set-up");
        device?.Initialize();
        UIManager.Instance.Initialize();
        LayerManager.Instance.Initialize();
        // Every screen and dialog is registered and has bound its buttons: what they lack is logged now.
        SceneCheck.LogFaults(Scene);
        ParticleManager.Instance.Initialize();
        ServiceRegistry.Find<IAnalyticsService>(Scene, "the analytics set-up")?.Initialize();
        ServiceRegistry.Find<IAdvertisingService>(Scene, "the advertising set-up")?.Initialize();
        if (device is not null)
        {
            _updateTask["ModelManager"] = device.UpdateTask;
        }
        _updateTask["ParticleManager"] = ParticleManager.Instance.UpdateTask;
        _taskOrder = _updateTask.Values.ToArray();
        SaveManager.Instance.Register(this);
        ResetRecords();
        CheckSaveData();
    }

    /// <summary>One content check; reschedules itself each second, and after ten more failures shows the offline dialog.</summary>
    public void CheckSaveData()
    {
        _ = RemoteDataManager.Instance;
        if (!RemoteDataManager.done)
        {
            getRemoteCount += 1;
            if (getRemoteCount <= MaxContentChecks)
            {
                Invoke(nameof(CheckSaveData), ContentCheckInterval);
                return;
            }
            getRemoteCount = 0;
            Invoke(nameof(ShowOffLinePopup), 0.001);
            return;
        }
        // The set-up below saves the preferences many times on a first launch (first-open flags, the opened stage,
        // attribution, the resume position), each save a write waiting for the disk: they are written once, at the
        // end, with the same keys.
        using (Prefs.DeferSaves())
        {
            // The prize draw's owned flags, one per prize, before any screen is shown.
            AcquiredItemsFor(RemoteDataManager.Instance.GetRemoteData()?.GachaData);
            LayerManager.Instance.SetFirstLayer();
            FirstPlay();
            ServiceRegistry.Find<IAdvertisingStartup>(Scene, "the advertising start-up")?.DoInitAdvertising();
            if (LoadSave())
            {
                LoadLastStage();
                LoadLastSection();
            }
            else if (SaveManager.Instance.FileState == SaveFileState.Unusable)
            {
                // A save file was there but neither it nor its backup could be used: the records follow the stored
                // resume position, which is left as it is, since the preference keys hold the progress too.
                RebuildFromResumePosition();
            }
            else
            {
                LastCompletedStage = 0;
                LastCompletedSection = 0;
                SaveResumePosition();
                CreateLevelSaveData();
                StageClearCount = 0;
                SelectStageNumber = 0;
                CurrentSection = 0;
                SelectStageName = "0";
            }
            _recordsLoaded = true;
            LoadDone = true;
        }
    }

    private void FirstPlay()
    {
        if (Prefs.GetInt(Keys.FirstOpenFlag) != 0)
        {
            return;
        }
        IsFirstOpen = true;
        Prefs.SetInt(Keys.FirstOpenFlag, 1);
        Prefs.SetInt(Keys.SoundSetting, 1);
        SetOpenedStage(0, 0);
        SetHintBadge();
    }

    public void ShowOffLinePopup()
    {
        UIManager.Instance.DialogDispTime = 0.1f;
        UIManager.Instance.ShowNoAniDialog(OffLineDialogName);
    }

    /// <summary>The offline dialog's button: download again and check again one second later.</summary>
    public void GetRemoteData()
    {
        RemoteDataManager.Instance.RetryDownload();
        Invoke(nameof(CheckSaveData), ContentCheckInterval);
    }

    protected override void Update()
    {
        foreach (var task in _taskOrder)
        {
            task();
        }
    }

    /// <summary>0.1 s later: without a connection the bottom rectangle is hidden and "NetworkDialog" shown.</summary>
    public void CheckNetwork() => Invoke(nameof(CheckNetworkState), 0.1);
}
