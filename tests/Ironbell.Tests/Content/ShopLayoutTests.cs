/*
 * Checks the built world against the records of the shop layout. Some tests start the authored
 * shop and find its objects by prop name; others take the layout from Authored, change its models,
 * materials or props, and pass it in through ShopSceneOptions. Such changes have to come before
 * the build, since the objects are made from the records there. The last tests turn to the head-up
 * display, which has a screen layout of its own, and to the named palette colours.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Content;

public class ShopLayoutTests
{
    private static ShopLayout Authored() => ContentFiles.Read<ShopLayout>("shop_layout.json");

    [Fact]
    public void Every_prop_of_the_layout_stands_where_it_says_with_its_material()
    {
        var shop = Game.Started();
        var layout = shop.Layout;
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(layout.props);
        foreach (var prop in layout.props)
        {
            // Single requires the prop's name to be unique among the direct children of the world.
            var obj = shop.World.Children.Single(c => c.Name == prop.name);
            Assert.Equal(ShopLayout.Vector(prop.position), obj.LocalPosition);
            // A plain prop is its own single copy. A repeated one is a parent at the prop's
            // position with the drawn copies as its children.
            var copies = prop.repeat is null ? new[] { obj } : obj.Children.ToArray();
            Assert.Equal(prop.repeat?.count ?? 1, copies.Length);
            for (var i = 0; i < copies.Length; i++)
            {
                // The scale is expected on each copy, whether or not the prop repeats.
                Assert.Equal(ShopLayout.Vector(prop.scale), copies[i].LocalScale);
                // Copy i stands i steps from the parent, so the first is at the parent's origin. A
                // plain prop's position has already been compared with its record above.
                Assert.Equal(prop.repeat is null ? obj.LocalPosition : ShopLayout.Vector(prop.repeat.step) * i, copies[i].LocalPosition);
                AssertDrawsWithItsMaterials(shop, prop, copies[i].GetComponent<Shape>()!);
            }
        }
    }

    // A shape or letters take the prop's material; a model's parts take the materials they name,
    // the first of them recoloured by the prop's own material where it gives one.
    private static void AssertDrawsWithItsMaterials(ShopScene shop, PropRecord prop, Shape shape)
    {
        // With no model the shape has one material. A prop that names none must have none, as both
        // sides are then null.
        if (prop.model is null)
        {
            Assert.Equal(prop.material, shape.material?.Name);
            return;
        }
        var parts = shop.Layout.models[prop.model];
        // Parts without a material are passed over, so the recoloured name may belong to a later
        // part than the first one.
        var first = parts.Select(p => p.material).FirstOrDefault(m => m is not null);
        for (var i = 0; i < parts.Count; i++)
        {
            // The prop's material replaces the first name wherever it recurs, not just on one
            // part. Parts of wood, iron, wood under a prop of wood dark are expected as wood dark,
            // iron, wood dark.
            var named = parts[i].material is { } m && m == first && prop.material is not null ? prop.material : parts[i].material;
            // A negative slot means that the part draws with no material, which must match a part
            // record that names none.
            var slot = shape.model.Parts[i].Slot;
            Assert.Equal(named, slot < 0 ? null : shape.materials[slot].Name);
        }
    }

    [Fact]
    public void A_model_part_naming_a_material_draws_with_the_one_instance_of_that_name_unless_the_prop_recolours_it()
    {
        var layout = Authored();
        // Two parts name materials and the third has only a colour, so the model covers both kinds
        // of slot.
        layout.models["stool"] = new List<ModelPartRecord>
        {
            new() { shape = PrimitiveKind.Cylinder, material = "wood" },
            new() { shape = PrimitiveKind.Cube, material = "iron" },
            new() { shape = PrimitiveKind.Sphere, color = "#ff0000" },
        };
        layout.props.Add(new PropRecord { name = "Stool", model = "stool" });
        layout.props.Add(new PropRecord { name = "Dark Stool", model = "stool", material = "wood dark" });

        var shop = Game.Started(new ShopSceneOptions { Seed = 1, Layout = layout });

        var stool = shop.World.FindChild("Stool")!.GetComponent<Shape>()!;
        Assert.Equal(new[] { "wood", "iron" }, stool.materials.Select(m => m.Name));
        // Slots index the shape's materials in the order the parts name them, and the part with
        // its own colour gets -1.
        Assert.Equal(new[] { 0, 1, -1 }, stool.model.Parts.Select(p => p.Slot));
        // Same compares references: the shape must hold the shop's own wood, not an equal copy.
        Assert.Same(shop.MaterialNamed("wood"), stool.materials[0]);
        Assert.Equal(Color.FromHex("#ff0000"), stool.ColorOf(stool.model.Parts[2]));
        var dark = shop.World.FindChild("Dark Stool")!.GetComponent<Shape>()!;
        // Only the first named material gives way to the prop's, so iron stays in its slot.
        Assert.Equal(new[] { "wood dark", "iron" }, dark.materials.Select(m => m.Name));
    }

    [Fact]
    public void A_repeated_prop_stands_its_copies_a_step_apart_along_its_turned_frame()
    {
        var layout = Authored();
        // The quarter turn about Y points the parent's local X along the world's negative Z, so
        // the copies line up along Z although the step is along X.
        layout.props.Add(new PropRecord
        {
            name = "Posts",
            material = "wood",
            position = new[] { 10f, 0f, 5f },
            rotation = new[] { 0f, 90f, 0f },
            repeat = new RepeatRecord { count = 3, step = new[] { 2f, 0f, 0f } },
        });

        var shop = Game.Started(new ShopSceneOptions { Seed = 1, Layout = layout });

        var posts = shop.World.FindChild("Posts")!;
        Assert.Equal(new[] { "Posts 1", "Posts 2", "Posts 3" }, posts.Children.Select(c => c.Name));
        // The third copy is two steps out, 4 units along local X. Turned, that is 4 units back
        // along Z, so from (10, 0, 5) it stands at (10, 0, 1).
        var last = posts.Children[2].Position;
        Assert.Equal(10f, last.X, 4);
        Assert.Equal(1f, last.Z, 4);
    }

    [Fact]
    public void The_shop_sign_spells_the_name_in_raised_letters_of_its_material()
    {
        var shop = Game.Started();
        // Single also holds the layout to exactly one prop with text.
        var sign = shop.Layout.props.Single(p => p.text is not null);
        Assert.Equal("Ironbell\nOutfitters", sign.text);
        var shape = shop.World.FindChild(sign.name)!.GetComponent<Shape>()!;
        Assert.NotEmpty(shape.model.Parts);
        // Every part of the letters uses slot 0, so the whole sign takes the one material of its
        // prop.
        Assert.All(shape.model.Parts, p => Assert.Equal(0, p.Slot));
        Assert.Equal(sign.material, shape.material!.Name);
    }

    [Fact]
    public void Props_tables_and_displays_are_static_and_what_moves_is_not()
    {
        var shop = Game.Started();
        // Half a minute of play lets customers come in, so that there are moving shapes to check.
        shop.Run(30, Game.Frame);

        Assert.All(shop.Layout.props, prop => Assert.True(shop.World.FindChild(prop.name)!.StaticInHierarchy, prop.name));
        Assert.All(shop.Shop.itemsvisual, display => Assert.True(display.StaticInHierarchy, display.Name));
        // Walks up through the parents, because a shape of a customer may sit on an object below
        // the one that holds the Customer component.
        static bool OnACustomer(SceneObject? o) => o is not null && (o.GetComponent<Customer>() is not null || OnACustomer(o.Parent));
        var moving = shop.Scene.FindAll<Shape>()
            .Where(s => OnACustomer(s.Owner) || s.Owner.GetComponent<CrystalSpin>() is not null)
            .ToList();
        // All passes on an empty list, so this makes sure that something was found.
        Assert.NotEmpty(moving);
        Assert.All(moving, s => Assert.False(s.Owner.StaticInHierarchy, s.Owner.Name));
    }

    [Fact]
    public void A_prop_may_be_a_model_of_the_layout_turned_and_scaled()
    {
        var layout = Authored();
        layout.models["lantern"] = new List<ModelPartRecord> { new() { shape = PrimitiveKind.Sphere, color = "#ffcc66" } };
        layout.materials["brass"] = new MaterialRecord { color = new[] { 0.8f, 0.6f, 0.2f }, shininess = 0.5f };
        layout.props.Add(new PropRecord
        {
            name = "Lantern",
            model = "lantern",
            material = "brass",
            position = new[] { 1f, 2f, 3f },
            rotation = new[] { 0f, 90f, 0f },
            scale = new[] { 2f, 2f, 2f },
        });

        var shop = Game.Started(new ShopSceneOptions { Seed = 1, Layout = layout });

        var lantern = shop.World.FindChild("Lantern")!;
        var shape = lantern.GetComponent<Shape>()!;
        Assert.Equal("lantern", shape.model.Name);
        Assert.Equal(PrimitiveKind.Sphere, shape.model.Parts[0].Kind);
        Assert.Equal((new Color(0.8f, 0.6f, 0.2f), 0.5f), (shape.material!.color, shape.material.Shininess));
        Assert.Equal(new Vector3(1, 2, 3), lantern.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), lantern.LocalScale);
        // A quarter turn about Y takes the X axis to negative Z, so a turn in the wrong direction
        // would give +1 in Z.
        var turned = Vector3.Transform(Vector3.UnitX, lantern.LocalRotation);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(-1f, turned.Z, 5);
    }

    [Fact]
    public void Props_of_one_material_share_it()
    {
        var shop = Game.Started();
        var walls = shop.Layout.props.Where(p => p.material == "wall").Select(p => shop.World.FindChild(p.name)!.GetComponent<Shape>()!.material).ToList();
        // One wall alone would always share its material with itself.
        Assert.True(walls.Count > 1);
        Assert.All(walls, m => Assert.Same(walls[0], m));
    }

    [Fact]
    public void The_camera_starts_above_its_target_looking_down_at_it()
    {
        var shop = Game.Started();
        var camera = shop.Layout.camera;
        Assert.Equal(camera.height, shop.CameraObject.Position.Y, 4);
        Assert.Equal(camera.size, shop.Camera.orthographicSize);
        // Along its view the camera meets the ground at the target.
        var toGround = shop.CameraObject.Position.Y / -shop.CameraObject.Forward.Y;
        // The distance is the one at which the view has dropped by the camera's height. From a
        // height of 10 with Forward.Y at -0.5 it is 20 units. Forward.Y has to be negative, or the
        // point would lie behind the camera.
        var seen = shop.CameraObject.Position + shop.CameraObject.Forward * toGround;
        Assert.Equal(ShopLayout.Vector(camera.target).X, seen.X, 3);
        Assert.Equal(ShopLayout.Vector(camera.target).Z, seen.Z, 3);
    }

    [Theory]
    [InlineData("material", "'mauve'")]
    [InlineData("model", "'throne'")]
    [InlineData("letter", "'\u00e9'")]
    [InlineData("part material", "'mauve'")]
    public void A_prop_naming_what_the_layout_lacks_stops_the_build_with_its_name(string missing, string named)
    {
        var layout = Authored();
        // The odd model is added in all four cases but used only by the last. The throne and
        // letter cases must still report their own names, so a model no prop uses may not be what
        // stops the build.
        layout.models["odd"] = new List<ModelPartRecord> { new() { material = "mauve" } };
        layout.props.Add(missing switch
        {
            "material" => new PropRecord { name = "Odd", material = "mauve" },
            "model" => new PropRecord { name = "Odd", model = "throne" },
            "letter" => new PropRecord { name = "Odd", text = "Caf\u00e9", material = "wood" },
            _ => new PropRecord { name = "Odd", model = "odd" },
        });
        // Build is called directly, so the refusal must come while the scene is being built and
        // not in a later frame.
        var e = Assert.Throws<InvalidOperationException>(() => ShopScene.Build(new ShopSceneOptions { Layout = layout }));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void The_head_up_display_has_the_screen_layouts_boxes_in_its_order_along_the_top()
    {
        var shop = Game.Started();
        var layout = shop.ScreenLayout;
        // The expected left edge runs along with the loop. With a margin of 10, a gap of 5 and a
        // first box 100 wide, the boxes start at 10 and 115.
        var x = layout.margin;
        foreach (var record in layout.hud.boxes)
        {
            var box = shop.HudBoxes[record.id].Back;
            Assert.Equal(new Vector2(x, layout.margin), box.offsetMin);
            Assert.Equal(new Vector2(record.width, layout.hud.height), box.Size);
            Assert.Equal(record.tip, box.Owner.GetComponent<Tooltip>()!.text);
            x += record.width + layout.gap;
        }
    }

    [Fact]
    public void A_palette_colour_is_found_by_its_name_and_an_unknown_name_is_refused()
    {
        Assert.Equal(UiTheme.Gold, UiTheme.Named("Gold"));
        // An unknown name must throw instead of falling back to some colour, so that a misspelt
        // one is noticed.
        Assert.Throws<ArgumentException>(() => UiTheme.Named("Mauve"));
    }
}
