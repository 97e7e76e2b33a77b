using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Ui;

namespace Game.Modes.Story;

// The chat hint dialog on the shared text hint's layout, with the picture form's pieces beside it: the picture and
// its backdrop, which closes the dialog once the picture is open.
public sealed partial class LineHintDialog
{
    /// <summary>The shared hint layout's children (<see cref="HintDialog.Names"/>).</summary>
    public sealed class Names : HintDialog.Names
    {
        private Names()
        {
        }
    }

    private static readonly Color PictureFrame = new(0f, 0f, 0f, 0.85f);

    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = HintDialog.BuildText<LineHintDialog>(dialogs, theme);
        var dialog = o.GetComponent<LineHintDialog>()!;
        var (size, position) = HintDialog.PlayPictureRect;
        var frame = UiBuild.Panel(Names.ImageBackground, o, size + new Vector2(16, 16), position, PictureFrame);
        frame.GameObject.SetActive(false);
        var image = UiBuild.Panel(Names.HintImage, o, size, position, Color.White, raycast: false);
        image.PreserveAspect = true;
        image.GameObject.SetActive(false);
        var note = UiBuild.Panel("note", image.GameObject, new Vector2(300, 60), new Vector2(0, -size.Y / 2 + 50), PictureFrame, raycast: false);
        UiBuild.Label("Text", note.GameObject, HintDialog.CloseNoteWords, 30, new Vector2(280, 50), Vector2.Zero, theme.OnAccent);
        dialog._imageBG = frame.GameObject;
        dialog._backFade = o.Find(UiKit.Names.Plate);
        return o;
    }
}
