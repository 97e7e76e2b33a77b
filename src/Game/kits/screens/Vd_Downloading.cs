using Engine.Core;

namespace Game.Kits.Screens;

/// <summary>
/// A downloading cover: when it first starts it shows its child "Image"; in the first frame in which
/// <see cref="GameManager.LoadDone"/> is true the whole object removes itself. If the content never arrives it stays.
/// </summary>
public sealed partial class Vd_Downloading : Component
{
    public const string ImageName = "Image";

    protected override void Start()
    {
        LoadingCover.Show(this, ImageName);
    }

    protected override void Update()
    {
        if (LoadingCover.Loaded)
        {
            Scene.Destroy(GameObject);
        }
    }
}
