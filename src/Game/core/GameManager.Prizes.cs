using Game.Content;

namespace Game;

// The prize draw's owned flags: one per prize of the content document, made when the content arrives, for the run
// only (no preference key and no field of the save file holds them).
public sealed partial class GameManager
{
    // The prize list the flags were made for.
    private IReadOnlyList<GachaData>? _acquiredItemsOf;

    /// <summary>
    /// The owned flags of <paramref name="prizes"/>: the flags already there when they were made for the same prizes
    /// (the same list, or one with the same prizes in the same order), else one false flag per prize. A download that
    /// changes the prize list (a retry after the first one failed) thus gets flags of its own length, and one that
    /// brings the same prizes again keeps what was drawn.
    /// </summary>
    public bool[] AcquiredItemsFor(IReadOnlyList<GachaData>? prizes)
    {
        prizes ??= [];
        if (AcquiredItem is { } flags && flags.Length == prizes.Count
            && (ReferenceEquals(prizes, _acquiredItemsOf) || _acquiredItemsOf is null || SamePrizes(prizes, _acquiredItemsOf)))
        {
            _acquiredItemsOf = prizes;
            return flags;
        }
        _acquiredItemsOf = prizes;
        AcquiredItem = new bool[prizes.Count];
        return AcquiredItem;
    }

    private static bool SamePrizes(IReadOnlyList<GachaData> a, IReadOnlyList<GachaData> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i].Index != b[i].Index || a[i].Illust != b[i].Illust || a[i].Title != b[i].Title || a[i].Rarity != b[i].Rarity)
            {
                return false;
            }
        }
        return true;
    }
}
