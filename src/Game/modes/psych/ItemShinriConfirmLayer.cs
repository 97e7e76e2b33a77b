using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Ads;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's teaser screen "ItemShinriConfirmLayer" before the result: the stage's teaser (its first
/// section's Cushion) and one button on. The video gate: every entry advances the advertising manager's reward
/// counter (for the run, not saved); once it reaches the main status record's RewardCount (0 or 1: every time) while
/// a rewarded video is ready, only the video button is shown and the counter starts again; otherwise only the result
/// button. The review cadence counts the entry. One road at a time while a video asked for here is pending.
/// </summary>
public sealed class ItemShinriConfirmLayer : ResultGateScreen
{
    public const string StageNameName = "StageName";

    private Text? _stageName;

    protected override string ResultScreenName => nameof(ItemShinriNextLayer);

    public override void Create()
    {
        base.Create();
        _stageName = GameObject.Find(StageNameName)?.GetComponent<Text>();
    }

    /// <summary>Every entry: the base entry, the teaser, the video gate and the review cadence.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (_stageName is not null)
        {
            var first = PlaySelection.SectionOf(PsychRoad.Road.Selection.Stage, 0);
            _stageName.Content = first?.Cushion ?? "";
        }
        var video = OpensVideoGate();
        GameObject.Find(BtnResultName)?.SetActive(!video);
        GameObject.Find(BtnMovieName)?.SetActive(video);
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }

    /// <summary>
    /// The video gate of this entry: the reward counter advances; true (and the counter back to 0) when it has
    /// reached the status record's RewardCount and a rewarded video is ready.
    /// </summary>
    public static bool OpensVideoGate()
    {
        var ads = AdvertisingManager.Instance;
        ads.RewardCount += 1;
        var period = RemoteDataManager.Instance.GetStatus()?.RewardCount ?? 0;
        if (ads.RewardCount >= period && ads.IsRewardedMovieReady())
        {
            ads.RewardCount = 0;
            return true;
        }
        return false;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ItemShinriConfirmLayer>(layers, theme.Paper, out _);
        var plate = UiBuild.Panel(UiKit.Names.Plate, o, new Vector2(640, 420), new Vector2(0, 150), theme.Plate, raycast: false).GameObject;
        UiBuild.Label("heading", plate, "あなたの選んだ道具で…", 36, new Vector2(600, 70), new Vector2(0, 150), theme.Accent);
        UiBuild.Label(StageNameName, o, "", theme.BodySize, new Vector2(600, 280), new Vector2(0, 120), theme.Ink);
        UiKit.Button(BtnResultName, o, theme, "結果を見る", new Vector2(440, 120), new Vector2(0, -250), theme.Accent, 44);
        UiKit.Button(BtnMovieName, o, theme, "動画を見て結果へ", new Vector2(440, 120), new Vector2(0, -250), theme.Gold, 40);
        return o;
    }
}
