using Engine.Diagnostics;

namespace Game.Ads;

// The reply handler of the house advertisement's request.
public sealed partial class AdManager
{
    /// <summary>
    /// Takes the first reply: a JSON object whose "app_url" and "image_url" are texts holding http or https
    /// addresses shows the advertisement ("ShowKuvAD", then the picture's download and fade-in); anything else
    /// closes it ("CloseKuvAD"). A later reply is ignored.
    /// </summary>
    public void AdRequestCompletedCallback(int errorID, string responseText)
    {
        if (success)
        {
            Scene.Log.Info("### AdRequestCompletedCallback: a reply was accepted already; this one is ignored");
            return;
        }
        var ok = errorID == NetworkManager.Success && Accept(responseText ?? "");
        if (!ok)
        {
            Warn(errorID, responseText ?? "");
        }
        if (ok)
        {
            adImageGO?.SetActive(true);
            adBGGO?.SetActive(true);
            StartRoutine(DisplayRoutine());
        }
        SendToCodeManager(ok ? nameof(KuvADCodeManager.ShowKuvAD) : nameof(KuvADCodeManager.CloseKuvAD));
    }

    private void Warn(int errorID, string text)
    {
        switch (errorID)
        {
            case NetworkManager.TimedOut:
                Scene.Log.Warning("AdRequestCompletedCallback: Connection time out!");
                break;
            case NetworkManager.Error when text.Length == 0:
                Scene.Log.Info("connecting.....");
                break;
            case NetworkManager.Error:
                Scene.Log.Warning("AdRequestCompletedCallback: Server error code =[" + LogText.Escape(text) + "]");
                break;
            case NetworkManager.Success when text.Length == 0:
                Scene.Log.Warning("AdRequestCompletedCallback: Empty response from server");
                break;
        }
    }

    // A reply with errorID 0: its warnings are written here; false when it is not taken.
    private bool Accept(string text)
    {
        if (text.Length == 0)
        {
            return false;
        }
        if (JsonUtility_Kuv.Parse(text, out var valid) is not Dictionary<string, object?> reply)
        {
            // Not valid JSON, or a valid document that is not an object (an array, a number).
            Scene.Log.Warning("AdRequestCompletedCallback: JSON Decode Failed text =[" + LogText.Escape(text) + "]" + (valid ? " (not an object)" : ""));
            return false;
        }
        success = true;
        if (!Address(reply, "app_url", "AdRequestCompletedCallback app url not found", out var app)
            || !Address(reply, "image_url", "AdRequestCompletedCallback image url not found", out var image))
        {
            success = false;
            return false;
        }
        interstitialAdAppUrl = app;
        interstitialAdImageUrl = image;
        return true;
    }

    // A text member holding an http or https address; the warning names what is wrong.
    private bool Address(Dictionary<string, object?> reply, string key, string missing, out string? address)
    {
        if (!GetData(reply, key, out address, Scene.Log))
        {
            Scene.Log.Warning(missing);
            DumpLog(reply, Scene.Log);
            return false;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            Scene.Log.Warning($"AdRequestCompletedCallback {key} is not an http or https address: [{LogText.Escape(address)}]");
            address = null;
            return false;
        }
        return true;
    }

    /// <summary>The text at <paramref name="key"/> (<see cref="JsonUtility_Kuv.GetData{T}"/>).</summary>
    public static bool GetData(IDictionary<string, object?> dictionary, string key, out string? value, Log log) =>
        JsonUtility_Kuv.GetData(dictionary, key, out value, log);

    /// <summary>The debug listing of a reply (<see cref="JsonUtility_Kuv.DumpLog"/> with an empty prefix).</summary>
    public static void DumpLog(object? collection, Log log) => JsonUtility_Kuv.DumpLog(collection, "", log);
}
