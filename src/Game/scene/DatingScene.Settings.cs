using Engine.Core;
using Engine.Rendering;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Dating;
using Kuv.LayerUtility;

namespace Game.Scenes;

// The dating scene's settings: the pictures of the list's hearts and buttons, the particles, the opening, the
// shared dialogs told of the question screen, and the mode's manager.
public static partial class DatingScene
{
    public const float ScreenFadeTime = 0.3f;
    public const float CrossFadeTime = 0.25f;

    /// <summary>The list's pictures, drawn by the dating tool.</summary>
    public const string PictureFolder = "illust/dating/";

    public static readonly string[] HeartPictures = ["heart_none", "heart_good", "heart_low"];
    public static readonly string[] PlayButtonPictures = ["btn_chat_on", "btn_chat_off", "btn_date_on", "btn_date_off"];
    public static readonly string[] UnlockPictures = ["btn_unlock_on", "btn_unlock_off"];

    /// <summary>The opening's pictures (used by a title set to open with it).</summary>
    public static readonly string[] OpeningPictures = ["illust/character/chara_001", "illust/character/chara_031"];

    /// <summary>The dating mode's class ranks and thresholds (its copy of the rank).</summary>
    public static readonly ClassLook ClassLook = ClassLook.Detectives;

    private static void Configure(LayerBase screen)
    {
        var scene = screen.Scene;
        switch (screen)
        {
            case SplashLayer splash:
                splash._sendLayerName = nameof(DateTopLayer);
                break;
            case DateTopLayer top:
                top._isOpening = TopLayerBase.IsOpening.None;
                top.OpeningLayer = OpeningLayer.BuildTemplate(scene, Theme.Standard, DatingTexts.Subtitle, OpeningPictures, 2f);
                break;
            case DateStageSelectLayer list:
                list._heartSprites = Pictures(scene, HeartPictures);
                list._playButtonSprites = Pictures(scene, PlayButtonPictures);
                list._unlockSprites = Pictures(scene, UnlockPictures);
                break;
            case DateCushionLayer cushion:
                cushion.useParticle = true;
                break;
            case DateClearLayer clear:
                clear.useParticle = true;
                break;
            case DateResultLayer result:
                result.useParticle = true;
                break;
        }
    }

    private static void Configure(DialogBase dialog) => ConfigureDialog(dialog, nameof(DatePlayLayer));

    /// <summary>The dating scenes' dialogs: the shared ones told of <paramref name="playScreen"/>; no hint use of the review.</summary>
    internal static void ConfigureDialog(DialogBase dialog, string playScreen)
    {
        PlayScreenTargets.Configure(dialog, [playScreen]);
        if (dialog is ReviewDialog review)
        {
            // No hint dialog reveals through the review here.
            review._hasHintUse = false;
        }
    }

    /// <summary>The mode's manager with its rank copy in the scene's look; the rank is computed at start-up.</summary>
    private static void ConfigureManagers(GameObject managers, GameObject canvas) => AddManager<DateManager>(managers);

    /// <summary>A dating mode's manager among the managers, its rank copy in the dating look, computed at start-up.</summary>
    internal static T AddManager<T>(GameObject managers) where T : DatingManagerBase<T>, new()
    {
        var date = new GameObject(typeof(T).Name, managers).AddComponent<T>();
        date.ClassNames = [.. ClassLook.Names];
        date.ClassPoints = [.. ClassLook.Points];
        date.EnableClassPoint = true;
        return date;
    }

    /// <summary>The dating pictures of <paramref name="names"/> (a missing one logged and left empty).</summary>
    internal static Sprite?[] Pictures(Scene scene, string[] names) =>
        names.Select(n => ContentPicture.Load(scene, Name, PictureFolder, n)).ToArray();
}
