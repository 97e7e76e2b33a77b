using Engine.UI;
using Game.Kits.Road;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// The hint dialog. (Its hint ladder, ads and review rules come with the shared dialogs; this form shows the
/// selected section's hint text and closes.)
/// </summary>
public sealed partial class HintDialog : DialogBase
{
    private Text? _hintText;

    /// <summary>Run 0.5 s after the dialog closes, when play input comes back.</summary>
    public Action? Callback { get; set; }

    public override void Create()
    {
        base.Create();
        _hintText = GameObject.Find(Names.HintText)?.GetComponent<Text>();
        SetPointerClick(Names.BtnClose, OnClickClose);
    }

    public override void Initialize()
    {
        base.Initialize();
        // The shared dialog reads the language's list, as the screens that open it do.
        var hint = new PlaySelection(GameManager.Instance, StageListSource.Language).SectionData?.Hint;
        if (_hintText is not null)
        {
            _hintText.Content = string.IsNullOrEmpty(hint) ? "ヒントはありません。" : hint;
        }
    }

    private void OnClickClose()
    {
        SoundManager.Instance.Play("btn_click");
        Hide(true);
        Invoke(nameof(SetIsPlaying), 0.5);
    }

    private void SetIsPlaying()
    {
        GameManager.Instance.isPlaying = true;
        Callback?.Invoke();
    }
}
