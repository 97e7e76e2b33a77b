using System.Globalization;
using Engine.Core;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Novel;

/// <summary>
/// The novel's series screen "NovelSeriesLayer": three series buttons, each setting the group the stage list shows
/// (<see cref="GameManager.SelectGroupNumber"/> 1 to 3) before it; a series whose "cleared_" + group key is set shows
/// its clear icon on its own row. The settings and back buttons (back to the title with the header, the back key
/// with it hidden). The scene reaches it from the title.
/// </summary>
public sealed partial class NovelSeriesLayer : LayerBase
{
    public const string CANVAS_SCROLLVIEW_PATH = "ScrollView/Viewport/Content/";

    /// <summary>Series rows there are, named "1" to "3".</summary>
    public int _stageNum = 3;

    private bool _isFirstCreateDone;
    private bool _onClicked;

    /// <summary>States of an older set-up; nothing reads them.</summary>
    public enum SeriesStatus
    {
        Open = 0,
        Lock = 1,
        Clear = 2,
        None = 3,
    }

    /// <summary>True from a series tap until the stage list is shown.</summary>
    public bool IsTransitionRunning => _onClicked;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(NovelStageSelectLayer), nameof(NovelTopLayer), nameof(Kits.Dialogs.ConfigDialog)];

    /// <summary>Once: the base creation, "btn_setting" and "btn_back" with the click sound first.</summary>
    public override void Create()
    {
        base.Create();
        this.BindButton(Names.BtnSetting, OnPointerBtnConfig);
        this.BindButton(Names.BtnBack, () => LayerManager.Instance.ChangeLayer(nameof(NovelTopLayer), true));
    }

    /// <summary>
    /// Every entry: the series buttons bound once, the back key, a pending tap forgotten, and each row's clear icon
    /// from its own series' key. DECIDED: row "i" stands for series i and shows that series' icon (the icons are not
    /// read from the first stages' groups on other rows).
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        if (!_isFirstCreateDone)
        {
            _isFirstCreateDone = true;
            for (var i = 1; i <= _stageNum; i++)
            {
                var number = i;
                SetPointerClick(RowButton(i), () => OnPointerBtnSeries(number));
            }
            if (GameObject.Find(Names.Placeholder) is { } placeholder)
            {
                Scene.Destroy(placeholder);
            }
        }
        _onClicked = false;
        UIManager.Instance.CallbackBtnBack = OnBackKey;
        for (var i = 1; i <= _stageNum; i++)
        {
            if (GameObject.Find(RowButton(i) + "/" + Names.ClearIcon) is { } icon)
            {
                icon.SetActive(GameManager.GetClearedGroupId(i));
            }
        }
    }

    /// <summary>The button of series row <paramref name="i"/>.</summary>
    public static string RowButton(int i) => CANVAS_SCROLLVIEW_PATH + i.ToString(CultureInfo.InvariantCulture) + "/Button";

    /// <summary>A series button: the click sound; unless a tap is under way, the group, then the stage list 0.1 s after it was prepared.</summary>
    public void OnPointerBtnSeries(int number)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_onClicked)
        {
            return;
        }
        _onClicked = true;
        GameManager.Instance.SelectGroupNumber = number;
        var seq = Scene.Tweens.Sequence();
        seq.AppendCallback(() => LayerManager.Instance.PreInitialize(nameof(NovelStageSelectLayer)));
        seq.AppendInterval(TopLayerBase.PrepareTime);
        seq.AppendCallback(() =>
        {
            LayerManager.Instance.SetLayer(nameof(NovelStageSelectLayer));
            _onClicked = false;
        });
    }

    /// <summary>"btn_setting" (after the click sound): the settings dialog.</summary>
    public void OnPointerBtnConfig()
    {
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(Kits.Dialogs.ConfigDialog));
    }

    /// <summary>Not bound here (a scene may): the click sound and "TutorialDialog".</summary>
    public void OnPointerBtnHowTo()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(Kits.Dialogs.TutorialDialog.DialogName);
    }

    /// <summary>The back key: the click sound and a cross-fade to the title, header hidden.</summary>
    public void OnBackKey()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(nameof(NovelTopLayer), false);
    }
}
