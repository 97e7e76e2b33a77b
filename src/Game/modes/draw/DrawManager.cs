using Game.Framework;

namespace Game.Modes.Draw;

/// <summary>The free-drawing mode's settings, one component per scene among the managers.</summary>
public sealed class DrawManager : SingletonComponent<DrawManager>
{
    /// <summary>The first drawing ever started opens "TutorialDialog" (the key "is_tutorial_played" is shared by every mode).</summary>
    public bool ViewTutorialFirst = true;
}
