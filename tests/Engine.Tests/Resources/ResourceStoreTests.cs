/*
 * Runs ResourceStore against real files in a temporary assets folder. xUnit builds a new instance
 * of the class for each test, so the constructor writes the sample pictures and creates the store
 * afresh, and one test's cache or log never reaches another. Tests add further files through the
 * write helpers, call a loader, then check both the result and the log lines. The log is shared
 * with the store, which lets the counting helper prove that a repeated failure is reported once.
 */
using Engine.Capture;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Tests.Capture;
using Engine.Tests.Storage;

namespace Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempDirectory _temp = new("assets");
    private readonly ScratchScenes _scenes = new();
    private readonly Log _log = new();
    /// <summary>
    /// One level below the temporary folder, so "../secret" names a picture that really exists and
    /// a refusal cannot be mistaken for a missing file.
    /// </summary>
    private readonly string _assets;
    private readonly ResourceStore _store;
    private readonly byte[] _fooRgba;

    public ResourceStoreTests()
    {
        _assets = Path.Combine(_temp.Path, "assets");
        var (_, _, rgba) = PngTests.NoisyImage(3, 2, 11);
        _fooRgba = rgba;
        Write("illust/stage/foo.png", ImageCodec.EncodePng(3, 2, rgba));
        // The two files of the same path differ in width, 1 against 50, so the width alone tells
        // which one was loaded.
        Write("illust/stage/both.png", ImageCodec.EncodePng(1, 1, [1, 2, 3, 4]));
        Write("illust/stage/both.jpg", JpegTests.Jpeg(50, 60));
        Write("illust/photo.jpg", JpegTests.Jpeg(64, 48));
        // Ten bytes in all, too few for a complete PNG header, so the load itself fails instead of
        // the later pixel decoding.
        Write("illust/broken.png", [137, 80, 78, 71, 13, 10, 26, 10, 0, 0]);
        // Something outside the assets folder that an escaping name would reach.
        File.WriteAllBytes(Path.Combine(_temp.Path, "secret.png"), ImageCodec.EncodePng(1, 1, [9, 9, 9, 9]));
        // Files are looked up when asked for, not listed here: several tests write theirs after
        // the store exists and still find them.
        _store = new ResourceStore(_assets, _log);
    }

    public void Dispose()
    {
        _scenes.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// The parent folders are made first because File.WriteAllBytes does not create them.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_assets, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private void WriteText(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Counts the messages of one level that contain the given part, case-sensitively. An expected
    /// count of 1 after two identical calls shows that the second call logged nothing.
    /// </summary>
    private int Lines(LogLevel level, string part) => _log.Messages(level).Count(m => m.Contains(part, StringComparison.Ordinal));

    [Fact]
    public void Loads_a_png_sprite_by_extensionless_path_and_caches_it()
    {
        var sprite = _store.LoadSprite("illust/stage/foo");

        Assert.NotNull(sprite);
        Assert.Equal("foo", sprite.Name);
        Assert.Equal((3, 2), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(_fooRgba, sprite.Texture.Pixels);
        // Bounds are in world units at 100 pixels to the unit: 3 by 2 pixels give 0.03 by 0.02.
        Assert.Equal(new System.Numerics.Vector2(0.03f, 0.02f), sprite.Bounds);
        Assert.Same(sprite, _store.LoadSprite("illust/stage/foo"));
        // Sprite and texture lookups share one cached texture, so loading the same path both ways
        // does not make two copies.
        Assert.Same(sprite.Texture, _store.LoadTexture("illust/stage/foo"));
    }

    [Fact]
    public void Png_wins_over_jpg_of_the_same_path()
    {
        Assert.Equal(1, _store.LoadSprite("illust/stage/both")!.Texture.Width);
    }

    [Fact]
    public void A_jpeg_is_decoded_to_its_pixels()
    {
        var texture = _store.LoadTexture("illust/photo");

        Assert.NotNull(texture);
        Assert.Equal((64, 48), (texture.Width, texture.Height));
        Assert.NotNull(texture.Pixels);
        // JPEG is lossy, so the colour is checked against limits rather than exact values. Index 0
        // is the red and index 2 the blue of the first pixel.
        Assert.True(texture.Pixels[0] > 200 && texture.Pixels[2] < 60, "the top-left corner is red");
    }

    [Fact]
    public void A_missing_picture_is_null_and_logged_once()
    {
        Assert.Null(_store.LoadSprite("illust/stage/missing"));
        Assert.Null(_store.LoadSprite("illust/stage/missing"));
        Assert.False(_store.HasPicture("illust/stage/missing"));
        Assert.True(_store.HasPicture("illust/stage/foo"));

        // Two failed loads and one HasPicture query for the same path still leave a single
        // warning.
        Assert.Equal(1, Lines(LogLevel.Warning, "illust/stage/missing"));
    }

    [Fact]
    public void A_damaged_picture_is_null_with_an_error()
    {
        Assert.Null(_store.LoadSprite("illust/broken"));
        // The failure is remembered for logging purposes: the second attempt is null again but
        // adds no second error.
        Assert.Null(_store.LoadSprite("illust/broken"));

        Assert.Equal(1, Lines(LogLevel.Error, "illust/broken"));
    }

    [Fact]
    public void A_picture_is_decoded_when_its_pixels_are_first_wanted()
    {
        // A picture whose header reads but whose pixel data is cut: its size is known at load, its damage only
        // when the pixels are wanted (as for drawing), logged once, and it stays a size-only picture.
        var whole = Engine.Capture.ImageCodec.EncodePng(3, 2, _fooRgba);
        // The size stands at the start of a PNG and survives the cut. The closing chunk is only 12
        // bytes long, so dropping 20 also damages what comes before it.
        Write("illust/cut.png", whole[..(whole.Length - 20)]);
        var sprite = _store.LoadSprite("illust/cut");
        Assert.NotNull(sprite);
        Assert.Equal((3, 2), (sprite.Texture.Width, sprite.Texture.Height));
        // Must be checked before Pixels is touched, because reading that property starts the
        // decoding that logs the error.
        Assert.Equal(0, Lines(LogLevel.Error, "illust/cut"));
        Assert.Null(sprite.Texture.Pixels);
        Assert.Null(sprite.Texture.Pixels);
        Assert.Equal(1, Lines(LogLevel.Error, "illust/cut"));
    }

    [Theory]
    [InlineData("illust/stage/foo", true)]
    [InlineData("stage 1/名前", true)]
    [InlineData("a..b/c", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("..", false)]
    [InlineData("../secret", false)]
    [InlineData("illust/../../secret", false)]
    [InlineData("illust/./stage/foo", false)]
    [InlineData("/tmp/secret", false)]
    [InlineData("illust\\stage\\foo", false)]
    [InlineData("illust//foo", false)]
    [InlineData("illust/", false)]
    [InlineData("C:/secret", false)]
    [InlineData("nul\0byte", false)]
    public void Names_are_safe_only_when_they_stay_relative_and_plain(string? name, bool safe)
    {
        // The check works on the spelling, segment by segment. "a..b/c" passes because its dots
        // are only part of a segment, while "illust/./stage/foo" is refused although it would stay
        // inside the folder.
        Assert.Equal(safe, ResourceStore.IsSafeName(name));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("illust/../../secret")]
    [InlineData("illust\\..\\..\\secret")]
    [InlineData("")]
    public void Every_loader_refuses_unsafe_names_with_an_error(string name)
    {
        var scene = _scenes.Scene();
        _store.RegisterTemplate("ok", s => Engine.Core.GameObject.CreateTemplate("ok", s));

        Assert.Null(_store.LoadSprite(name));
        Assert.Null(_store.LoadText(name));
        Assert.Null(_store.LoadSettings<SampleSettings>(name));
        Assert.Null(_store.AudioPath(name));
        Assert.Null(_store.GetTemplate(scene, name));
        Assert.False(_store.HasPicture(name));

        // Six lookups are made but five error lines are expected, so adding a loader above also
        // means revising this count.
        Assert.Equal(5, Lines(LogLevel.Error, "unsafe"));
        // Registration throws where the loaders return null, since the bad name comes from calling
        // code and not from a lookup.
        Assert.Throws<ArgumentException>(() => _store.RegisterTemplate(name, s => Engine.Core.GameObject.CreateTemplate("x", s)));
    }

    public sealed record SampleSettings(int Lives, string Title, double[] Speeds);

    [Fact]
    public void Settings_are_read_afresh_each_call_with_case_insensitive_keys()
    {
        // The name "game" stands for settings/game.json. The text also holds an upper-case key, a
        // comment and a trailing comma, and all of them must be accepted.
        WriteText("settings/game.json", "{ \"LIVES\": 3, \"title\": \"One\", // a comment\n \"speeds\": [1.5, 2], }");

        var first = _store.LoadSettings<SampleSettings>("game");
        // Overwrites the file between the two calls. A cached result would make the second load
        // return 3 and "One" again.
        WriteText("settings/game.json", "{ \"lives\": 4, \"Title\": \"Two\", \"speeds\": [] }");
        var second = _store.LoadSettings<SampleSettings>("game");

        Assert.Equal((3, "One"), (first!.Lives, first.Title));
        Assert.Equal([1.5, 2], first.Speeds);
        Assert.Equal((4, "Two"), (second!.Lives, second.Title));
    }

    [Fact]
    public void Missing_or_invalid_settings_are_null_with_a_log_line()
    {
        // The JSON is well formed but "many" cannot become the int Lives, so this counts as an
        // error, while an absent file is only a warning.
        WriteText("settings/bad.json", "{ \"lives\": \"many\" }");

        Assert.Null(_store.LoadSettings<SampleSettings>("absent"));
        Assert.Null(_store.LoadSettings<SampleSettings>("bad"));

        Assert.Equal(1, Lines(LogLevel.Warning, "settings/absent.json"));
        Assert.Equal(1, Lines(LogLevel.Error, "settings/bad.json"));
    }

    [Fact]
    public void Settings_bytes_are_the_file_as_stored_or_null_with_a_log_line()
    {
        // The mark is stored as three bytes, which LoadSettingsBytes must hand back untouched,
        // unlike LoadText, which drops it.
        WriteText("settings/raw.json", "\uFEFF{ \"a\": 1 }");

        Assert.Equal(File.ReadAllBytes(Path.Combine(_assets, "settings", "raw.json")), _store.LoadSettingsBytes("raw"));
        Assert.Null(_store.LoadSettingsBytes("absent"));
        Assert.Null(_store.LoadSettingsBytes("../raw"));
        // The caller parses the raw bytes itself and reports a failure here. The line names the
        // file, the wanted type and the start of the exception message; what follows the line
        // break is not checked.
        _store.LogUnreadableSettings("raw", "Record", new System.Text.Json.JsonException("bad \n value"));

        Assert.Equal(1, Lines(LogLevel.Warning, "settings/absent.json"));
        Assert.Equal(1, Lines(LogLevel.Error, "settings/raw.json could not be read as Record: bad"));
    }

    [Fact]
    public void Text_assets_are_found_as_given_or_with_txt_or_json()
    {
        WriteText("docs/readme.md", "as given");
        WriteText("docs/terms.txt", "\uFEFFwith bom");
        WriteText("docs/data.json", "[1]");

        Assert.Equal("as given", _store.LoadText("docs/readme.md"));
        // The name has no extension and the file is terms.txt; "docs/data" likewise leads to
        // data.json.
        Assert.Equal("with bom", _store.LoadText("docs/terms"));
        Assert.Equal("[1]", _store.LoadText("docs/data"));
        Assert.Null(_store.LoadText("docs/none"));
    }

    [Fact]
    public void Sound_paths_resolve_under_the_sounds_folder()
    {
        // One byte is enough because AudioPath only resolves a path and never needs playable
        // sound.
        Write("sounds/bgm/title.ogg", [1]);
        Write("sounds/se/tap.wav", [1]);

        Assert.Equal(Path.Combine(_assets, "sounds", "bgm", "title.ogg"), _store.AudioPath("bgm/title.ogg"));
        // Without an extension the store tries its own: this finds an .ogg, and "se/tap" below
        // finds a .wav.
        Assert.Equal(Path.Combine(_assets, "sounds", "bgm", "title.ogg"), _store.AudioPath("bgm/title"));
        Assert.Equal(Path.Combine(_assets, "sounds", "se", "tap.wav"), _store.AudioPath("se/tap"));
        Assert.Null(_store.AudioPath("se/none"));
        Assert.Null(_store.AudioPath("se/none"));
        Assert.Equal(1, Lines(LogLevel.Warning, "se/none"));
    }
}
