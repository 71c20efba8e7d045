using Ironbell.Platform;

namespace Ironbell;

// The shop's scenery that follows the game: what each shop upgrade has earned, the relics owned
// on their shelf, and the pop of whatever comes into view.
public sealed partial class ShopScene
{
    /// <summary>The scenery of each shop upgrade, by the upgrade's name.</summary>
    public Dictionary<string, LevelShown> UpgradeScenery { get; } = new();

    /// <summary>Each relic's place on the shelf, in relic order (a relic past the shelf's places has none).</summary>
    public List<LevelShown> RelicShelf { get; } = new();

    public ShowPops Pops { get; private set; } = null!;

    // The pops are made last, so in every frame they see what the scenery has just shown.
    partial void CreateWorld()
    {
        foreach (var record in Layout.scenery)
        {
            BuildScenery(record);
        }
        BuildRelicShelf();
        Pops = Scene.Create("Pops", World).AddComponent<ShowPops>();
        Pops.pops = new ScalePops(Scene);
        Pops.WatchAll(Shop.ShopTables);
        Pops.WatchAll(Shop.itemsvisual);
        Pops.WatchAll(RelicShelf.SelectMany(r => r.pieces).Select(p => p.Obj));
        Pops.WatchAll(UpgradeScenery.Values.SelectMany(s => s.pieces).Select(p => p.Obj));
    }

    private void BuildScenery(SceneryRecord record)
    {
        var row = ShopUpgradeRows.Find(r => r.name == record.upgrade)
            ?? throw new InvalidOperationException($"The shop layout shows scenery for '{record.upgrade}', which is no shop upgrade.");
        var group = Scene.Create("Scenery " + record.upgrade, World);
        var shown = group.AddComponent<LevelShown>();
        shown.level = () => row.level;
        foreach (var piece in record.pieces)
        {
            shown.pieces.Add(new LevelShown.Piece(Props.Build(piece, group), piece.level));
        }
        UpgradeScenery[record.upgrade] = shown;
    }

    private void BuildRelicShelf()
    {
        var shelf = Scene.Create("Relic Shelf", World);
        var layout = Layout.relics;
        for (var i = 0; i < Data.relic.Count && i < layout.at.Count; i++)
        {
            var relic = Data.relic[i];
            var model = relic.icon is { } icon && ModelLibrary.TryGet(icon[ModelLibrary.SpritePrefix.Length..], out var recipe)
                ? recipe
                : throw new InvalidOperationException($"Relic '{relic.name}' has no model.");
            var (stand, _) = ShopDisplays.OnStand(Props, shelf, relic.name, model, layout, layout.at[i]);
            stand.isStatic = true;
            // On the shelf, which is always shown: a hidden object's components do not run.
            var shown = shelf.AddComponent<LevelShown>();
            shown.level = () => relic.level;
            shown.pieces.Add(new LevelShown.Piece(stand, 1));
            RelicShelf.Add(shown);
        }
    }
}
