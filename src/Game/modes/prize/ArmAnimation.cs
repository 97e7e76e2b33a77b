using Engine.Core;
using Engine.Tweening;
using Game.Framework;

namespace Game.Modes.Prize;

/// <summary>
/// The capsule machine's arm ("Gacha/ArmBase"): it swings out to 30 degrees in a second, swings back, and 2 s after
/// its start hands over to the draw screen's capsule with the third sound. It is not posed again between draws: each
/// run ends where the next begins.
/// </summary>
public sealed class ArmAnimation : Component
{
    /// <summary>The arm's x on the machine.</summary>
    public const float ArmX = 370f;

    /// <summary>When the arm swings back, and when the capsule starts.</summary>
    public const float BackAt = 1.2f;
    public const float CapsuleAt = 2.0f;

    private Sequence? _sequence;

    /// <summary>The arm's sequence, while it runs.</summary>
    public bool Running => _sequence is { IsActive: true };

    /// <summary>The arm's sequence from its start.</summary>
    public void OnAnimatin()
    {
        Stop();
        var arm = Transform;
        var seq = Scene.Tweens.Sequence();
        seq.Insert(0f, arm.TweenRotate(30, 1f));
        seq.Insert(0f, arm.TweenLocalMoveX(ArmX, 1f));
        seq.InsertCallback(BackAt, () =>
        {
            var sound = SoundManager.Instance;
            sound.Stop(PrizeRoad.Sound1);
            sound.Play(PrizeRoad.Sound2);
        });
        seq.Insert(BackAt, arm.TweenRotate(0, 0.5f));
        seq.Insert(BackAt, arm.TweenLocalMoveX(ArmX, 0.3f));
        seq.InsertCallback(CapsuleAt, () =>
        {
            _sequence = null;
            var sound = SoundManager.Instance;
            sound.Stop(PrizeRoad.Sound2);
            sound.Play(PrizeRoad.Sound3);
            if (LayerManager.Instance.GetLayer(nameof(GachaPlayLayer)) is GachaPlayLayer draw)
            {
                draw.Gachapon();
            }
            else
            {
                Scene.Log.Error("### ArmAnimation: no screen GachaPlayLayer to drop the capsule");
            }
        });
        seq.SetLink(GameObject);
        _sequence = seq;
    }

    /// <summary>Stops a sequence that still runs, where it is.</summary>
    public void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
