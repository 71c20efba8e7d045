/*
 * Checks what customers look like: materials, hair, worn items and mounts. Tests spawn a customer
 * through NewCustomer or take the first one in the scene, then hand it catalogue items from
 * LooksFixture by calling EndBuingItems or EquipMount directly, without waiting for a purchase.
 * The results are read from the object tree, where hands, clothparent, wing_pivot and hairparent
 * each hold their own kind of part. Frames are run only where movement itself is being checked.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Customers;

public class LooksTests
{
    private static Customer NewCustomer(CustomerScene s, bool gold)
    {
        // A chance of 101 or 0 settles the gold roll either way, so the result does not hang on
        // the seed. The value is static and also applies to customers spawned later in the test.
        Upgrades.Customer_gold_spawn = gold ? 101f : 0f;
        s.Manager.Create_Customer();
        // Relies on Create_Customer adding the new customer at the end of the list.
        return s.Customers[^1];
    }

    /// <summary>
    /// Leaves out the shapes listed in cloth.hair, so what remains under hairparent are the
    /// separately attached pieces.
    /// </summary>
    private static Shape[] HairAndBeard(Customer c) =>
        c.cloth.hairparent.GetComponentsInChildren<Shape>().Where(m => !c.cloth.hair.Contains(m)).ToArray();

    [Fact]
    public void AGoldCustomerIsGoldAllOverWithACrown()
    {
        var s = new CustomerScene();
        var c = NewCustomer(s, gold: true);
        var gold = c.cloth.gold;

        Assert.True(c.IsGold);
        Assert.True(c.Crown.activeSelf);
        // Same compares references: the gold customer shares one material throughout instead of
        // wearing tinted copies.
        Assert.All(c.cloth.body.materials, m => Assert.Same(gold, m));
        Assert.All(c.cloth.skin.Concat(c.cloth.hair).Concat(HairAndBeard(c)), m => Assert.Same(gold, m.material));
        Assert.Same(gold, c.Crown.GetComponent<Shape>()!.material);
        Assert.Equal(1f, gold.Metallic);
    }

    [Fact]
    public void AnOrdinaryCustomerWearsTintedCopiesAndNoCrown()
    {
        var s = new CustomerScene();
        var pool = s.Shop.Looks;
        var c = NewCustomer(s, gold: false);

        Assert.False(c.Crown.activeSelf);
        // The body has two material slots, cloth first and skin second.
        var (cloth, skin) = (c.cloth.body.materials[0], c.cloth.body.materials[1]);
        Assert.Equal(2, c.cloth.body.materials.Length);
        Assert.Contains(skin, pool.skins);
        // The skin comes straight from the pool, but the cloth must be a copy: it has the name of
        // a pooled material without being one. Tinting the pooled material itself would recolour
        // other customers who wear it.
        Assert.DoesNotContain(cloth, pool.cloth);
        Assert.Contains(pool.cloth, m => m.Name == cloth.Name);
        var hair = c.cloth.hair[0].material!;
        Assert.DoesNotContain(hair, pool.h_mat);
        Assert.All(HairAndBeard(c), m => Assert.Same(hair, m.material));
        Assert.All(c.cloth.skin, m => Assert.Same(skin, m.material));
    }

    [Fact]
    public void CustomersDifferInTheirLooks()
    {
        var s = new CustomerScene();
        // The chain is lazy, so each customer is created and read in turn. A look is the cloth
        // colour plus the first attached hair model, or null if there is none; twelve in a row
        // must differ as pairs, not in both parts.
        var looks = Enumerable.Range(0, 12)
            .Select(_ => NewCustomer(s, gold: false))
            .Select(c => (c.cloth.body.materials[0].color, HairAndBeard(c).Select(m => m.model.Name).FirstOrDefault()))
            .ToList();

        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void TwoWeaponsGoInTheRightHandThenTheMirroredLeft()
    {
        var s = new CustomerScene();
        var c = NewCustomer(s, gold: false);
        var first = LooksFixture.Of(s.Shop, TypeItem.weapon, 0);
        var second = LooksFixture.Of(s.Shop, TypeItem.weapon, 1);

        c.EndBuingItems(new List<Item> { first, second });

        Assert.Equal(first.prefab!.Name, Assert.Single(c.righthand.Children).Name);
        Assert.Equal(second.prefab!.Name, Assert.Single(c.lefthand.Children).Name);
        // A scale of -1 on X mirrors whatever the left hand holds, so the same model serves both
        // hands.
        Assert.Equal(new Vector3(-1f, 1f, 1f), c.lefthand.LocalScale);
        Assert.Equal(Vector3.Zero, c.righthand.Children[0].LocalPosition);
    }

    [Fact]
    public void TwoWeaponsLeanApartSoTheirBladesNeverCross()
    {
        var s = new CustomerScene();
        var c = NewCustomer(s, gold: false);
        var weapon = LooksFixture.Of(s.Shop, TypeItem.weapon);

        c.EndBuingItems(new List<Item> { weapon, weapon });

        // Inverting the body's world matrix lets the weapons be compared in the customer's own
        // space, whichever way it faces.
        Matrix4x4.Invert(c.Owner.WorldMatrix, out var toBody);
        // Takes the point that lies the given distance along the weapon's Y axis, carries it to
        // world space and then to body space, and returns its sideways position.
        float Across(SceneObject held, float along) =>
            Vector3.Transform(Vector3.Transform(new Vector3(0f, along, 0f), held.WorldMatrix), toBody).X;
        var right = c.righthand.Children[0];
        var left = c.lefthand.Children[0];
        // The gap between the weapons one unit up must exceed the gap at the grips by more than
        // 0.3. The gap is signed, so crossed blades would shrink it and fail.
        Assert.True(Across(right, 1f) - Across(left, 1f) > Across(right, 0f) - Across(left, 0f) + 0.3f);
    }

    [Fact]
    public void AHelmTucksTheHairStyleAwayAndLeavesBeardAndBrows()
    {
        var s = new CustomerScene();
        var c = NewCustomer(s, gold: false);
        // The hair style is recognised by its model name. Single throws unless exactly one is
        // attached, so the seeded customer must have hair.
        var style = c.cloth.hairparent.Children.Single(o => HairModels.Hairs.Any(h => h.Name == o.Name));

        c.EndBuingItems(new List<Item> { LooksFixture.Of(s.Shop, TypeItem.helm) });

        Assert.False(style.ActiveInHierarchy);
        Assert.All(c.cloth.hairparent.Children.Where(o => o != style), o => Assert.True(o.ActiveInHierarchy));
    }

    [Fact]
    public void AWeaponSitsTheSameInTheHandWhateverTheGestureItWasBoughtIn()
    {
        var s = new CustomerScene();
        var sword = LooksFixture.Of(s.Shop, TypeItem.weapon);
        var resting = NewCustomer(s, gold: false);
        var waving = NewCustomer(s, gold: false);
        waving.anim.SetTrigger("1");
        // Moves the hand well into the gesture before the item is given. If the fit were worked
        // out from the current pose, the two local rotations would differ.
        waving.anim.Advance(0.3f);

        resting.EndBuingItems(new List<Item> { sword });
        waving.EndBuingItems(new List<Item> { sword });

        Assert.Equal(resting.righthand.Children[0].LocalRotation, waving.righthand.Children[0].LocalRotation);
    }

    [Fact]
    public void TheFirstRingIsTheLeftHandModelAndLaterOnesThePlainModel()
    {
        var s = new CustomerScene();
        var c = NewCustomer(s, gold: false);
        var ring = LooksFixture.Of(s.Shop, TypeItem.ring);

        // The same ring is given twice, so a difference between the two worn models can only come
        // from their order.
        c.EndBuingItems(new List<Item> { ring, ring });

        var worn = c.cloth.clothparent.Children.Select(o => o.Name).ToList();
        Assert.Equal(new[] { ring.prefableftring!.Name, ring.prefab!.Name }, worn);
    }

    [Fact]
    public void WornClothesFollowTheSkeletonAndWingsHangFromTheBack()
    {
        var s = new CustomerScene();
        var c = NewCustomer(s, gold: false);
        var kinds = new[] { TypeItem.armor, TypeItem.helm, TypeItem.backpack, TypeItem.wing };

        c.EndBuingItems(kinds.Select(k => LooksFixture.Of(s.Shop, k)).ToList());

        var worn = c.cloth.clothparent.GetComponentsInChildren<Shape>();
        // Four items go on, but only armour, helm and backpack land under clothparent; the wings
        // hang from wing_pivot.
        Assert.Equal(3, worn.Count);
        // Sharing the very same bone array is what makes the clothes follow the body: a moved bone
        // moves them too.
        Assert.All(worn, m => Assert.Same(c.cloth.custumer.bones, m.bones));
        var wing = Assert.Single(c.wing_pivot.Children);
        Assert.Equal(Vector3.Zero, wing.LocalPosition);

        var torso = c.cloth.custumer.bones![CustomerBones.Torso];
        var before = torso.Position;
        s.Run(0.2);
        Assert.NotEqual(before, torso.Position);
    }

    [Fact]
    public void AMountCarriesTheCustomerAtGroundLevel()
    {
        var s = new CustomerScene();
        var c = s.Customers[0];
        var start = c.Owner.Position;

        c.EquipMount(LooksFixture.Mount(s.Shop));

        // Once mounted, ParentMove is the mount and the customer hangs from its MountPoint, so
        // walking moves the mount and carries the rider along.
        var mount = c.ParentMove;
        Assert.True(c.IsHorse);
        Assert.NotSame(c.Owner, mount);
        Assert.Equal(0f, mount.Position.Y);
        Assert.Equal(start.X, mount.Position.X, 4);
        Assert.Same(mount.GetComponent<MountObj>()!.MountPoint, c.Owner.Parent);

        // The next path point is remembered so that the wait ends once the mounted customer has
        // reached it and moved on.
        var target = c.list_id_next;
        s.RunUntil(() => c.list_id_next != target);
        Assert.Equal("mount", c.anim.CurrentState);
        // The start is flattened to ground height so that only the distance covered along the
        // ground counts.
        Assert.True(Vector3.Distance(start with { Y = 0f }, mount.Position) > 1f);
        Assert.Equal(0f, mount.Position.Y);
    }

    [Fact]
    public void TheMountsLegsSwingAsItWalks()
    {
        var s = new CustomerScene();
        var c = s.Customers[0];
        c.EquipMount(LooksFixture.Mount(s.Shop));
        var leg = c.ParentMove.Children[0].GetComponent<Animator>()!.rig[MountBones.LegFrontLeft];

        s.Run(0.1);
        // The rotation is sampled after 0.1 s and again after 0.2 s, both times while walking, so
        // the difference shows a running leg cycle and not just the change from a resting pose.
        var first = leg.LocalRotation;
        s.Run(0.1);

        Assert.NotEqual(first, leg.LocalRotation);
    }
}
