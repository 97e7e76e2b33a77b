using Engine.Core;
using Engine.Platform.Overlay;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Ui;
using Kuv.LayerUtility;
using static Kuv.LayerUtility.LayerBase;

namespace Game.Scenes;

/// <summary>
/// The frame every scene is built in, as the engine loads it: the canvas with the scene's screens, the header, the
/// dimmers and the dialogs every scene holds with the scene's own among them (<see cref="DialogSet"/>), the loading
/// covers, the cross-fade panel and the phone's own windows over all of them; the manager objects with the
/// attribution bridge beside them, given the screen and dialog lists. The frame gives each screen its fade time and
/// its row of the scene's ad table, which it keeps for the scene check with the scene's name map, hands each screen
/// and dialog to the scene's settings, and sets the managers every scene sets alike and the class rank in the
/// scene's look. A scene supplies its screens, its dialogs' differences and the rest of its settings.
/// </summary>
public static partial class SceneFrame
{
    /// <summary>What the scene check calls the ad table when a row names no screen.</summary>
    public const string AdTableName = "AdSettings";

    /// <summary>What a scene puts into the frame.</summary>
    /// <param name="Screens">The normal screen list, built under the canvas's screens' parent (the first is the first screen).</param>
    /// <param name="Dialogs">Where the scene's dialogs differ from the ones every scene holds.</param>
    /// <param name="ConfigureManagers">The scene's own managers' settings, given the managers' parent and the canvas.</param>
    public sealed record Parts(
        Func<GameCanvas, GameObject[]> Screens,
        DialogSet Dialogs,
        Action<GameObject, GameObject> ConfigureManagers)
    {
        /// <summary>The title on the loading covers.</summary>
        public required string Title { get; init; }

        /// <summary>Phase time of the cross-fade that leaves each screen.</summary>
        public required float ScreenFadeTime { get; init; }

        /// <summary>Phase time of the cross-fade panel's own entry.</summary>
        public required float CrossFadeTime { get; init; }

        /// <summary>
        /// What stands under each screen and what its entry counts towards, one row per screen (a screen it does not
        /// list keeps NONE and NONE). A row that names no screen of the scene is a scene fault.
        /// </summary>
        public required IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> Ads { get; init; }

        /// <summary>
        /// Names the scene sends to its own screens and dialogs (<see cref="Game.Framework.NameMap"/>): a name its
        /// roads leave to the scene, or another mode's. An entry that names no screen or dialog of the scene, or that
        /// maps a name the scene registers itself, is a scene fault.
        /// </summary>
        public IReadOnlyList<(string Name, string Target)> NameMap { get; init; } = [];

        /// <summary>
        /// The exam screen list, built under the canvas's screens' parent after the normal list: its first screen is
        /// the first screen under the review flag. None by default. A screen stands in one list only.
        /// </summary>
        public Func<GameCanvas, GameObject[]> ExamScreens { get; init; } = static _ => [];

        /// <summary>Particles the scene plays besides "clear" (templates registered under "Prefab/Particle/").</summary>
        public IReadOnlyList<string> Particles { get; init; } = [];

        /// <summary>The built-in content document, unless the program named other content; null = the settings' address.</summary>
        public string? Content { get; init; }

        /// <summary>A screen's own settings, after its fade time and ad row.</summary>
        public Action<LayerBase> ConfigureScreen { get; init; } = static _ => { };

        /// <summary>A dialog's own settings.</summary>
        public Action<DialogBase> ConfigureDialog { get; init; } = static _ => { };

        /// <summary>The classes the class dialog draws and, when the scene counts class points, the rank uses.</summary>
        public ClassLook Classes { get; init; } = ClassLook.Detectives;

        /// <summary>The scene counts class points in <see cref="Classes"/>; without, the rank stays off and has no classes.</summary>
        public bool CountsClassPoints { get; init; } = true;

        /// <summary>The header carries the list button (to "ListLayer") and the special button.</summary>
        public bool HeaderListButtons { get; init; }
    }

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
            var examScreens = parts.ExamScreens(canvas);
            foreach (var o in screens.Concat(examScreens))
            {
                var screen = (LayerBase)o.GetComponent(o.Name)!;
                ApplyScreenSettings(screen, parts.ScreenFadeTime, parts.Ads);
                parts.ConfigureScreen(screen);
            }
            var header = Header.Build(canvas.Root, theme);
            if (parts.HeaderListButtons)
            {
                Header.AddListButtons(header, theme);
            }
            var dialogs = BuildDialogs(canvas, canvas.AddDimmersAndDialogs(), theme, parts);
            foreach (var o in dialogs)
            {
                parts.ConfigureDialog((DialogBase)o.GetComponent(o.Name)!);
            }
            var fade = canvas.AddFade();
            fade._fadeTime = parts.CrossFadeTime;
            // The phone's own windows (native dialog, review sheet, ads) above every screen, dialog and fade.
            PlatformOverlay.Create(canvas.Root);

            var managers = new GameObject("Managers", null, scene);
            GameSetup.AddManagers(scene, managers, options);
            var layerManager = managers.Find(nameof(LayerManager))!.GetComponent<LayerManager>()!;
            layerManager._layers = screens;
            layerManager._examLayers = examScreens;
            layerManager._fade = fade;
            var adTable = layerManager.GameObject.AddComponent<ScreenTable>();
            adTable.TableName = AdTableName;
            adTable.Rows = RowScreens(parts.Ads);
            var names = layerManager.GameObject.AddComponent<NameMap>();
            foreach (var (name, target) in parts.NameMap)
            {
                names.Map(name, target);
            }
            var ui = managers.Find(nameof(UIManager))!.GetComponent<UIManager>()!;
            ui._dialogs = dialogs;
            ui._header = header;
            ui.OverFade = canvas.OverFade;
            ui._dialogFade = canvas.DialogFade;
            ConfigureSharedManagers(managers, canvas.Root, parts);
            parts.ConfigureManagers(managers, canvas.Root);
        });
    }

    /// <summary>
    /// The managers' settings every scene shares: its built-in content (unless the program named other content), the
    /// header's and dialogs' slide times, the debug switches off, the hub's pictures from the game's own resources,
    /// the "clear" particle in the canvas's particle layer (over the screens, under the header, the dialogs and the
    /// ad overlays), and the class rank in the scene's look when the scene counts class points.
    /// </summary>
    private static void ConfigureSharedManagers(GameObject managers, GameObject canvas, Parts parts)
    {
        if (parts.Content is { } content)
        {
            var remote = managers.Find(nameof(RemoteDataManager))!.GetComponent<RemoteDataManager>()!;
            remote._overrideUrl ??= content;
        }
        var ui = managers.Find(nameof(UIManager))!.GetComponent<UIManager>()!;
        ui.HeaderDispTime = 0.25f;
        ui.DialogDispTime = 0.5f;
        var game = managers.Find(nameof(GameManager))!.GetComponent<GameManager>()!;
        game.isDebugMode = false;
        var rank = managers.Find(nameof(VovezManager))!.GetComponent<VovezManager>()!;
        rank.UseDebugMode = false;
        rank.spriteResourceType = VovezManager.SpriteResourceType.MY_RESOURCES;
        if (parts.CountsClassPoints)
        {
            parts.Classes.CountOn(rank);
        }
        var particles = managers.Find(nameof(ParticleManager))!.GetComponent<ParticleManager>()!;
        particles._useParticles = [ClearParticle.Name, .. parts.Particles];
        particles._particleParent = canvas.Find(GameCanvas.Names.Particles);
    }

    /// <summary>A screen's cross-fade time and its two ad settings from the scene's table (a screen it does not list keeps NONE and NONE).</summary>
    private static void ApplyScreenSettings(LayerBase screen, float fadeTime,
        IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> ads)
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

    private static string[] RowScreens(IReadOnlyList<(string Screen, BottomAdvertisement Bottom, TrapAdvertisment Trap)> ads)
    {
        var rows = new string[ads.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = ads[i].Screen;
        }
        return rows;
    }
}
