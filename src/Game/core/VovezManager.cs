namespace Game;

/// <summary>The app-wide class-point rank and the hub's switches. (The rank comes with the play-support work.)</summary>
public sealed class VovezManager : SingletonComponent<VovezManager>
{
    public int ClassPoint { get; set; } = 60;
}
