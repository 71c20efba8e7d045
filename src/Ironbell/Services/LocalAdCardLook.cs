namespace Ironbell;

/// <summary>What an advert card says and how long it holds the player; Countdown has {0} for the seconds left.</summary>
public sealed record LocalAdCardLook(string Title, string Line, string Countdown, string Done, double Seconds, bool Skippable);
