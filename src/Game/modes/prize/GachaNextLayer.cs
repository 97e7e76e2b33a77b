using System.Globalization;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Prize;

/// <summary>
/// "GachaNextLayer", the prize reveal: the prize the draw (or a collection cell) handed over, with its rarity stars,
/// number, title, description and picture, marked as owned for the run. Its next button leads to the result screen
/// (to the hub's title when the reveal was entered from there), its list button cross-fades to the hub's title, its
/// share button shares the prize.
/// </summary>
public sealed partial class GachaNextLayer : LayerBase
{
    // Scene settings.

    /// <summary>The full-screen fade, opaque from the draw; faded out at every entry.</summary>
    public Image? _fade;

    /// <summary>The lit and the unlit star.</summary>
    public Sprite? _onStar;
    public Sprite? _offStar;

    /// <summary>The star images, in order.</summary>
    public List<Image> _stars = [];

    /// <summary>The reveal's particle systems, stopped at every entry.</summary>
    public List<ParticleSystem> _particles = [];

    /// <summary>Show the rarity stars; set by the draw before each draw.</summary>
    public bool _isRarity;

    /// <summary>The prize to reveal; set by the screen that switches here.</summary>
    public GachaData? Item { get; set; }

    /// <summary>The share text of this entry's prize.</summary>
    public string ShareText { get; private set; } = "";

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [PrizeRoad.HubTopScreen, nameof(GachaResultLayer)];

    /// <summary>Once: the next and share buttons on release, the list button on click.</summary>
    public override void Create()
    {
        base.Create();
        SetPointerUp(Names.BtnNext, OnClickNext);
        SetPointerUp(Names.BtnShare, OnClickShare);
        SetPointerClick(Names.BtnList, OnClickList);
    }

    /// <summary>
    /// Every entry: the base entry; the fade back to clear in a second; the particles stopped; the stars, texts and
    /// picture of the prize; its owned flag set and the game saved when it was not owned yet.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        if (_fade is not null)
        {
            _fade.KillTweens();
            _fade.TweenFade(0f, 1f).SetLink(GameObject);
        }
        foreach (var particle in _particles)
        {
            particle.Stop();
        }
        var item = Item;
        for (var i = 0; i < _stars.Count; i++)
        {
            var star = _stars[i];
            star.GameObject.SetActive(_isRarity && item is not null);
            star.Sprite = item is not null && i < item.Rarity ? _onStar : _offStar;
        }
        PrizeRoad.ShowText(GameObject, Names.Number, item is null ? "" : item.Index.ToString(CultureInfo.InvariantCulture));
        PrizeRoad.ShowText(GameObject, Names.Title, item?.Title ?? "");
        PrizeRoad.ShowText(GameObject, Names.Info, (item?.Info ?? "") + "\n");
        if (GameObject.Find(Names.Explanation)?.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.VerticalNormalizedPosition = 1f;
        }
        if (GameObject.Find(Names.Image)?.GetComponent<Image>() is { } image)
        {
            image.Sprite = item is null ? null : ContentPicture.Load(Scene, nameof(GachaNextLayer), PrizeRoad.ItemFolder, item.Illust);
        }
        ShareText = item is null ? "" : ModeRoad.FormatShareText(Scene, item.Title, item.Index - 1);
        if (item is null)
        {
            Scene.Log.Error("### GachaNextLayer: no prize was handed over; nothing to reveal");
            return;
        }
        MarkOwned(item);
    }

    // The prize's owned flag, by its place in the prize list. DECIDED: a prize whose Index is not its place + 1 is
    // marked by its place (the place the draw and the collection use), and the mismatch logged.
    private void MarkOwned(GachaData item)
    {
        var prizes = PrizeRoad.Prizes();
        var game = GameManager.Instance;
        var owned = PrizeRoad.Owned();
        var place = -1;
        for (var i = 0; i < prizes.Count; i++)
        {
            if (ReferenceEquals(prizes[i], item))
            {
                place = i;
                break;
            }
        }
        if (place < 0)
        {
            place = item.Index - 1;
        }
        if (place != item.Index - 1)
        {
            Scene.Log.Warning($"### GachaNextLayer: prize {item.Index} stands at place {place + 1} of the list; marked by its place");
        }
        if (place < 0 || place >= owned.Length)
        {
            Scene.Log.Error($"### GachaNextLayer: prize {item.Index} is not in the prize list; not marked");
            return;
        }
        if (!owned[place])
        {
            owned[place] = true;
            game.Save();
        }
    }


    /// <summary>Release on next: the click; the hub's title when the reveal was entered from there, else the result screen, at once.</summary>
    public void OnClickNext()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.SetLayer(LayerManager.Instance.PrevLayerIs(PrizeRoad.HubTopScreen) ? PrizeRoad.HubTopScreen : nameof(GachaResultLayer));
    }

    /// <summary>
    /// Release on share: the click; the share sheet with the settings' share text, no screenshot. DECIDED: the text's
    /// {0} is the prize's title and {1} its number, so the message names the prize instead of carrying its placeholders.
    /// </summary>
    public void OnClickShare()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        Services.ShareManager.Instance.Share(ShareText, false);
    }

    /// <summary>Click on the list button: the click; a cross-fade to the hub's title with the header.</summary>
    public void OnClickList()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(PrizeRoad.HubTopScreen, true);
    }
}
