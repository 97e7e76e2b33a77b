using System.Text.Json.Nodes;

namespace Game;

// The game state's member of the save file: loading the records and the snapshot they are written from.
public sealed partial class GameManager
{
    /// <summary>
    /// Reads the records from the save file; false when there is no usable file. A record without a
    /// "level_number" is skipped (it would otherwise take the place of stage 0's record). When the file does not
    /// hold a record for every stage of the list, the missing ones are built from the stored resume position.
    /// </summary>
    public bool LoadSave()
    {
        var node = SaveManager.Instance.LoadSave(this);
        if (node is null)
        {
            return false;
        }
        var skipped = 0;
        if (node["level_save_data"] is JsonArray items)
        {
            foreach (var item in items)
            {
                if (item is not JsonObject o || SaveManager.ReadOptionalInt(o, "level_number") is not { } level)
                {
                    skipped++;
                    continue;
                }
                var record = new LevelSaveData
                {
                    stageId = SaveManager.ReadInt(o, "stage_id"),
                    status = SaveManager.ReadInt(o, "status", (int)StageStatus.None),
                    hints = SaveManager.ReadString(o, "hint") ?? LevelSaveData.DefaultHints,
                    clearLevel = SaveManager.ReadInt(o, "clearLevel"),
                };
                levelSaveDatas[level] = record;
            }
        }
        if (skipped > 0)
        {
            Scene.Log.Warning($"### the save file has {skipped} progress record(s) without a level number; they were skipped");
        }
        var n = StageList().Count;
        var list = new List<LevelSaveData>(n);
        for (var index = 0; index < n && levelSaveDatas.TryGetValue(index, out var record); index++)
        {
            list.Add(record);
        }
        if (list.Count == n)
        {
            levelSaveDataList = list;
            return true;
        }
        RebuildFromResumePosition();
        return true;
    }

    /// <summary>Records for the whole stage list from the stored resume position, keeping the loaded ones; the selection goes back to stage 0.</summary>
    private void RebuildFromResumePosition()
    {
        LoadLastStage();
        LoadLastSection();
        CreateLevelSaveData();
        StageClearCount = 0;
        SelectStageName = "0";
        SelectStageNumber = 0;
        CurrentSection = 0;
    }

    /// <summary>
    /// The game state's member of the save file; every screen that changes progress calls it. It also
    /// asks the save manager to write the file at the end of this frame, so a kill after a clear keeps the clear.
    /// </summary>
    public OrderedDictionary<string, object?> Save()
    {
        if (SaveManager.Exists)
        {
            SaveManager.Instance.RequestWrite();
        }
        return Snapshot();
    }

    OrderedDictionary<string, object?> ISaveable.Save() => Snapshot();

    private OrderedDictionary<string, object?> Snapshot()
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
