using Engine.Core;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Modes.Riddle;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The brain scene's settings: the game of each exam stage, the games the settings dialog tells, the hub's own.
public static partial class BrainScene
{
    /// <summary>
    /// The game of each exam stage of the sample, by index: stages 0 and 1 the picture choice (the result's next
    /// alternates between them), the route game's two stages, then one game each.
    /// </summary>
    public static IReadOnlyList<string> StageGames { get; } =
    [
        nameof(IQSeikaiPlayLayer), nameof(IQSeikaiPlayLayer), nameof(IQMichiPlayLayer), nameof(IQMichiPlayLayer),
        nameof(IQPanelPlayLayer), nameof(IQKiokuPlayLayer),
        nameof(IQIroPlayLayer), nameof(IQSuujiPlayLayer), nameof(IQBangoPlayLayer), nameof(IQAhaPlayLayer),
        nameof(IQShinkeiPlayLayer), nameof(IQTooruPlayLayer),
    ];

    /// <summary>The games, which the settings dialog tells when it closes.</summary>
    public static IReadOnlyList<string> Games { get; } =
    [
        nameof(IQPanelPlayLayer), nameof(IQKiokuPlayLayer), nameof(IQSuujiPlayLayer), nameof(IQIroPlayLayer),
        nameof(IQShinkeiPlayLayer), nameof(IQBangoPlayLayer), nameof(IQSeikaiPlayLayer), nameof(IQAhaPlayLayer),
        nameof(IQTooruPlayLayer), nameof(IQMichiPlayLayer),
    ];

    private static void Configure(LayerBase screen, HubVariant hub)
    {
        switch (screen)
        {
            case IQShinkeiPlayLayer cards:
                cards._6thPanelId = 3;
                break;
            case IQClearLayer clear:
                clear.useParticle = true;
                break;
            case IQStageSelectLayer list:
                list._stageIdText = "STAGE ";
                list._stageIdStringType = "D";
                break;
            default:
                HubScene.Configure(screen, hub);
                break;
        }
    }

    private static void Configure(DialogBase dialog)
    {
        HubScene.Configure(dialog);
        if (dialog is ConfigDialog config)
        {
            config._playScreens = [nameof(VovezPlayLayer), .. Games];
        }
    }

    /// <summary>The hub's managers as the hub sets them, and the game of each exam stage.</summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas, HubVariant hub)
    {
        HubScene.ConfigureManagers(managers, canvas, hub);
        var iq = new GameObject(nameof(IQManager), managers).AddComponent<IQManager>();
        iq._stageGames = [.. StageGames];
    }
}
