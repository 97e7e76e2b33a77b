using Game.Content;

namespace Game;

// Progress records: one per stage, keyed by level number (stage index), and the run's first-answer map.
public sealed partial class GameManager
{
    private OrderedDictionary<int, LevelSaveData> levelSaveDatas = new();
    private List<LevelSaveData> levelSaveDataList = new();
    private Dictionary<string, bool> _firstCheck = new();

    public IReadOnlyDictionary<int, LevelSaveData> LevelSaveDatas => levelSaveDatas;

    public IReadOnlyList<LevelSaveData> LevelSaveDataList => levelSaveDataList;

    /// <summary>First-answer map of the run: stage + "_" + section → the first answer was right.</summary>
    public Dictionary<string, bool> FirstCheck => _firstCheck;

    private void ResetRecords()
    {
        levelSaveDatas = new OrderedDictionary<int, LevelSaveData>();
        levelSaveDataList = new List<LevelSaveData>();
        _firstCheck = new Dictionary<string, bool>();
    }

    private static IReadOnlyList<StageData> StageList() => RemoteDataManager.Instance.GetData() ?? [];

    /// <summary>The record under the level number; a missing one is made (default) and kept in the map only.</summary>
    public LevelSaveData GetLevelSaveData(int currentLevel)
    {
        if (!levelSaveDatas.TryGetValue(currentLevel, out var record))
        {
            record = new LevelSaveData();
            levelSaveDatas[currentLevel] = record;
        }
        return record;
    }

    public LevelSaveData GetPlayData() => GetLevelSaveData(SelectStageNumber);

    /// <summary>
    /// The selected stage of the main list, or null when the selection lies past the list's end (after the last
    /// stage was completed): readers test this instead of indexing past the list.
    /// </summary>
    public StageData? GetSelectedStage()
    {
        var stages = RemoteDataManager.Instance.GetData();
        return stages is not null && SelectStageNumber >= 0 && SelectStageNumber < stages.Count ? stages[SelectStageNumber] : null;
    }

    /// <summary>
    /// One record per stage of the main list, Clear before the resume stage, Open for it, Lock after it. Records
    /// already loaded keep their clear level and hints: only stages without a record get a new one.
    /// DECIDED: records are keyed by the stage's position in the list, which every reader uses (the list screens,
    /// the next screen, the completion below). For content whose StageIds (or ShindanIds) run 1..n this is the
    /// StageId - 1 that save files hold; for other numbering the two would never meet and every stage would stay
    /// locked (the content check logs such a list when it is read).
    /// </summary>
    public void CreateLevelSaveData()
    {
        var stages = StageList();
        var useShindan = stages.Count > 0 && stages[0].ShindanId > 0;
        var list = new List<LevelSaveData>();
        for (var index = 0; index < stages.Count; index++)
        {
            var id = useShindan ? stages[index].ShindanId : stages[index].StageId;
            var status = index < LastCompletedStage ? StageStatus.Clear : index == LastCompletedStage ? StageStatus.Open : StageStatus.Lock;
            if (levelSaveDatas.TryGetValue(index, out var loaded) && loaded.stageId == id)
            {
                list.Add(loaded);
                continue;
            }
            var record = new LevelSaveData { stageId = id, status = (int)status };
            levelSaveDatas[index] = record;
            list.Add(record);
        }
        levelSaveDataList = list;
    }

    /// <summary>
    /// Completing a stage: resume position, record states and the selection of the next stage.
    /// DECIDED: the resume position never moves back. It moves on only when the player was at the completed stage;
    /// the reset to the first stage after the list's last stage happens only then too, so replaying the last stage
    /// on a later round through the list keeps the position reached (records rebuilt from a position moved back
    /// would lock stages that were already open). A next stage that has no sections is not opened.
    /// </summary>
    public bool LevelCompleted(int levelNumber)
    {
        var stages = StageList();
        var n = stages.Count;
        var last = levelNumber + 1 == n;
        if (last && levelNumber == LastCompletedStage)
        {
            LastCompletedStage = 0;
        }
        var result = false;
        if (levelNumber == LastCompletedStage)
        {
            if (last)
            {
                LastCompletedStage = 0;
            }
            else
            {
                LastCompletedStage += 1;
                LastCompletedSection = 0;
            }
            result = true;
        }
        var record = GetLevelSaveData(levelNumber);
        if (record.Status != StageStatus.Clear)
        {
            record.status = (int)StageStatus.Clear;
        }
        SetListEntry(levelNumber, record);
        SelectStageNumber = levelNumber + 1;
        SelectStageName = SelectStageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (SelectStageNumber < n && ContentChecks.CanEnter(stages[SelectStageNumber])
            && levelSaveDatas.TryGetValue(SelectStageNumber, out var next) && next.Status == StageStatus.Lock)
        {
            next.status = (int)StageStatus.Open;
            SetListEntry(SelectStageNumber, next);
        }
        return result;
    }

    private void SetListEntry(int index, LevelSaveData record)
    {
        if (index >= 0 && index < levelSaveDataList.Count)
        {
            levelSaveDataList[index] = record;
        }
    }

    public void AddClearCount(int stage, int section)
    {
        var record = GetLevelSaveData(stage);
        record.clearLevel = Math.Max(record.clearLevel, section + 1);
        Save();
    }

    public int GetAllStageClearCount()
    {
        var n = StageList().Count;
        var count = 0;
        for (var i = 0; i < n && i < levelSaveDataList.Count; i++)
        {
            if (levelSaveDataList[i].Status == StageStatus.Clear)
            {
                count++;
            }
        }
        return count;
    }

    public int GetAllSectionClearCount()
    {
        var stages = StageList();
        var sum = 0;
        for (var i = 0; i < stages.Count && i < levelSaveDataList.Count; i++)
        {
            if (levelSaveDataList[i].Status == StageStatus.Clear)
            {
                sum += stages[i].Section?.Count ?? 0;
            }
        }
        return sum;
    }

    public bool GetFirstPlay() => GetLevelSaveData(0).clearLevel == 0;

    /// <summary>First answers that were right in the stage; a section without an entry counts as not right.</summary>
    public int GetFirstClearCount(int stage)
    {
        var count = 0;
        var sections = SectionsOf(stage);
        for (var i = 0; i < sections; i++)
        {
            if (_firstCheck.TryGetValue(stage + "_" + i, out var right) && right)
            {
                count++;
            }
        }
        return count;
    }

    public int GetFinishedSection(int stage)
    {
        var count = 0;
        for (var i = 0; i < SectionsOf(stage); i++)
        {
            if (_firstCheck.ContainsKey(stage + "_" + i))
            {
                count++;
            }
        }
        return count;
    }

    public int GetFinishedShindanSection(int stage)
    {
        var stages = StageList();
        var n = stage >= 0 && stage < stages.Count ? stages[stage].ShindanSection?.Count ?? 0 : 0;
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            if (_firstCheck.ContainsKey(stage + "_" + i))
            {
                count++;
            }
        }
        return count;
    }

    public void DeleteClearCount(int stage)
    {
        for (var i = 0; i < SectionsOf(stage); i++)
        {
            _firstCheck.Remove(stage + "_" + i);
        }
    }

    private static int SectionsOf(int stage)
    {
        var stages = StageList();
        return stage >= 0 && stage < stages.Count ? stages[stage].Section?.Count ?? 0 : 0;
    }

    public int GetAllClearCount()
    {
        var stages = StageList();
        var count = 0;
        for (var s = 0; s < stages.Count; s++)
        {
            for (var i = 0; i < (stages[s].Section?.Count ?? 0); i++)
            {
                if (IsClearedStage(s, i))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Sections passed by the progress records (the modes that keep no cleared keys count these): a stage whose record
    /// is Clear counts all its sections, any other its clear level (sections passed from its first), at most its
    /// section count.
    /// </summary>
    public int GetRecordedClearCount()
    {
        var stages = StageList();
        var count = 0;
        for (var s = 0; s < stages.Count; s++)
        {
            var n = stages[s].Section?.Count ?? 0;
            if (levelSaveDatas.TryGetValue(s, out var record))
            {
                count += record.Status == StageStatus.Clear ? n : Math.Clamp(record.clearLevel, 0, n);
            }
        }
        return count;
    }

    public int GetAllStageCount() => StageList().Sum(s => s.Section?.Count ?? 0);

    public int GetSectionCount(int stage) => StageList().Take(Math.Max(0, stage)).Sum(s => s.Section?.Count ?? 0);
}
