using System.Text.Json.Nodes;
using Engine.Capture;
using Game.Tests.Support;
using Kuv.Network;

namespace Game.Tests.Platform;

/// <summary>
/// An image server on 127.0.0.1 with its picture list (for the app key "app-key") and pictures, and a hub game whose
/// settings point at it and whose pictures come from it.
/// </summary>
public sealed class ImageServer : IDisposable
{
    public const string ListTarget = NetworkFunction.ListPath + "app-key";
    public const string Token = "token-123";

    public ImageServer(string? baseUrl = null)
    {
        Assets = SettingsAssets.ImageServer(baseUrl ?? "http://127.0.0.1:" + Server.Port, token: Token);
    }

    public TestHttpServer Server { get; } = new();

    public SettingsAssets Assets { get; }

    /// <summary>The list answers with these titles, each mapped to "/pictures/" + title on this server.</summary>
    public void List(params string[] titles) => ListBody(List(Server, titles));

    public void ListBody(string body, int status = 200) => Server.Routes[ListTarget] = TestHttpServer.Response.Text(status, body);

    public static string List(TestHttpServer server, params string[] titles)
    {
        var list = new JsonArray();
        var id = 1;
        foreach (var t in titles)
        {
            list.Add(new JsonObject { ["Id"] = id++, ["File"] = server.At("/pictures/" + t), ["Title"] = t, ["Comment"] = "", ["Active"] = true });
        }
        return list.ToJsonString();
    }

    /// <summary>Serves a plain picture of the given size under "/pictures/" + title.</summary>
    public void Picture(string title, int width, int height, int status = 200) =>
        Server.Routes["/pictures/" + title] = new TestHttpServer.Response(status,
            status == 200 ? ImageCodec.EncodePng(width, height, Enumerable.Repeat((byte)180, width * height * 4).ToArray()) : "{}"u8.ToArray(),
            status == 200 ? "image/png" : "application/json");

    public IReadOnlyList<TestHttpServer.Request> ListRequests => Server.Received.Where(r => r.Target == ListTarget).ToList();

    public IReadOnlyList<TestHttpServer.Request> PictureRequests => Server.Received.Where(r => r.Target.StartsWith("/pictures/", StringComparison.Ordinal)).ToList();

    /// <summary>A hub game on <paramref name="content"/> (the sample when null) whose picture source is the image server unless told otherwise.</summary>
    public GameHarness Game(string? content = null, bool download = true, string? dataDir = null)
    {
        var g = new GameHarness(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, assetsDir: Assets.Root).WithoutTutorial();
        g.Obj("Managers/" + nameof(VovezManager)).GetComponent<VovezManager>()!.spriteResourceType =
            download ? VovezManager.SpriteResourceType.DOWNLOAD : VovezManager.SpriteResourceType.MY_RESOURCES;
        return g;
    }

    public void Dispose()
    {
        Server.Dispose();
        Assets.Dispose();
    }
}
