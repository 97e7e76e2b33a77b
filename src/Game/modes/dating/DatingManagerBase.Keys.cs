using Game.Content;

namespace Game.Modes.Dating;

// The progress of the dating modes in preference keys. Reads never fail: a missing key reads 0; every write
// replaces the stored value and saves the store at once.
public abstract partial class DatingManagerBase<T>
{
    public const string HeartCountKey = "heart_count";
    public const string KeyCountKey = "key_count";
    public const string OpenedStagePrefix = "opened_stage_";
    public const string DateClearPrefix = "date_clear_";
    public const string HighScorePrefix = "high_score_";
    public const string OpenedPrologueKey = "opened_prologue";

    /// <summary>Part numbers in the keys.</summary>
    public const int ChatPart = 1;
    public const int DatePart = 2;

    public static void SetOpenedStage(int stageId) => SetSaved(OpenedStagePrefix + stageId, 1);

    /// <summary>"opened_stage_" + id holds a value other than 0.</summary>
    public static bool GetOpenedStage(int stageId) => Prefs.GetInt(OpenedStagePrefix + stageId) != 0;

    public static void SetClearedData(int stageId, int typeId) => SetSaved(PartKey(DateClearPrefix, stageId, typeId), 1);

    /// <summary>The part was played to its end at least once.</summary>
    public static bool GetClearedData(int stageId, int typeId) => Prefs.GetInt(PartKey(DateClearPrefix, stageId, typeId)) != 0;

    /// <summary>Stores the value given (the callers compare first).</summary>
    public static void SetHighScore(int stageId, int typeId, int score) => SetSaved(PartKey(HighScorePrefix, stageId, typeId), score);

    public static int GetHighScore(int stageId, int typeId) => Prefs.GetInt(PartKey(HighScorePrefix, stageId, typeId));

    public static void AddHeart() => SetSaved(HeartCountKey, GetHeart() + 1);

    public static int GetHeart() => Prefs.GetInt(HeartCountKey);

    public static void AddKey() => SetSaved(KeyCountKey, GetKey() + 1);

    /// <summary>One key spent, without a lower bound: the caller checks that a key is owned.</summary>
    public static void UseKey() => SetSaved(KeyCountKey, GetKey() - 1);

    public static int GetKey() => Prefs.GetInt(KeyCountKey);

    public static void SetOpenedPrologue() => SetSaved(OpenedPrologueKey, 1);

    public static bool GetOpenedPrologue() => Prefs.GetInt(OpenedPrologueKey) != 0;

    /// <summary>The open rule: available from the start (<c>FirstOpen</c> 1) or unlocked since.</summary>
    public static bool IsAvailable(StageData? character) =>
        character is not null && (character.FirstOpen == 1 || GetOpenedStage(character.StageId));

    /// <summary>The best points a part needs for its good heart.</summary>
    public const int GoodHeartPoints = 60;

    /// <summary>How a part went: 0 not completed, 1 completed with a best of 60 or more, 2 completed below.</summary>
    public static int PartHeart(int stageId, int part) =>
        !GetClearedData(stageId, part) ? 0 : GetHighScore(stageId, part) >= GoodHeartPoints ? 1 : 2;

    private static string PartKey(string prefix, int stageId, int typeId) => prefix + stageId + "_" + typeId;

    private static void SetSaved(string key, int value)
    {
        var prefs = Prefs;
        prefs.SetInt(key, value);
        prefs.Save();
    }
}
