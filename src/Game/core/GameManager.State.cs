using Engine.Core;
using Game.Framework;

namespace Game;

// The run state: selection, resume position, run flags, counters and the scene's switches.
public sealed partial class GameManager
{
    public enum AddMode
    {
        None = 0,
        TextStory = 1,
        LINE = 2,
        LineChat = 3,
        IllustCommentary = 4,
        UnravelTruth = 5,
    }

    public string SelectStageName { get; set; } = "";

    public int SelectStageNumber { get; set; }

    public int CurrentSection { get; set; }

    public int SelectGroupNumber { get; set; }

    public int StageMissCount { get; set; }

    public int StageClearCount { get; set; }

    public int SelectGroupNum { get; set; }

    public int SelectedShindanNum { get; set; }

    public int ShindanScore { get; set; }

    public int[]? ShindanResult { get; set; }

    public bool[]? AcquiredItem { get; set; }

    public int SelectedItemNumber { get; set; }

    /// <summary>The screenshot of this play that result screens show (the file is shared by every mode).</summary>
    public ResultShot ResultShot { get; } = new();

    /// <summary>The play screen entered last (a scene whose sections take turns on two play screens retries on the one the miss came from).</summary>
    public string? CurrentPlayScreen { get; set; }

    public int LastCompletedStage { get; set; }

    public int LastCompletedSection { get; set; }

    public bool IsRetry { get; set; }

    public bool IsNext { get; set; }

    public bool PlayContinue { get; set; }

    public int IsReview { get; set; }

    public int DummyClear { get; set; }

    public LevelSaveData? ActiveLevelSaveData { get; set; }

    public int IQPoint { get; set; }

    /// <summary>The global play-input gate: play screens ignore taps while it is false.</summary>
    public bool isPlaying;

    public bool useTutorial;
    public bool _useStageSelectPage;

    /// <summary>Debug behaviour of play screens and stage lists; off in the shipped scenes.</summary>
    public bool isDebugMode = true;

    public bool useCPEMode;
    public bool onClickQuestionBtn;

    /// <summary>The questionnaire text (a text asset of the scene).</summary>
    public string? QandAData;

    public AddMode _addMode = AddMode.None;

    public int debugCount;

    public AddMode addMode => _addMode;

    /// <summary>Number of <see cref="SetDebugMode"/> calls that unlock every stage.</summary>
    public const int DebugUnlockCalls = 31;

    /// <summary>Raised by <see cref="SwitchSound"/>, so every sound button on screen shows the same state.</summary>
    public event Action<bool>? SoundSwitched;

    /// <summary>
    /// The one sound switch: <see cref="IsBGM"/> takes the value, music and effects follow it together ("bgk_music"
    /// starts or stops), and every button showing it is told (<see cref="SoundSwitched"/>). It does not store it.
    /// </summary>
    public void SwitchSound(bool on)
    {
        IsBGM = on;
        SoundManager.Instance.SwitchAll(on);
        SoundSwitched?.Invoke(on);
    }

    public bool LoadSoundSetting()
    {
        IsBGM = Prefs.GetInt(Keys.SoundSetting) != 0;
        return IsBGM;
    }

    public void SetSoundSetting()
    {
        Prefs.SetInt(Keys.SoundSetting, IsBGM ? 1 : 0);
        Prefs.Save();
    }

    public void SaveLastStage()
    {
        Prefs.SetInt(Keys.LastPlayedStage, LastCompletedStage);
        Prefs.Save();
    }

    public void SaveLastSection()
    {
        Prefs.SetInt(Keys.LastPlayedSection, LastCompletedSection);
        Prefs.Save();
    }

    /// <summary>
    /// Stores the resume position, stage and section, in one save of the store: a kill can leave the old position
    /// or the new one, never the stage of one with the section of the other.
    /// </summary>
    public void SaveResumePosition()
    {
        using (Prefs.DeferSaves())
        {
            SaveLastStage();
            SaveLastSection();
        }
    }

    public void LoadLastStage() => LastCompletedStage = Prefs.GetInt(Keys.LastPlayedStage);

    public void LoadLastSection() => LastCompletedSection = Prefs.GetInt(Keys.LastPlayedSection);

    /// <summary>
    /// Without a connection (the last request found none, <see cref="Engine.Net.Reachability"/>): the bottom rectangle
    /// is hidden and "NetworkDialog" shown. Otherwise nothing.
    /// </summary>
    public void CheckNetworkState()
    {
        if (Scene.Services.Http.Reachability.IsReachable)
        {
            return;
        }
        ServiceRegistry.Find<IAdvertisingService>(Scene, "hiding the bottom rectangle")?.HideRectangle();
        ShowNetworkPopup();
    }

    public void ShowNetworkPopup()
    {
        UIManager.Instance.DialogDispTime = 0.01f;
        UIManager.Instance.ShowNoAniDialog(NetworkDialogName);
    }

    /// <summary>A hidden control: the 31st call opens section 0 of every stage.</summary>
    public void SetDebugMode()
    {
        debugCount += 1;
        Scene.Log.Info("debugCount " + debugCount);
        if (debugCount < DebugUnlockCalls)
        {
            return;
        }
        debugCount = 0;
        var count = RemoteDataManager.Instance.GetData()?.Count ?? 0;
        for (var n = 1; n <= count; n++)
        {
            SetOpenedStage(n, 0);
        }
        SoundManager.Instance.Play("btn_click");
    }

    /// <summary>The points of one brain-training clear: ten, so the result's score (points / 10) counts the clears.</summary>
    public const int IQPointPerClear = 10;

    /// <summary>A brain-training clear: <see cref="IQPoint"/> goes up by <see cref="IQPointPerClear"/>.</summary>
    public void UpdateIQPoint() => IQPoint += IQPointPerClear;

    /// <summary>The brain-training points start again from 0 (at the result, and when a stage starts at its first section).</summary>
    public void ResetIQPoint() => IQPoint = 0;

    public int GetAcquiredItemCount() => AcquiredItem?.Count(a => a) ?? 0;

    /// <summary>
    /// The on-screen size of an interface rectangle: its own size under a non-interface parent; the parent's size
    /// delta when the parent's anchors coincide; otherwise its size delta plus the parent's size times its anchor span.
    /// </summary>
    public static System.Numerics.Vector2 GetRectSize(RectTransform rect)
    {
        var parent = rect.Parent;
        if (parent is null)
        {
            return rect.Size;
        }
        if (System.Numerics.Vector2.DistanceSquared(parent.AnchorMin, parent.AnchorMax) < 9.9999994e-11f)
        {
            return parent.SizeDelta;
        }
        return rect.SizeDelta + GetRectSize(parent) * (rect.AnchorMax - rect.AnchorMin);
    }
}
