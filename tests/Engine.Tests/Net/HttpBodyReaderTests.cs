/*
 * Covers Http.Get with a reader function that turns the body into an object on a worker thread.
 * One test sends the same reader through a good answer, a 404, a local file and a refused
 * connection; the other lets the reader throw. Requests finish only while the host steps, so each
 * test calls StepUntilDone from the HttpTestBase class before it looks at Result, BodyResult or
 * Text.
 */
using System.Text;
using Engine.Net;

namespace Engine.Tests.Net;

/// <summary>A GET with a body reader: the body is read on the worker, and what the reader made arrives with the request.</summary>
public sealed class HttpBodyReaderTests : HttpTestBase
{
    /// <summary>
    /// Where the body comes from; the test turns each value into a URL or a path.
    /// </summary>
    public enum Source
    {
        Ok,
        NotFound,
        File,
        Refused,
    }

    [Theory]
    [InlineData(Source.Ok, HttpResult.Success, "body ok")]
    [InlineData(Source.NotFound, HttpResult.HttpError, "body missing")]
    [InlineData(Source.File, HttpResult.Success, "body local")]
    [InlineData(Source.Refused, HttpResult.NetworkError, null)]
    public void The_reader_gets_every_body_on_a_worker_and_its_result_arrives_with_the_request(Source source, HttpResult result, string? read)
    {
        using var server = new TestHttpServer(r => r.Target == "/missing" ? ServerResponse.Text(404, "Not Found", "missing") : ServerResponse.Text(200, "OK", "ok"));
        var path = Path.Combine(Path.GetTempPath(), "body-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, "local");
        var mainThread = Environment.CurrentManagedThreadId;
        var readerThreads = new List<int>();
        // Runs off the test's thread, hence the lock around the list that the test reads later.
        object? Reader(byte[] body)
        {
            lock (readerThreads)
            {
                readerThreads.Add(Environment.CurrentManagedThreadId);
            }
            return "body " + Encoding.UTF8.GetString(body);
        }
        try
        {
            // The file case passes a plain path, not a URL, to the same Get.
            var url = source switch
            {
                Source.NotFound => server.Url("/missing"),
                Source.File => path,
                Source.Refused => $"http://127.0.0.1:{TestHttpServer.FreePort()}/",
                _ => server.Url(),
            };
            var request = Http.Get(url, Reader);
            StepUntilDone(request);

            Assert.Equal(result, request.Result);
            Assert.Equal(read, request.BodyResult);
            // A refused connection has no body, so the reader is not called and BodyResult stays
            // null. A 404 does have one, and it is read like any other.
            Assert.Equal(read is null ? 0 : 1, readerThreads.Count);
            Assert.DoesNotContain(mainThread, readerThreads);
            if (read is not null)
            {
                // Cuts off the prefix the reader added, which leaves the raw body to compare with
                // Text.
                Assert.Equal(read["body ".Length..], request.Text); // the body itself is still there
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_reader_that_throws_ends_the_request_as_a_data_error_and_keeps_the_status_and_body()
    {
        using var server = new TestHttpServer(_ => ServerResponse.Text(200, "OK", "not what the reader wants"));

        // The exception must not escape to the caller: its message ends up in Error, and the
        // answer already received stays readable.
        var request = Http.Get(server.Url(), _ => throw new FormatException("no such record"));
        StepUntilDone(request);

        Assert.Equal(HttpResult.DataError, request.Result);
        Assert.Null(request.BodyResult);
        Assert.Contains("no such record", request.Error, StringComparison.Ordinal);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("not what the reader wants", request.Text);
        // The server did answer, so a reader's failure must not look like a connection problem.
        Assert.False(request.IsNetworkError);

        var next = Http.Get(server.Url()); // the worker went on
        StepUntilDone(next);
        Assert.Equal(HttpResult.Success, next.Result);
        // Without a reader BodyResult stays null even on success.
        Assert.Null(next.BodyResult);
    }
}
