namespace Ironbell;

/// <summary>The kind of an item: how many a customer may take and where it is worn.</summary>
public enum TypeItem
{
    weapon = 0,
    armor = 1,
    helm = 2,
    backpack = 3,
    ring = 4,
    mount = 5,
    wing = 6,
}
