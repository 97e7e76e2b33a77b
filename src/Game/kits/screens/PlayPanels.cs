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
        screen.SetPointerClick(TutorialClose, () =>
        {
            tutorial()?.SetActive(false);
            GameManager.SetTutorialPlayed();
        });
    }

    /// <summary>The in-screen confirmation "ConfirmDialog": "よろしいですか？" with "btn_no" and "btn_yes", hidden.</summary>
    public static GameObject BuildConfirm(GameObject screen, Ui.Theme theme)
    {
        var confirm = Engine.UI.UiBuild.Panel(ConfirmName, screen, new System.Numerics.Vector2(600, 320), new System.Numerics.Vector2(0, 60), theme.Paper);
        Engine.UI.UiBuild.Label("Text", confirm.GameObject, "よろしいですか？", theme.BodySize, new System.Numerics.Vector2(540, 120),
            new System.Numerics.Vector2(0, 60), theme.Ink);
        Ui.UiKit.ButtonRow(confirm.GameObject, theme, -80, new System.Numerics.Vector2(220, 84), 250, 32,
            new Ui.UiKit.RowButton("btn_no", "いいえ", theme.Muted),
            new Ui.UiKit.RowButton("btn_yes", "はい", theme.Accent));
        confirm.GameObject.SetActive(false);
        return confirm.GameObject;
    }

    public const string ConfirmName = "ConfirmDialog";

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
