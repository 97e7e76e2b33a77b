/*
 * Gives a test an assets folder of its own: the constructor copies the files lying directly in the
 * real settings folder into a uniquely named temporary root, the test adds pictures under that
 * root, and Dispose deletes the whole tree.
 */
using Engine.Capture;

namespace Game.Tests.Question;

/// <summary>An assets folder in a temporary directory: the real settings plus pictures written by the test.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "riddle-assets-" + Guid.NewGuid().ToString("N"));
        var settings = Path.Combine(Engine.Resources.ResourceStore.FindAssetsDirectory(), "settings");
        Directory.CreateDirectory(Path.Combine(Root, "settings"));
        foreach (var file in Directory.GetFiles(settings))
        {
            File.Copy(file, Path.Combine(Root, "settings", Path.GetFileName(file)));
        }
    }

    public string Root { get; }

    public void WritePicture(string path, int width, int height)
    {
        var file = Path.Combine(Root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Four bytes a pixel, all of them 200, so a 2 by 3 picture is encoded from 24 equal bytes.
        File.WriteAllBytes(file, ImageCodec.EncodePng(width, height, Enumerable.Repeat((byte)200, width * height * 4).ToArray()));
    }

    public void Dispose()
    {
        // A folder held back by an I/O error stays behind and does not fail the test.
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
