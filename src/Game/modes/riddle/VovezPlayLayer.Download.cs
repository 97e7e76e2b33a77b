using Engine.Diagnostics;
using Engine.Timing;
using Kuv.Network;

namespace Game.Modes.Riddle;

// The picture from the image server, when the hub takes its pictures from there.
public sealed partial class VovezPlayLayer
{
    private NetworkFunction? _network;
    private Routine? _download;

    /// <summary>The image-server client, made at creation when the hub downloads its pictures; else null.</summary>
    public NetworkFunction? Network => _network;

    private void CreateNetwork()
    {
        if (VovezManager.Instance.DownloadsPictures)
        {
            _network = new NetworkFunction(Scene);
        }
    }

    /// <summary>
    /// The stage's picture by its title on the image server (the stage's Illust as the content gives it, extension
    /// and all). DECIDED: a stage without its own picture asks for the current section's, so content written for
    /// section pictures plays too. A failed download is tried once more without an error action; the sizes and the
    /// magnification are taken from the picture once it has arrived. A download still running from an earlier entry
    /// is stopped, so a late picture never replaces the current one.
    /// </summary>
    private void DownloadStageImage(StageData stage)
    {
        if (_network is null || _parts.StageImage is not { } image)
        {
            return;
        }
        var title = !string.IsNullOrEmpty(stage.Illust) ? stage.Illust : currentSectionData?.Illust ?? "";
        Scene.Log.Info("### Illust1 = " + LogText.Escape(title));
        StopRoutine(_download);
        var network = _network;
        _download = StartRoutine(network.GetTexture_Coroutine(title, image, OnPictureDownloaded,
            () => _download = StartRoutine(network.GetTexture_Coroutine(title, image, OnPictureDownloaded, null))));
    }

    private void OnPictureDownloaded()
    {
        TakePictureSizes();
        if (_useAnswerIllust && _parts.StageImage is { } picture)
        {
            picture.Alpha = 1f;
        }
        PlaceDebugOverlay();
    }
}
