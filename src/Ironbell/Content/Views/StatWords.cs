/*
 * Turns an effect into the tooltip sentences that the relic and upgrade rows share: one phrase per
 * effect is chosen and set into three frames.
 */
namespace Ironbell;

/// <summary>What the numbers of an upgrade or relic row mean, in the player's words, for their tooltips.</summary>
public sealed record StatWords(string Now, string Next, string Adds)
{
    public static StatWords Of(Effect effect)
    {
        // The last arm serves gold_mult and would also catch an effect added without an arm of its
        // own, giving it the gold wording.
        var what = effect switch
        {
            Effect.customer_speedSpawn => "seconds between new customers",
            Effect.customer_speedMove => "how fast customers walk",
            Effect.customer_speedBuy => "seconds a customer takes at the counter",
            Effect.customer_maxCount => "customers the shop lets in at once",
            Effect.reputation_mult => "times the fame a rebirth gives",
            Effect.reputation_goldMult => "gold bonus per point of fame (0.25 is 25%)",
            Effect.goldCustomer_chance => "chance in 100 that a customer pays in gold",
            Effect.goldCustomer_Power => "times the income a gold customer pays",
            _ => "times the gold of every sale",
        };
        // Only the Now text gets this addition; customer_maxCount goes without it.
        var hurried = effect == Effect.customer_maxCount ? "" : " In brackets: while customers are hurried.";
        return new StatWords(
            "Now: " + what + "." + hurried,
            "After this purchase: " + what + ".",
            "What the next purchase adds: " + what + ".");
    }
}
