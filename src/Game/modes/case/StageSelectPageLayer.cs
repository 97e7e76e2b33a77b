using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Case;

/// <summary>
/// The grid variant of the base stage list ("StageSelectPageLayer"): the stages as numbered cells on pages of a
/// fixed grid, page buttons between the pages, the count of solved questions, and a tap on an open or cleared cell
/// that zooms into "PlayLayer" at the stage's first section. The after-screens' list buttons lead here when the
/// scene's paged-list switch is on. It has no resume scan, no restart dialog and no debug unlock.
/// </summary>
public sealed partial class StageSelectPageLayer : LayerBase
{
    public const string CANVAS_STAGEITEMPAGE_PATH = "StageItemPage/Content/";
    public const float SelectImageScale = StageListScreen.SelectImageScale;

    /// <summary>Seconds the content takes to slide to another page.</summary>
    public const float PageMoveTime = 0.6f;

    // Scene settings.

    /// <summary>Template of one cell.</summary>
    public GameObject? Listitem;

    /// <summary>Template of one page.</summary>
    public GameObject? Page;

    /// <summary>Cells per row.</summary>
    public int _numOfLines = 6;

    /// <summary>Rows per page.</summary>
    public int _numOfColumns = 5;

    /// <summary>Extra horizontal gap between cells.</summary>
    public float offsetX = 20f;

    /// <summary>Extra vertical gap between rows.</summary>
    public float offsetY = 20f;

    // Run state.
    private GameObject? _content;
    private GameObject? _btnNextPage;
    private GameObject? _btnBackPage;
    private GameObject? _selectImage;
    private ListCounter? _counter;
    private Text? _pageText;
    private GameObject[] _page = [];
    private readonly List<GameObject> _cells = new();
    private int _currentPage;
    private int _stageNum;
    private bool _isFirstOpen = true;
    private bool _onClicked;
    private Tween? _pageMove;

    private static ModeRoad Road => CaseRoad.Road;

    public PageGrid Grid => new(_numOfLines, _numOfColumns, offsetX, offsetY);

    /// <summary>The page shown (0 at start; kept between entries, so the list reopens where it was left).</summary>
    public int CurrentPage => _currentPage;

    /// <summary>The pages built at the first entry.</summary>
    public IReadOnlyList<GameObject> Pages => _page;

    /// <summary>The cells built at the first entry, by stage index.</summary>
    public IReadOnlyList<GameObject> Cells => _cells;

    /// <summary>True from a tap on an open cell until its switch to the play screen.</summary>
    public bool IsTransitionRunning => _onClicked;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Top, Road.PlayScreen];

    /// <summary>
    /// Once: base creation; the content, the page buttons (next shown, back hidden), the zoom picture and the
    /// counter looked up; the page buttons, and "btn_back" (the click sound, then a cross-fade to the top screen with
    /// the header), bound.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _content = GameObject.Find(Names.Content);
        _btnNextPage = GameObject.Find(Names.BtnNextPage);
        _btnBackPage = GameObject.Find(Names.BtnBackPage);
        _selectImage = GameObject.Find(Names.SelectImage);
        _counter = new ListCounter(GameObject);
        _pageText = GameObject.Find(Names.PageText)?.GetComponent<Text>();
        _btnNextPage?.SetActive(true);
        _btnBackPage?.SetActive(false);
        SetPointerClick(Names.BtnNextPage, OnClickNextPage);
        SetPointerClick(Names.BtnBackPage, OnClickBackPage);
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    /// <summary>
    /// Every entry: the base entry steps; the grid built (first entry only); the zoom picture hidden and scaled to
    /// 0.47; the back key; each cell's mark and number from its stage's progress record (a record neither open nor
    /// cleared is stored as locked); the play counters to 0; the counter; the page buttons for the page kept.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _onClicked = false;
        if (_isFirstOpen)
        {
            BuildGrid();
        }
        if (_selectImage is not null)
        {
            _selectImage.SetActive(false);
            _selectImage.Transform.LocalScale = new Vector3(SelectImageScale, SelectImageScale, 1);
        }
        UIManager.Instance.CallbackBtnBack = OnBackKey;
        RefreshCells();
        var game = GameManager.Instance;
        game.ShindanScore = 0;
        game.StageMissCount = 0;
        _counter?.ShowOne(Road.ClearCounterText());
        ShowPage(_currentPage, moveTime: 0f);
    }

    /// <summary>The back key while the list is shown: the click sound and a cross-fade to the top screen, header hidden.</summary>
    public void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }

    /// <summary>
    /// The grid, for the stage count of this moment: the pages side by side under the content (a page per
    /// <see cref="PageGrid.PerPage"/> cells, none left empty), each stage's cell placed on its page, named by its
    /// index, its number written with at least two digits and hidden, its "Button" calling the cell tap.
    /// </summary>
    private void BuildGrid()
    {
        _isFirstOpen = false;
        _stageNum = Road.Selection.Stages.Count;
        if (_content is null || Page is null || Listitem is null)
        {
            Scene.Log.Error("### StageSelectPageLayer: no page or cell template, or no " + Names.Content + "; the list has no cells");
            return;
        }
        var grid = Grid;
        _page = new GameObject[grid.PageCount(_stageNum)];
        for (var k = 0; k < _page.Length; k++)
        {
            var page = Scene.Instantiate(Page, _content);
            page.Name = PageName(k);
            page.SetActive(true);
            page.Transform.LocalPosition = new Vector3(PageGrid.PageWidth * k, 0, 0);
            _page[k] = page;
        }
        for (var i = 0; i < _stageNum; i++)
        {
            var cell = Scene.Instantiate(Listitem, _page[Math.Min(grid.PageOf(i), _page.Length - 1)]);
            var name = i.ToString(CultureInfo.InvariantCulture);
            cell.Name = name;
            cell.SetActive(true);
            var at = grid.CellPosition(i);
            cell.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            if (cell.Find(Names.CellStageId)?.GetComponent<Text>() is { } number)
            {
                number.Content = (i + 1).ToString("D2", CultureInfo.InvariantCulture);
                number.GameObject.SetActive(false);
            }
            if (cell.Child(Names.CellButton) is { } button)
            {
                TapBinding.TapTarget(button).RegisterCallback(CustomClickEvent.CallbackType.PointerClick, () => OnClickCell(name),
                    CustomClickEvent.Animation.Default);
            }
            _cells.Add(cell);
        }
    }

    /// <summary>The name of page <paramref name="k"/>: "Page" + k.</summary>
    public static string PageName(int k) => "Page" + k.ToString(CultureInfo.InvariantCulture);

    // Each cell's marks: open shows "clear" and its number, cleared shows "icon_clear" and its number, anything else
    // is stored as locked and shows "lock" without a number.
    private void RefreshCells()
    {
        var stages = Road.Selection.Stages;
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            cell.Find(Names.CellLock)?.SetActive(false);
            cell.Find(Names.CellClear)?.SetActive(false);
            cell.Find(Names.CellIconClear)?.SetActive(false);
            var state = i < stages.Count ? CaseRoad.ListState(i, stages[i]) : StageStatus.Lock;
            var number = cell.Find(Names.CellStageId);
            switch (state)
            {
                case StageStatus.Open:
                    cell.Find(Names.CellClear)?.SetActive(true);
                    number?.SetActive(true);
                    break;
                case StageStatus.Clear:
                    cell.Find(Names.CellIconClear)?.SetActive(true);
                    number?.SetActive(true);
                    break;
                default:
                    cell.Find(Names.CellLock)?.SetActive(true);
                    number?.SetActive(false);
                    break;
            }
        }
    }

    /// <summary>The next page: one page on, up to the last page built (every page can be reached).</summary>
    public void OnClickNextPage()
    {
        if (_currentPage < _page.Length - 1)
        {
            ShowPage(_currentPage + 1, PageMoveTime);
        }
    }

    /// <summary>The previous page: one page back, down to the first.</summary>
    public void OnClickBackPage()
    {
        if (_currentPage > 0)
        {
            ShowPage(_currentPage - 1, PageMoveTime);
        }
    }

    // Page k: the content slides there (at once when the time is 0), the next button shows while a page follows, the
    // back button while one comes before, and the page number is written.
    private void ShowPage(int k, float moveTime)
    {
        _currentPage = Math.Clamp(k, 0, Math.Max(0, _page.Length - 1));
        _btnNextPage?.SetActive(_currentPage < _page.Length - 1);
        _btnBackPage?.SetActive(_currentPage > 0);
        if (_pageText is not null)
        {
            _pageText.Content = string.Format(CultureInfo.InvariantCulture, PageTextFormat, _currentPage + 1, Math.Max(1, _page.Length));
        }
        if (_content is null)
        {
            return;
        }
        _pageMove?.Kill();
        _pageMove = null;
        var target = new Vector3(PageGrid.ContentX(_currentPage), 0, 0);
        if (moveTime <= 0f)
        {
            _content.Transform.LocalPosition = target;
            return;
        }
        _pageMove = _content.Transform.TweenLocalMove(target, moveTime);
    }

    /// <summary>
    /// A tap on the cell named <paramref name="name"/> (its stage index): the click sound and the selection of that
    /// stage at section 0, also for a locked cell, which does nothing more. An open or cleared cell zooms into the
    /// play screen, unless a cell's zoom already runs: a second tap during it starts no second play.
    /// </summary>
    public void OnClickCell(string name)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= _cells.Count)
        {
            Scene.Log.Error("### StageSelectPageLayer: no cell " + name);
            return;
        }
        if (_onClicked)
        {
            return;
        }
        Road.Selection.Select(index, 0);
        var cell = _cells[index];
        if (cell.Find(Names.CellLock) is { ActiveSelf: true })
        {
            return;
        }
        _onClicked = true;
        ZoomTransition.Run(Scene, cell, _selectImage, Road.PlayScreen, crossFade: false, () => _onClicked = false, fadeFirst: false);
    }
}
