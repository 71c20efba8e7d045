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
        Assert.NotEmpty(layout.props);
        foreach (var prop in layout.props)
        {
            var obj = shop.World.FindChild(prop.name);
            Assert.NotNull(obj);
            Assert.Equal(ShopLayout.Vector(prop.position), obj.LocalPosition);
            Assert.Equal(ShopLayout.Vector(prop.scale), obj.LocalScale);
            Assert.Equal(prop.material, obj.GetComponent<Shape>()!.material!.Name);
        }
    }

    [Fact]
    public void Props_tables_and_displays_are_static_and_what_moves_is_not()
    {
        var shop = Game.Started();
        shop.Run(30, Game.Frame);

        Assert.All(shop.Layout.props, prop => Assert.True(shop.World.FindChild(prop.name)!.StaticInHierarchy, prop.name));
        Assert.All(shop.Shop.itemsvisual, display => Assert.True(display.StaticInHierarchy, display.Name));
        static bool OnACustomer(SceneObject? o) => o is not null && (o.GetComponent<Customer>() is not null || OnACustomer(o.Parent));
        var moving = shop.Scene.FindAll<Shape>()
            .Where(s => OnACustomer(s.Owner) || s.Owner.GetComponent<CrystalSpin>() is not null)
            .ToList();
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
        var turned = Vector3.Transform(Vector3.UnitX, lantern.LocalRotation);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(-1f, turned.Z, 5);
    }

    [Fact]
    public void Props_of_one_material_share_it()
    {
        var shop = Game.Started();
        var walls = shop.Layout.props.Where(p => p.material == "wall").Select(p => shop.World.FindChild(p.name)!.GetComponent<Shape>()!.material).ToList();
        Assert.True(walls.Count > 1);
        Assert.All(walls, m => Assert.Same(walls[0], m));
    }

    [Fact]
    public void The_tables_stand_at_their_places_and_the_displays_take_the_kind_scales()
    {
        var shop = Game.Started();
        var tables = shop.Layout.tables;
        for (var t = 0; t < tables.at.Count; t++)
        {
            var table = shop.World.FindChild("Table " + t)!;
            Assert.Equal(ShopLayout.Vector(tables.at[t].position), table.LocalPosition);
        }
        var ring = shop.Data.items.FindIndex(i => i.typeItem == TypeItem.ring);
        Assert.Equal(new Vector3(tables.scales[TypeItem.ring]), shop.Shop.itemsvisual[ring].LocalScale);
        var weapon = shop.Data.items.FindIndex(i => i.typeItem == TypeItem.weapon);
        Assert.Equal(Vector3.One, shop.Shop.itemsvisual[weapon].LocalScale);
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
        var seen = shop.CameraObject.Position + shop.CameraObject.Forward * toGround;
        Assert.Equal(ShopLayout.Vector(camera.target).X, seen.X, 3);
        Assert.Equal(ShopLayout.Vector(camera.target).Z, seen.Z, 3);
    }

    [Theory]
    [InlineData("material")]
    [InlineData("model")]
    public void A_prop_naming_what_the_layout_lacks_stops_the_build_with_its_name(string missing)
    {
        var layout = Authored();
        layout.props.Add(missing == "material"
            ? new PropRecord { name = "Odd", material = "velvet" }
            : new PropRecord { name = "Odd", model = "throne" });
        var e = Assert.Throws<InvalidOperationException>(() => ShopScene.Build(new ShopSceneOptions { Layout = layout }));
        Assert.Contains(missing == "material" ? "'velvet'" : "'throne'", e.Message);
    }

    [Fact]
    public void The_head_up_display_has_the_screen_layouts_boxes_in_its_order_along_the_top()
    {
        var shop = Game.Started();
        var layout = shop.ScreenLayout;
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
        Assert.Throws<ArgumentException>(() => UiTheme.Named("Mauve"));
    }
}
