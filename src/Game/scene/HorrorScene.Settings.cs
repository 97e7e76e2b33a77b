/*
 * Sets the horror screens' switches and texts and gives the dialogs their play screen. Build wraps
 * the screen overload in a lambda that adds the chosen answer pattern, since the callback receives
 * only the screen. The title, miss and retry screens have no case here.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Modes.Horror;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The horror scene's settings: its screens' switches and values.
public static partial class HorrorScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    private static void Configure(LayerBase screen, HorrorPlayLayer.AnswerPattern pattern)
    {
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(HorrorTopLayer);
                break;
            case HorrorPlayLayer play:
                play._answerPattern = pattern;
                play._isTitle = true;
                play._isShake = true;
                play._useBadge = true;
                break;
            case HorrorClearLayer clear:
                clear.useParticle = true;
                break;
            case HorrorNextLayer next:
                // Plain concatenation, so "{0}" stays in the text as a placeholder.
                next._titleText = HorrorTexts.StagePrefix + "{0}";
                break;
        }
    }

    private static void Configure(Framework.DialogBase dialog) => PlayScreenTargets.Configure(dialog, [nameof(HorrorPlayLayer)]);

    /// <summary>
    /// Empty, but Build passes it to SceneFrame.Parts as the managers callback.
    /// </summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas)
    {
    }
}
