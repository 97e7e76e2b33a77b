using System.Globalization;
using Engine.Core;
using Engine.Platform.Sdk;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// Play progress as custom analytics events: "first_open" once per install, "level_start" the first time a section
/// is played, "Miss" at every miss and "Hint" the first time a section's hint opens, each section event with the
/// parameter "level_index" = the section's analytics id. The once-only keys are saved as they are written, so a
/// crash right after an event cannot send it a second time.
/// </summary>
public sealed class AnalyticsManager : SingletonComponent<AnalyticsManager>, IAnalyticsService
{
    public const string FirstOpenKey = "first_open";
    public const string FirstOpenValue = "done";
    public const string FirstOpenEvent = "first_open";
    public const string PlayKeyPrefix = "level_start";
    public const string PlayValue = "play";
    public const string PlayEvent = "level_start";
    public const string HintKeyPrefix = "HINT";
    public const string HintValue = "hint";
    public const string HintEvent = "Hint";
    public const string MissEvent = "Miss";
    public const string LevelIndex = "level_index";

    /// <summary>Kinds of section event.</summary>
    public enum AnalyticsType
    {
        Play = 0,
        Miss = 1,
        Hint = 2,
    }

    private readonly List<(int Id, AnalyticsType Type)> _checks = new();

    protected override void OnRegistered() => ServiceRegistry.Register<IAnalyticsService>(this);

    /// <summary>Every <see cref="CheckPlaied"/> call of the run, oldest first (whether or not it sent an event).</summary>
    public IReadOnlyList<(int Id, AnalyticsType Type)> Checks => _checks;

    /// <summary>Initialises the analytics SDK; on an install that has not sent it, stores "first_open" = "done" (saved) and sends "first_open".</summary>
    public void Initialize()
    {
        Sdk.Initialize();
        var prefs = Scene.Services.Preferences;
        if (prefs.HasKey(FirstOpenKey))
        {
            return;
        }
        prefs.SetString(FirstOpenKey, FirstOpenValue);
        prefs.Save();
        SendCustomLogEvent(FirstOpenEvent);
    }

    /// <summary>
    /// The section event of that kind for the analytics id: "Hint" and "level_start" once per id (keys "HINT" + id and
    /// "level_start" + id, saved at once), "Miss" every time; each with "level_index" = id.
    /// </summary>
    public void CheckPlaied(int stageid, AnalyticsType type)
    {
        _checks.Add((stageid, type));
        var id = stageid.ToString(CultureInfo.InvariantCulture);
        string name;
        switch (type)
        {
            case AnalyticsType.Hint:
                if (!Once(HintKeyPrefix + id, HintValue))
                {
                    return;
                }
                name = HintEvent;
                break;
            case AnalyticsType.Miss:
                name = MissEvent;
                break;
            case AnalyticsType.Play:
                if (!Once(PlayKeyPrefix + id, PlayValue))
                {
                    return;
                }
                name = PlayEvent;
                break;
            default:
                return;
        }
        Sdk.LogEvent(name, [new KeyValuePair<string, object?>(LevelIndex, stageid)]);
    }

    // True (and the key written and saved) the first time; false once the key exists.
    private bool Once(string key, string value)
    {
        var prefs = Scene.Services.Preferences;
        if (prefs.HasKey(key))
        {
            return false;
        }
        prefs.SetString(key, value);
        prefs.Save();
        return true;
    }

    /// <summary>A custom event with no parameters.</summary>
    public static void SendCustomLogEvent(string log) => CurrentSdk.LogEvent(log);

    /// <summary>A custom event with one parameter; without a key or a value it goes without parameters.</summary>
    public static void SendCustomLogEvent(string name, string? key, object? value)
    {
        if (key is null || value is null)
        {
            CurrentSdk.LogEvent(name);
            return;
        }
        CurrentSdk.LogEvent(name, [new KeyValuePair<string, object?>(key, value)]);
    }

    private AnalyticsSdk Sdk => Scene.Services.Platform.Analytics;

    private static AnalyticsSdk CurrentSdk => (Scene.Current ?? throw new InvalidOperationException("No game is running.")).Services.Platform.Analytics;
}
