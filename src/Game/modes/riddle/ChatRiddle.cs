using Game.Framework;

namespace Game.Modes.Riddle;

/// <summary>
/// Where a hub play goes from the result dialog and the grouped stage list: the review content's chat riddle
/// "ChatPlayLayer" when the main status record's review flag is 1 and the section is -1 (the chat riddle's mark),
/// else the hub's play screen. A scene without the chat riddle plays the hub's play screen instead (logged).
/// </summary>
public static class ChatRiddle
{
    public const string Name = "ChatPlayLayer";

    /// <summary>The scene holds the chat riddle.</summary>
    public static bool IsRegistered => LayerManager.Exists && LayerManager.Instance.HasLayer(Name);

    /// <summary>The main status record's review flag is 1.</summary>
    public static bool ReviewFlag => RemoteDataManager.Instance.GetStatus()?.IsReview == 1;

    /// <summary>
    /// The first section of a stage started from a list: -1 (the chat riddle) under the review flag when the scene
    /// holds the chat riddle, else 0. DECIDED: any review flag other than 1 starts at section 0, and so does the flag
    /// without a chat riddle to play, so the hub's play screen is never asked for a section -1.
    /// </summary>
    public static int StartSection()
    {
        if (!ReviewFlag)
        {
            return 0;
        }
        if (!IsRegistered)
        {
            RemoteDataManager.Instance.Scene.Log.Error("### " + Name + " is not in this scene; the stage starts at its first section");
            return 0;
        }
        return -1;
    }

    /// <summary>The screen a play goes to: the chat riddle at section -1 under the review flag, else "VovezPlayLayer".</summary>
    public static string Target() =>
        ReviewFlag && GameManager.Instance.CurrentSection == -1 && IsRegistered ? Name : nameof(VovezPlayLayer);
}
