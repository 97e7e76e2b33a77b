using Engine.Core;
using Game.Kits.Screens;
using Game.Modes.Draw;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The draw scene's settings: its screens' values and the mode's manager.
public static partial class DrawScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    private static void Configure(LayerBase screen)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(DrawTopLayer);
                break;
            case DrawStageSelectLayer list:
                list._stageIdText = "STAGE ";
                list._stageIdStringType = "D2";
                break;
        }
    }

    private static void Configure(Framework.DialogBase dialog) => PlayScreenTargets.Configure(dialog, [nameof(DrawPlayLayer)]);

    /// <summary>The mode's manager: the how-to on the first drawing. No section is answered by a tap, so the content check looks for no answer rectangle.</summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
        new GameObject(nameof(DrawManager), managers).AddComponent<DrawManager>().ViewTutorialFirst = true;
        managers.Find(nameof(RemoteDataManager))!.GetComponent<RemoteDataManager>()!._isPictureRiddle = static _ => false;
    }
}
