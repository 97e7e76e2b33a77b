using Engine.Core;
using Engine.Net;

namespace Game.Ads;

/// <summary>
/// The house advertisement's request queue: GET requests sent one at a time, stepped once per frame by its owner.
/// A request that has not answered after <see cref="TimeOut"/> seconds of real time ends as a time-out (the HTTP
/// client's own limit is set beyond it, so this one decides). One queue per scene (<see cref="getInstance"/>).
/// </summary>
public sealed class NetworkManager
{
    public const int STATE_REQUEST_WAIT = 0;
    public const int STATE_CONNECT = 1;
    public const int STATE_CONNECT_WAIT = 2;
    public const double TIME_OUT = 60.0;

    /// <summary>Seconds the HTTP client's own limit lies beyond <see cref="TimeOut"/>.</summary>
    private const double ClientMargin = 30;

    private readonly Scene _scene;
    private readonly List<WWWParam> m_pConnectList = new();
    private int m_nState = STATE_REQUEST_WAIT;
    private HttpRequest? m_pWWW;
    private double m_fTime;

    private NetworkManager(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>The result codes a callback gets.</summary>
    public const int Success = 0;
    public const int Error = 1;
    public const int TimedOut = 2;

    public delegate void NetCallback(int errorID, string responseText);

    /// <summary>Seconds of real time a request may take; <see cref="TIME_OUT"/> unless changed.</summary>
    public double TimeOut { get; set; } = TIME_OUT;

    public int State => m_nState;

    public int QueueLength => m_pConnectList.Count;

    /// <summary>The scene's queue, made on first use.</summary>
    public static NetworkManager getInstance(Scene scene)
    {
        if (scene.Singletons.TryGetValue(typeof(NetworkManager), out var stored) && stored is NetworkManager live)
        {
            return live;
        }
        var made = new NetworkManager(scene);
        scene.Singletons[typeof(NetworkManager)] = made;
        return made;
    }

    public void connect(WWWParam param) => m_pConnectList.Add(param);

    /// <summary>One step of the queue.</summary>
    public void update()
    {
        switch (m_nState)
        {
            case STATE_REQUEST_WAIT:
                if (m_pConnectList.Count > 0)
                {
                    m_nState = STATE_CONNECT;
                }
                break;
            case STATE_CONNECT:
                Connect();
                break;
            case STATE_CONNECT_WAIT:
                Wait();
                break;
        }
    }

    private void Connect()
    {
        var head = m_pConnectList[0];
        if (string.IsNullOrEmpty(head.baseUrl) || head.pList.Count == 0)
        {
            Drop();
            return;
        }
        if (!Uri.TryCreate(head.baseUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _scene.Log.Warning("### house advertisement: the server address is not an http or https address; nothing is requested");
            Drop();
            return;
        }
        var url = head.baseUrl + "?func_id=" + head.funcId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "&interstitial_registration_id=" + Uri.EscapeDataString(head.regId ?? "");
        var limit = double.IsFinite(TimeOut) && TimeOut > 0 ? TimeOut : TIME_OUT;
        m_pWWW = _scene.Services.Http.Get(url, timeout: TimeSpan.FromSeconds(limit + ClientMargin));
        m_fTime = _scene.Clock.UnscaledTime;
        m_nState = STATE_CONNECT_WAIT;
    }

    private void Wait()
    {
        var request = m_pWWW!;
        var head = m_pConnectList[0];
        if (!request.IsDone)
        {
            if (_scene.Clock.UnscaledTime - m_fTime >= TimeOut)
            {
                request.Abort();
                Finish(head, TimedOut, "");
            }
            return;
        }
        if (!string.IsNullOrEmpty(request.Error) || request.Text.Length == 0)
        {
            Finish(head, Error, request.Error ?? "");
        }
        else
        {
            Finish(head, Success, request.Text);
        }
    }

    private void Finish(WWWParam head, int code, string text)
    {
        m_pConnectList.Remove(head);
        m_pWWW = null;
        m_nState = STATE_REQUEST_WAIT;
        head.callback?.Invoke(code, text);
    }

    private void Drop()
    {
        m_pConnectList.RemoveAt(0);
        m_nState = STATE_REQUEST_WAIT;
    }

    /// <summary>One queued request.</summary>
    public sealed class WWWParam
    {
        public string baseUrl = "";
        public List<KeyValue> pList = new();
        public NetCallback? callback;
        public int funcId;
        public string regId = "";
    }

    /// <summary>A parameter entry of a request (carried, not sent).</summary>
    public sealed class KeyValue(string key, string value, int type)
    {
        public const int VALUE_TYPE_STRING = 0;
        public const int VALUE_TYPE_INT = 1;

        public string strKey = key;
        public string strValue = value;
        public int nValueType = type;
    }
}
