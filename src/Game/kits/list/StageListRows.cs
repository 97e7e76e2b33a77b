using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Kuv.LayerUtility;

namespace Game.Kits.List;

/// <summary>
/// The rows of a stage list screen, built from its row template under "ScrollView/Viewport/Content": one copy per
/// stage, named by its index in decimal, whose "Button" child calls the list's row tap with that name. Every mode's
/// stage list keeps one of these and decides the rows' states itself.
/// </summary>
/// <remarks>
/// Rows are built on the first <see cref="Build"/> and never rebuilt; a later call with a larger count (a content
/// document that was replaced by a longer one) only adds the missing rows, and <see cref="ShowFirst"/> hides rows
/// beyond a shorter one, so a row always stands for an existing stage. A long list is not built in one step: the
/// first <see cref="RowsAtOnce"/> rows (more than a screen shows) are made at once and the rest
/// <see cref="RowsPerStep"/> a step after that, each filled by the list's <see cref="Fill"/> as it is made, so
/// entering a list of thousands of stages does not stall the game.
/// </remarks>
public sealed class StageListRows
{
    public const string CANVAS_SCROLLVIEW_PATH = "ScrollView/Viewport/Content/";
    public const string ScrollViewName = "ScrollView";
    public const string ContentPath = "ScrollView/Viewport/Content";
    public const string PlaceholderName = "StageItemList";
    public const string StagePictureFolder = "illust/stage/";

    /// <summary>Rows made by <see cref="Build"/> itself; every list the samples hold is made at once.</summary>
    public const int RowsAtOnce = 100;

    /// <summary>Rows made in each later step until the list has all its rows.</summary>
    public const int RowsPerStep = 100;

    private readonly Component _screen;
    private readonly List<StageRow> _rows = new();
    private bool _loggedMissing;
    private int _wanted;
    private int _shown = int.MaxValue;
    private Action<string>? _onTap;
    private Action<StageRow>? _fill;
    private StageRowMaker? _maker;

    /// <param name="screen">The list screen (or a list dialog): rows live at its "ScrollView/Viewport/Content" and bind through it.</param>
    /// <param name="template">The row template (the screen's <c>Listitem</c> setting).</param>
    public StageListRows(Component screen, GameObject? template)
    {
        _screen = screen;
        Template = template;
        Content = screen.GameObject.Find(ContentPath);
    }

    public GameObject? Template { get; set; }

    /// <summary>The parent of the rows, or null when the screen has no "ScrollView/Viewport/Content".</summary>
    public GameObject? Content { get; }

    /// <summary>True once the first build ran (<c>_isFirstCreateDone</c>).</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Rows made so far.</summary>
    public int Count => _rows.Count;

    /// <summary>True when every row <see cref="Build"/> asked for is made.</summary>
    public bool IsComplete => _rows.Count >= _wanted;

    public IReadOnlyList<StageRow> Rows => _rows;

    /// <summary>The row at the index, or null (also while it is not made yet).</summary>
    public StageRow? Row(int index) => index >= 0 && index < _rows.Count ? _rows[index] : null;

    /// <summary>The row whose object name is <paramref name="name"/> (its index in decimal), or null.</summary>
    public StageRow? Row(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? Row(index) : null;

    /// <summary>
    /// Makes sure rows 0 to <paramref name="count"/> - 1 exist: up to <see cref="RowsAtOnce"/> missing ones now, the
    /// rest over the next steps (see the remarks). The first call removes the screen's placeholder child
    /// "StageItemList". Each new row's "Button" gets a click that calls <paramref name="onTap"/> with the row's name.
    /// Without a template or content nothing is built and one error line is logged.
    /// </summary>
    public void Build(int count, Action<string> onTap)
    {
        if (Template is null || Content is null)
        {
            if (!_loggedMissing)
            {
                _loggedMissing = true;
                _screen.Scene.Log.Error($"### {_screen.GameObject.Name}: no row template or no {ContentPath}; the list has no rows");
            }
            return;
        }
        _onTap = onTap;
        _wanted = Math.Max(_wanted, count);
        Make(Math.Min(_wanted, _rows.Count + RowsAtOnce));
        if (!IsBuilt)
        {
            IsBuilt = true;
            var placeholder = _screen.GameObject.Find(PlaceholderName);
            if (placeholder is not null)
            {
                _screen.Scene.Destroy(placeholder);
            }
        }
        if (!IsComplete)
        {
            _maker ??= Content.AddComponent<StageRowMaker>();
            _maker.Rows = this;
            _maker.Enabled = true;
        }
    }

    /// <summary>Makes the next <see cref="RowsPerStep"/> rows; called once a step until the list is complete.</summary>
    internal void MakeMore()
    {
        Make(Math.Min(_wanted, _rows.Count + RowsPerStep));
        if (IsComplete && _maker is not null)
        {
            _maker.Enabled = false;
        }
    }

    private void Make(int upTo)
    {
        for (var i = _rows.Count; i < upTo; i++)
        {
            var row = _screen.Scene.Instantiate(Template!, Content);
            var name = i.ToString(CultureInfo.InvariantCulture);
            row.Name = name;
            row.SetActive(i < _shown);
            var onTap = _onTap!;
            Bind(row, name, () => onTap(name));
            var made = new StageRow(row, i);
            _rows.Add(made);
            if (i < _shown)
            {
                _fill?.Invoke(made);
            }
        }
    }

    /// <summary>
    /// Fills every shown row with <paramref name="fill"/> now, and each row made later as it is made (the list's
    /// texts, marks and colours for the stage of <see cref="StageRow.Index"/>).
    /// </summary>
    public void Fill(Action<StageRow> fill)
    {
        _fill = fill;
        for (var i = 0; i < _rows.Count && i < _shown; i++)
        {
            fill(_rows[i]);
        }
    }

    /// <summary>
    /// Binds the click of the row's "Button" as <see cref="LayerBase.SetPointerClick"/> does with the path
    /// "ScrollView/Viewport/Content/" + name + "/Button", looking in the new row itself: a path search through the
    /// content would walk every row made before it.
    /// </summary>
    private void Bind(GameObject row, string name, Action onClick)
    {
        var button = row.Child(StageRow.Names.Button);
        if (button is null)
        {
            var path = CANVAS_SCROLLVIEW_PATH + name + "/" + StageRow.Names.Button;
            Game.Framework.MissingChildren.Of(_screen.Scene).Add(_screen.GameObject.Name, path);
            _screen.Scene.Log.Info(string.Format(CultureInfo.InvariantCulture, LayerBase.MissingChildLog, path));
            return;
        }
        Game.Framework.TapBinding.TapTarget(button)
            .RegisterCallback(Game.Framework.CustomClickEvent.CallbackType.PointerClick, onClick, Game.Framework.CustomClickEvent.Animation.Default);
    }

    /// <summary>Shows rows 0 to <paramref name="count"/> - 1 and hides the rest, rows made later included.</summary>
    public void ShowFirst(int count)
    {
        _shown = count;
        foreach (var row in _rows)
        {
            row.Root.SetActive(row.Index < count);
        }
    }

    /// <summary>
    /// Number and title of a row, and its picture: "stage_text" = <paramref name="idPrefix"/> + the stage id in the
    /// number format <paramref name="idFormat"/> and "title_text" = the stage name; a row with "Button/Image" shows
    /// the bare id instead and the stage picture (see <see cref="PictureName"/>).
    /// </summary>
    public void FillTexts(StageRow row, StageData stage, string? idPrefix, string? idFormat, int currentSection)
    {
        var log = _screen.Scene.Log;
        var number = StageNumber(idPrefix, stage.StageId, idFormat, log);
        if (row.HasPicture)
        {
            number = stage.StageId.ToString(CultureInfo.InvariantCulture);
            row.Image!.Texture = LoadPicture(_screen.Scene, stage, currentSection);
        }
        row.SetTexts(number, stage.StageName ?? "");
    }

    /// <summary>
    /// <paramref name="prefix"/> followed by <paramref name="stageId"/> in the numeric format
    /// <paramref name="format"/> ("D2": two digits, zero-padded); an empty format is plain decimal, and a format
    /// .NET rejects is logged and read as plain decimal.
    /// </summary>
    public static string StageNumber(string? prefix, int stageId, string? format, Engine.Diagnostics.Log? log = null)
    {
        string digits;
        if (string.IsNullOrEmpty(format))
        {
            digits = stageId.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            try
            {
                digits = stageId.ToString(format, CultureInfo.InvariantCulture);
            }
            catch (FormatException)
            {
                log?.Warning($"### stage number format '{format}' is not a number format; plain decimal is used");
                digits = stageId.ToString(CultureInfo.InvariantCulture);
            }
        }
        return (prefix ?? "") + digits;
    }

    /// <summary>
    /// The picture of a stage's row: the stage's <c>Illust</c>, or else the <c>Illust</c> of its section at
    /// <paramref name="currentSection"/>; a stage with fewer sections takes its last section's (none without
    /// sections). ".png" is removed; null when there is no name.
    /// </summary>
    public static string? PictureName(StageData stage, int currentSection)
    {
        var name = stage.Illust;
        if (string.IsNullOrEmpty(name))
        {
            var sections = stage.Section;
            if (sections is null || sections.Count == 0)
            {
                return null;
            }
            name = sections[Math.Clamp(currentSection, 0, sections.Count - 1)].Illust;
        }
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        return name.Replace(".png", "", StringComparison.Ordinal);
    }

    /// <summary>The texture "illust/stage/" + <see cref="PictureName"/>, or null (a bad name is logged).</summary>
    public static Texture2D? LoadPicture(Scene scene, StageData stage, int currentSection)
    {
        var name = PictureName(stage, currentSection);
        if (name is null)
        {
            return null;
        }
        if (!Engine.Resources.ResourceStore.IsSafeName(StagePictureFolder + name))
        {
            scene.Log.Error($"### stage picture name is unsafe: '{LogText.Escape(name)}'");
            return null;
        }
        return scene.Services.Resources.LoadTexture(StagePictureFolder + name);
    }
}
