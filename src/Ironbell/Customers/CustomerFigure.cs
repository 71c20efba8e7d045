/*
 * Assembles a customer's object tree whenever the template runs Build. The order matters: the
 * skeleton comes first because the meshes, wing pivot and crown hang on its bones, and AddCloth
 * and Customer come last because they are handed those objects. One bones dictionary is shared by
 * the body, face and brows shapes and by the animator's rig, so the joints a clip poses are the
 * same objects the shapes are bound to.
 */
using System.Numerics;
using Ironbell.Platform;
using static Ironbell.CustomerBones;

namespace Ironbell;

/// <summary>
/// Builds the customer template: an articulated figure whose bones the animator poses, one body
/// mesh bound to those bones, attachment points for what it buys and a hidden crown.
/// </summary>
public static class CustomerFigure
{
    /// <summary>
    /// One instance of each clip serves all customers built here, so a clip must keep no
    /// per-customer state; a gait clip's pose depends only on its readonly fields and the time
    /// passed in.
    /// </summary>
    private static readonly FigureClip Walk = GaitClip.Walk();
    private static readonly FigureClip Run = GaitClip.Run();
    private static readonly FigureClip Ride = new RideClip();
    private static readonly Vector3 CrownSeat = new(0f, 0.23f, -0.01f);
    private const int BoneCount = 9;

    public static Template Template(Material gold) => new("Customer", scene => Build(scene, gold));

    private static SceneObject Build(Scene scene, Material gold)
    {
        var root = scene.Create("Customer");
        var bones = Skeleton(scene, root);
        var body = MeshOn(root, CustomerModels.Body, bones);
        var face = MeshOn(scene.Create("Face", root), CustomerModels.Face, bones);
        var clothparent = scene.Create("Cloth", root);
        var hairparent = scene.Create("Hair", root);
        var brows = MeshOn(scene.Create("Brows", hairparent), CustomerModels.Brows, bones);
        // Hangs on the torso bone and so moves with it, but stays out of the bones dictionary, so
        // clips that pose through the rig leave it alone.
        var wing = scene.Create("wing_pivot", bones[Torso]);
        wing.LocalPosition = WingMount;
        var crown = Crown(scene, bones[Head], gold);

        // The customer steps its animator, made just before it, in the animator's own turn.
        var anim = root.AddComponent(new Animator { SteppedByNeighbour = true });
        anim.rig = bones;
        anim.AddState(Walk);
        anim.AddState(Run);
        anim.AddState(Ride);
        // Triggers and gestures are paired by index: trigger "1" starts All[0], the wave.
        for (var i = 0; i < IdleGestures.All.Count; i++)
        {
            anim.AddTrigger(IdleGestures.Triggers[i], IdleGestures.All[i]);
        }

        var cloth = root.AddComponent(new AddCloth());
        cloth.custumer = body;
        cloth.body = body;
        cloth.clothparent = clothparent;
        cloth.hairparent = hairparent;
        cloth.skin.Add(face);
        cloth.hair.Add(brows);
        cloth.gold = gold;

        var customer = root.AddComponent(new Customer());
        customer.cloth = cloth;
        customer.anim = anim;
        customer.lefthand = bones[HandL];
        customer.righthand = bones[HandR];
        customer.wing_pivot = wing;
        customer.Crown = crown;
        return root;
    }

    private static Dictionary<string, SceneObject> Skeleton(Scene scene, SceneObject root)
    {
        var bones = new Dictionary<string, SceneObject>(BoneCount);
        // Registers the bone under its name and returns it, so calls can nest; the parent has to
        // exist before its child.
        SceneObject Bone(string name, SceneObject parent, Vector3 joint)
        {
            var bone = scene.Create(name, parent);
            bone.LocalPosition = joint;
            bones[name] = bone;
            return bone;
        }
        var hips = Bone(Hips, root, HipsRest);
        var torso = Bone(Torso, hips, TorsoCentre);
        // Clips set only rotations, plus the position of the hips, so this scale survives every
        // pose. Children inherit it: the crown seat at 0.23 ends up 0.299 above the head joint.
        Bone(Head, torso, HeadCentre).LocalScale = new Vector3(HeadScale);
        Bone(HandL, Bone(ArmL, torso, ShoulderL), Wrist);
        Bone(HandR, Bone(ArmR, torso, ShoulderR), Wrist);
        Bone(LegL, hips, HipL);
        Bone(LegR, hips, HipR);
        return bones;
    }

    private static Shape MeshOn(SceneObject obj, ModelRecipe model, Dictionary<string, SceneObject> bones)
    {
        var shape = obj.AddComponent(new Shape());
        shape.model = model;
        shape.materials = Array.Empty<Material>();
        shape.bones = bones;
        shape.rootBone = bones[Hips];
        return shape;
    }

    /// <summary>
    /// Unlike the MeshOn shapes, this one gets no bones: it follows the head as a child object. It
    /// starts inactive, and Build passes it to Customer.
    /// </summary>
    private static SceneObject Crown(Scene scene, SceneObject head, Material gold)
    {
        var crown = scene.Create("Crown", head);
        crown.LocalPosition = CrownSeat;
        var shape = crown.AddComponent(new Shape());
        shape.model = CustomerModels.Crown;
        shape.material = gold;
        crown.SetActive(false);
        return crown;
    }
}
