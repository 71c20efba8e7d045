using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Turns authored items into catalogue assets: each item's model is registered by name (the
/// row icon and the renderer read it there) and wrapped in the templates a customer wears.
/// Worn parts name the bone they follow: armour and backpacks "torso", helms "head", rings
/// "hand_r" (the left-hand copy "hand_l"); weapons are held at their grip (the origin, blade up),
/// wings hang from the back pivot (the origin), mounts stand on the ground under the saddle.
/// </summary>
public static class ItemModels
{
    public static Item ToItem(ItemRecord record, int index)
    {
        var model = ModelPartRecord.Recipe("item_" + index + "_" + Slug(record.name), record.parts);
        ModelLibrary.Register(model);
        var item = new Item
        {
            name = record.name,
            // The authored id is the catalogue index, so an item saved before it ever had a row still says which it is.
            id_item = index,
            description = record.description,
            typeItem = record.kind,
            model = model,
            sprite = ModelLibrary.SpritePrefix + model.Name,
            prefab = Wearable(model),
        };
        if (record.ups is not null)
        {
            item.ups = record.ups;
        }
        if (record.kind == TypeItem.ring)
        {
            var left = new ModelRecipe(model.Name + "_left", model.Parts.Select(p => p with { Bone = "hand_l" }).ToList());
            ModelLibrary.Register(left);
            item.prefableftring = Wearable(left);
        }
        return item;
    }

    /// <summary>A template whose object draws the model; bound to a skeleton, its parts follow the bones.</summary>
    public static Template Wearable(ModelRecipe model) => new(model.Name, scene =>
    {
        var obj = scene.Create(model.Name);
        obj.AddComponent(new Shape()).model = model;
        return obj;
    });

    private static string Slug(string name) =>
        new string(name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
}
