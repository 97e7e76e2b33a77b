using Engine.Core;
using Engine.Rendering;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Dating;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The dating variant's settings: the list's and the feedback's pictures, the particles, the title cover's switch,
// the shared dialogs told of the question screen, and the mode's manager.
public static partial class DatingVariantScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    public static readonly string[] HeartPictures = ["heart_none", "heart_good", "heart_blue_good", "heart_none", "heart_good", "heart_blue_good"];
    public static readonly string[] BackgroundPictures = ["bg_good", "bg_other"];

    private static void Configure(LayerBase screen)
    {
        var scene = screen.Scene;
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(DateOTopLayer);
                break;
            case DateOTopLayer top:
                top._isOpening = TopLayerBase.IsOpening.None;
                break;
            case DateOStageSelectLayer list:
                list._heartSprites = DatingScene.Pictures(scene, HeartPictures);
                list._playButtonSprites = DatingScene.Pictures(scene, DatingScene.PlayButtonPictures);
                break;
            case DateOCushionLayer cushion:
                cushion._bgSprites = DatingScene.Pictures(scene, BackgroundPictures);
                cushion.useParticle = true;
                break;
            case DateOClearLayer clear:
                clear.useParticle = true;
                break;
            case DateOResultLayer result:
                result.useParticle = true;
                break;
        }
    }

    private static void Configure(DialogBase dialog) => DatingScene.ConfigureDialog(dialog, nameof(DateOPlayLayer));

    /// <summary>The variant's manager: the title cover over a part's first question; its rank copy in the dating look.</summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas) =>
        DatingScene.AddManager<DateOriginalManager>(managers).useTitle = true;
}
