using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Platform;
using Game.Ads;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Hint;

/// <summary>The hint dialog over the hub's play screen, on content whose status records a test sets.</summary>
internal static class HintFixture
{
    public const string Play = LayersPath + nameof(VovezPlayLayer);
    public const string HintButton = Play + "/" + VovezPlayLayer.Names.BtnHint;

    public static string Dialog(string? child = null) => DialogPath(HintDialog.DialogName, child);

    public static string Questionnaire(string? child = null) => DialogPath(QandADialog.DialogName, child);

    /// <summary>The status fields the ladder reads (null leaves the sample's value).</summary>
    public sealed record Switches(int? HintCount = null, int? HintReview = null, int? QuestionNum = null, int? IsReview = null,
        int? QaTrapCount = null, int? TrapOn = null);

    /// <summary>
    /// The built-in sample with <paramref name="main"/> set in its main status record and <paramref name="second"/>
    /// (or <paramref name="main"/> when none) in the second-language one.
    /// </summary>
    public static JsonObject Sample(Switches? main = null, Switches? second = null)
    {
        var doc = JsonNode.Parse(ContentFixtures.Sample())!.AsObject();
        Set(doc["StatusAndroid"]!.AsObject(), main);
        Set(doc["StatusAndroid_2nd"]!.AsObject(), second ?? main);
        return doc;
    }

    /// <summary>
    /// The sample with a second-language list longer than the main one: the main list keeps its first two stages,
    /// the second list holds its first two and the twelve-section stage after them (stage 2).
    /// </summary>
    public static JsonObject LongerSecondList(Switches? main = null, Switches? second = null)
    {
        var doc = Sample(main, second);
        var data = doc["Data"]!.AsArray();
        doc["Data"] = new JsonArray(data[0]!.DeepClone(), data[1]!.DeepClone());
        var second2 = doc["Data_2nd"]!.AsArray();
        doc["Data_2nd"] = new JsonArray(second2[0]!.DeepClone(), second2[1]!.DeepClone(), second2[4]!.DeepClone());
        return doc;
    }

    private static void Set(JsonObject status, Switches? s)
    {
        if (s is null)
        {
            return;
        }
        void Put(string key, int? value)
        {
            if (value is { } v)
            {
                status[key] = v;
            }
        }
        Put("HintCount", s.HintCount);
        Put("HintReview", s.HintReview);
        Put("QuestionNum", s.QuestionNum);
        Put("IsReview", s.IsReview);
        Put("QaTrapCount", s.QaTrapCount);
        Put("TrapOn", s.TrapOn);
    }

    /// <summary>A hub game on the document in the language, the tutorial already seen.</summary>
    public static GameHarness Hub(JsonObject doc, DeviceLanguage language = DeviceLanguage.Japanese, string? dataDir = null) =>
        new GameHarness(ContentFixtures.ToFileUrl(doc.ToJsonString()), dataDir: dataDir, language: language).WithoutTutorial();

    /// <summary>Starts the play at the section, sets the free hints left, taps the hint button and waits for the dialog.</summary>
    public static HintDialog OpenHint(this GameHarness g, int stage, int section, int? badge = null)
    {
        g.Mode.StartPlay(stage, section);
        if (badge is { } b)
        {
            GameManager.SetBadgeCount(b);
        }
        g.Host.Tap(HintButton);
        g.ReachDialog(HintDialog.DialogName);
        return g.Hint();
    }

    public static HintDialog Hint(this GameHarness g) => g.Ui.GetDialog<HintDialog>(HintDialog.DialogName)!;

    public static bool Covered(this GameHarness g) => g.Obj(Dialog(HintDialog.Names.Cover)).ActiveSelf;

    public static string CoverQuestion(this GameHarness g) => g.TextAt(Dialog(HintDialog.Names.CoverText)).Content;

    public static string HintText(this GameHarness g) => g.TextAt(Dialog(HintDialog.Names.HintText)).Content;

    public static string Title(this GameHarness g) => g.TextAt(Dialog(HintDialog.Names.Title)).Content;

    public static void TapHint(this GameHarness g) => g.Host.Tap(Dialog(HintDialog.Names.CoverHint));

    public static void TapClose(this GameHarness g) => g.Host.Tap(Dialog(HintDialog.Names.BtnClose));

    /// <summary>The hint events asked of the analytics, by analytics id, in order.</summary>
    public static List<int> HintEvents() =>
        AnalyticsManager.Instance.Checks.Where(c => c.Type == AnalyticsManager.AnalyticsType.Hint).Select(c => c.Id).ToList();

    /// <summary>The record's flags as the save file holds them once the game has written it.</summary>
    public static string? SavedHints(GameHarness g, int level)
    {
        var path = Path.Combine(g.DataDir, "save.json");
        if (!File.Exists(path))
        {
            return null;
        }
        var records = JsonNode.Parse(File.ReadAllText(path))!["game_manager"]!["level_save_data"]!.AsArray();
        return records.FirstOrDefault(r => r!["level_number"]!.GetValue<int>() == level)?["hint"]?.GetValue<string>();
    }

    /// <summary>A rewarded video is ready and the player watches it to its end (or closes it early).</summary>
    public static void Videos(bool ready, bool watched = true)
    {
        AdvertisingManager.Instance.RewardReady = ready;
        AdvertisingManager.Instance.RewardGranted = watched;
    }
}

/// <summary>
/// Stands in for the advertising in the dialogs' ad role: every call is recorded by name and, when asked, handed on
/// to the real advertising manager so the ads still show. Not handed on, no ad covers the dialogs, so a test of
/// the calls holds whatever the ads do on screen.
/// </summary>
internal sealed class AdCalls : Component, IDialogAds
{
    private IDialogAds? _real;
    private int _qaTrapCount;

    public List<string> Calls { get; } = new();

    public static AdCalls Install(GameHarness g, bool forward = false)
    {
        var recorder = new GameObject(nameof(AdCalls), null, g.Scene).AddComponent<AdCalls>();
        recorder._real = forward ? AdvertisingManager.Instance : null;
        ServiceRegistry.Register<IDialogAds>(recorder);
        return recorder;
    }

    /// <summary>The rectangle and trap calls only, in order.</summary>
    public List<string> Rectangles => Calls.Where(c => c is nameof(ShowRectangle) or nameof(ShowTrapRectangle)).ToList();

    public int QATrapCount
    {
        get => _real?.QATrapCount ?? _qaTrapCount;
        set
        {
            _qaTrapCount = value;
            if (_real is not null)
            {
                _real.QATrapCount = value;
            }
        }
    }

    public void ShowReward(Action callback) => Record(nameof(ShowReward), () => _real!.ShowReward(callback));

    public void ShowBanner() => Record(nameof(ShowBanner), () => _real!.ShowBanner());

    public void HideBanner() => Record(nameof(HideBanner), () => _real!.HideBanner());

    public void AllHide() => Record(nameof(AllHide), () => _real!.AllHide());

    public void ShowRectangle() => Record(nameof(ShowRectangle), () => _real!.ShowRectangle());

    public void HideRectangle() => Record(nameof(HideRectangle), () => _real!.HideRectangle());

    public void ShowTrapRectangle() => Record(nameof(ShowTrapRectangle), () => _real!.ShowTrapRectangle());

    private void Record(string call, Action forward)
    {
        Calls.Add(call);
        if (_real is not null)
        {
            forward();
        }
    }
}
