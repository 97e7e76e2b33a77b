using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Diagnosis;

/// <summary>
/// The diagnosis list "ShindanStageSelectLayer": one row per diagnosis with its number (two digits), name, picture
/// "illust/stage/" + its position from 1 and clear mark; every diagnosis is playable (a record that is not Clear is
/// stored as Open). Entering it sets the score and the miss count to 0. A tap starts its diagnosis at the first
/// question (a double tap starts one); the counter shows completed over all diagnoses.
/// </summary>
public sealed class ShindanStageSelectLayer : StageListScreen
{
    public Color _openTitleColor = Color.Black;
    public Color _clearTitleColor = Color.Black;
    public Color _openIdColor = Color.Black;
    public Color _clearIdColor = Color.Black;

    private Text? _stageText;

    protected override ModeRoad Road => ShindanRoad.Road;

    protected override bool ZoomCrossFade => false;

    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(ConfigDialog), TutorialDialog.DialogName];

    public override void Create()
    {
        base.Create();
        _stageText = GameObject.Find("stage_text")?.GetComponent<Text>();
        this.BindButton("btn_setting", () =>
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(nameof(ConfigDialog));
        });
        this.BindButton("btn_back", () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
        this.BindButton("btn_help", () =>
        {
            UIManager.Instance.DialogDispTime = 0.5f;
            UIManager.Instance.ShowDialog(TutorialDialog.DialogName);
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        FillRows();
        var resources = Scene.Services.Resources;
        foreach (var row in Rows?.Rows ?? [])
        {
            if (row.Button?.GetComponent<Image>() is { } picture)
            {
                picture.Sprite = resources.LoadSprite(StageListRows.StagePictureFolder + (row.Index + 1).ToString(CultureInfo.InvariantCulture));
                picture.Color = Color.White;
            }
        }
        if (_stageText is not null)
        {
            _stageText.Content = GameManager.Instance.GetAllStageClearCount().ToString(CultureInfo.InvariantCulture) + "/"
                + Road.Selection.Stages.Count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Clear stays Clear; any other record becomes Open, so no row is locked. A diagnosis without a record shows open.</summary>
    protected override StageStatus RowStateOf(int index, StageData stage)
    {
        var records = GameManager.Instance.LevelSaveDataList;
        if (index >= records.Count)
        {
            return StageStatus.Open;
        }
        if (records[index].Status == StageStatus.Clear)
        {
            return StageStatus.Clear;
        }
        records[index].status = (int)StageStatus.Open;
        return StageStatus.Open;
    }

    protected override (Color Number, Color Title) RowColors(StageStatus state) =>
        state == StageStatus.Clear ? (_clearIdColor, _clearTitleColor) : (_openIdColor, _openTitleColor);

    protected override void OnLockedRowTap(int index, StageData? stage)
    {
    }

    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(ShindanStageSelectLayer), layers);
        var list = o.AddComponent<ShindanStageSelectLayer>();
        list._openIdColor = theme.Accent;
        list._clearIdColor = theme.Gold;
        list._openTitleColor = theme.Ink;
        list._clearTitleColor = theme.Ink;
        list.Listitem = StageRow.BuildTemplate(o.Scene, theme);
        UiBuild.FullPanel(UiKit.Names.Background, o, theme.Paper);
        UiBuild.Label("title", o, "診断一覧", 48, new Vector2(400, 80), new Vector2(-150, 480), theme.Ink, TextAnchor.MiddleLeft);
        UiBuild.Label("stage_text", o, "0/0", 40, new Vector2(200, 60), new Vector2(230, 470), theme.Accent);
        StageListLayout.ScrollView(o);
        UiKit.ButtonRow(o, theme, -505, new Vector2(200, 90), 230, 32,
            new UiKit.RowButton("btn_back", "もどる", theme.Accent),
            new UiKit.RowButton("btn_help", "あそびかた", theme.Accent),
            new UiKit.RowButton("btn_setting", "設定", theme.Accent));
        UiBuild.Panel(SelectImageName, o, new Vector2(300, 200), new Vector2(0, 85), theme.Plate, raycast: false).GameObject.SetActive(false);
        return o;
    }
}
