namespace Game;

/// <summary>The class dialog as the class rank fills it before showing it by name ("ClassDialog").</summary>
public interface IClassDialog
{
    /// <summary>Index of the backdrop shown for a fall.</summary>
    public const int FallBackground = 0;

    /// <summary>Index of the backdrop shown for a rise.</summary>
    public const int RiseBackground = 1;

    /// <summary>Shows backdrop <paramref name="bg"/> and the badge of class <paramref name="index"/>.</summary>
    void SetImage(int bg, int index);

    /// <summary>A rise: the "clear" particle at <paramref name="scale"/>, when the dialog plays one.</summary>
    void PlayParticle(float scale);
}
