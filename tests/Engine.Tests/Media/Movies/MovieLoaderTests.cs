/*
 * Checks how MovieLoader turns a folder of numbered pictures, or a single picture, into a
 * MovieClip, and what it logs when it falls back or refuses. A test writes its movie through the
 * MovieAssets fixture, then calls Load and compares frames, rate, length and sound path; a refused
 * or missing movie must give null and a log line. The files have to be written before Load is
 * called. xUnit builds a new instance for each test case, so cases share no folder or log, and
 * Dispose releases the fixture afterwards.
 */
using Engine.Diagnostics;
using Engine.Media.Movies;

namespace Engine.Tests.Media.Movies;

public sealed class MovieLoaderTests : IDisposable
{
    private readonly MovieAssets _assets = new();

    private MovieClip? Load(string path) => MovieLoader.Load(_assets.Scene.Services.Resources, _assets.Scene.Log, path);

    private Log Log => _assets.Scene.Log;

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_folder_plays_its_numbered_pictures_in_numeric_order_at_its_rate()
    {
        // 1.png, 2.png, 10.png: numeric order, not text order; other files are not pictures of the movie.
        _assets.Folder("walk", 3, """{"FPS": 8, "sound": null}""", n => n switch { 0 => "1.png", 1 => "2.png", _ => "10.png" });
        // One decoy has .png inside its name but another extension; the next is a valid picture
        // whose name is not a number. The count of 3 below proves that both are skipped.
        File.WriteAllText(Path.Combine(_assets.Root, "Movie", "walk", "notes.png.txt"), "x");
        File.WriteAllBytes(Path.Combine(_assets.Root, "Movie", "walk", "cover.png"), File.ReadAllBytes(Path.Combine(_assets.Root, "Movie", "walk", "1.png")));

        var clip = Load("Movie/walk")!;

        Assert.Equal(3, clip.FrameCount);
        // The first pixel byte tells the pictures apart. A text sort would put 10.png before 2.png
        // and give levels 0, 2, 1.
        Assert.Equal([MovieAssets.Level(0), MovieAssets.Level(1), MovieAssets.Level(2)], clip.Frames.Select(f => f.Pixels![0]));
        // The setting was written as "FPS", so its name is matched without regard to case.
        Assert.Equal(8, clip.FramesPerSecond);
        Assert.Equal(3 / 8.0, clip.Length, 9);
        Assert.Null(clip.SoundPath);
    }

    [Fact]
    public void A_single_picture_lasts_its_duration()
    {
        _assets.Still("card", """{"duration": 2.5}""");
        var clip = Load("Movie/card")!;
        Assert.Equal(1, clip.FrameCount);
        Assert.Equal(2.5, clip.Length, 9);
        Assert.Equal(0, clip.FrameIndexAt(2.4));
    }

    [Fact]
    public void The_folder_wins_over_a_single_picture_of_the_same_name()
    {
        _assets.Still("both", """{"duration": 5}""");
        _assets.Folder("both", 2, """{"fps": 4}""");
        // Two pictures at 4 a second last 0.5 s; the still would have given 5 s.
        Assert.Equal(0.5, Load("Movie/both")!.Length, 9);
    }

    [Theory]
    [InlineData("""{"fps": 0}""", "must be a positive number")]
    [InlineData("""{"fps": -3}""", "must be a positive number")]
    [InlineData("""{"fps": "12"}""", "must be a positive number")]
    [InlineData("""{"fps": 100000}""", "must be a positive number")]
    [InlineData("""{"fps": 12""", "could not be read")]
    [InlineData("""[12]""", "is not a JSON object")]
    [InlineData(null, "no movie.json")]
    public void Bad_or_missing_folder_settings_fall_back_to_the_default_rate_with_a_log_line(string? json, string logged)
    {
        // Six pictures lasting 0.5 s pin the default rate at 12. The value 100000 is positive yet
        // refused, so the rate has an upper limit too.
        _assets.Folder("bad", 6, json);
        var clip = Load("Movie/bad")!;
        Assert.Equal(MovieLoader.DefaultFramesPerSecond, clip.FramesPerSecond);
        Assert.Equal(0.5, clip.Length, 9);
        // The second argument prints the whole log when the expected line is missing.
        Assert.True(Log.Contains(logged), string.Join("\n", Log.Entries.Select(e => e.Message)));
    }

    [Theory]
    [InlineData("""{"duration": 0}""")]
    [InlineData("""{"duration": "long"}""")]
    [InlineData(null)]
    public void A_single_picture_without_a_usable_duration_lasts_the_default(string? json)
    {
        _assets.Still("plain", json);
        Assert.Equal(MovieLoader.DefaultStillLength, Load("Movie/plain")!.Length, 9);
    }

    [Fact]
    public void The_sound_is_a_file_of_the_movie_folder_first_then_a_built_in_sound()
    {
        var beside = _assets.Sound("Movie/talk/voice.wav", 0.5);
        var builtIn = _assets.Sound("sounds/knock.wav", 0.5);
        // Sound names carry no extension: "voice" has to find voice.wav beside the pictures, and
        // "knock" the file under sounds.
        _assets.Folder("talk", 2, """{"fps": 2, "sound": "voice"}""");
        _assets.Folder("door", 2, """{"fps": 2, "sound": "knock"}""");
        _assets.Folder("mute", 2, """{"fps": 2, "sound": "nothing_here"}""");
        _assets.Folder("sneaky", 2, """{"fps": 2, "sound": "../../secret"}""");

        Assert.Equal(beside, Load("Movie/talk")!.SoundPath);
        Assert.Equal(builtIn, Load("Movie/door")!.SoundPath);
        // An unknown or refused sound costs only the sound; the clip itself still loads.
        Assert.Null(Load("Movie/mute")!.SoundPath);
        Assert.Null(Load("Movie/sneaky")!.SoundPath);
        Assert.True(Log.Contains("unsafe sound name refused"));
    }

    [Theory]
    [InlineData("../Movie/x", "unsafe movie name")]
    [InlineData("/etc/passwd", "unsafe movie name")]
    [InlineData("Movie/none", "movie not found")]
    [InlineData("Movie/empty", "movie not found")]
    public void Unsafe_missing_and_empty_movies_load_nothing_and_say_why(string path, string logged)
    {
        // Only the last case uses this folder: it exists but holds no picture, and that counts as
        // not found.
        Directory.CreateDirectory(Path.Combine(_assets.Root, "Movie", "empty"));
        Assert.Null(Load(path));
        Assert.False(MovieLoader.Exists(_assets.Scene.Services.Resources, path));
        Assert.True(Log.Contains(logged));
    }

    [Theory]
    [InlineData(-1.0, 0)]
    [InlineData(0.0, 0)]
    [InlineData(0.2499, 0)]
    [InlineData(0.25, 1)]
    [InlineData(0.99, 3)]
    [InlineData(5.0, 3)]
    public void The_frame_shown_at_a_time_is_floor_of_time_by_rate_held_at_the_ends(double seconds, int frame)
    {
        // Each of the four pictures lasts 0.25 s. 0.2499 * 4 = 0.9996 floors to 0, 0.99 * 4 = 3.96
        // floors to 3, and 5.0 * 4 = 20 is held at the last index, 3.
        _assets.Folder("four", 4, """{"fps": 4}""");
        Assert.Equal(frame, Load("Movie/four")!.FrameIndexAt(seconds));
    }
}
