namespace Game.Framework;

/// <summary>The flick callbacks a screen entry removes, so a screen that wants flicks adds its own after the base entry.</summary>
public interface IFlickCallbacks
{
    /// <summary>Removes the callbacks of both directions (right, then left).</summary>
    void RemoveFlickCallbacks();
}
