/*
 * Builds the play screen's object tree and hands the component its dots, sprites, colours and
 * intro templates. Create later finds the scroll view, content, picture and prompt by the paths in
 * Names, so tree and constants must change together. Picture and content sizes here are only
 * starting values: PlacePicture sets them again when a stage is entered, falling back to
 * ViewRect's size if no picture loads.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tall;

// The tall play screen: the cleared count and the dots above, the scroll view with the picture at native size, the
// blinking scroll prompt over it, the band of four buttons below and the intro pieces over everything.
public sealed partial class Qm2_PlayLayer
{
    public sealed class Names : PlayScreenNames
    {
        public const string Dots = "dots";
        public const string ScrollView = "ScrollView";
        /// <summary>
        /// This path and the two below extend their parent's, so the literal node names in Build
        /// must match them or Create's lookups find nothing.
        /// </summary>
        public const string Viewport = ScrollView + "/Viewport";
        public const string Content = Viewport + "/Content";
        public const string Picture = Content + "/" + StageImage;
        public const string ScrollPrompt = "scroll_prompt";

        private Names()
        {
        }
    }

    /// <summary>The scroll view's size and centre on the canvas.</summary>
    public static readonly (Vector2 Size, Vector2 Position) ViewRect = (new Vector2(660, 880), new Vector2(0, 0));

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [QuestionDialog.DialogName, ReviewDialog.DialogName];

    private static readonly Color Frame = new(0.09f, 0.1f, 0.13f);

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate, GameObject? frontispieceTemplate)
    {
        var o = UiKit.Screen<Qm2_PlayLayer>(layers, theme.PlayBackground, out var play);
        var resources = o.Scene.Services.Resources;
        var (size, position) = ViewRect;
        // 660 x 880 plus 16 gives 676 x 896, an 8-unit rim around the view.
        UiBuild.Panel("frame", o, size + new Vector2(16, 16), position, Frame, raycast: false);

        var scroll = UiBuild.Node(Names.ScrollView, o, size, position);
        var scrollRect = scroll.AddComponent<ScrollRect>();
        scrollRect.Horizontal = false;
        scrollRect.Inertia = false;
        var viewport = UiBuild.FullPanel("Viewport", scroll, Color.Clear, raycast: false);
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.GameObject);
        UiBuild.TopStretch(content.Transform, size.Y);
        scrollRect.Viewport = viewport.Transform;
        scrollRect.Content = content.Transform;
        // The picture hangs from the content's top; its size is set to the picture's own at every entry.
        var picture = PlayScreenLayout.Picture(content, size, Vector2.Zero, Color.White, play.OnClickStageImage);
        // With the anchor at the content's top centre, a Y of minus half the height (-440 for 880)
        // puts the picture's top edge on the content's top. PlacePicture reuses that formula
        // without touching the anchors, so they must stay as set here.
        picture.Transform.AnchorMin = new Vector2(0.5f, 1);
        picture.Transform.AnchorMax = new Vector2(0.5f, 1);
        picture.Transform.AnchoredPosition = new Vector2(0, -size.Y / 2);

        var prompt = UiBuild.Panel(Names.ScrollPrompt, o, new Vector2(420, 90), new Vector2(0, -330), new Color(0, 0, 0, 0.6f), raycast: false);
        UiBuild.Label("text", prompt.GameObject, "▼ スクロールしてね ▼", 34, new Vector2(400, 80), Vector2.Zero, Color.White);
        // Hidden until ShowPrompt activates it in the tall part; ScrollPromptShown reads this same
        // flag.
        prompt.GameObject.SetActive(false);

        PlayScreenLayout.ClearCount(o, theme, 526, "クリア", 120, -290);
        // PlaceDots swaps this list for the one ProgressDots.Fit returns for the section count,
        // and hides the row in the tall part.
        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, 478, 44, 24);
        play._progresOffImage = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        play._progresOnImage = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        PlayScreenLayout.Band(o, theme);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: false);
        play._titleTemplate = titleTemplate;
        play._frontispieceTemplate = frontispieceTemplate;
        return o;
    }
}
