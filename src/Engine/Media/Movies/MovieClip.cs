using Engine.Rendering;

namespace Engine.Media.Movies;

/// <summary>
/// A loaded movie: its pictures in playing order, how long each is shown and the sound that plays with it. Made by
/// <see cref="MovieLoader"/> from the built-in resources; a clip never changes once made.
/// </summary>
public sealed class MovieClip
{
    private readonly Texture2D[] _frames;

    /// <summary>A clip of <paramref name="frames"/> shown at <paramref name="framesPerSecond"/>, lasting frames / rate seconds.</summary>
    public MovieClip(string name, IReadOnlyList<Texture2D> frames, double framesPerSecond, string? soundPath = null)
        : this(name, frames, framesPerSecond, frames.Count / Positive(framesPerSecond, nameof(framesPerSecond)), soundPath)
    {
    }

    /// <summary>A clip of one picture shown for <paramref name="length"/> seconds.</summary>
    public MovieClip(string name, Texture2D still, double length, string? soundPath = null)
        : this(name, [still], 1.0 / Positive(length, nameof(length)), length, soundPath)
    {
    }

    private MovieClip(string name, IReadOnlyList<Texture2D> frames, double framesPerSecond, double length, string? soundPath)
    {
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0)
        {
            throw new ArgumentException("A movie needs at least one picture.", nameof(frames));
        }
        Name = name;
        _frames = frames.ToArray();
        FramesPerSecond = framesPerSecond;
        Length = length;
        SoundPath = soundPath;
    }

    /// <summary>The resource path the clip was loaded from ("Movie/intro"), or the name it was given.</summary>
    public string Name { get; }

    public IReadOnlyList<Texture2D> Frames => _frames;

    public int FrameCount => _frames.Length;

    /// <summary>Pictures per second; a still has one picture for its whole length.</summary>
    public double FramesPerSecond { get; }

    /// <summary>Seconds from the first picture to the end.</summary>
    public double Length { get; }

    /// <summary>Full path of the sound file of the movie's audio track, or null for a silent movie.</summary>
    public string? SoundPath { get; }

    /// <summary>
    /// The picture shown <paramref name="seconds"/> into the clip: picture floor(seconds x rate), held on the last
    /// picture at and past the end and on the first before the start.
    /// </summary>
    public int FrameIndexAt(double seconds)
    {
        if (!(seconds > 0))
        {
            return 0;
        }
        var index = (long)Math.Floor(seconds * FramesPerSecond + 1e-9);
        return (int)Math.Min(index, _frames.Length - 1);
    }

    public override string ToString() => $"{Name} ({FrameCount} pictures, {Length:0.###} s)";

    private static double Positive(double value, string name) =>
        value > 0 && double.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a positive number.");
}
