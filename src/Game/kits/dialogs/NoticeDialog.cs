using Engine.UI;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// The two network notices: the text of the child "comment" is replaced by the status record's NetworkOffText when
/// the document is loaded and that text is not empty; "btn_close" hides the notice and runs the retry.
/// </summary>
public abstract partial class NoticeDialog : DialogBase
{
    private Text? _commentText;

    public Text? CommentText => _commentText;

    public override void Create()
    {
        base.Create();
        _commentText = GameObject.Find(Names.Comment)?.GetComponent<Text>();
        SetPointerClick(Names.BtnClose, OnClickClose);
    }

    public override void Initialize()
    {
        base.Initialize();
        var text = RemoteDataManager.done ? GameManager.GetStatusData()?.NetworkOffText : null;
        if (_commentText is not null && !string.IsNullOrEmpty(text))
        {
            _commentText.Content = text;
        }
    }

    private void OnClickClose()
    {
        Hide(true);
        AfterClose();
    }

    protected abstract void AfterClose();
}
