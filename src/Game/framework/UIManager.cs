using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Registers the dialogs and shows and hides them by name with two dimming pictures behind them; owns the header
/// bar, the global button lock, the header's back hook and the flick page counters. A name the scene's
/// <see cref="NameMap"/> sends to one of the dialogs reaches that dialog through every call that takes a name.
/// </summary>
public sealed partial class UIManager : SingletonComponent<UIManager>
{
    public enum DialogType
    {
        CaseBackground = 0,
        SiteCondition = 1,
        Suspect = 2,
        Special = 3,
    }

    public const float HeaderShownY = 609f;
    public const float HeaderHiddenY = 725f;
    public const float DimAlpha = 0.95f;

    public GameObject[] _dialogs = [];
    public GameObject? _header;
    public Image? _dialogFade;
    public Image? OverFade;
    public Text? KeyText;

    private readonly SortedDictionary<string, GameObject> _dialogsDictionary = new(StringComparer.Ordinal);

    public float HeaderDispTime { get; set; }

    public float DialogDispTime { get; set; }

    /// <summary>While true every tap target ignores pointer events.</summary>
    public bool ButtonLock { get; set; }

    public int OpenedPage { get; set; }

    public int NowPage { get; set; } = 1;

    public int MaxPage { get; set; } = 4;

    public IReadOnlyDictionary<string, GameObject> Dialogs => _dialogsDictionary;

    public HeaderBase? HeaderComponent => _header?.GetComponent<HeaderBase>();

    public void Initialize()
    {
        IsHeader = false;
        ButtonLock = false;
        foreach (var obj in _dialogs)
        {
            if (obj.GetComponent(obj.Name) is not DialogBase dialog)
            {
                Scene.Log.Error($"### dialog object {obj.Name} carries no dialog component of that name; not registered");
                continue;
            }
            _dialogsDictionary[obj.Name] = obj;
            dialog.Create();
            obj.SetActive(false);
        }
        if (OverFade is not null)
        {
            OverFade.Enabled = false;
        }
        HeaderComponent?.Create();
    }

    /// <summary>Shows a dialog with the dimmers fading in behind it (a dimmer fade-out still running is stopped).</summary>
    public void ShowDialog(string name) => Show(name, animated: true);

    /// <summary>Shows a dialog with both dimmers transparent.</summary>
    public void ShowNoAniDialog(string name) => Show(name, animated: false);

    /// <summary>The registered dialog a name reaches: the name itself, or its name map entry's dialog.</summary>
    public string DialogNameOf(string name) => NameMap.Resolve(Scene, _dialogsDictionary, name);

    /// <summary>A dialog is registered under the name, or under the dialog the name map sends it to.</summary>
    public bool HasDialog(string name) => _dialogsDictionary.ContainsKey(DialogNameOf(name));

    private void Show(string asked, bool animated)
    {
        var name = DialogNameOf(asked);
        if (!_dialogsDictionary.TryGetValue(name, out var obj) || obj.GetComponent(name) is not DialogBase dialog)
        {
            Scene.Log.Error($"### UIManager: no dialog is registered as {asked}" + (name == asked ? "" : " (mapped to " + name + ")"));
            return;
        }
        Scene.Log.Info(name == asked ? "### dialog " + name : "### dialog " + name + " (for " + asked + ")");
        _openDialogs.Remove(name);
        _openDialogs.Add(name);
        // A fade-out still running from a dialog hidden just before would finish by disabling the dimmers under
        // this one: it stops here.
        if (OverFade is not null)
        {
            OverFade.KillTweens();
            OverFade.Enabled = true;
        }
        if (_dialogFade is not null)
        {
            _dialogFade.KillTweens();
            _dialogFade.Enabled = true;
            _dialogFade.GameObject.SetActive(true);
            _dialogFade.Alpha = 0f;
        }
        OverFade?.TweenFade(animated ? DimAlpha : 0f, animated ? 0.3f : 0.01f);
        dialog.Initialize();
        dialog.Show();
        if (_dialogFade is not null)
        {
            _dialogFade.Alpha = 0f;
            _dialogFade.TweenFade(animated ? DimAlpha : 0f, animated ? 0.5f : 0.01f);
        }
    }

    /// <summary>Slides the dialog to y -2000 (it stays active); with <paramref name="isFadeOut"/> the dimmers fade out too.</summary>
    public void HideDialog(string asked, bool isFadeOut)
    {
        var name = DialogNameOf(asked);
        if (!_dialogsDictionary.TryGetValue(name, out var obj))
        {
            return;
        }
        obj.Transform.TweenLocalMoveY(DialogBase.ParkedY, DialogDispTime);
        _openDialogs.Remove(name);
        if (isFadeOut)
        {
            FadeOutDimmers();
        }
    }

    /// <summary>
    /// Fades both dimmers out (then disables them), as a dialog's hide with the fade does; a fade-in still running
    /// is stopped first, so the two never pull the same dimmer both ways. A dialog that leaves itself over the screen
    /// without its backdrop (a revealed hint picture) uses it so the screen takes taps again.
    /// </summary>
    public void FadeOutDimmers()
    {
        if (OverFade is not null)
        {
            var over = OverFade;
            over.KillTweens();
            over.TweenFade(0f, 0.3f).OnComplete(() => over.Enabled = false);
        }
        if (_dialogFade is not null)
        {
            var fade = _dialogFade;
            fade.KillTweens();
            fade.TweenFade(0f, 0.5f).OnComplete(() => fade.GameObject.SetActive(false));
        }
    }

    /// <summary>The dialog component registered under the name, or null with an error line.</summary>
    public DialogBase? GetDialog(string asked)
    {
        var dialogname = DialogNameOf(asked);
        if (_dialogsDictionary.TryGetValue(dialogname, out var obj) && obj.GetComponent(dialogname) is DialogBase d)
        {
            return d;
        }
        Scene.Log.Error($"### UIManager: no dialog is registered as {asked}" + (dialogname == asked ? "" : " (mapped to " + dialogname + ")"));
        return null;
    }

    public T? GetDialog<T>(string dialogname) where T : DialogBase => GetDialog(dialogname) as T;

    /// <summary>Slides the header to y 609 (shown) or 725 (hidden) over <see cref="HeaderDispTime"/>.</summary>
    public bool IsHeader
    {
        set
        {
            HeaderShown = value;
            _header?.Transform.TweenLocalMoveY(value ? HeaderShownY : HeaderHiddenY, HeaderDispTime);
        }
    }

    /// <summary>The action the header's back button runs.</summary>
    public Action? CallbackBtnBack
    {
        set
        {
            var header = HeaderComponent;
            if (header is not null)
            {
                header.BackCallback = value;
            }
            BackOwner = LayerManager.Exists ? LayerManager.Instance.LayerNanme : null;
            ShowBackButton();
        }
    }

    /// <summary>Called on every screen entry; fetches the header and does nothing else.</summary>
    public void SetHeaderItem() => _ = HeaderComponent;
}
