using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story clear screen, shown without a fade after a right answer, a "clear" or "exit" row, and the retry
/// screen's rewarded answer: the clear sound, the particle with its switch, the store-review cadence of the main status
/// record; its button cross-fades to the next screen, which saves the row.
/// </summary>
public partial class LineClearLayer : ClearScreen
{
    /// <summary>The road this screen is on (scene setting; the chat's by default, another list's chain for a configuration of its own).</summary>
    public ModeRoad _road = ChatRoad.Road;

    protected override ModeRoad Road => _road;

    public override void Initialize()
    {
        base.Initialize();
        SoundManager.Instance.Play("stage_clear");
        PlayParticleWhenSet();
        ReviewCadence.Count(Scene, RemoteDataManager.Instance.GetStatus());
    }
}
