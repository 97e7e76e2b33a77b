using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Modes.Prize;

/// <summary>
/// "GachaPlayLayer", the prize draw: every entry draws a rarity and a prize from the content's prize list and poses
/// one of two machines; a tap on the screen plays the machine (the capsule machine's arm and capsule, or the letter
/// machine's pictures) and then switches to the reveal "GachaNextLayer", which the entry has already told the prize.
/// The back button returns to the tall-picture title at once, leaving the drawn prize unrevealed.
/// </summary>
public sealed partial class GachaPlayLayer : LayerBase
{
    /// <summary>The two machines.</summary>
    public enum Gacha
    {
        Gachapon = 0,
        LetterGacha = 1,
    }

    /// <summary>The two halves' pictures of one rarity's capsule.</summary>
    public sealed class CapsuelImage
    {
        public Sprite? Top;
        public Sprite? Under;
    }

    // Scene settings.

    /// <summary>Which machine plays.</summary>
    public Gacha _gachaType = Gacha.Gachapon;

    /// <summary>Owned prizes can be drawn again.</summary>
    public bool _useDuplication;

    /// <summary>A rarity is drawn first and the reveal shows its stars.</summary>
    public bool _isRarity;

    /// <summary>The thresholds compared with a number 0 to 99: the first belongs to rarity 5, the next to 4, and so on.</summary>
    public List<float> _parcent = [];

    /// <summary>The full-screen fade, faded in at the end of either machine.</summary>
    public Image? _fade;

    /// <summary>The capsule's pictures by rarity - 1.</summary>
    public List<CapsuelImage> _capsuelImages = [];

    /// <summary>The letter machine's image and its pictures, shown in order.</summary>
    public Image? _letterGachaImage;
    public List<Sprite> _letterGachaSprite = [];

    /// <summary>The rarity drawn at this entry (0 without rarities).</summary>
    public int Rarity { get; private set; }

    /// <summary>The prize drawn at this entry; null when the content has no prize.</summary>
    public GachaData? Drawn { get; private set; }

    /// <summary>The machine is playing (from the tap until the reveal).</summary>
    public bool Playing { get; private set; }

    private readonly List<int> _candidates = [];

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [PrizeRoad.TitleScreen, nameof(GachaNextLayer)];

    /// <summary>Once: the draw on release over the tap area, the back button on release.</summary>
    public override void Create()
    {
        base.Create();
        SetPointerUp(Names.Touchscreen, OnTap);
        SetPointerUp(Names.BtnBack, OnClickBack);
        _arm = GameObject.Find(Names.ArmBase)?.GetComponent<ArmAnimation>();
        _capsule = GameObject.Find(Names.Capsule)?.Transform;
        _capsuleTop = GameObject.Find(Names.CapsuleTop)?.GetComponent<Image>();
        _capsuleUnder = GameObject.Find(Names.CapsuleUnder)?.GetComponent<Image>();
    }

    /// <summary>
    /// Every entry: the base entry; the review counter one on; the rarity; the tap area shown; the machine posed;
    /// the prize drawn and handed to the reveal with this screen's rarity switch.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        StopMachines();
        GameManager.SetReviewCount(GameManager.GetReviewCount() + 1);
        var prizes = PrizeRoad.Prizes();
        PrizeRoad.Owned();
        Rarity = LotteryRarity();
        GameObject.Find(Names.Touchscreen)?.SetActive(true);
        GameObject.Find(Names.Notice)?.SetActive(prizes.Count == 0);
        PoseMachine();
        Scene.Log.Info("確認");
        Drawn = prizes.Count == 0 ? null : LotteryGacha(Rarity);
        if (Drawn is null)
        {
            Scene.Log.Error("### GachaPlayLayer: the content has no prizes (GachaData); nothing can be drawn");
        }
        if (LayerManager.Instance.GetLayer(nameof(GachaNextLayer)) is GachaNextLayer next)
        {
            next._isRarity = _isRarity;
            next.Item = Drawn;
        }
    }

    /// <summary>The rarity of a draw (see <see cref="PrizeLottery.Rarity"/>); the number 0 to 99 is drawn once the first draw is past.</summary>
    public int LotteryRarity()
    {
        if (!_isRarity || GameManager.Instance.GetAcquiredItemCount() == 0)
        {
            return PrizeLottery.Rarity(_isRarity, GameManager.Instance.GetAcquiredItemCount(), _parcent, 0, out _);
        }
        var r = Scene.Services.Platform.Random.Range(0, 99);
        var rarity = PrizeLottery.Rarity(true, GameManager.Instance.GetAcquiredItemCount(), _parcent, r, out var clamped);
        if (clamped)
        {
            Scene.Log.Warning($"### GachaPlayLayer: the thresholds give no rarity from 1 to 5 for {r}; rarity {rarity} is drawn");
        }
        return rarity;
    }

    /// <summary>
    /// A prize of <paramref name="rarity"/> at a uniform random place among the candidates. DECIDED: with no
    /// candidate the draw takes a prize not owned of any rarity, and when every prize is owned any prize (logged);
    /// null only when there is no prize at all.
    /// </summary>
    public GachaData? LotteryGacha(int rarity)
    {
        var prizes = PrizeRoad.Prizes();
        var owned = PrizeRoad.Owned();
        PrizeLottery.Candidates(prizes, owned, _useDuplication, _isRarity, rarity, _candidates);
        if (_candidates.Count == 0)
        {
            if (!PrizeLottery.Fallback(prizes, owned, _candidates))
            {
                return null;
            }
            Scene.Log.Warning($"### GachaPlayLayer: no prize left to draw of rarity {rarity}; drawing among {_candidates.Count} others");
        }
        return prizes[_candidates[Scene.Services.Platform.Random.Index(_candidates.Count)]];
    }

    /// <summary>
    /// Release over the tap area: the game state saved, the machine played, the tap area (and the back button on it)
    /// hidden, saved again. Without a prize there is nothing to play: logged, and the screen stays as it is.
    /// </summary>
    public void OnTap()
    {
        if (Playing)
        {
            return;
        }
        if (Drawn is null)
        {
            Scene.Log.Warning("### GachaPlayLayer: nothing was drawn; the machine does not play");
            return;
        }
        Playing = true;
        GameManager.Instance.Save();
        if (_gachaType == Gacha.LetterGacha)
        {
            LetterGacha();
        }
        else if (_arm is not null)
        {
            _arm.OnAnimatin();
        }
        else
        {
            Scene.Log.Error("### GachaPlayLayer: no arm (Gacha/ArmBase); the capsule plays without it");
            Gachapon();
        }
        GameObject.Find(Names.Touchscreen)?.SetActive(false);
        GameManager.Instance.Save();
    }

    /// <summary>Release on the back button: the click, then the tall-picture title at once.</summary>
    public void OnClickBack()
    {
        if (Playing)
        {
            return;
        }
        SoundManager.Instance.Play(Kits.Screens.ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(PrizeRoad.TitleScreen);
    }
}
