namespace Ironbell.Sim;

/// <summary>A player who never touches the shop: the game as it earns alone.</summary>
public sealed class IdlePolicy(ShopScene shop) : PlayPolicy(shop)
{
    protected override void Move()
    {
    }
}
