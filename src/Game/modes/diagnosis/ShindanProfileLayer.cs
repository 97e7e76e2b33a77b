/*
 * Shows each diagnosis with its clear mark and the result got in this run. Build lays out the
 * screen and a row template, Create finds the scroll content and the footer, and Initialize copies
 * the template once per diagnosis on the first entry that can. Later entries reuse those rows and
 * refresh just what play can change: the footer percentage, the clear marks and the result titles.
 * The result bands come from the array ShindanRoad.Results() returns, which ShindanResultLayer
 * writes.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis profile "ShindanProfileLayer": one row per diagnosis (built at the first entry) with its picture
/// "illust/profile/" + its position from 1, number, name and subject, its clear mark from the saved records and the
/// title of the result obtained in this run ("？？？" when none); the footer the completed diagnoses in whole percent.
/// </summary>
public sealed class ShindanProfileLayer : LayerBase
{
    public const string Unknown = "？？？";
    public const string FooterName = "footer/numberText";

    /// <summary>The row's picture "illust/profile/" + its position from 1, at the left of the row's plate.</summary>
    public const string PictureName = "ListImage/picture";

    /// <summary>
    /// Row template set by Build; Initialize copies it for each diagnosis and builds no rows while
    /// it is null.
    /// </summary>
    public GameObject? Listitem;
    private GameObject? _contentArea;
    private Text? _footerText;
    /// <summary>
    /// Turns false once the rows exist, so that a second entry does not add them again. It stays
    /// true when the template or content area was missing, and the next entry then tries again.
    /// </summary>
    private bool _isFirstOpen = true;
    private readonly List<GameObject> _rows = [];

    public override IReadOnlyCollection<string> SwitchTargets => [nameof(ShindanTopLayer)];

    public override void Create()
    {
        base.Create();
        _contentArea = GameObject.Find(StageListRows.ContentPath);
        _footerText = GameObject.Find(FooterName)?.GetComponent<Text>();
        this.BindButton("btn_back", () => LayerManager.Instance.ChangeLayer(nameof(ShindanTopLayer), true));
    }

    /// <summary>The share of completed diagnoses in whole percent, truncated (0 when there are none).</summary>
    public static int Percent(int cleared, int all) => all == 0 ? 0 : cleared * 100 / all;

    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        var stages = ShindanRoad.Road.Selection.Stages;
        if (_isFirstOpen && Listitem is not null && _contentArea is not null)
        {
            for (var i = 0; i < stages.Count; i++)
            {
                var row = Scene.Instantiate(Listitem, _contentArea);
                // The row is named after its index from 0, while the picture below counts from 1:
                // row "0" loads "illust/profile/1".
                row.Name = i.ToString(CultureInfo.InvariantCulture);
                row.SetActive(true);
                _rows.Add(row);
                if (row.Find(PictureName)?.GetComponent<Image>() is { } picture)
                {
                    picture.Sprite = Scene.Services.Resources.LoadSprite("illust/profile/" + (i + 1).ToString(CultureInfo.InvariantCulture));
                }
                // The number shown is the diagnosis's own ShindanId with at least two digits (7
                // becomes "07"), not the row's position.
                SetText(row, "ListImage/NumberText", stages[i].ShindanId.ToString("D2", CultureInfo.InvariantCulture));
                SetText(row, "ListImage/TitleText", stages[i].ShindanName ?? "");
                // The label "result_title" takes the fixed ResultSubject and is written here once;
                // "result_subject" takes the title of the band reached and is rewritten at every
                // entry.
                SetText(row, "ListImage/result_title", stages[i].ResultSubject ?? "");
                SetText(row, "ListImage/result_subject", Unknown);
                row.Find("ListImage/icon_clear")?.SetActive(false);
            }
            _isFirstOpen = false;
        }
        if (_footerText is not null)
        {
            // Percent multiplies before it divides, so 2 of 3 gives 200 / 3 = 66; dividing first
            // would give 0 until all are complete.
            _footerText.Content = Percent(game.GetAllStageClearCount(), stages.Count).ToString(CultureInfo.InvariantCulture);
        }
        // Results() grows its array to at least the number of stages, so bands[i] below is in
        // range for each i under stages.Count.
        var bands = ShindanRoad.Results();
        var records = game.LevelSaveDataList;
        // Both limits matter: the rows keep the count from when they were built, which may be
        // zero, while the stage list is read afresh.
        for (var i = 0; i < _rows.Count && i < stages.Count; i++)
        {
            // A diagnosis that has no saved record yet counts as not clear.
            _rows[i].Find("ListImage/icon_clear")?.SetActive(i < records.Count && records[i].Status == StageStatus.Clear);
            // Band 0 means no result in this run, so the row goes back to Unknown even when its
            // clear mark is on.
            SetText(_rows[i], "ListImage/result_subject", bands[i] switch
            {
                1 => stages[i].Result1Title ?? "",
                2 => stages[i].Result2Title ?? "",
                3 => stages[i].Result3Title ?? "",
                _ => Unknown,
            });
        }
    }

    /// <summary>
    /// Does nothing when the path or its Text is missing, so a renamed child leaves its label
    /// unchanged without an error.
    /// </summary>
    private static void SetText(GameObject row, string path, string text)
    {
        if (row.Find(path)?.GetComponent<Text>() is { } t)
        {
            t.Content = text;
        }
    }

    /// <summary>The row: the picture with the clear mark, number, name, subject and result title on it.</summary>
    private static GameObject BuildRow(Scene scene, Theme theme)
    {
        // The child names given here must match the "ListImage/..." paths Initialize looks up,
        // including PictureName.
        var row = GameObject.CreateTemplate("Listitem", scene);
        row.Transform.SizeDelta = new Vector2(660, 200);
        var image = UiBuild.Panel("ListImage", row, new Vector2(660, 200), Vector2.Zero, theme.Plate, raycast: false);
        image.PreserveAspect = false;
        var o = image.GameObject;
        // Centred at -235 and 170 wide, the picture spans -320 to -150, just inside the left edge
        // of the 660 wide row at -330.
        var picture = UiBuild.Panel("picture", o, new Vector2(170, 170), new Vector2(-235, 0), Color.White, raycast: false);
        picture.PreserveAspect = true;
        UiBuild.Label("NumberText", o, "", 30, new Vector2(80, 50), new Vector2(-110, 60), theme.Accent, TextAnchor.MiddleLeft);
        UiBuild.Label("TitleText", o, "", 32, new Vector2(380, 60), new Vector2(110, 60), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label("result_title", o, "", 24, new Vector2(460, 50), new Vector2(80, 0), theme.Muted, TextAnchor.MiddleLeft);
        UiBuild.Label("result_subject", o, "", 34, new Vector2(460, 60), new Vector2(80, -60), theme.Accent, TextAnchor.MiddleLeft);
        var clear = UiBuild.Panel("icon_clear", o, new Vector2(80, 44), new Vector2(280, 60), theme.Gold, raycast: false);
        UiBuild.Label("Text", clear.GameObject, "済", 28, new Vector2(80, 44), Vector2.Zero, theme.OnAccent);
        return row;
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ShindanProfileLayer>(layers, theme.Paper, out var profile);
        UiBuild.Label("title", o, "プロフィール", 52, new Vector2(500, 90), new Vector2(0, 480), theme.Ink);
        StageListLayout.ScrollView(o);
        profile.Listitem = BuildRow(o.Scene, theme);
        // The names "footer" and "numberText" together form FooterName, by which Create finds the
        // percentage label.
        var footer = UiBuild.Panel("footer", o, new Vector2(700, 80), new Vector2(0, -450), theme.Plate, raycast: false).GameObject;
        UiBuild.Label("label", footer, "診断達成率（%）", 30, new Vector2(400, 80), new Vector2(-100, 0), theme.Ink);
        UiBuild.Label("numberText", footer, "0", 44, new Vector2(200, 80), new Vector2(220, 0), theme.Accent);
        UiKit.Button("btn_back", o, theme, "もどる", new Vector2(300, 70), new Vector2(0, -535), theme.Accent, 32);
        return o;
    }
}
