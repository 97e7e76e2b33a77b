namespace Kuv.LayerUtility;

/// <summary>
/// The layer library's play screen type: its answer patterns are the hub's play screen's setting (the base picture
/// mode's own play screen "PlayLayer" has patterns of its own).
/// </summary>
public partial class PlayLayer : LayerBase
{
    public enum AnswerPattern
    {
        /// <summary>A tap on the picture is judged at once.</summary>
        TAP_IMAGE = 0,

        /// <summary>A tap places the mark and shows "AnswerButton", whose tap judges.</summary>
        TAP_ANSWER_BUTTON = 1,
    }
}
