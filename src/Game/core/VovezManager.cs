using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Framework;

namespace Game;

/// <summary>
/// The app-wide class-point rank and the picture-riddle hub's switches. Clearing a section for the first time
/// raises <see cref="ClassPoint"/>, missing one that was never cleared lowers it; the value falls into one of the
/// scene's named classes (<see cref="ClassNames"/> with the thresholds <see cref="ClassPoints"/>), and an animated
/// update whose class changed shows "ClassDialog". The value is kept in the preference keys "ClassPoint" and
/// "GameType" (always "vovez"), which the tool and dating modes share.
/// </summary>
public sealed partial class VovezManager : SingletonComponent<VovezManager>, IClassRank, ISwitchTargets
{
    /// <summary>Where the hub's pictures come from.</summary>
    public enum SpriteResourceType
    {
        MY_RESOURCES = 0,
        DOWNLOAD = 1,
    }

    /// <summary>Timer display of the hub's play screen.</summary>
    public enum Timer
    {
        None = 0,
        Seconds = 1,
        Minutes = 2,
    }

    public const string GameTypeKey = "GameType";
    public const string ClassPointKey = "ClassPoint";
    public const string GameTypeValue = "vovez";

    /// <summary>Class index used when <see cref="ClassPoints"/> is empty.</summary>
    public const int IndexWithoutThresholds = 3;

    /// <summary>Image-server picture title to file address; built by <see cref="SetDownloadImageUrl"/>.</summary>
    public Dictionary<string, string>? ImageUrlDictionary;

    private string _nowClass = "";
    private int _classPoint;

    /// <summary>Value on first use and after a reset.</summary>
    public int initPoint = 60;

    /// <summary>Upper bound of <see cref="ClassPoint"/>; also the meter's full scale.</summary>
    public int maxPoint = 180;

    /// <summary>Class names, lowest class first (scene setting).</summary>
    public string[] ClassNames = [];

    /// <summary>Class thresholds, ascending: class i holds the values up to ClassPoints[i] (scene setting).</summary>
    public int[] ClassPoints = [];

    public bool UseDebugMode;
    public bool UseResultDialogMode;
    public SpriteResourceType spriteResourceType = SpriteResourceType.MY_RESOURCES;
    public string keyID = "";
    public string bearerToken = "";
    public bool commicEffect;
    public Timer timer = Timer.None;
    public int time;

    /// <summary>The class name is set from the stored value when the manager starts.</summary>
    public bool EnableClassPoint;

    public bool usePlayQuestionView;

    // The value the store held when it was last read: the class it gives stands for "the class at start" until
    // the first update names one (see SetClass).
    private int _loadedPoint;

    /// <summary>Name of the current class; "" until the first <see cref="SetClass"/>.</summary>
    public string NowClass
    {
        get => _nowClass;
        set => _nowClass = value ?? "";
    }

    /// <summary>The class points (0 to <see cref="maxPoint"/> once limited by <see cref="AddClassPoint"/>).</summary>
    public int ClassPoint
    {
        get => _classPoint;
        set => _classPoint = value;
    }

    private PreferenceStore Prefs => Scene.Services.Preferences;

    int IClassRank.MaxPoint => maxPoint;

    /// <summary>The class dialog a class change shows.</summary>
    public IReadOnlyCollection<string> SwitchTargets => [ClassDialogName];

    IReadOnlyList<string> IClassRank.ClassNames => ClassNames;

    protected override void OnRegistered() => ServiceRegistry.Register<IClassRank>(this);

    /// <summary>
    /// At the manager's start: <see cref="CheckSaveData"/>. With the picture source <see cref="SpriteResourceType.DOWNLOAD"/>
    /// a stored picture list is read back; this build has no image-server client, so without a stored list the
    /// pictures stay built in (logged).
    /// </summary>
    protected override void Start()
    {
        CheckSaveData();
        if (spriteResourceType != SpriteResourceType.DOWNLOAD)
        {
            return;
        }
        var json = Prefs.GetString(GameManager.Keys.DownloadImageJson);
        if (!string.IsNullOrEmpty(json))
        {
            SetDownloadImageUrl(json);
            return;
        }
        Scene.Log.Warning("### VovezManager: no stored image list and no image-server client in this build; pictures stay built in");
    }

    /// <summary>
    /// Reads the stored value: when "GameType" exists, <see cref="ClassPoint"/> = stored "ClassPoint" (0 when that key is
    /// missing); otherwise <see cref="initPoint"/>, written at once (<see cref="Save"/>). Then, with
    /// <see cref="EnableClassPoint"/>, <c>SetClass(false)</c>.
    /// </summary>
    public void CheckSaveData()
    {
        if (Prefs.HasKey(GameTypeKey))
        {
            ClassPoint = Prefs.GetInt(ClassPointKey);
        }
        else
        {
            ClassPoint = initPoint;
            Save();
        }
        _loadedPoint = ClassPoint;
        if (EnableClassPoint)
        {
            SetClass(false);
        }
    }

    /// <summary>Writes "GameType" = "vovez" and "ClassPoint"; the store reaches disk with its next save.</summary>
    public void Save()
    {
        Prefs.SetString(GameTypeKey, GameTypeValue);
        Prefs.SetInt(ClassPointKey, ClassPoint);
    }

    /// <summary><see cref="ClassPoint"/> = stored "ClassPoint" (0 when missing).</summary>
    public void Load()
    {
        ClassPoint = Prefs.GetInt(ClassPointKey);
        _loadedPoint = ClassPoint;
    }

    /// <summary>
    /// Adds <paramref name="value"/> to <see cref="ClassPoint"/>, limited to 0 .. <see cref="maxPoint"/>, unless the
    /// current section (<see cref="GameManager.SelectStageNumber"/>, <see cref="GameManager.CurrentSection"/>) is
    /// marked cleared, in which case nothing changes. Does not save: the next <see cref="SetClass"/> does.
    /// </summary>
    public void AddClassPoint(int value)
    {
        if (GameManager.Exists)
        {
            var game = GameManager.Instance;
            if (GameManager.IsClearedStage(game.SelectStageNumber, game.CurrentSection))
            {
                return;
            }
        }
        var sum = (long)ClassPoint + value;
        ClassPoint = (int)Math.Clamp(sum, 0, Math.Max(0, maxPoint));
    }

    /// <summary>With <see cref="EnableClassPoint"/>, <c>SetClass(false)</c>.</summary>
    public void CheckAddFunction()
    {
        if (EnableClassPoint)
        {
            SetClass(false);
        }
    }

    /// <summary>
    /// Replaces <see cref="ImageUrlDictionary"/> by the "Title" to "File" pairs of a JSON list of picture entries
    /// (keys in any letter case; entries without both are skipped). A text that is not such a list logs an error
    /// and leaves an empty map.
    /// </summary>
    public void SetDownloadImageUrl(string json)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        ImageUrlDictionary = map;
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
            {
                Scene.Log.Error("### VovezManager: the image list is not a JSON list");
                return;
            }
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object && Text(item, "Title") is { } title && Text(item, "File") is { } file)
                {
                    map[title] = file;
                }
            }
        }
        catch (JsonException ex)
        {
            Scene.Log.Error("### VovezManager: the image list could not be read: " + LogText.Escape(ex.Message));
        }
    }

    private static string? Text(JsonElement item, string name)
    {
        foreach (var p in item.EnumerateObject())
        {
            if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase) && p.Value.ValueKind == JsonValueKind.String)
            {
                return p.Value.GetString();
            }
        }
        return null;
    }
}
