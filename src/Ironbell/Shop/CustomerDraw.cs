using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// What a customer takes home: among the kinds on sale, at most two weapons (rings stay drawable
/// until both hands are full) and one item of any other kind; a kind with no row on sale is left
/// out of the draw.
/// </summary>
public static class CustomerDraw
{
    /// <summary>Draws N or N + 1 picks for the N kinds on sale, each a random row of a random kind still in the pool.</summary>
    public static List<Item> Draw(IReadOnlyList<TypeItem> kinds, IReadOnlyDictionary<TypeItem, List<ItemObj>> rows, GameRandom random)
    {
        var pool = kinds.Where(kind => rows[kind].Count > 0).ToList();
        var result = new List<Item>();
        var picks = random.Range(pool.Count, pool.Count + 2);
        var hands = 2;
        for (var p = 0; p < picks && pool.Count > 0; p++)
        {
            var kind = pool[random.Range(0, pool.Count)];
            var ofKind = rows[kind];
            result.Add(ofKind[random.Range(0, ofKind.Count)].item);
            switch (kind)
            {
                case TypeItem.weapon:
                    hands--;
                    if (hands == 0)
                    {
                        pool.Remove(TypeItem.weapon);
                    }
                    break;
                case TypeItem.ring:
                    if (hands == 0)
                    {
                        pool.Remove(TypeItem.ring);
                    }
                    break;
                default:
                    pool.Remove(kind);
                    break;
            }
        }
        return result;
    }
}
