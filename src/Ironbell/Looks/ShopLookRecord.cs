using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One authored shop look (Content/shop_looks.json): its id (what the save keeps), the part of
/// the shop it dresses (floor, walls, banners, counter), its name, its price in diamonds, and the
/// colours ([r, g, b] in 0 to 1) it gives the shop layout's materials of that part, by their names.
/// </summary>
public sealed class ShopLookRecord
{
    public string id = "";
    public string slot = "";
    public string name = "";
    public double cost;
    public Dictionary<string, float[]> colors = new();

    public Color ColorOf(string material) => colors[material] is var c && c.Length >= 3 ? new Color(c[0], c[1], c[2]) : throw new InvalidOperationException($"The shop look '{id}' gives '{material}' no colour.");
}
