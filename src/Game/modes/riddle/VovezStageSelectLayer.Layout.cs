/*
 * Builds the fixed objects of the hub's stage list and gives its component the colours and the row
 * template. No stage rows are made here; Initialize has them filled on entry in StageSelect mode.
 * For GroupSelect mode BuildGroups adds buttons to the scroll content, so it can only run on a
 * tree that Build has finished. Create finds the buttons by the names set here, so both sides must
 * use the same ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.List;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The hub's stage list: title and counter, the scrolling rows, a row of buttons, and the hidden zoom picture.
public sealed partial class VovezStageSelectLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string ClearLabel = "clear_label";
        public const string StageText = "stage_text";
        /// <summary>
        /// This and all_text belong to the counter with _isDoubleObjectClearText on; Build makes
        /// only the single stage_text.
        /// </summary>
        public const string ClearText = "clear_text";
        public const string AllText = "all_text";
        public const string ScrollView = "ScrollView";
        public const string Content = StageListRows.ContentPath;
        public const string SelectImage = "SelectImage";
        public const string BtnBack = "btn_back";
        public const string BtnHelp = "btn_help";
        public const string BtnSetting = "btn_setting";
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(VovezStageSelectLayer), layers);
        var list = o.AddComponent<VovezStageSelectLayer>();
        // RowColors takes a row's number colour from this set and its title colour from the next.
        // Open and cleared titles share one colour, so of the two only the number's colour tells
        // them apart.
        list._idColor = new StatusColor { Open = theme.Accent, Clear = theme.Gold, Close = theme.Muted };
        list._titleColor = new StatusColor { Open = theme.Ink, Clear = theme.Ink, Close = theme.Muted };
        list.Listitem = StageRow.BuildTemplate(o.Scene, theme);
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.Paper);

        UiBuild.Label(Names.Title, o, "ステージ一覧", 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label(Names.ClearLabel, o, "クリア", 28, new Vector2(200, 40), new Vector2(230, 500), theme.Muted);
        // Placeholder until SetCounter writes the real counts, which happens on every entry.
        UiBuild.Label(Names.StageText, o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 455), theme.Accent, TextAnchor.MiddleCenter);

        StageListLayout.ScrollView(o);

        UiKit.ButtonRow(o, theme, -505, new Vector2(200, 90), 240, 34,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnHelp, "ヘルプ", theme.Accent),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));

        // The picture that zooms from a tapped row; the list keeps it hidden.
        var select = UiBuild.Panel(Names.SelectImage, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false);
        select.GameObject.SetActive(false);
        return o;
    }

    /// <summary>The group buttons "GroupList_k" in the list's scroll content, one per label (group k is the k-th).</summary>
    public static void BuildGroups(GameObject list, Theme theme, IReadOnlyList<string> labels)
    {
        // The lookup must succeed: without the scroll content there is no parent for the buttons.
        var content = list.Find(Names.Content)!;
        for (var k = 0; k < labels.Count; k++)
        {
            // The object name counts from 0 and the caption from 1, so GroupList_0 reads GROUP 1.
            // Create binds clicks for k below _groupNumber, so that number has to match the count
            // of labels.
            var button = UiBuild.Panel(GroupButtonName(k), content, new Vector2(660, 150), Vector2.Zero, theme.Plate);
            UiBuild.Label("group_text", button.GameObject, "GROUP " + (k + 1), 30, new Vector2(600, 44), new Vector2(0, 36), theme.Accent);
            UiBuild.Label("title_text", button.GameObject, labels[k], 44, new Vector2(600, 70), new Vector2(0, -16), theme.Ink);
        }
    }

    /// <summary>The object name of group button <paramref name="k"/>.</summary>
    public static string GroupButtonName(int k) => string.Format(System.Globalization.CultureInfo.InvariantCulture, GroupButtonFormat, k);
}
