using System.Globalization;
using Engine.Core;

namespace Game;

/// <summary>
/// Fits the 2D camera on its object to narrow screens once it has started. The two sizes it keeps are per scene
/// (each game run starts with 5 and 0), read through the class-level accessors.
/// </summary>
public sealed class FixAspectFor2DCamera : Component
{
    /// <summary>Width / height of the 640 x 1136 design screen.</summary>
    public const float DesignAspect = 640f / 1136f;

    public const float DesignOrthographicSize = 5f;

    private sealed class Sizes
    {
        public float Height = DesignOrthographicSize;
        public float Width;
    }

    /// <summary>The camera's orthographic size after fitting (5 until a fitter has started in the current scene).</summary>
    public static float camera_orthographic_size => Current()?.Height ?? DesignOrthographicSize;

    /// <summary>Aspect x the orthographic size after fitting (0 until a fitter has started in the current scene).</summary>
    public static float camera_orthographic_size_width => Current()?.Width ?? 0f;

    public static float getCameraorthographicSizeHeight() => camera_orthographic_size;

    public static float getCameraorthographicSizeWidth() => camera_orthographic_size_width;

    /// <summary>
    /// When started: aspect = screen width / height; below 640/1136 the camera's size becomes 5 x (640/1136) / aspect,
    /// otherwise it keeps its scene value. Then both sizes are kept and logged. Without a camera on the object the
    /// scene value is taken as 5 (with a warning).
    /// </summary>
    protected override void Start()
    {
        var screen = Scene.Services.Screen;
        var aspect = screen.Width / (float)screen.Height;
        var camera = GetComponent<Camera2D>();
        if (camera is null)
        {
            Scene.Log.Warning($"### FixAspectFor2DCamera on {GameObject.Path}: no camera; the design size is used");
        }
        var size = camera?.OrthographicSize ?? DesignOrthographicSize;
        if (aspect < DesignAspect)
        {
            size = DesignOrthographicSize * DesignAspect / aspect;
            if (camera is not null)
            {
                camera.OrthographicSize = size;
            }
        }
        var sizes = Of(Scene);
        sizes.Height = size;
        Scene.Log.Info("### camera_orthographic_size..." + size.ToString(CultureInfo.InvariantCulture));
        sizes.Width = aspect * size;
        Scene.Log.Info("### camera_orthographic_size_width..." + sizes.Width.ToString(CultureInfo.InvariantCulture));
    }

    private static Sizes? Current() => Scene.Current is { } scene && scene.Singletons.TryGetValue(typeof(Sizes), out var s) ? (Sizes)s : null;

    private static Sizes Of(Scene scene)
    {
        if (!scene.Singletons.TryGetValue(typeof(Sizes), out var s))
        {
            s = new Sizes();
            scene.Singletons[typeof(Sizes)] = s;
        }
        return (Sizes)s;
    }
}
