namespace Ironbell;

/// <summary>One entry of an item's cap table: stages that countcaps divides multiply the item's income by mult.</summary>
public struct itemUp
{
    public int countcaps;
    public BFloat mult;

    public itemUp(int countcaps, BFloat mult)
    {
        this.countcaps = countcaps;
        this.mult = mult;
    }
}
