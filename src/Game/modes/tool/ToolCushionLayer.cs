using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Services;

namespace Game.Modes.Tool;

/// <summary>
/// The tool mode's optional screen after a clear (with the mode's cushion switch): the right tool's picture and the
/// answer text, the campaign event of the section. Next: inside a stage the next section at once (the section not
/// marked cleared, the resume position left as it is), after the stage's last section the answer screen. The list
/// button leads to the stage list.
/// </summary>
public sealed class ToolCushionLayer : AfterScreen
{
    public const string ItemImageName = "itemImage";

    private Image? _itemImage;
    private Text? _text;

    protected override ModeRoad Road => ToolRoad.Road;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.PlayScreen, Road.Screens.Next, Road.StageListScreen];

    public override void Create()
    {
        base.Create();
        _itemImage = GameObject.Find(ItemImageName)?.GetComponent<Image>();
        _text = GameObject.Find(UiKit.Names.ExplanationText)?.GetComponent<Text>();
        this.BindButton(BtnNextName, OnPointerClickBtnNext);
        this.BindButton(BtnListName, OnPointerClickBtnList);
    }

    public override void Initialize()
    {
        base.Initialize();
        var selection = Road.Selection;
        var section = selection.SectionOrLog(Scene, GameObject.Name);
        if (_itemImage is not null)
        {
            _itemImage.GameObject.SetActive(true);
            _itemImage.Sprite = section is null ? null : ContentPicture.Load(Scene, GameObject.Name, ToolPlayLayer.ItemFolder, section.AnswerImage);
        }
        if (_text is not null)
        {
            _text.Content = section?.Answer ?? "";
        }
        CampaignEvent.Send(Scene, selection.Stage, selection.Section, CampaignSender.MainBare);
    }

    /// <summary>
    /// "btn_next" (after the click sound): while the section's SectionID is below the stage's section count, the
    /// next section (the resume keys written with the position as it is, the game state saved) with the next-play
    /// flag; otherwise the answer screen.
    /// </summary>
    public void OnPointerClickBtnNext()
    {
        var selection = Road.Selection;
        var count = selection.Stage?.Section?.Count ?? 0;
        if (selection.SectionData is { } section && section.SectionID < count)
        {
            var game = GameManager.Instance;
            selection.SelectSection(selection.Section + 1);
            game.SaveResumePosition();
            game.Save();
            game.IsNext = true;
            LayerManager.Instance.ChangeLayer(Road.PlayScreen, true);
            return;
        }
        LayerManager.Instance.ChangeLayer(Road.Screens.Next, true);
    }

    /// <summary>The cushion: the right tool, the answer text, next and the list.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<ToolCushionLayer>(layers, theme.ClearBackground, out _);
        UiBuild.Label(UiKit.Names.Title, o, "この道具が正解！", 56, new Vector2(700, 90), new Vector2(0, 440), theme.Accent);
        UiBuild.Panel(ItemImageName, o, new Vector2(320, 320), new Vector2(0, 170), Color.White, raycast: false).PreserveAspect = true;
        UiKit.Explanation(o, theme);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(BtnListName, "一覧へ", theme.Muted),
            new UiKit.RowButton(BtnNextName, "次へ", theme.Accent));
        return o;
    }
}
