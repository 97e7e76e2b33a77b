using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Ads;
using Game.Framework;
using Game.Kits.Ads;
using Game.Kits.Ui;
using Game.Services;
using Kuv.Att;
using Kuv.Core.Bridge;

namespace Game.Scenes;

/// <summary>What every scene of the framework shares: the manager objects, the sound table, the particle templates and the program's options.</summary>
public static class GameSetup
{
    /// <summary>Sound ids of the table, with their kind; "bgk_music" loops and starts with the music switch.</summary>
    public static readonly (string Id, SoundManager.SoundType Type, bool Loop, float Volume)[] SoundTable =
    [
        ("btn_click", SoundManager.SoundType.SoundEffect, false, 1f),
        ("stage_clear", SoundManager.SoundType.SoundEffect, false, 1f),
        ("stage_failure", SoundManager.SoundType.SoundEffect, false, 1f),
        ("bgk_music", SoundManager.SoundType.Music, true, 0.5f),
        ("play_tap", SoundManager.SoundType.SoundEffect, false, 1f),
        ("scene_switch", SoundManager.SoundType.SoundEffect, false, 1f),
        ("cancel", SoundManager.SoundType.SoundEffect, false, 1f),
        ("open_door", SoundManager.SoundType.SoundEffect, false, 1f),
        ("knock_door", SoundManager.SoundType.SoundEffect, false, 1f),
        ("gacha1", SoundManager.SoundType.SoundEffect, false, 1f),
        ("gacha2", SoundManager.SoundType.SoundEffect, false, 1f),
        ("gacha3", SoundManager.SoundType.SoundEffect, false, 1f),
    ];

    /// <summary>The questionnaire text (a text asset) that the hint ladder's questionnaire draws from, in every scene.</summary>
    public const string QuestionnaireText = "text/questionnaire";

    public static void ApplyOptions(Scene scene, GameOptions options)
    {
        if (string.IsNullOrEmpty(options.Language))
        {
            return;
        }
        try
        {
            scene.Services.Platform.Device.Language = DeviceInfo.LanguageOf(System.Globalization.CultureInfo.GetCultureInfo(options.Language));
        }
        catch (System.Globalization.CultureNotFoundException)
        {
            scene.Log.Warning("### unknown language " + LogText.Escape(options.Language) + "; the device language stays " + scene.Services.Platform.Device.Language);
        }
    }

    /// <summary>The consent dialog's wrapper pictures, by its status record's index.</summary>
    public static readonly string[] ConsentWrappers = ["pictures/consent_plain", "pictures/consent_banner"];

    /// <summary>
    /// Templates loaded by path: the particle effects, the consent dialog and the ad overlays (the bottom
    /// rectangle's backdrop, the trap overlay).
    /// </summary>
    public static void RegisterSharedTemplates(Scene scene, Theme? theme = null)
    {
        var look = theme ?? Theme.Standard;
        var resources = scene.Services.Resources;
        resources.RegisterTemplate(ParticleManager.ASSET_PATH + ClearParticle.Name, ClearParticle.BuildTemplate);
        resources.RegisterTemplate(KuvAttDialog.TemplatePath,
            s => KuvAttDialog.BuildTemplate(s, ConsentWrappers.Select(s.Services.Resources.LoadSprite).ToArray()));
        resources.RegisterTemplate(AdvertisingManager.AdTemplatePath, s => AdBackdrop.BuildTemplate(s, look));
        resources.RegisterTemplate(AdvertisingManager.TrapTemplatePath, s => TrapLayer.BuildTemplate(s, look));
    }

    /// <summary>
    /// One object per manager under <paramref name="parent"/>, named after its class, and the sound table; beside
    /// them the house advertisement's entry "KuvADCodeManager" and FIVE's "FiveAdObject", and on the canvas (built
    /// before the managers) the house advertisement's parked view "AdManager".
    /// </summary>
    public static void AddManagers(Scene scene, GameObject parent, GameOptions options)
    {
        Add<SaveManager>(parent);
        Add<GameManager>(parent).QandAData = scene.Services.Resources.LoadText(QuestionnaireText);
        var sound = Add<SoundManager>(parent);
        foreach (var (id, type, loop, volume) in SoundTable)
        {
            var path = scene.Services.Resources.AudioPath(id + ".wav");
            var clip = path is null ? null : scene.Services.Audio.Load(path);
            if (clip is null)
            {
                scene.Log.Warning($"### sound {id} could not be loaded");
            }
            sound.soundInfos.Add(new SoundManager.SoundInfo { id = id, audioClip = clip, type = type, playAndLoopOnStart = loop, clipVolume = volume });
        }
        Add<LayerManager>(parent);
        Add<UIManager>(parent);
        Add<ParticleManager>(parent);
        Add<ModelManager>(parent);
        Add<AnalyticsManager>(parent);
        Add<AdvertisingManager>(parent);
        AddHouseAdvertisement(scene, parent);
        Add<ShareManager>(parent);
        Add<ATTZelManager>(parent);
        Add<TenjinManager>(parent);
        Add<KuvTenjin>(parent);
        Add<KuvAttManager>(parent);
        Add<APIManager>(parent);
        Add<LocalPushManager>(parent);
        Add<VovezManager>(parent);
        var remote = Add<RemoteDataManager>(parent);
        remote._overrideUrl = options.ContentUrl;
        remote._reviewOverride = options.Review;
    }

    private static void AddHouseAdvertisement(Scene scene, GameObject managers)
    {
        Add<KuvADCodeManager>(managers);
        _ = new GameObject(FIVEAdManager.SceneObjectName, managers);
        if (scene.Find(GameCanvas.Names.Canvas) is { } canvas)
        {
            AdManager.Build(canvas);
        }
        else
        {
            scene.Log.Warning("### no canvas before the managers: the house advertisement has no view");
        }
    }

    private static T Add<T>(GameObject parent) where T : Component, new() =>
        new GameObject(typeof(T).Name, parent).AddComponent<T>();
}
