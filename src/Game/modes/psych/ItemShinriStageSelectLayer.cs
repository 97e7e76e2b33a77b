using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Psych;

/// <summary>
/// The psychology test's stage list "ItemShinriStageSelectLayer": one row per stage of the main list with its
/// number, title and state from the progress records (a record neither open nor cleared is stored as locked), the
/// cleared-section counter, the settings, how-to and back buttons. A tap on an open or cleared row selects the
/// stage (at section 0, or with the manager's resume switch at its first unplayed one) and zooms into the play
/// screen (a switch at once). Every entry sets the diagnosis score and the stage's miss count to 0.
/// </summary>
public sealed class ItemShinriStageSelectLayer : RecordStageListScreen
{
    public static class Names
    {
        public const string StageText = ListCounter.StageTextName;
        public const string BtnBack = "btn_back";
        public const string BtnSetting = "btn_setting";
        public const string BtnHowTo = "btn_howto";
    }

    private ListCounter? _counter;

    protected override ModeRoad Road => PsychRoad.Road;

    protected override bool ZoomCrossFade => false;

    private static ItemShinriManager? Switches => ItemShinriManager.Exists ? ItemShinriManager.Instance : null;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [.. base.SwitchTargets, Road.Screens.Top, nameof(ItemShinriStageSelectLayer), nameof(ConfigDialog), TutorialDialog.DialogName];

    /// <summary>Once: base creation, the counter, and the settings, how-to and back buttons with the click sound first. The list has no help button.</summary>
    public override void Create()
    {
        base.Create();
        _counter = new ListCounter(GameObject) { HidesUnused = true };
        this.BindButton(Names.BtnSetting, () => ShowDialog(nameof(ConfigDialog)));
        this.BindButton(Names.BtnHowTo, () => ShowDialog(TutorialDialog.DialogName));
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(Road.Screens.Top, true));
    }

    private static void ShowDialog(string name)
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(name);
    }

    /// <summary>Every entry: the resume switch; the base entry; the rows; the scores of the run reset; the counter.</summary>
    public override void Initialize()
    {
        _startContinue = Switches?.useStartContinue ?? false;
        _useRestartDialog = false;
        base.Initialize();
        FillRows();
        var game = GameManager.Instance;
        game.ShindanScore = 0;
        game.StageMissCount = 0;
        if (Switches is { useDoubleObjectClearText: true })
        {
            _counter?.ShowTwo(game.GetAllStageClearCount().ToString(System.Globalization.CultureInfo.InvariantCulture),
                game.GetAllStageCount().ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        _counter?.Show(game.GetAllClearCount(), game.GetAllStageCount(), false);
    }

    /// <summary>The back key while the list is shown: the click sound and a cross-fade to the title screen, header hidden.</summary>
    public override void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(Road.Screens.Top, false);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiBuild.Fill(nameof(ItemShinriStageSelectLayer), layers);
        var list = o.AddComponent<ItemShinriStageSelectLayer>();
        list.Dress(theme);
        StageListLayout.CountedFrame(o, theme, "しんりテスト", "こたえた数", twoCounters: true);
        UiKit.Button(Names.BtnHowTo, o, theme, "遊び方", new System.Numerics.Vector2(240, 70), new System.Numerics.Vector2(0, -365), theme.Muted, 30);
        return o;
    }
}
