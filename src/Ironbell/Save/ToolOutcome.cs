namespace Ironbell;

/// <summary>What came of a player's request on the saved game: whether it was done, and what to tell the player.</summary>
public sealed record ToolOutcome(bool Done, string Message)
{
    public static ToolOutcome Refused(string message) => new(false, message);
}
