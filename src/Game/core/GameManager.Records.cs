using System.Text.Json.Nodes;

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
    /// already loaded keep their clear level and hints: only level numbers without a record get a new one.
    /// </summary>
    public void CreateLevelSaveData()
    {
        var stages = StageList();
        var useShindan = stages.Count > 0 && stages[0].ShindanId > 0;
        var list = new List<LevelSaveData>();
        foreach (var stage in stages)
        {
            var id = useShindan ? stage.ShindanId : stage.StageId;
            var status = id < LastCompletedStage + 1 ? StageStatus.Clear : id == LastCompletedStage + 1 ? StageStatus.Open : StageStatus.Lock;
            if (levelSaveDatas.TryGetValue(id - 1, out var loaded) && loaded.stageId == id)
            {
                list.Add(loaded);
                continue;
            }
            var record = new LevelSaveData { stageId = id, status = (int)status };
            levelSaveDatas[id - 1] = record;
            list.Add(record);
        }
        levelSaveDataList = list;
    }

    /// <summary>Completing a stage: resume position, record states and the selection of the next stage.</summary>
    public bool LevelCompleted(int levelNumber)
    {
        var n = StageList().Count;
        var last = levelNumber + 1 == n;
        if (last)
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
        if (SelectStageNumber < n && levelSaveDatas.TryGetValue(SelectStageNumber, out var next) && next.Status == StageStatus.Lock)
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

    public int GetAllStageCount() => StageList().Sum(s => s.Section?.Count ?? 0);

    public int GetSectionCount(int stage) => StageList().Take(Math.Max(0, stage)).Sum(s => s.Section?.Count ?? 0);

    /// <summary>Reads the records from the save file; false when it has no member of the game state.</summary>
    public bool LoadSave()
    {
        var node = SaveManager.Instance.LoadSave(this);
        if (node is null)
        {
            return false;
        }
        if (node["level_save_data"] is JsonArray items)
        {
            foreach (var item in items)
            {
                if (item is not JsonObject o)
                {
                    continue;
                }
                var record = new LevelSaveData
                {
                    stageId = SaveManager.ReadInt(o, "stage_id"),
                    status = SaveManager.ReadInt(o, "status", (int)StageStatus.None),
                    hints = SaveManager.ReadString(o, "hint") ?? LevelSaveData.DefaultHints,
                    clearLevel = SaveManager.ReadInt(o, "clearLevel"),
                };
                levelSaveDatas[SaveManager.ReadInt(o, "level_number")] = record;
                levelSaveDataList.Add(record);
            }
        }
        if (levelSaveDataList.Count >= StageList().Count)
        {
            return true;
        }
        LoadLastStage();
        LoadLastSection();
        CreateLevelSaveData();
        StageClearCount = 0;
        SelectStageName = "0";
        SelectStageNumber = 0;
        CurrentSection = 0;
        return true;
    }

    /// <summary>The game state's member of the save file (writes nothing; the save manager writes the file).</summary>
    public OrderedDictionary<string, object?> Save()
    {
        var records = new List<object?>();
        foreach (var (level, r) in levelSaveDatas)
        {
            records.Add(new OrderedDictionary<string, object?>
            {
                ["level_number"] = level,
                ["stage_id"] = r.stageId,
                ["status"] = r.status,
                ["hint"] = r.hints ?? LevelSaveData.DefaultHints,
                ["clearLevel"] = r.clearLevel,
            });
        }
        return new OrderedDictionary<string, object?>
        {
            ["last_level_completed"] = LastCompletedStage,
            ["last_section_completed"] = LastCompletedSection,
            ["level_save_data"] = records,
        };
    }
}
