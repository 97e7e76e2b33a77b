using Engine.Tweening;
using Engine.UI;

namespace Game.Modes.Horror;

/// <summary>
/// The neighbour card before a horror stage's fifth section: a tap knocks ("knock_door"), the fade picture darkens
/// the screen over 1 s after 0.2 s, the neighbour goes and the door opens ("open_door"), the fade lifts over 1 s, and
/// the question is asked.
/// </summary>
public sealed partial class HorrorNeighborLayer : HorrorCard
{
    public Image? neighborImage;

    protected override void Opening(Sequence seq)
    {
        seq.AppendCallback(() =>
        {
            SoundManager.Instance.Play("knock_door");
            ResetFade();
        });
        seq.AppendInterval(0.2f);
        AppendFade(seq, 1f, 1f);
        seq.AppendCallback(() =>
        {
            if (neighborImage is not null)
            {
                neighborImage.Enabled = false;
            }
            SoundManager.Instance.Play("open_door");
        });
        AppendFade(seq, 0f, 1f);
    }

    protected override void RestoreParts()
    {
        if (neighborImage is not null)
        {
            neighborImage.Enabled = true;
        }
    }
}
