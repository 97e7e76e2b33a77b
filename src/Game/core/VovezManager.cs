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
    /// At the manager's start: <see cref="CheckSaveData"/>. With the picture source
    /// <see cref="SpriteResourceType.DOWNLOAD"/> and an image server set (<see cref="DownloadsPictures"/>), a stored
    /// picture list becomes the title map; without one, or when the stored one cannot be used, the list is asked
    /// of the server.
    /// </summary>
    protected override void Start()
    {
        CheckSaveData();
        if (!DownloadsPictures)
        {
            return;
        }
        var json = Prefs.GetString(GameManager.Keys.DownloadImageJson);
        if (!string.IsNullOrEmpty(json) && SetDownloadImageUrl(json))
        {
            return;
        }
        new Kuv.Network.NetworkFunction(Scene).GetFile();
    }

    /// <summary>
    /// The hub takes its pictures from the image server: the source is <see cref="SpriteResourceType.DOWNLOAD"/> and
    /// an image-server address is set. DECIDED: with the download source and no address the built-in pictures are
    /// used (logged once), so a build without a server still shows its riddles.
    /// </summary>
    public bool DownloadsPictures
    {
        get
        {
            if (spriteResourceType != SpriteResourceType.DOWNLOAD)
            {
                return false;
            }
            _hasImageServer ??= Kuv.Network.ImageServerSettings.Load(Scene).HasAddress;
            if (_hasImageServer == false && !_warnedNoServer)
            {
                _warnedNoServer = true;
                Scene.Log.Warning("### VovezManager: the download picture source has no image-server address; the built-in pictures are used");
            }
            return _hasImageServer.Value;
        }
    }

    private bool? _hasImageServer;
    private bool _warnedNoServer;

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
    /// Replaces <see cref="ImageUrlDictionary"/> by the title-to-file map of a picture list (see
    /// <see cref="Kuv.Network.ImageList"/>) and returns true. A list that cannot be used (not a list, a bad entry, a
    /// title twice) logs an error, returns false and leaves the map as it was (absent before the first good list).
    /// </summary>
    public bool SetDownloadImageUrl(string json)
    {
        if (!Kuv.Network.ImageList.TryParse(json, out var map, out var error))
        {
            Scene.Log.Error("### VovezManager: the image list is not used: " + LogText.Escape(error));
            return false;
        }
        ImageUrlDictionary = map;
        return true;
    }
}
