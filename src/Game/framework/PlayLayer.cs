using Kuv.LayerUtility;

namespace Kuv.LayerUtility;

/// <summary>The base picture mode's play screen; the hub's play screen shares its answer patterns.</summary>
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
