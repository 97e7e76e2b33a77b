using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

/// <summary>
/// The pieces every play screen's layout builds (named as <see cref="PlayScreenNames"/> declares them), each laid
/// where its screen says: the stage picture that takes the tap, the bottom band's four buttons, the hint badge,
/// the cleared count, and the intro's pieces over it all (the cover, the case number, the title plate, the answer
/// mark and the touch blocker). A screen calls them in its own drawing order.
/// </summary>
public static class PlayScreenLayout
{
    public const string DotOffPicture = "image/progress_off";
    public const string DotOnPicture = "image/progress_on";
    public const string TitlePlatePicture = "pictures/case_title_plate";

    /// <summary>The band's buttons: 170 x 84, centred 186 apart at this height, above the banner.</summary>
    public const float BandY = -522f;

    public static readonly Vector2 BandButtonSize = new(170, 84);

    /// <summary>The band's x positions, 186 apart.</summary>
    public static readonly float[] EvenBand = [-279f, -93f, 93f, 279f];

    private static readonly string[] BandCaptions = ["もどる", "ヒント", "問題", "設定"];
    private static readonly Color AnswerOverlay = new(1f, 0.1f, 0.1f, 0.35f);
    private static readonly Color AnswerMark = new(1f, 0.2f, 0.2f, 0.7f);

    /// <summary>
    /// "StageImage" of <paramref name="size"/> at <paramref name="position"/>, whose click is <paramref name="tap"/>
    /// (with <paramref name="pressToo"/> it also takes the press and the release, for a screen that watches long
    /// presses), and the debug overlay "AnswerLayer" over it, hidden.
    /// </summary>
    public static Image Picture(GameObject screen, Vector2 size, Vector2 position, Color color, Action tap, bool pressToo = false)
    {
        var picture = UiBuild.Panel(PlayScreenNames.StageImage, screen, size, position, color);
        var click = picture.GameObject.AddComponent<CustomClickEvent>();
        if (pressToo)
        {
            click.RegisterCallback(CustomClickEvent.CallbackType.PointerDown, () => { }, CustomClickEvent.Animation.None);
            click.RegisterCallback(CustomClickEvent.CallbackType.PointerUp, () => { }, CustomClickEvent.Animation.None);
        }
        click.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, tap, CustomClickEvent.Animation.None);
        UiBuild.Panel("AnswerLayer", picture.GameObject, new Vector2(10, 10), Vector2.Zero, AnswerOverlay, raycast: false).GameObject.SetActive(false);
        return picture;
    }

    /// <summary>The bottom band: back, hint, question and settings at <paramref name="xs"/> (<see cref="EvenBand"/> when null).</summary>
    public static void Band(GameObject screen, Theme theme, IReadOnlyList<float>? xs = null)
    {
        xs ??= EvenBand;
        for (var i = 0; i < PlayScreenNames.BandButtons.Length; i++)
        {
            UiKit.Button(PlayScreenNames.BandButtons[i], screen, theme, BandCaptions[i], BandButtonSize, new Vector2(xs[i], BandY), theme.Accent, 34);
        }
    }

    /// <summary>The free hints' badge "badge" on the hint button, with its count "Text".</summary>
    public static GameObject Badge(GameObject screen, Theme theme, Vector2 position, Color color)
    {
        var badge = UiBuild.Panel("badge", screen.Find(PlayScreenNames.BtnHint)!, new Vector2(44, 44), position, color, raycast: false);
        UiBuild.Label("Text", badge.GameObject, "0", 26, new Vector2(44, 44), Vector2.Zero, theme.OnAccent);
        return badge.GameObject;
    }

    /// <summary>The cleared count "stage_clear/clear_text" at the right of the strip above the picture, and its label at the left.</summary>
    public static void ClearCount(GameObject screen, Theme theme, float y, string label, float labelWidth, float labelX)
    {
        var clear = UiBuild.Node(PlayScreenNames.StageClear, screen, new Vector2(300, 40), new Vector2(205, y));
        UiBuild.Label("clear_text", clear, "0/0", 28, new Vector2(300, 40), Vector2.Zero, theme.OnAccent, TextAnchor.MiddleRight);
        UiBuild.Label("clear_label", screen, label, 24, new Vector2(labelWidth, 40), new Vector2(labelX, y), new Color(1, 1, 1, 0.6f), TextAnchor.MiddleLeft);
    }

    /// <summary>The title plate of the intro and its text: where it lies, its colour and picture, and its text's size.</summary>
    public readonly record struct TitlePlate(Vector2 Size, Vector2 Position, Color Color, Sprite? Picture, Vector2 TextSize, float FontSize);

    /// <summary>The plate of the case screens: the case plate picture with the stage's name on it.</summary>
    public static TitlePlate CasePlate(Scene scene) =>
        new(new Vector2(700, 150), new Vector2(0, 190), Color.White, scene.Services.Resources.LoadSprite(TitlePlatePicture), new Vector2(600, 110), 50);

    /// <summary>
    /// The intro's pieces over the screen, in this order: the cover "Cover" (clear, not drawn as an image), with
    /// <paramref name="caseNumber"/> the case number "StageText" in gold above the plate, the title plate "Title"
    /// with its text "txt_title" (hidden), the answer mark "AnswerIcon" and the touch blocker "TouchBlock" over all.
    /// </summary>
    public static void IntroPieces(GameObject screen, Theme theme, TitlePlate plate, bool caseNumber)
    {
        var cover = UiBuild.FullPanel(PlayScreenNames.Cover, screen, Color.Clear, raycast: false);
        cover.Enabled = false;
        if (caseNumber)
        {
            UiBuild.Label(PlayScreenNames.StageText, screen, "CASE 1", 64, new Vector2(600, 90), new Vector2(0, 300), theme.Gold);
        }
        var title = UiBuild.Panel(PlayScreenNames.Title, screen, plate.Size, plate.Position, plate.Color, raycast: false);
        title.Sprite = plate.Picture;
        UiBuild.Label("txt_title", title.GameObject, "", plate.FontSize, plate.TextSize, Vector2.Zero, theme.OnAccent);
        title.GameObject.SetActive(false);
        UiBuild.Panel(PlayScreenNames.AnswerIcon, screen, new Vector2(80, 80), Vector2.Zero, AnswerMark, raycast: false);
        UiBuild.FullPanel(PlayScreenNames.TouchBlock, screen, Color.Clear);
    }
}
