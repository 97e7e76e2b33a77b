using Game.Framework;
using Game.Services;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// The screen behind the header's list button ("ListLayer"): four category buttons choose a page category, and
/// horizontal flicks step the shared page counter (<see cref="UIManager.NowPage"/>, 1 to <see cref="UIManager.MaxPage"/>),
/// which a change of category does not reset. Its back (the header's back button, the device back key) goes back to
/// the screen it was opened from, as that screen was left: no second entry runs there (a passed section is not
/// passed again, a miss not counted again), and the back action and page flicks the screen had are given back.
/// </summary>
public sealed partial class ListLayer : LayerBase
{
    /// <summary>The page category chosen (the first argument of the page flick calls).</summary>
    public UIManager.DialogType _selectDialog = UIManager.DialogType.CaseBackground;

    private string? _openedFrom;

    // What the opener had set when the list was opened over it, given back when the list returns to it: the header's
    // back action (and whether the opener had set it itself) and its page flicks.
    private Action? _openerBack;
    private bool _openerOwnsBack;
    private Action? _openerFlickRight;
    private Action? _openerFlickLeft;

    /// <summary>The screen the list was opened from, where its back leads (null before the first entry).</summary>
    public string? OpenedFrom => _openedFrom;

    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.CaseList, OnPointerCaseList);
        SetPointerClick(Names.SiteList, OnPointerSiteList);
        SetPointerClick(Names.SuspectList, OnPointerSuspectList);
        SetPointerClick(Names.SpecialList, OnPointerSpecialList);
    }

    /// <summary>
    /// Every entry: the opener noted with the back action and page flicks it had (an entry from this screen itself
    /// keeps the ones before); the screen entry steps; the header's back action becomes this screen's; the flick
    /// callbacks (right: the previous page, left: the next) with flick detection switched on while the list is shown.
    /// </summary>
    public override void Initialize()
    {
        var previous = LayerManager.Instance.PrevLayerName;
        var model = ModelManager.Instance;
        if (previous is not null && previous != nameof(ListLayer))
        {
            _openedFrom = previous;
            var ui = UIManager.Instance;
            _openerBack = ui.HeaderComponent?.BackCallback;
            _openerOwnsBack = ui.BackOwner == previous;
            _openerFlickRight = model.GestureCallback(ModelManager.FlickDirection.Right);
            _openerFlickLeft = model.GestureCallback(ModelManager.FlickDirection.Left);
        }
        base.Initialize();
        UIManager.Instance.CallbackBtnBack = OnPointerBtnBack;
        model.AddGestureCallback(ModelManager.FlickDirection.Right, OnFlickRight);
        model.AddGestureCallback(ModelManager.FlickDirection.Left, OnFlickLeft);
        // Detection is off unless a screen turns it on; without it the page flicks could never come.
        model.IsFlick = true;
        ShowPage();
    }

    protected override void OnDisable()
    {
        if (ModelManager.Exists)
        {
            ModelManager.Instance.IsFlick = false;
        }
    }

    public void OnPointerCaseList() => Select(UIManager.DialogType.CaseBackground);

    public void OnPointerSiteList() => Select(UIManager.DialogType.SiteCondition);

    public void OnPointerSuspectList() => Select(UIManager.DialogType.Suspect);

    public void OnPointerSpecialList() => Select(UIManager.DialogType.Special);

    /// <summary>
    /// The list's back: the click sound and a cross-fade, header shown, back to the screen the list was opened from,
    /// which is shown as it was left (no second entry) with its back action and page flicks. Once a switch runs,
    /// further backs wait for it; without an opener (the list as a scene's first screen) it stays.
    /// </summary>
    public void OnPointerBtnBack()
    {
        var layers = LayerManager.Instance;
        if (layers.IsSwitching || layers.LayerNanme != nameof(ListLayer))
        {
            return;
        }
        if (_openedFrom is null)
        {
            Scene.Log.Warning("### ListLayer: no screen opened the list; its back stays here");
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        layers.ReturnLayer(_openedFrom, true, GiveBackToOpener);
    }

    // Back on the opener: the back action and the page flicks it had. An action the opener had not set itself (left
    // there by the screen before it) goes back into the header without becoming the opener's, as it was.
    private void GiveBackToOpener()
    {
        var ui = UIManager.Instance;
        if (_openerOwnsBack)
        {
            ui.CallbackBtnBack = _openerBack;
        }
        else if (ui.HeaderComponent is { } header)
        {
            header.BackCallback = _openerBack;
        }
        var model = ModelManager.Instance;
        model.RemoveGetstureCallback(ModelManager.FlickDirection.Right);
        model.RemoveGetstureCallback(ModelManager.FlickDirection.Left);
        if (_openerFlickRight is not null)
        {
            model.AddGestureCallback(ModelManager.FlickDirection.Right, _openerFlickRight);
        }
        if (_openerFlickLeft is not null)
        {
            model.AddGestureCallback(ModelManager.FlickDirection.Left, _openerFlickLeft);
        }
    }

    /// <summary>A right flick: the previous page, down to page 1.</summary>
    public void OnFlickRight()
    {
        var ui = UIManager.Instance;
        if (ui.NowPage <= 1)
        {
            return;
        }
        ui.FlickDialog(_selectDialog, ModelManager.FlickDirection.Right, ui.NowPage - 1);
        ui.NowPage -= 1;
        ShowPage();
    }

    /// <summary>A left flick: the next page, up to the last.</summary>
    public void OnFlickLeft()
    {
        var ui = UIManager.Instance;
        if (ui.NowPage >= ui.MaxPage)
        {
            return;
        }
        ui.FlickDialog(_selectDialog, ModelManager.FlickDirection.Left, ui.NowPage + 1);
        ui.NowPage += 1;
        ShowPage();
    }

    private void Select(UIManager.DialogType type)
    {
        _selectDialog = type;
        ShowPage();
    }
}
