using EngineTexture = Engine.Rendering.Texture2D;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of the engine's textures. A texture is uploaded the first time it is drawn and its pixels are sent
/// again when its <see cref="EngineTexture.Version"/> changes. Textures not drawn for <see cref="EvictAfterFrames"/>
/// frames are freed (they upload again if drawn later). Size-only textures are never uploaded (see
/// <see cref="TryGet"/>). Needs an open window.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public TextureCache()
    {
        // Bound now: the first eviction, in some later frame, would otherwise bind the native call there and allocate.
        System.Runtime.InteropServices.Marshal.Prelink(typeof(Rl).GetMethod(nameof(Rl.UnloadTexture), [typeof(RlTexture)])!);
    }

    /// <summary>Unused frames after which a GPU copy is freed (10 s at 60 frames per second).</summary>
    public int EvictAfterFrames { get; set; } = 600;

    /// <summary>GPU textures currently held.</summary>
    public int Count => _entries.Count;

    /// <summary>Uploads so far, first uploads and re-uploads together.</summary>
    public int UploadCount { get; private set; }

    /// <summary>The GPU copy, uploaded or refreshed as needed; false for a size-only texture (no pixels).</summary>
    public bool TryGet(EngineTexture texture, out RlTexture gpu)
    {
        if (texture.Pixels is null)
        {
            gpu = default;
            return false;
        }
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* px = texture.Pixels)
            {
                Rl.UpdateTexture(entry.Gpu, px);
            }
            entry.Version = texture.Version;
            UploadCount++;
        }
        entry.LastUsed = _frame;
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Ends a frame: frees the copies that have not been drawn for a while (allocating nothing).</summary>
    public void EndFrame()
    {
        _frame++;
        // A dictionary may lose entries while it is enumerated: no list of the stale ones is needed.
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed > EvictAfterFrames)
            {
                Rl.UnloadTexture(entry.Gpu);
                _entries.Remove(texture);
            }
        }
    }

    private RlTexture Upload(EngineTexture texture)
    {
        RlTexture gpu;
        fixed (byte* px = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = px,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Rl.LoadTextureFromImage(image);
        }
        Rl.SetTextureFilter(gpu, Raylib_cs.TextureFilter.Bilinear);
        Rl.SetTextureWrap(gpu, Raylib_cs.TextureWrap.Clamp);
        UploadCount++;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Rl.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public long LastUsed;
    }
}
