namespace Ironbell;

/// <summary>A global effect that shop upgrades, relics and boosts raise.</summary>
public enum Effect
{
    customer_speedSpawn = 0,
    customer_speedMove = 1,
    customer_speedBuy = 2,
    customer_maxCount = 3,
    reputation_mult = 4,
    reputation_goldMult = 5,
    goldCustomer_chance = 6,
    goldCustomer_Power = 7,
    gold_mult = 8,
}
