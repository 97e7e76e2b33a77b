using Engine.Core;

namespace Game.Modes.Riddle;

// The notice that tells the player why a start tap did not begin a play.
public sealed partial class VovezTopLayer
{
    /// <summary>Seconds the notice stays.</summary>
    public const float NoticeTime = 3f;

    /// <summary>Scene setting: shown for <see cref="NoticeTime"/> when the start's screen is not in this game.</summary>
    public GameObject? _notice;

    /// <summary>The start found no screen to open: the notice shows (again from the start when it is up).</summary>
    public void ShowNotice()
    {
        if (_notice is null)
        {
            return;
        }
        _notice.SetActive(true);
        CancelInvoke(nameof(HideNotice));
        Invoke(nameof(HideNotice), NoticeTime);
    }

    public void HideNotice() => _notice?.SetActive(false);
}
