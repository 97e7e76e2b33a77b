using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public partial class MojiSelectionDialog
{
    public static class Names
    {
        public const string Summary = "summary";
        public const string Title = "summary/title";
        public const string AnswerText = "summary/answer";
        public const string BtnOk = "summary/btn_ok";
        public const string BtnClose = "summary/btn_close";
    }

    /// <summary>The plate's size; each time the dialog opens it is laid just above the word's slots (see <see cref="PlaceOverSlots"/>).</summary>
    public static readonly Vector2 PlateSize = new(620, 340);

    /// <summary>"MojiSelectionDialog": a plate "summary" (it has no dimmer behind it) with the question, the typed word, OK and Close.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme, string screenName) => Build<MojiSelectionDialog>(dialogs, theme, screenName);

    /// <summary>The confirmation under the name of <typeparamref name="T"/> (a mode's own name for it), working on the screen <paramref name="screenName"/>.</summary>
    public static GameObject Build<T>(GameObject dialogs, Theme theme, string screenName) where T : MojiSelectionDialog, new()
    {
        var o = UiKit.Dialog<T>(dialogs, out var dialog);
        dialog._screenName = screenName;
        var plate = UiBuild.Panel(Names.Summary, o, PlateSize, new Vector2(0, 60), theme.Paper);
        UiBuild.Label("title", plate.GameObject, "この答えでいいですか？", 38, new Vector2(560, 70), new Vector2(0, 115), theme.Ink);
        var word = UiBuild.Label("answer", plate.GameObject, "", 64, new Vector2(560, 100), new Vector2(0, 25), theme.Accent);
        dialog._answerText = word;
        UiKit.ButtonRow(plate.GameObject, theme, -95, new Vector2(240, 96), 270, 36,
            new UiKit.RowButton("btn_close", "もどす", theme.Muted),
            new UiKit.RowButton("btn_ok", "OK", theme.Accent));
        return o;
    }
}
