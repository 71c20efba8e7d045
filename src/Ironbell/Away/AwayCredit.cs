namespace Ironbell;

/// <summary>What the shop earned while the player was away: the time counted, the customers served and their gold.</summary>
public readonly record struct AwayCredit(double Seconds, long Customers, BFloat Gold);
