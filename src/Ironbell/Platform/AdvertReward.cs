namespace Ironbell.Platform;

/// <summary>What a rewarded advert grants, as the SDK names it; the game decides what it is worth.</summary>
public readonly record struct AdvertReward(string Type, double Amount);
