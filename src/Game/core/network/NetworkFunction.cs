using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Net;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game;

namespace Kuv.Network;

/// <summary>
/// The image server's client: it fetches the list of pictures the server holds for the app (signed in with
/// <see cref="VovezManager.keyID"/> and <see cref="VovezManager.bearerToken"/>), keeps it, and loads one picture
/// into an image by its title. The hub's play screen and the class rank each make their own. The token is sent
/// only over https or to this machine; the address, key and token are never logged.
/// </summary>
public sealed class NetworkFunction
{
    /// <summary>What follows the base address in the list request, before the app key.</summary>
    public const string ListPath = "/apps/file/?app=";

    /// <summary>Seconds between a refresh of the list and the caller's error callback.</summary>
    public const float RefreshWait = 0.3f;

    private readonly Scene _scene;

    /// <summary>The image server's base address, from the settings record "ImageServerSettings"; empty = no server.</summary>
    public string baseUrl;

    public NetworkFunction(Scene scene)
    {
        _scene = scene;
        baseUrl = ImageServerSettings.Load(scene).BASE_URL.TrimEnd('/');
    }

    /// <summary>True when an image-server address is set.</summary>
    public bool HasServer => baseUrl.Length > 0;

    /// <summary>
    /// Requests the picture list. A list that can be used (<see cref="ImageList"/>) becomes the title map and is
    /// stored under "download_image_json"; one that cannot is logged and changes nothing. A reported failure asks
    /// again (bounded by the request runner's count). <paramref name="ended"/> runs when this one request has ended,
    /// whatever its outcome (at once when nothing could be sent).
    /// </summary>
    public void GetFile(Action? ended = null)
    {
        if (!HasServer)
        {
            _scene.Log.Warning("### NetworkFunction: no image-server address is set; the picture list is not requested");
            ended?.Invoke();
            return;
        }
        var rank = VovezManager.Instance;
        var url = baseUrl + ListPath + Uri.EscapeDataString(rank?.keyID ?? "");
        if (!HttpService.IsSafeForCredentials(url))
        {
            _scene.Log.Error("### NetworkFunction: the image-server address is neither https nor this machine; the token is not sent and the list is not requested");
            ended?.Invoke();
            return;
        }
        APIManager.Instance.SendRequest(new APIManager.RequestData
        {
            Type = APIManager.RequestType.GET,
            Url = url,
            HeaderInfo = [(APIManager.AuthorizationHeader, "Bearer " + (rank?.bearerToken ?? ""))],
            SuccessCallback = OnList,
            ErrorCallback = _ => GetFile(),
            EndCallback = ended,
        });
    }

    private static void OnList(string body)
    {
        if (VovezManager.Instance?.SetDownloadImageUrl(body) == true)
        {
            GameManager.SetDownloadImageJsonData(body);
        }
    }

    /// <summary>
    /// Loads the picture of <paramref name="imageName"/> into <paramref name="image"/> (the caller starts the
    /// routine). Without a map yet, the list is requested once and waited for. A title the list lacks, a failed
    /// download or an entry whose file is not an http or https address: without <paramref name="errorCallback"/> the
    /// image's picture is cleared; with it the list is refreshed (unless it was just requested) and the callback
    /// runs 0.3 seconds later; a download refused with "401" changes nothing. On success the whole texture becomes
    /// the picture (pivot at the lower left) and <paramref name="successCallback"/> runs.
    /// </summary>
    public IEnumerator GetTexture_Coroutine(string imageName, Image image, Action? successCallback, Action? errorCallback)
    {
        var rank = VovezManager.Instance;
        var refreshed = false;
        if (rank is not null && rank.ImageUrlDictionary is null)
        {
            var ended = false;
            GetFile(() => ended = true);
            refreshed = true;
            while (!ended)
            {
                yield return null;
            }
        }
        if (rank?.ImageUrlDictionary is not { } map || !map.TryGetValue(imageName ?? "", out var file))
        {
            _scene.Log.Warning("### NetworkFunction: the picture list has no title " + Engine.Diagnostics.LogText.Escape(imageName));
            yield return Failed(image, errorCallback, refresh: !refreshed);
            yield break;
        }
        if (!IsWebAddress(file))
        {
            _scene.Log.Error("### NetworkFunction: the picture of " + Engine.Diagnostics.LogText.Escape(imageName) + " is not an http or https address; it is not downloaded");
            yield return Failed(image, errorCallback, refresh: true);
            yield break;
        }
        var request = _scene.Services.Http.GetTexture(file);
        yield return request;
        if (request.Result != HttpResult.Success || request.Texture is not { } texture)
        {
            _scene.Log.Warning("### NetworkFunction: the picture of " + Engine.Diagnostics.LogText.Escape(imageName) + " could not be downloaded ("
                + (request.StatusCode == 0 ? request.Result.ToString() : "status " + request.StatusCode.ToString(CultureInfo.InvariantCulture)) + ")");
            if (errorCallback is not null && (request.Error ?? "").Contains("401", StringComparison.Ordinal))
            {
                yield break;
            }
            yield return Failed(image, errorCallback, refresh: true);
            yield break;
        }
        image.Sprite = new Sprite(texture, imageName, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        successCallback?.Invoke();
    }

    private IEnumerator Failed(Image image, Action? errorCallback, bool refresh)
    {
        if (errorCallback is null)
        {
            image.Sprite = null;
            yield break;
        }
        if (refresh)
        {
            GetFile();
        }
        yield return new WaitForSeconds(RefreshWait);
        errorCallback();
    }

    private static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && uri.Host.Length > 0;
}
