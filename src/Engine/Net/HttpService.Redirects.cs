using System.Globalization;

namespace Engine.Net;

// Redirects are followed here, not by the HTTP handler, so that one not followed says why: an address of another
// kind than http and https, a secure address left for a plain one, or a chain cut after MaxRedirects hops.
public sealed partial class HttpService
{
    /// <summary>The most redirects one request follows; one more ends it as a network error that says so.</summary>
    public const int MaxRedirects = 20;

    private static bool IsRedirect(int status) => status is 301 or 302 or 303 or 307 or 308;

    /// <summary>
    /// The hop a redirect leads to, or null with the reason in <paramref name="refusal"/>. A 303, and a 301 or 302
    /// answering a POST, go on as a GET without the body; 307 and 308 keep the method and the body.
    /// </summary>
    private static Hop? NextHop(Hop hop, int status, string location, HashSet<string> visited, out string? refusal)
    {
        var from = hop.Uri.AbsoluteUri;
        refusal = null;
        if (!Uri.TryCreate(hop.Uri, location.Trim(), out var to))
        {
            refusal = $"The redirect from {from} to \"{location}\" was not followed: that is not a valid address.";
            return null;
        }
        var target = to.AbsoluteUri;
        if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"The redirect from {from} to {target} was refused: only http and https addresses are followed, not {to.Scheme}.";
            return null;
        }
        if (hop.Uri.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp)
        {
            refusal = $"The redirect from {from} to {target} was refused: a secure (https) address is not followed to a plain (http) one.";
            return null;
        }
        if (hop.Redirects >= MaxRedirects)
        {
            var loop = visited.Contains(target) ? ", a loop back to an address already visited" : "";
            refusal = $"The redirects were cut after {MaxRedirects.ToString(CultureInfo.InvariantCulture)} hops{loop}: " +
                $"the next one, from {from} to {target}, was not followed.";
            return null;
        }
        visited.Add(target);
        var get = status == 303 || (status is 301 or 302 && hop.Method == "POST");
        return get
            ? new Hop(hop.Method == "HEAD" ? "HEAD" : "GET", to, null, hop.Redirects + 1)
            : new Hop(hop.Method, to, hop.Body, hop.Redirects + 1);
    }
}
