using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class HintDialog
{
    /// <summary>The hint dialogs' children (a mode's hint dialog on this layout derives its <c>Names</c> from it).</summary>
    public class Names
    {
        public const string Title = "title";
        public const string Cover = "cover";
        public const string CoverText = "cover/Text";
        public const string CoverHint = "cover/hint";
        public const string BtnClose = UIManager.CloseButtonName;
        public const string Explanation = UiKit.Names.Explanation;
        public const string HintText = UiKit.Names.ExplanationText;
        public const string HintImage = "hintimage";
        public const string BackFade = "backFade";
        public const string ImageBackground = "imageBG";
        public const string CloseNote = "hintimage/note";
        public const string CloseNoteText = "hintimage/note/Text";

        protected Names()
        {
        }
    }

    /// <inheritdoc/>
    /// <remarks>The picture's frame, which a revealed picture is closed by, is the picture form's only.</remarks>
    public override IReadOnlyCollection<string> OptionalChildren { get; } = [Names.ImageBackground];

    /// <summary>What the revealed picture says about its way out.</summary>
    public const string CloseNoteWords = "タップで閉じる";

    /// <summary>Where the hub's play picture lies on the canvas: a picture hint is laid exactly over it.</summary>
    public static readonly (Vector2 Size, Vector2 Position) PlayPictureRect = (new Vector2(750, 1000), new Vector2(0, 51));

    private static readonly Color CoverColor = new(0.2f, 0.21f, 0.27f);
    private static readonly Color PictureFrame = new(0f, 0f, 0f, 0.85f);

    /// <summary>
    /// "HintDialog" with text hints: a plate with the title, the hint text "explane/Text" under the cover "cover"
    /// (its question "cover/Text" and the hint button "cover/hint"), and the close button.
    /// </summary>
    public static GameObject Build(GameObject dialogs, Theme theme) => BuildText<HintDialog>(dialogs, theme);

    /// <summary>The text form's children (as <see cref="Build"/>) for a hint dialog of type <typeparamref name="T"/>.</summary>
    public static GameObject BuildText<T>(GameObject dialogs, Theme theme) where T : DialogBase, new()
    {
        var o = UiKit.Dialog<T>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(660, 640));
        BuildTitle(o, theme, 250);
        var explane = UiBuild.Panel(Names.Explanation, o, new Vector2(600, 330), new Vector2(0, 30), theme.Plate, raycast: false);
        UiBuild.Label("Text", explane.GameObject, "", theme.BodySize, new Vector2(560, 300), Vector2.Zero, theme.Ink);
        BuildCover(o, theme, new Vector2(600, 330), new Vector2(0, 30));
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(280, 90), new Vector2(0, -235), theme.Muted);
        return o;
    }

    /// <summary>
    /// "HintDialog" with picture hints: the plate "backFade" with the title, the cover and the close button, and the
    /// hint picture "hintimage" on its frame "imageBG", laid over the play picture at <paramref name="picture"/>
    /// (the hub's by default). Once revealed, a tap on the picture's frame closes the dialog (a tap there is not a tap on
    /// the play picture under it); a note at the picture's foot says so.
    /// </summary>
    public static GameObject BuildPicture(GameObject dialogs, Theme theme, (Vector2 Size, Vector2 Position)? picture = null)
    {
        var (size, position) = picture ?? PlayPictureRect;
        var o = UiKit.Dialog<HintDialog>(dialogs, out var dialog);
        var frame = UiBuild.Panel(Names.ImageBackground, o, size + new Vector2(16, 16), position, PictureFrame);
        frame.GameObject.SetActive(false);
        var image = UiBuild.Panel(Names.HintImage, o, size, position, Color.White, raycast: false);
        image.PreserveAspect = true;
        image.GameObject.SetActive(false);
        var note = UiBuild.Panel("note", image.GameObject, new Vector2(300, 60), new Vector2(0, -size.Y / 2 + 50), PictureFrame, raycast: false);
        UiBuild.Label("Text", note.GameObject, CloseNoteWords, 30, new Vector2(280, 50), Vector2.Zero, theme.OnAccent);
        var plate = UiKit.Plate(o, theme, new Vector2(660, 520));
        plate.GameObject.Name = Names.BackFade;
        BuildTitle(o, theme, 190);
        BuildCover(o, theme, new Vector2(600, 250), new Vector2(0, 10));
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(280, 90), new Vector2(0, -180), theme.Muted);
        dialog._backFade = plate.GameObject;
        dialog._imageBG = frame.GameObject;
        return o;
    }

    private static void BuildTitle(GameObject o, Theme theme, float y) =>
        UiBuild.Label(Names.Title, o, "ヒント", 44, new Vector2(600, 70), new Vector2(0, y), theme.Accent);

    // The cover lies over the hint until the ladder lifts it: the question it asks and the button that asks for it.
    private static void BuildCover(GameObject o, Theme theme, Vector2 size, Vector2 position)
    {
        var cover = UiBuild.Panel(Names.Cover, o, size, position, CoverColor);
        UiBuild.Label("Text", cover.GameObject, "", theme.BodySize, new Vector2(size.X - 40, size.Y - 120), new Vector2(0, 50), theme.OnAccent);
        UiKit.Button("hint", cover.GameObject, theme, "ヒントを見る", new Vector2(300, 90), new Vector2(0, -size.Y / 2 + 70), theme.Accent);
    }
}
