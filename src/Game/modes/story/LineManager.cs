using Game.Framework;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story mode's holder, one component per scene among the managers: the analytics id of the last question
/// the chat showed, which the miss screen reports its miss for.
/// </summary>
public sealed class LineManager : SingletonComponent<LineManager>
{
    /// <summary>The <c>AnalyticsID</c> of the last question shown whose id is above 0 (0 until one is).</summary>
    public int CurrentPlayingAnalyticsId;
}
