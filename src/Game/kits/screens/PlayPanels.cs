using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// Pieces the play screens share: the two in-screen panels' buttons (a yes/no confirmation that only closes, and
/// the how-to whose close records that it was seen) and the row of progress dots above the picture.
/// </summary>
public static class PlayPanels
{
    public const string ConfirmYes = "ConfirmDialog/btn_yes";
    public const string ConfirmNo = "ConfirmDialog/btn_no";
    public const string TutorialClose = "Scroll View/btn_close";

    /// <summary>Binds the panels' buttons on <paramref name="screen"/> (a missing one is logged by the binding).</summary>
    public static void BindPanels(LayerBase screen, Func<GameObject?> confirm, Func<GameObject?> tutorial)
    {
        screen.SetPointerClick(ConfirmYes, () => confirm()?.SetActive(false));
        screen.SetPointerClick(ConfirmNo, () => confirm()?.SetActive(false));
        BindTutorial(screen, tutorial);
    }

    /// <summary>Binds the how-to's close on <paramref name="screen"/>: the panel hides and its having been seen is recorded.</summary>
    public static void BindTutorial(LayerBase screen, Func<GameObject?> tutorial) =>
        screen.SetPointerClick(TutorialClose, () =>
        {
            tutorial()?.SetActive(false);
            GameManager.SetTutorialPlayed();
        });

    /// <summary>
    /// The two hidden in-screen panels under <paramref name="screen"/>: the how-to "Scroll View" with
    /// <paramref name="howTo"/> and its close, and the yes/no confirmation "ConfirmDialog"; returned in that order.
    /// </summary>
    public static (GameObject Tutorial, GameObject Confirm) Build(GameObject screen, Theme theme, string howTo)
    {
        var tutorial = BuildTutorial(screen, theme, howTo);
        var confirm = UiBuild.Panel("ConfirmDialog", screen, new Vector2(600, 320), new Vector2(0, 60), theme.Paper);
        UiBuild.Label("Text", confirm.GameObject, "よろしいですか？", theme.BodySize, new Vector2(540, 120), new Vector2(0, 60), theme.Ink);
        UiKit.ButtonRow(confirm.GameObject, theme, -80, new Vector2(220, 84), 250, 32,
            new UiKit.RowButton("btn_no", "いいえ", theme.Muted),
            new UiKit.RowButton("btn_yes", "はい", theme.Accent));
        confirm.GameObject.SetActive(false);
        return (tutorial, confirm.GameObject);
    }

    /// <summary>The hidden how-to "Scroll View" under <paramref name="screen"/> with <paramref name="howTo"/> and its close "btn_close".</summary>
    public static GameObject BuildTutorial(GameObject screen, Theme theme, string howTo)
    {
        var tutorial = UiBuild.Panel("Scroll View", screen, new Vector2(640, 520), new Vector2(0, 60), theme.Paper);
        UiBuild.Label("Text", tutorial.GameObject, howTo, theme.BodySize, new Vector2(580, 320), new Vector2(0, 60), theme.Ink);
        UiKit.Button("btn_close", tutorial.GameObject, theme, "とじる", new Vector2(260, 84), new Vector2(0, -180), theme.Accent);
        tutorial.GameObject.SetActive(false);
        return tutorial.GameObject;
    }

    /// <summary>The row <paramref name="name"/> of <paramref name="count"/> dots "dot_" + n, each with its number in "Text".</summary>
    public static GameObject[] BuildDots(GameObject screen, Theme theme, string name, float y, float dotSize, float fontSize, int count = 5)
    {
        var dots = UiBuild.Node(name, screen, new System.Numerics.Vector2(750, dotSize), new System.Numerics.Vector2(0, y));
        var list = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var size = new System.Numerics.Vector2(dotSize, dotSize);
            var dot = UiBuild.Panel("dot_" + (i + 1), dots, size, System.Numerics.Vector2.Zero, Color.White, raycast: false);
            UiBuild.Label("Text", dot.GameObject, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), fontSize, size,
                System.Numerics.Vector2.Zero, theme.Ink);
            list[i] = dot.GameObject;
        }
        return list;
    }
}
