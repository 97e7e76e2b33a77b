using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;

namespace Game.Ads;

/// <summary>
/// The house advertisement's view on the scene object "AdManager": it requests the advertisement once, downloads
/// its picture, fades it in over everything and opens the advertised app's link when the picture is tapped. The
/// reply must name both addresses as http or https; anything else, a failed request, a time-out or a picture that
/// cannot be downloaded closes the advertisement ("CloseKuvAD"), with a log line saying why. The view takes taps only
/// while it can be seen: from an accepted reply until its picture has arrived it stands over the screen unseen and
/// every tap goes to the game under it.
/// </summary>
public sealed partial class AdManager : Component
{
    public NetworkManager? netManagerInstance;

    /// <summary>The request address without parameters; from <see cref="AdAdapterSettings"/> unless the scene sets one. Empty: nothing is requested.</summary>
    public string? baseUrl;

    public int funcId = 1;

    public string? regId;

    /// <summary>Below 1 the fade lasts 1 - speed seconds; 1 or more shows (or hides) at once.</summary>
    public float fadeInSpeed = 1;

    public float fadeOutSpeed = 1;

    public GameObject? adImageGO;
    public GameObject? adBGGO;
    public Image? adImage;
    public Image? adBG;
    public bool adClicked;
    public bool success;
    public string? interstitialAdImageUrl;
    public string? interstitialAdAppUrl;

    private CanvasGroup? _group;
    private bool _settingsRead;

    public string? AdRegistrationId
    {
        get => regId;
        set => regId = value;
    }

    /// <summary>The opacity of the picture and its backdrop (0 before the fade-in).</summary>
    public float Alpha => _group?.Alpha ?? 0;

    protected override void Awake()
    {
        ReadSettings();
        netManagerInstance = NetworkManager.getInstance(Scene);
        adImageGO = GameObject.Find(Names.AdImage);
        adBGGO = GameObject.Find(Names.AdBG);
        adImage = adImageGO?.GetComponent<Image>();
        adBG = adBGGO?.GetComponent<Image>();
        _group = GameObject.Find(Names.AdCanvas)?.GetComponent<CanvasGroup>();
        if (adImageGO is null || adBGGO is null || _group is null)
        {
            Scene.Log.Error("### AdManager: its picture, backdrop or transparency group is missing");
        }
        TapBinding.Bind(this, Names.AdImage, CustomClickEvent.CallbackType.PointerClick, OpenAdUrl, OnMissingChild.LogWarning);
        TapBinding.Bind(this, Names.BtnClose, CustomClickEvent.CallbackType.PointerClick, CloseAd, OnMissingChild.LogWarning);
    }

    private void ReadSettings()
    {
        if (_settingsRead)
        {
            return;
        }
        _settingsRead = true;
        var house = AdAdapterSettings.Load(Scene).House;
        baseUrl ??= house.Url;
        funcId = house.FuncId;
        fadeInSpeed = house.FadeInSpeed;
        fadeOutSpeed = house.FadeOutSpeed;
    }

    protected override void Start()
    {
        adImageGO?.SetActive(false);
        adBGGO?.SetActive(false);
        SetAlpha(0);
    }

    // The opacity of the picture, its backdrop and its close control; while it is 0 they take no taps.
    private void SetAlpha(float alpha)
    {
        if (_group is not null)
        {
            _group.Alpha = alpha;
            _group.BlocksRaycasts = alpha > 0;
        }
    }

    protected override void Update() => netManagerInstance?.update();

    /// <summary>Queues the request (with one parameter entry, which is carried and not sent).</summary>
    public void SendAdRequest()
    {
        if (string.IsNullOrEmpty(baseUrl))
        {
            Scene.Log.Info("### house advertisement: no server address is set; nothing is requested");
        }
        netManagerInstance?.connect(new NetworkManager.WWWParam
        {
            baseUrl = baseUrl ?? "",
            funcId = funcId,
            regId = regId ?? "",
            pList = [new NetworkManager.KeyValue("none", "none", NetworkManager.KeyValue.VALUE_TYPE_STRING)],
            callback = AdRequestCompletedCallback,
        });
    }

    private void SendToCodeManager(string method)
    {
        if (Scene.Find(KuvADCodeManager.ObjectName) is { } o)
        {
            o.SendMessage(method);
        }
        else
        {
            Scene.Log.Warning($"### no {KuvADCodeManager.ObjectName} in this scene for {method}");
        }
    }

    /// <summary>Opens the advertised app's link and closes the advertisement.</summary>
    public void OpenAdUrl()
    {
        adClicked = true;
        Scene.Services.Platform.Links.Open(interstitialAdAppUrl);
        SetAlpha(0);
        adImageGO?.SetActive(false);
        adBGGO?.SetActive(false);
        SendToCodeManager(nameof(KuvADCodeManager.CloseKuvAD));
    }

    public void CloseAd()
    {
        if (adImage is not null)
        {
            SendToCodeManager(nameof(KuvADCodeManager.CloseKuvAD));
            FadeOut();
        }
    }

    public void FadeIn() => StartRoutine(Fade(fadeInSpeed, 1));

    public void FadeOut() => StartRoutine(Fade(fadeOutSpeed, 0));

    private IEnumerator Fade(float speed, float to)
    {
        if (_group is null)
        {
            yield break;
        }
        while ((to > 0 ? _group.Alpha < to : _group.Alpha > to) && !adClicked)
        {
            // Speeds of 1 or more (and a speed that is no number) mean no fade at all.
            var step = speed < 1 ? (float)Scene.Clock.DeltaTime / (1 - speed) : float.PositiveInfinity;
            SetAlpha(to > 0 ? MathF.Min(to, _group.Alpha + step) : MathF.Max(to, _group.Alpha - step));
            yield return null;
        }
        if (to <= 0)
        {
            adImageGO?.SetActive(false);
            adBGGO?.SetActive(false);
        }
    }

    private IEnumerator DisplayRoutine()
    {
        adClicked = false;
        var request = Scene.Services.Http.GetTexture(interstitialAdImageUrl!, timeout: TimeSpan.FromSeconds(NetworkManager.TIME_OUT));
        yield return request;
        if (request.Texture is not { } texture)
        {
            Scene.Log.Warning("### house advertisement: the picture could not be downloaded (" + Engine.Diagnostics.LogText.Escape(request.Error) + ")");
            SendToCodeManager(nameof(KuvADCodeManager.CloseKuvAD));
            yield break;
        }
        if (adImage is null)
        {
            yield break;
        }
        adImage.Sprite = new Sprite(texture, "house_ad", new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        adImage.SetNativeSize();
        if (adBG is not null && GameObject.Find(Names.AdCanvas) is { } canvas)
        {
            adBG.Transform.Size = canvas.Transform.Size;
        }
        FadeIn();
    }
}
