using System.Numerics;
using System.Text.Json.Nodes;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Platform;

/// <summary>The hub with its pictures from an image server on 127.0.0.1 (a test's game; the shipped hub keeps its built-in pictures).</summary>
public class HubPictureSourceTests
{
    // One stage with its own picture "served.png"; the answer lies at (200, 300), 100 x 100, in its source pixels.
    private static string Content()
    {
        var doc = JsonNode.Parse(RoadFixture.Content(1))!.AsObject();
        doc["Data"]![0]!["Illust"] = "served.png";
        return doc.ToJsonString();
    }

    [Fact]
    public void The_play_screen_shows_the_served_picture_takes_its_sizes_and_judges_a_tap_on_the_answer_right()
    {
        using var server = new ImageServer();
        server.List("served.png", "other.png");
        server.Picture("served.png", 375, 500); // half the built-in pictures' size: the magnification is 2
        using var g = server.Game(Content());
        g.RunUntilLoaded();
        // The picture's rectangle as wide as the built-in pictures, so the served half-size picture is shown at 2.
        g.Play().StageImage!.Transform.SizeDelta = new Vector2(750, 1000);
        g.Mode.StartPlay();
        var play = g.Play();
        g.Host.StepSeconds(0.2);
        var sprite = play.StageImage!.Sprite!;
        Assert.Equal(("served.png", 375, 500), (sprite.Name, sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(2f, play.SpriteMagnification);
        Assert.Contains(server.PictureRequests, r => r.Target == "/pictures/served.png");

        // The answer's centre on the canvas, worked out from the served picture: x * m - w / 2, (H - y) * m - h / 2.
        var t = play.StageImage.Transform;
        var size = t.SizeDelta * t.LocalScale.X;
        var point = new Vector2(200 * 2 - size.X / 2 + t.AnchoredPosition.X, (500 - 300) * 2 - size.Y / 2 + t.AnchoredPosition.Y);
        g.Host.TapCanvas(point);
        Assert.True(play.AnswerChecked);
        Assert.Equal(new Vector2(200, 300), play.TouchPosition);
        g.Reach("VovezClearLayer");
    }

    // What the server does -> downloads in all. Either way: the start's list, one refresh, a second attempt, then
    // the picture is cleared.
    [Theory]
    [InlineData("title missing", 0)]
    [InlineData("picture fails", 2)]
    public void A_picture_that_cannot_be_had_costs_one_list_refresh_and_one_second_attempt(string fault, int downloads)
    {
        using var server = new ImageServer();
        server.List(fault == "title missing" ? "other.png" : "served.png");
        server.Picture("served.png", 1, 1, 500);
        using var g = server.Game(Content());
        g.Mode.StartPlay();
        g.Host.StepSeconds(1);
        Assert.Equal(2, server.ListRequests.Count);
        Assert.Equal(downloads, server.PictureRequests.Count);
        Assert.Null(g.Play().StageImage!.Sprite);
    }

    [Fact]
    public void Without_an_address_the_download_source_keeps_the_built_in_pictures()
    {
        using var server = new ImageServer(baseUrl: "");
        using var g = server.Game(RoadFixture.Content(1));
        g.Mode.StartPlay();
        var play = g.Play();
        Assert.Null(play.Network);
        Assert.Contains("s1_1", play.StageImage!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Empty(server.Server.Received);
        Assert.True(g.Scene.Log.Contains("the download picture source has no image-server address"));
    }

    [Theory]
    [InlineData("good", 0)]
    [InlineData("bad", 1)]
    [InlineData("none", 1)]
    public void At_start_a_stored_list_is_used_and_one_that_cannot_be_is_asked_for_again(string stored, int requests)
    {
        using var server = new ImageServer();
        server.List("served.png");
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameHarness(dataDir: dir))
            {
                first.RunUntilLoaded();
                var prefs = first.Scene.Services.Preferences;
                if (stored != "none")
                {
                    prefs.SetString(GameManager.Keys.DownloadImageJson, stored == "good" ? ImageServer.List(server.Server, "kept.png") : "[{\"Title\":\"x\"}]");
                }
            }
            using var g = server.Game(Content(), dataDir: dir);
            g.RunUntilLoaded();
            g.Host.StepSeconds(0.2);
            Assert.Equal(requests, server.ListRequests.Count);
            Assert.Equal([stored == "good" ? "kept.png" : "served.png"], VovezManager.Instance.ImageUrlDictionary!.Keys);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
