using Engine.Core;
using Game.Framework;

namespace Game.Modes.ExamList;

/// <summary>
/// The typewriter for the content's prologue lines that never types: it waits until the game has loaded and then
/// removes its own object in that same step, so nothing of the prologue is shown.
/// </summary>
public sealed class TextPrologue : Component
{
    public const string ObjectName = nameof(TextPrologue);

    protected override void Update()
    {
        if (!GameManager.Exists || !GameManager.Instance.LoadDone)
        {
            return;
        }
        Scene.Log.Info("TextPrologue: the game has loaded; the prologue removes itself untyped");
        Scene.Destroy(GameObject);
    }

    /// <summary>The prologue's object under <paramref name="parent"/>.</summary>
    public static GameObject Build(GameObject parent)
    {
        var o = new GameObject(ObjectName, parent, parent.Scene);
        o.AddComponent<TextPrologue>();
        return o;
    }
}
