namespace Game;

/// <summary>The app-wide class-point rank and the hub's switches. (The rank comes with the play-support work.)</summary>
public sealed class VovezManager : SingletonComponent<VovezManager>
{
    public enum Timer
    {
        None = 0,
        Seconds = 1,
        Minutes = 2,
    }

    public int ClassPoint { get; set; } = 60;

    public bool UseDebugMode;
    public bool UseResultDialogMode;
    public bool commicEffect;
    public Timer timer = Timer.None;
    public int time;
    public bool usePlayQuestionView;
}
