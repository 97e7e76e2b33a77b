using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Case;

// The paged stage list: title and counter, the page window "StageItemPage" (clipped to one page) whose content holds
// the pages side by side, the page buttons with the page number under it, the back button, and the zoom picture.
// A cell is a square plate with its number over its state: a red plate when open, a gold one with "解決" when
// cleared, a grey one with "ロック" when locked.
public sealed partial class StageSelectPageLayer
{
    public static class Names
    {
        public const string Title = "title";
        public const string ClearLabel = "clear_label";
        public const string StageText = "stage_text";
        public const string StageItemPage = "StageItemPage";
        public const string Content = "StageItemPage/Content";
        public const string BtnNextPage = "btn_next_page";
        public const string BtnBackPage = "btn_back_page";
        public const string PageText = "page_text";
        public const string BtnBack = "btn_back";
        public const string SelectImage = "SelectImage";

        // A cell's children.
        public const string CellButton = "Button";
        public const string CellLock = "Button/lock";
        public const string CellClear = "Button/clear";
        public const string CellIconClear = "Button/icon_clear";
        public const string CellStageId = "Button/stage_id";

        /// <summary>The path, under the screen, of the tap target of stage index <paramref name="index"/>'s cell on page <paramref name="page"/>.</summary>
        public static string Cell(int page, int index) =>
            CANVAS_STAGEITEMPAGE_PATH + PageName(page) + "/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + CellButton;
    }

    /// <summary>The page number under the page window: current page "/" pages.</summary>
    public const string PageTextFormat = "{0} / {1}";

    /// <summary>Where the page window sits and how tall it is.</summary>
    public static readonly Vector2 PageWindowPosition = new(0, 40);
    public static readonly Vector2 PageWindowSize = new(PageGridWidth, 700);
    private const float PageGridWidth = Game.Kits.List.PageGrid.PageWidth;

    /// <summary>
    /// Side of a cell as drawn, and the gaps the scene sets with it: the grid's spacing counts 110 per cell, which
    /// with its default 20 gaps would make six cells wider than the page; these keep six to a row inside it.
    /// </summary>
    public const float CellSide = 96f;
    public const float CellGap = 10f;

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(StageSelectPageLayer), layers);
        var list = o.AddComponent<StageSelectPageLayer>();
        list.offsetX = CellGap;
        list.offsetY = CellGap;
        list.Page = BuildPageTemplate(o.Scene);
        list.Listitem = BuildCellTemplate(o.Scene, theme);
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.Paper);

        UiBuild.Label(Names.Title, o, "事件ファイル", theme.TitleSize, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label(Names.ClearLabel, o, "解決", theme.CaptionSize, new Vector2(200, 40), new Vector2(230, 500), theme.Muted);
        UiBuild.Label(Names.StageText, o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 455), theme.Accent);

        var window = UiBuild.Node(Names.StageItemPage, o, PageWindowSize, PageWindowPosition);
        window.AddComponent<RectMask>();
        UiBuild.Node("Content", window, PageWindowSize);

        UiKit.Button(Names.BtnBackPage, o, theme, "◀ まえ", new Vector2(200, 90), new Vector2(-240, -370), theme.Accent, 34);
        UiKit.Button(Names.BtnNextPage, o, theme, "つぎ ▶", new Vector2(200, 90), new Vector2(240, -370), theme.Accent, 34);
        UiBuild.Label(Names.PageText, o, "1 / 1", theme.BodySize, new Vector2(200, 60), new Vector2(0, -370), theme.Ink);

        UiKit.ButtonRow(o, theme, -505, new Vector2(240, 90), 280, 34, new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent));

        var select = UiBuild.Panel(Names.SelectImage, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false);
        select.GameObject.SetActive(false);
        return o;
    }

    /// <summary>The template "Page": a page-sized holder of cells.</summary>
    private static GameObject BuildPageTemplate(Scene scene)
    {
        var page = GameObject.CreateTemplate("Page", scene);
        page.Transform.SizeDelta = PageWindowSize;
        return page;
    }

    /// <summary>The template "Listitem" of one cell: the tappable square "Button" with its three marks and the number on top, all hidden until the list shows them.</summary>
    private static GameObject BuildCellTemplate(Scene scene, Theme theme)
    {
        var cell = GameObject.CreateTemplate("Listitem", scene);
        var size = new Vector2(CellSide, CellSide);
        cell.Transform.SizeDelta = size;
        var button = UiBuild.Panel(Names.CellButton, cell, Vector2.Zero, Vector2.Zero, theme.Plate);
        button.Transform.Stretch();
        AddMark(button.GameObject, theme, "clear", "", theme.Accent);
        AddMark(button.GameObject, theme, "icon_clear", "解決", theme.Gold);
        AddMark(button.GameObject, theme, "lock", "ロック", theme.Muted);
        var number = UiBuild.Label("stage_id", button.GameObject, "00", 40, size, new Vector2(0, 8), theme.OnAccent);
        number.GameObject.SetActive(false);
        return cell;
    }

    private static void AddMark(GameObject button, Theme theme, string name, string caption, Color plate)
    {
        var mark = UiBuild.Panel(name, button, Vector2.Zero, Vector2.Zero, plate, raycast: false);
        mark.Transform.Stretch();
        if (caption.Length > 0)
        {
            UiBuild.Label(UiKit.Names.Caption, mark.GameObject, caption, 22, new Vector2(CellSide, 30), new Vector2(0, -30), theme.OnAccent);
        }
        mark.GameObject.SetActive(false);
    }
}
