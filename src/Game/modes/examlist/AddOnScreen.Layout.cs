using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.ExamList;

// The pieces the add-on screens' layouts share: the row of section markers and the answer panel's buttons.
public abstract partial class AddOnScreen
{
    /// <summary>
    /// The children every add-on screen has: the first panel "Play" with its back button and markers, the answer
    /// panel "Next" with its list, next and share buttons. A screen's <c>Names</c> derives from it and adds its own.
    /// </summary>
    public class PanelNames
    {
        public const string Play = "Play";
        public const string Next = "Next";
        public const string PlayBack = "Play/btn_back";
        public const string Progress = "Play/progress";
        public const string NextList = "Next/" + SharedNames.List;
        public const string NextNext = "Next/" + SharedNames.Next;
        public const string NextShare = "Next/" + SharedNames.Share;

        protected PanelNames()
        {
        }
    }

    /// <summary>Child names of the shared pieces, under a panel.</summary>
    public static class SharedNames
    {
        public const string Progress = "progress";
        public const string List = "btn_list";
        public const string Next = "btn_next";
        public const string Share = "btn_share";
    }

    /// <summary>
    /// The row "progress" of <paramref name="count"/> numbered markers centred at <paramref name="position"/>, 80 apart,
    /// handed to <paramref name="screen"/> with their pictures and colours (a lit star for the section shown).
    /// </summary>
    protected static void BuildMarkers(GameObject panel, Theme theme, AddOnScreen screen, int count, Vector2 position)
    {
        var progress = UiBuild.Node(SharedNames.Progress, panel, new Vector2(600, 60), position);
        for (var i = 0; i < count; i++)
        {
            var marker = UiBuild.Panel("marker" + (i + 1), progress, new Vector2(56, 56), new Vector2((i - (count - 1) / 2f) * 80, 0), Color.White, raycast: false);
            UiBuild.Label("Text", marker.GameObject, (i + 1).ToString(CultureInfo.InvariantCulture), 26, new Vector2(56, 56), Vector2.Zero, theme.Ink);
            screen._progressList.Add(marker.GameObject);
        }
        screen._progresOnImage = Pictures.Star(true);
        screen._progresOffImage = Pictures.Star(false);
        screen._progresOnColor = theme.Accent;
        screen._progresOffColor = theme.Muted;
    }

    /// <summary>The answer panel's bottom row: back to the hub, the next section, the share.</summary>
    protected static void BuildAnswerButtons(GameObject panel, Theme theme) =>
        UiKit.BottomButtons(panel, theme,
            new UiKit.RowButton(SharedNames.List, "もどる", theme.Muted),
            new UiKit.RowButton(SharedNames.Next, "つぎへ", theme.Accent),
            new UiKit.RowButton(SharedNames.Share, "シェア", theme.Gold));
}
