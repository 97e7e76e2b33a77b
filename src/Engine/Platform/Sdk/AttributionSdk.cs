using Engine.Diagnostics;

namespace Engine.Platform.Sdk;

/// <summary>
/// Stand-in for the attribution service's SDK: one <see cref="AttributionClient"/> per API key (the same key gives
/// the same client), which connects, sends events with and without a value and updates the conversion value. Each
/// call is written to the event log (channel "attribution") with the client's number; the API key is never
/// written or logged: the log says only whether a key was given. Nothing leaves the machine.
/// </summary>
public sealed class AttributionSdk
{
    public const string Channel = "attribution";

    private readonly EventLog _events;
    private readonly Log _log;
    private readonly Dictionary<string, AttributionClient> _clients = new(StringComparer.Ordinal);

    internal AttributionSdk(EventLog events, Log log)
    {
        _events = events;
        _log = log;
    }

    /// <summary>Clients made so far, oldest first.</summary>
    public IReadOnlyCollection<AttributionClient> Clients => _clients.Values;

    /// <summary>The client for <paramref name="apiKey"/>, made on first use. An empty key still gives a client (whose log lines say the key is missing), with a warning.</summary>
    public AttributionClient GetInstance(string? apiKey)
    {
        var key = apiKey ?? "";
        if (!_clients.TryGetValue(key, out var client))
        {
            client = new AttributionClient(this, _clients.Count + 1, key.Length > 0);
            _clients[key] = client;
            if (key.Length == 0)
            {
                _log.Warning($"### attribution stand-in: {client} was made without an api key");
            }
        }
        return client;
    }

    internal void Write(AttributionClient client, string name, params (string Key, object? Value)[] more)
    {
        var parameters = new (string, object?)[more.Length + 2];
        parameters[0] = ("client", client.Number);
        parameters[1] = ("key", client.HasKey ? "given" : "missing");
        more.CopyTo(parameters, 2);
        _events.Write(Channel, name, parameters);
    }

    internal Log Log => _log;
}
