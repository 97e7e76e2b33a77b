using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Game.Content;

namespace Content.Bench;

/// <summary>
/// Reading a whole content document into records, against a plain JSON parse of the same bytes: the generated
/// document (every mode's members filled) and one shaped like the shipped samples (their stages copied out, Japanese
/// texts, indented), at 1, 10 and 50 MB.
/// </summary>
[MemoryDiagnoser]
public class ContentReaderBenchmarks
{
    private byte[] _utf8 = [];
    private string _text = "";

    [Params(1, 10, 50)]
    public int SizeMb { get; set; }

    [Params("generated", "samples")]
    public string Shape { get; set; } = "generated";

    [GlobalSetup]
    public void Setup()
    {
        _utf8 = Shape == "samples" ? SampleDocumentBuilder.Build(SizeMb * 1024 * 1024) : ContentDocumentBuilder.Build(SizeMb * 1024 * 1024);
        _text = Encoding.UTF8.GetString(_utf8);
        var data = ContentReader.Parse(_utf8);
        if (!ContentSelectors.IsAcceptable(data) || data.Data is not { Count: > 0 })
        {
            throw new InvalidOperationException("The built document does not read as content.");
        }
    }

    [Benchmark(Baseline = true)]
    public int JsonDocumentParse()
    {
        using var document = JsonDocument.Parse(_utf8);
        return document.RootElement.GetProperty("Data").GetArrayLength();
    }

    /// <summary>The game's own path: the downloaded body's bytes straight into records.</summary>
    [Benchmark]
    public int ContentReaderParseDownload() =>
        ContentReader.TryParseDownload(_utf8, out var data, out var error) ? data.Data!.Count : throw new InvalidOperationException(error);

    [Benchmark]
    public int ContentReaderParseUtf8() => ContentReader.Parse(_utf8).Data!.Count;

    [Benchmark]
    public int ContentReaderParseText() => ContentReader.Parse(_text).Data!.Count;
}
