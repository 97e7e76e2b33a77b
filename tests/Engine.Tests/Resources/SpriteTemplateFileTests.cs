/*
 * Checks how ResourceStore turns a folder holding template.json and pictures into a template
 * object tree. The constructor writes one complete sample folder, then creates the store and a
 * scene; tests of broken or partial descriptions write their own folder beside it. Each test asks
 * GetTemplate for a folder name and inspects either the resulting objects or the log. Structural
 * mistakes refuse the whole template, whereas a missing picture only leaves its sprite empty.
 */
using System.Numerics;
using Engine.Capture;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Tests.Storage;
using Engine.World;

namespace Engine.Tests.Resources;

/// <summary>Templates read from a folder of assets: template.json and the pictures beside it.</summary>
public sealed class SpriteTemplateFileTests : IDisposable
{
    // A route picture of the kind the route screen loads: three alternative pictures and hidden markers.
    private const string Route = """
        {
          // comments and trailing commas are allowed
          "position": [0, 1.5],
          "children": [
            { "name": "base", "children": [
              { "name": "marker", "children": [
                { "name": "0", "position": [-2, 1], "scale": [0.8, 1], "sprite": { "picture": "marker", "order": 5 } },
                { "name": "1", "position": [1.5, -0.5, 2], "scale": [1.2, 1, 1], "sprite": { "picture": "marker", "enabled": false } },
              ] },
              { "name": "outside", "children": [ { "name": "0", "position": [3, 3] } ] },
              { "name": "sprites", "children": [
                { "name": "quest-1", "sprite": { "picture": "quest", "order": 10, "pivot": [0, 0] } },
                { "name": "answer-2", "active": false, "sprite": { "picture": "answer", "order": 10, "color": "#ff000080" } },
                { "name": "hint-3", "rotation": 90, "sprite": { "picture": "pictures/hint", "order": 10 } },
              ] },
            ] },
          ],
          "note": "unknown keys are ignored",
        }
        """;

    /// <summary>
    /// Here the temporary folder is itself the assets root, so names such as "illust/michi/route_1"
    /// start directly below it.
    /// </summary>
    private readonly TempDirectory _temp = new("assets");
    private readonly ScratchScenes _scenes = new();
    private readonly Log _log = new();
    private readonly ResourceStore _store;
    private readonly Scene _scene;

    /// <summary>
    /// Picture names in the description are relative to the template's own folder: "marker" means
    /// marker.png beside template.json, and "pictures/hint" a file one folder further down.
    /// </summary>
    public SpriteTemplateFileTests()
    {
        WriteText("illust/michi/route_1/template.json", Route);
        WritePicture("illust/michi/route_1/marker.png", 20, 20);
        WritePicture("illust/michi/route_1/quest.png", 600, 800);
        WritePicture("illust/michi/route_1/answer.png", 600, 800);
        WritePicture("illust/michi/route_1/pictures/hint.png", 300, 400);
        _store = new ResourceStore(_temp.Path, _log);
        _scene = _scenes.Scene();
    }

    public void Dispose()
    {
        _scenes.Dispose();
        _temp.Dispose();
    }

    private void WriteText(string relative, string text)
    {
        var path = Path.Combine(_temp.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Writes a picture filled with one colour. The tests tell pictures apart by width, 600 for the
    /// quest and 300 for the hint, so the content does not matter.
    /// </summary>
    private void WritePicture(string relative, int w, int h)
    {
        var path = Path.Combine(_temp.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, ImageData.Blank(w, h, 10, 20, 30).EncodePng());
    }

    private int Lines(LogLevel level, string part) => _log.Messages(level).Count(m => m.Contains(part, StringComparison.Ordinal));

    [Fact]
    public void A_template_folder_becomes_a_tree_of_world_sprites_found_by_child_paths()
    {
        // Nothing was registered under this name, so the store falls back to the template.json in
        // the folder of that name.
        var template = _store.GetTemplate(_scene, "illust/michi/route_1");

        Assert.NotNull(template);
        Assert.True(template.IsTemplate);
        Assert.Same(template, _store.GetTemplate(_scene, "illust/michi/route_1")); // built once per scene
        var copy = _scene.Instantiate(template, null);
        // The root takes the last segment of the template path as its name, and instantiating adds
        // "(Clone)".
        Assert.Equal("route_1(Clone)", copy.Name);
        // The file gives two numbers, [0, 1.5], and the absent Z becomes 0.
        Assert.Equal(new Vector3(0, 1.5f, 0), copy.Transform.LocalPosition);

        var markers = copy.Find("base/marker")!.Children;
        Assert.Equal(["0", "1"], markers.Select(m => m.Name));
        // Position is in world space: the root's 1.5 plus the marker's own 1 gives a Y of 2.5. The
        // nodes between them, "base" and "marker", have no position and add nothing.
        Assert.Equal(new Vector3(-2, 1.5f + 1, 0), markers[0].Transform.Position);
        Assert.Equal(0.8f, markers[0].Transform.LocalScale.X);
        Assert.Equal(new Vector3(1.2f, 1, 1), markers[1].Transform.LocalScale);
        // This marker's position has a third number, 2, which becomes its Z.
        Assert.Equal(2f, markers[1].Transform.Z);
        // "enabled" switches off only the renderer. It is separate from "active", which is checked
        // on the answer node below.
        Assert.False(markers[1].GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(5, markers[0].GetComponent<SpriteRenderer>()!.SortingOrder);
        // A node without a "sprite" entry is still created, so it can serve as a bare position.
        Assert.Single(copy.Find("base/outside")!.Children);

        var quest = copy.Find("base/sprites/quest-1")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("quest", 10, 600, Vector2.Zero), (quest.Sprite!.Name, quest.SortingOrder, quest.Sprite.Texture.Width, quest.Sprite.Pivot));
        // 600 by 800 pixels at 100 pixels to the unit make 6 by 8 units.
        Assert.Equal(new Vector2(6, 8), quest.Sprite.Bounds);
        var answer = copy.Find("base/sprites/answer-2")!;
        Assert.False(answer.ActiveSelf);
        // The colour is written as red, green, blue, alpha: in "#ff000080" the last pair is
        // hexadecimal 80, or 128, giving an alpha of 128/255, about 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), answer.GetComponent<SpriteRenderer>()!.Color);
        var hint = copy.Find("base/sprites/hint-3")!;
        Assert.Equal(90f, hint.Transform.LocalRotationZ);
        // The hint gives no pivot and gets the centre, 0.5 by 0.5, whereas the quest's explicit
        // [0, 0] is kept.
        Assert.Equal((300, new Vector2(0.5f, 0.5f)), (hint.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Width, hint.GetComponent<SpriteRenderer>()!.Sprite!.Pivot));
        // The sample also contains comments, trailing commas and the unknown key "note", none of
        // which may count as an error.
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_registered_factory_comes_before_a_template_file()
    {
        // Uses the very name that also has a template.json on disk, so the result shows which
        // source is asked first.
        _store.RegisterTemplate("illust/michi/route_1", s => GameObject.CreateTemplate("made in code", s));

        Assert.Equal("made in code", _store.GetTemplate(_scene, "illust/michi/route_1")!.Name);
    }

    [Theory]
    [InlineData("illust/michi/../michi/route_1")]
    [InlineData("illust/michi/route_1/..")]
    [InlineData("/illust/michi/route_1")]
    [InlineData("illust\\michi\\route_1")]
    [InlineData("illust/michi//route_1")]
    public void Names_that_could_leave_the_folder_are_refused_before_any_file_is_read(string path)
    {
        // Several of these spellings would lead to the existing route_1 folder if resolved. They
        // are refused for their form, so a null here does not come from a missing file.
        Assert.Null(_store.GetTemplate(_scene, path));
        Assert.Equal(1, Lines(LogLevel.Error, "unsafe template name refused"));
    }

    [Fact]
    public void A_missing_template_is_null_with_one_warning()
    {
        Assert.Null(_store.GetTemplate(_scene, "illust/michi/none"));
        Assert.Null(_store.GetTemplate(_scene, "illust/michi/none"));

        // The second request is null again without another warning.
        Assert.Equal(1, Lines(LogLevel.Warning, "template not found: illust/michi/none"));
    }

    [Theory]
    [InlineData("{ \"children\": [ { \"position\": [1, 2] } ] }", "root.children[0]: a child node needs a \"name\"")]
    [InlineData("{ \"children\": [ { \"name\": \"a/b\" } ] }", "root.children[0].name")]
    [InlineData("{ \"position\": [1] }", "root.position: expected an array of 2 or 3 numbers")]
    [InlineData("{ \"scale\": \"big\" }", "root.scale")]
    [InlineData("{ \"sprite\": { \"order\": 1.5 } }", "root.sprite.order: expected a whole number")]
    [InlineData("{ \"sprite\": { \"color\": \"red\" } }", "root.sprite.color")]
    [InlineData("{ \"sprite\": { \"picture\": \"../route_2/quest\" } }", "root.sprite.picture")]
    [InlineData("{ \"sprite\": { \"picture\": \"/etc/passwd\" } }", "root.sprite.picture")]
    [InlineData("{ \"active\": 1 }", "root.active: expected true or false")]
    [InlineData("{ \"children\": {} }", "root.children: expected an array")]
    [InlineData("[]", "root: a node must be a JSON object")]
    [InlineData("{ \"children\": [ ", "not valid JSON")]
    public void A_broken_description_is_refused_whole_with_the_reason_logged_once(string json, string reason)
    {
        // Each case breaks one rule. The reason starts with the path of the faulty node, such as
        // root.children[0] for the first child, so an author can find the place; text that cannot
        // be parsed has no such path.
        WriteText("illust/michi/broken/template.json", json);

        Assert.Null(_store.GetTemplate(_scene, "illust/michi/broken"));
        // Asking again must neither produce a partial tree nor repeat the log line.
        Assert.Null(_store.GetTemplate(_scene, "illust/michi/broken"));

        Assert.Equal(1, Lines(LogLevel.Error, "template illust/michi/broken/template.json refused"));
        // The reason is searched for separately from the refusal text above, and each must occur
        // in exactly one error line.
        Assert.Equal(1, Lines(LogLevel.Error, reason));
    }

    [Fact]
    public void A_missing_picture_leaves_its_sprite_empty_and_the_rest_loads()
    {
        // "gone" has no file. Node "b" follows it to show that reading goes on after the failed
        // picture.
        WriteText("illust/michi/partial/template.json",
            """{ "children": [ { "name": "a", "sprite": { "picture": "gone", "order": 3 } }, { "name": "b" } ] }""");

        var template = _store.GetTemplate(_scene, "illust/michi/partial")!;

        var a = template.Child("a")!.GetComponent<SpriteRenderer>()!;
        // The renderer exists with its order of 3 even though its sprite is null, so code using
        // the node still finds the component.
        Assert.Equal((null, 3), (a.Sprite, a.SortingOrder));
        Assert.NotNull(template.Child("b"));
        // The warning gives the full name, the template's folder followed by the picture name.
        Assert.Equal(1, Lines(LogLevel.Warning, "picture not found: illust/michi/partial/gone"));
    }
}
