/*
 * Stores the player's flags, counters and one JSON text in the preference store, and picks content
 * lists by device language. Flags are integers, and most setters go through SetSaved, which writes
 * and saves in one step. Keys for a section join a prefix, the stage, "_" and the section, so a
 * setter and its reader must build exactly the same text. The free-hint count is refilled from the
 * status record of RemoteDataManager, while the language-dependent getters need a current scene.
 */
using Engine.Platform;

namespace Game;

// Class-level operations on the preference keys. Reads never fail: absent integers read 0, absent texts "".
public sealed partial class GameManager
{
    /// <summary>Preference key names (stage and section numbers are appended in decimal).</summary>
    public static class Keys
    {
        /// <summary>
        /// These texts are the stored names themselves: changing one makes values saved under the
        /// old name read as absent.
        /// </summary>
        public const string FirstOpenFlag = "FIRST_OPEN_FLAG";
        public const string SoundSetting = "SOUND_SETTING";
        public const string LastPlayedStage = "LAST_PLAYED_STAGE";
        public const string LastPlayedSection = "LAST_PLAYED_SECTION";
        public const string OpenedStagePrefix = "opened_stage_";
        /// <summary>
        /// Has no trailing underscore, unlike the other stage prefixes: stage 3, section 2 gives
        /// "cleared_stage3_2".
        /// </summary>
        public const string ClearedStagePrefix = "cleared_stage";
        public const string OpenedHintPrefix = "opened_hint_";
        public const string ClearedGroupPrefix = "cleared_";
        public const string PlayPrefix = "play_";
        public const string BadClearPrefix = "bad_clear_";
        public const string BadCompletePrefix = "bad_complete_";
        public const string BadgeCount = "badge_count";
        public const string HintCount = "hint_count";
        public const string ReviewCount = "review_count";
        public const string ReviewDone = "is_review_done";
        public const string TutorialPlayed = "is_tutorial_played";
        public const string DummyCleared = "dummy_cleared";
        public const string DownloadImageJson = "download_image_json";
    }

    /// <summary>
    /// Saves right after the write, so callers need no Prefs.Save of their own.
    /// </summary>
    private static void SetSaved(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>
    /// Any nonzero value counts as set; an absent key reads 0 and so counts as not set.
    /// </summary>
    private static bool IsSet(string key) => Prefs.GetInt(key) != 0;

    // prefix + stage + "_" + section, looked up without making the key's string: the lists ask this for every
    // section of every stage when they are entered.
    private static bool IsSet(string prefix, int stageId, int sectionId)
    {
        // 24 characters cover the longest tail: two integers of up to 11 characters
        // ("-2147483648") and the underscore make 23.
        Span<char> key = stackalloc char[prefix.Length + 24];
        prefix.CopyTo(key);
        var at = prefix.Length;
        stageId.TryFormat(key[at..], out var n); // as the key's writers format it (string concatenation)
        at += n;
        key[at++] = '_';
        sectionId.TryFormat(key[at..], out n);
        // Only the filled part is the key. For "opened_hint_" (12 characters), stage 3 and section
        // 10, at ends at 14 and n is 2, so the first 16 characters, "opened_hint_3_10", are looked
        // up.
        return Prefs.GetInt(key[..(at + n)]) != 0;
    }

    public static int GetBadgeCount() => Prefs.GetInt(Keys.BadgeCount);

    public static void SetBadgeCount(int count) => SetSaved(Keys.BadgeCount, count);

    /// <summary>One free hint used; below 0 the count is refilled to the status record's hint count.</summary>
    public static void UpdateBadgeCount()
    {
        // With a status hint count of 3, successive calls take the stored count from 1 to 0 and
        // then, through -1, back to 3. Without a status record the refill is 0.
        var count = GetBadgeCount() - 1;
        if (count < 0)
        {
            count = RemoteDataManager.Instance.GetStatus()?.HintCount ?? 0;
        }
        SetBadgeCount(count);
    }

    /// <summary>When no free hints are left, fills them up to the status record's hint count.</summary>
    public static void SetHintBadge()
    {
        // An absent key also reads 0, so a first run is filled here too. Unlike UpdateBadgeCount,
        // this uses up no hint.
        if (GetBadgeCount() == 0)
        {
            SetBadgeCount(RemoteDataManager.Instance.GetStatus()?.HintCount ?? 0);
        }
    }

    /// <summary>
    /// A running count under its own key, apart from the free hints left in the badge count and
    /// from the status record's HintCount.
    /// </summary>
    public static int GetHintCount() => Prefs.GetInt(Keys.HintCount);

    public static void SetHintCount(int count) => SetSaved(Keys.HintCount, count);

    public static void UpdateHintCount() => SetHintCount(GetHintCount() + 1);

    public static int GetReviewCount() => Prefs.GetInt(Keys.ReviewCount);

    public static void SetReviewCount(int count) => SetSaved(Keys.ReviewCount, count);

    public static void UpdateReviewCount() => SetReviewCount(GetReviewCount() + 1);

    public static void SetOpenedStage(int stageId, int sectionId) => SetSaved(Keys.OpenedStagePrefix + stageId + "_" + sectionId, 1);

    /// <summary>
    /// Looks up the key through the span overload, which must match the text SetOpenedStage builds
    /// by concatenation.
    /// </summary>
    public static bool IsOpendedStage(int stageId, int sectionId) => IsSet(Keys.OpenedStagePrefix, stageId, sectionId);

    public static void SetClearedStage(int stageId, int sectionId) => SetSaved(Keys.ClearedStagePrefix + stageId + "_" + sectionId, 1);

    public static bool IsClearedStage(int stageId, int sectionId) => IsSet(Keys.ClearedStagePrefix, stageId, sectionId);

    public static void SetOpenedHint(int stageId, int sectionId) => SetSaved(Keys.OpenedHintPrefix + stageId + "_" + sectionId, 1);

    public static bool IsOpenedHint(int stageId, int sectionId) => IsSet(Keys.OpenedHintPrefix, stageId, sectionId);

    /// <summary>
    /// Sets the value without calling Prefs.Save, unlike the setters built on SetSaved.
    /// </summary>
    public static void SetClearedGroupId(int groupId) => Prefs.SetInt(Keys.ClearedGroupPrefix + groupId, 1);

    /// <summary>
    /// Only the value 1 counts as set here, where IsSet accepts any nonzero value.
    /// </summary>
    public static bool GetClearedGroupId(int groupId) => Prefs.GetInt(Keys.ClearedGroupPrefix + groupId) == 1;

    public static void SetPlayStageIdAndSectionId(int stageId, int sectionId) => Prefs.SetInt(Keys.PlayPrefix + stageId + "_" + sectionId, 1);

    public static bool GetPlayStageIdAndSectionId(int stageId, int sectionId) => Prefs.GetInt(Keys.PlayPrefix + stageId + "_" + sectionId) == 1;

    /// <summary>Deletes the played keys of sections 0 to count - 2 of the stage (the resume scan never reads the last).</summary>
    public static void DeletePlayStageIdAndSectionId(int stageId)
    {
        var stages = RemoteDataManager.Instance.GetData();
        // The stage id serves as an index into the main stage list; without a list, or outside its
        // range, no key is deleted.
        if (stages is null || stageId < 0 || stageId >= stages.Count)
        {
            return;
        }
        var count = stages[stageId].Section?.Count ?? 0;
        // With 5 sections the keys of sections 0 to 3 go and that of section 4 stays. With one
        // section or none the bound is negative and the loop does not run.
        for (var section = 0; section <= count - 2; section++)
        {
            Prefs.DeleteKey(Keys.PlayPrefix + stageId + "_" + section);
        }
    }

    public static bool GetItemToolBadClearData(int stageId, int sectionId) => IsSet(Keys.BadClearPrefix + stageId + "_" + sectionId);

    public static void SetItemToolBadClearData(int stageId, int sectionId) => SetSaved(Keys.BadClearPrefix + stageId + "_" + sectionId, 1);

    /// <summary>
    /// Kept per stage, with no section in the key, unlike the bad-clear flags.
    /// </summary>
    public static bool GetItemToolCompleteData(int stageId) => IsSet(Keys.BadCompletePrefix + stageId);

    public static void SetItemToolCompleteData(int stageId) => SetSaved(Keys.BadCompletePrefix + stageId, 1);

    public static void SetReviewDone() => SetSaved(Keys.ReviewDone, 1);

    public static bool IsReviewDone() => IsSet(Keys.ReviewDone);

    public static void SetTutorialPlayed() => SetSaved(Keys.TutorialPlayed, 1);

    public static bool IsTutorialPlayed() => IsSet(Keys.TutorialPlayed);

    /// <summary>
    /// Writes 0 instead of deleting the key; IsTutorialPlayed reads both the same way.
    /// </summary>
    public static void ResetTutorialPlayed() => SetSaved(Keys.TutorialPlayed, 0);

    public static void SetDummyCleared() => SetSaved(Keys.DummyCleared, 1);

    public static bool IsDummyCleared() => IsSet(Keys.DummyCleared);

    public static string GetDownloadImageJsonData() => Prefs.GetString(Keys.DownloadImageJson);

    /// <summary>
    /// SetSaved takes only integers, so this text is written and saved here directly.
    /// </summary>
    public static void SetDownloadImageJsonData(string json)
    {
        Prefs.SetString(Keys.DownloadImageJson, json);
        Prefs.Save();
    }

    /// <summary>
    /// Decides for both GetStageDatas and GetStatusData, so the stage list and the status follow
    /// the same language rule. The name is used only in their log lines.
    /// </summary>
    private static bool UsesPrimaryLists(out string name)
    {
        // Without a current scene there is no device to ask, so this throws instead of assuming a
        // language.
        var language = (Engine.Core.Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Platform.Device.Language;
        (bool primary, string n) = language switch
        {
            DeviceLanguage.English => (true, "英語"),
            DeviceLanguage.Japanese => (true, "日本語"),
            DeviceLanguage.Korean => (true, "韓国語"),
            _ => (false, "その他の言語"),
        };
        name = n;
        return primary;
    }

    /// <summary>The stage list for the device language: the primary lists for English, Japanese and Korean, else the second ones.</summary>
    public static IReadOnlyList<StageData>? GetStageDatas()
    {
        var primary = UsesPrimaryLists(out var name);
        Log("### Data " + name);
        return primary ? RemoteDataManager.Instance.GetData() : RemoteDataManager.Instance.GetData2nd();
    }

    /// <summary>The status record for the device language.</summary>
    public static Status? GetStatusData()
    {
        var primary = UsesPrimaryLists(out var name);
        Log("### Status " + name);
        return primary ? RemoteDataManager.Instance.GetStatus() : RemoteDataManager.Instance.GetStatus2nd();
    }

    /// <summary>
    /// Does nothing when there is no current scene.
    /// </summary>
    private static void Log(string line) => Engine.Core.Scene.Current?.Log.Info(line);
}
