using Engine.Core;
using Engine.Platform.Overlay;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Scenes;

/// <summary>
/// The frame every scene is built in, as the engine loads it: the canvas with the scene's screens, the header, the
/// dimmers and the scene's dialogs, the cross-fade panel and the phone's own windows over all of them; the manager
/// objects with the attribution bridge beside them, given the screen and dialog lists. A scene supplies its screens,
/// its dialogs and its managers' settings.
/// </summary>
public static class SceneFrame
{
    /// <summary>What a scene puts into the frame.</summary>
    /// <param name="Screens">The normal screen list, built under the canvas's screens' parent (the first is the first screen).</param>
    /// <param name="Dialogs">The dialog list, built under the dialogs' parent (the loading covers may go under the screens' parent).</param>
    /// <param name="CrossFadeTime">Phase time of the cross-fade panel's own entry.</param>
    /// <param name="ConfigureManagers">The managers' settings, given the managers' parent and the canvas.</param>
    public sealed record Parts(
        Func<GameCanvas, GameObject[]> Screens,
        Func<GameCanvas, GameObject, GameObject[]> Dialogs,
        float CrossFadeTime,
        Action<GameObject, GameObject> ConfigureManagers);

    /// <summary>Applies the program's options and the shared templates, then loads the scene's objects in the frame.</summary>
    public static void Build(Scene scene, GameOptions options, Theme theme, Parts parts)
    {
        GameSetup.ApplyOptions(scene, options);
        GameSetup.RegisterSharedTemplates(scene);
        scene.Services.Resources.RegisterTemplate(Split.TemplatePath, Split.BuildTemplate);
        scene.Load(() =>
        {
            var canvas = GameCanvas.Create(scene);
            var screens = parts.Screens(canvas);
            var header = Header.Build(canvas.Root, theme);
            var dialogs = parts.Dialogs(canvas, canvas.AddDimmersAndDialogs());
            var fade = canvas.AddFade();
            fade._fadeTime = parts.CrossFadeTime;
            // The phone's own windows (native dialog, review sheet, ads) above every screen, dialog and fade.
            PlatformOverlay.Create(canvas.Root);

            var managers = new GameObject("Managers", null, scene);
            GameSetup.AddManagers(scene, managers, options);
            var layerManager = managers.Find(nameof(LayerManager))!.GetComponent<LayerManager>()!;
            layerManager._layers = screens;
            layerManager._examLayers = [];
            layerManager._fade = fade;
            var ui = managers.Find(nameof(UIManager))!.GetComponent<UIManager>()!;
            ui._dialogs = dialogs;
            ui._header = header;
            ui.OverFade = canvas.OverFade;
            ui._dialogFade = canvas.DialogFade;
            parts.ConfigureManagers(managers, canvas.Root);
        });
    }

    /// <summary>
    /// The managers' settings every mode's scene shares: its built-in content (unless the program named other
    /// content), the header's and dialogs' slide times, the debug switch off, the "clear" particle in the canvas's
    /// particle layer (over the screens, under the header, the dialogs and the ad overlays).
    /// </summary>
    public static void ConfigureSharedManagers(GameObject managers, GameObject canvas, string builtInContent)
    {
        var remote = managers.Find(nameof(RemoteDataManager))!.GetComponent<RemoteDataManager>()!;
        remote._overrideUrl ??= builtInContent;
        var ui = managers.Find(nameof(UIManager))!.GetComponent<UIManager>()!;
        ui.HeaderDispTime = 0.25f;
        ui.DialogDispTime = 0.5f;
        var game = managers.Find(nameof(GameManager))!.GetComponent<GameManager>()!;
        game.isDebugMode = false;
        var particles = managers.Find(nameof(ParticleManager))!.GetComponent<ParticleManager>()!;
        particles._useParticles = [ClearParticle.Name];
        particles._particleParent = canvas.Find(GameCanvas.Names.Particles);
    }

    /// <summary>A screen's cross-fade time and its two ad settings from the scene's table (a screen it does not list keeps NONE and NONE).</summary>
    public static void ApplyScreenSettings(LayerBase screen, float fadeTime,
        IEnumerable<(string Screen, LayerBase.BottomAdvertisement Bottom, LayerBase.TrapAdvertisment Trap)> ads)
    {
        screen._fadeTime = fadeTime;
        foreach (var (name, bottom, trap) in ads)
        {
            if (name == screen.GameObject.Name)
            {
                screen._bottomAdvertisement = bottom;
                screen._trapAdvertisment = trap;
            }
        }
    }
}
