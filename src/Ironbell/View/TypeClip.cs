namespace Ironbell;

/// <summary>The sound effects the game plays.</summary>
public enum TypeClip
{
    buy = 0,
    click = 1,
    endbust = 2,
    rencarnate = 3,
    speedx2 = 4,
    upgrade = 5,
}
