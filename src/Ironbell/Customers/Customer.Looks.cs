using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The customer's looks and what it wears after its purchase.</summary>
public sealed partial class Customer
{
    /// <summary>
    /// A weapon's blade (up in its model) leans forward out of the fist and a little outward, so a
    /// second one in the mirrored left hand leans the other way and the two never cross.
    /// </summary>
    private static readonly Quaternion WeaponGrip = Quaternion.CreateFromYawPitchRoll(0f, 70f * MathF.PI / 180f, -18f * MathF.PI / 180f);

    public void SetGoldCustomer(bool _isgold)
    {
        IsGold = _isgold;
        if (_isgold)
        {
            Crown.SetActive(true);
        }
        cloth.ChangeAll(IsGold);
    }

    private void FinishPurchase() => EndBuingItems(manager.shop.BuyItem_Customer(IsGold));

    public void EndBuingItems(List<Item> items)
    {
        var weapon = false;
        var ring = false;
        foreach (var item in items)
        {
            switch (item.typeItem)
            {
                case TypeItem.weapon:
                    EquipWeapon(item, weapon);
                    weapon = true;
                    break;
                case TypeItem.armor:
                    EquipArmor(item);
                    break;
                case TypeItem.helm:
                    EquipHelm(item);
                    break;
                case TypeItem.backpack:
                    EquipBackpack(item);
                    break;
                case TypeItem.ring:
                    EquipRing(item, ring);
                    ring = true;
                    break;
                case TypeItem.mount:
                    EquipMount(item);
                    break;
                case TypeItem.wing:
                    EquipWing(item);
                    break;
            }
        }
    }

    /// <summary>The first weapon goes in the right hand, a second in the mirrored left hand.</summary>
    public void EquipWeapon(Item it, bool w)
    {
        if (it.prefab is null)
        {
            return;
        }
        var hand = w ? lefthand : righthand;
        Hold(it.prefab, hand, WeaponGrip);
        if (w)
        {
            lefthand.LocalScale = new Vector3(-1f, 1f, 1f);
        }
    }

    public void EquipArmor(Item it) => WearOnBody(it.prefab);

    public void EquipHelm(Item it)
    {
        WearOnBody(it.prefab);
        if (it.prefab is not null)
        {
            cloth.TuckHairAway();
        }
    }

    public void EquipBackpack(Item it) => WearOnBody(it.prefab);

    /// <summary>The first ring is the left-hand model, every later one the plain (right-hand) model.</summary>
    public void EquipRing(Item it, bool right) => WearOnBody(right ? it.prefab : it.prefableftring);

    public void EquipWing(Item it)
    {
        if (it.prefab is not null)
        {
            Hold(it.prefab, wing_pivot, Quaternion.Identity);
        }
    }

    public void EquipMount(Item it)
    {
        if (it.prefab is null)
        {
            return;
        }
        var own = Owner;
        var mount = Scene.Instantiate(it.prefab, own.Position, own.Rotation);
        mount.Position = mount.Position with { Y = 0f };
        var seat = mount.GetComponent<MountObj>()?.MountPoint;
        if (seat is null)
        {
            Scene.Log.LogError($"Mount '{it.prefab.Name}' has no MountObj with a MountPoint.");
            Scene.Destroy(mount);
            return;
        }
        own.SetParent(seat, true);
        ParentMove = mount;
        own.Position = seat.Position;
        IsHorse = true;
    }

    private void WearOnBody(Template? model)
    {
        if (model is not null)
        {
            cloth.buyArmor(model);
        }
    }

    // Held things are turned relative to their holder, not the world: a customer is posed in
    // an idle gesture when it takes its purchase, and a world-aligned sword would keep that
    // gesture's twist for the rest of its walk.
    private void Hold(Template model, SceneObject at, Quaternion turn)
    {
        var obj = Scene.Instantiate(model);
        obj.SetParent(at, true);
        obj.LocalPosition = Vector3.Zero;
        obj.LocalRotation = turn;
    }
}
