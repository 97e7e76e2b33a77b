using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Kits.Road;

namespace Game.Modes.Case;

/// <summary>
/// A picture panel placed by a scene: in debug mode it shows the answer rectangle, and each frame it reads the first
/// touch and writes its phase to the log. <see cref="CheckAnswer"/> judges a point against a section's answer; no
/// screen calls it.
/// </summary>
public sealed class IllustLayer : Component
{
    /// <summary>Scene setting: the panel's picture (kept for the scene; nothing reads it).</summary>
    public Image? _stageImage;

    /// <summary>Scene setting: the answer rectangle, shown only in debug mode.</summary>
    public Image? _answerRec;

    /// <summary>The game's debug switch, copied when the panel starts.</summary>
    public bool isDebugMode;

    private Kuv.TouchManager? _touch_manager;

    protected override void Start()
    {
        _touch_manager = new Kuv.TouchManager(false, null, TouchPhase.Began);
        isDebugMode = GameManager.Instance.isDebugMode;
        _answerRec?.GameObject.SetActive(isDebugMode);
    }

    protected override void Update()
    {
        if (_touch_manager is null)
        {
            return;
        }
        _touch_manager.update(Scene);
        if (!_touch_manager._touch_flag)
        {
            return;
        }
        switch (_touch_manager._touch_phase)
        {
            case TouchPhase.Began:
                Scene.Log.Info("### Began");
                break;
            case TouchPhase.Moved:
                Scene.Log.Info("### Moved");
                break;
            case TouchPhase.Ended:
                Scene.Log.Info("### Ended");
                break;
        }
    }

    /// <summary>
    /// Places the answer rectangle at the world position (<c>AnswerX</c>, <c>AnswerY</c>) with the size (<c>AnswerW</c>,
    /// <c>AnswerH</c>) of section <paramref name="sectionId"/> of stage <paramref name="stageId"/> (indexes of the main
    /// list); <paramref name="point"/> is not used. A section outside the list is logged and places nothing.
    /// </summary>
    public void SetDebugMode(int stageId, int sectionId, Vector2 point)
    {
        if (_answerRec is null || SectionAt(stageId, sectionId, nameof(SetDebugMode)) is not { } s)
        {
            return;
        }
        var t = _answerRec.Transform;
        t.Position = new Vector3(s.AnswerX, s.AnswerY, 0);
        t.SizeDelta = new Vector2(s.AnswerW, s.AnswerH);
    }

    /// <summary>
    /// True iff <paramref name="point"/> lies in the rectangle with the corner (<c>AnswerX</c>, <c>AnswerY</c>) and the
    /// size (<c>AnswerW</c>, <c>AnswerH</c>) of that section: the lower edges belong to it, the upper edges do not. A
    /// section outside the list is logged and holds no point.
    /// </summary>
    public bool CheckAnswer(int stageId, int sectionId, Vector2 point)
    {
        if (SectionAt(stageId, sectionId, nameof(CheckAnswer)) is not { } s)
        {
            return false;
        }
        return point.X >= s.AnswerX && point.X < s.AnswerX + s.AnswerW && point.Y >= s.AnswerY && point.Y < s.AnswerY + s.AnswerH;
    }

    private Section? SectionAt(int stageId, int sectionId, string who) =>
        PlaySelection.SectionIn(RemoteDataManager.Instance.GetData(), stageId, sectionId, Scene, nameof(IllustLayer) + "." + who);
}
