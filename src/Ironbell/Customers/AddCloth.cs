using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// A customer's looks: hair, beard and tinted clothes at spawn, and the binding of everything
/// worn to its skeleton so clothes follow its animation.
/// </summary>
public sealed class AddCloth : Component
{
    public Shape custumer = null!;
    public SceneObject clothparent = null!;
    public SceneObject hairparent = null!;
    public List<Shape> skin = new();
    public List<Shape> hair = new();
    public Shape body = null!;
    public Material gold = null!;

    // The hair style drawn at spawn; a helm put on hides it, as hair tucked under a cap.
    private SceneObject? hairStyle;

    public void ChangeAll(bool isGold)
    {
        AddClothe();
        AddHair();
        spawn(isGold);
    }

    public void spawn(bool isgold)
    {
        var pool = Scene.MainCamera?.Owner.GetComponent<StateModelsonCharecter>()
            ?? throw new InvalidOperationException("The main camera carries no looks pool.");
        var hairObj = Attach(pool.getHair(), hairparent);
        hairStyle = hairObj;
        var beardObj = Attach(pool.getBeard(), hairparent);
        var (skinMat, clothMat, hairMat) = isgold ? (gold, gold, gold) : Tinted(pool);
        SetFirstShape(hairObj, hairMat);
        SetFirstShape(beardObj, hairMat);
        foreach (var mesh in hair)
        {
            mesh.material = hairMat;
        }
        foreach (var mesh in skin)
        {
            mesh.material = skinMat;
        }
        // A third slot dresses trousers and shoes too, so a gold customer is gold from head to toe.
        body.materials = isgold ? new[] { gold, gold, gold } : new[] { clothMat, skinMat };
        AddHair();
    }

    public void buyArmor(Template item)
    {
        Attach(item, clothparent);
        AddClothe();
    }

    /// <summary>Hides the hair style under a helm: spikes, buns and long hair would poke through it.</summary>
    public void TuckHairAway() => hairStyle?.SetActive(false);

    public void AddClothe() => Bind(clothparent);

    public void AddHair() => Bind(hairparent);

    private (Material Skin, Material Cloth, Material Hair) Tinted(StateModelsonCharecter pool)
    {
        var skinMat = pool.getSkinMat();
        var clothMat = pool.getClotheMat().Copy();
        var hairMat = pool.getHairmat().Copy();
        clothMat.color = RandomColor();
        hairMat.color = RandomColor();
        return (skinMat, clothMat, hairMat);
    }

    private Color RandomColor()
    {
        var r = Scene.Random.Value;
        var g = Scene.Random.Value;
        var bl = Scene.Random.Value;
        return new Color(r, g, bl, 1f);
    }

    private SceneObject Attach(Template template, SceneObject under)
    {
        var obj = Scene.Instantiate(template);
        obj.SetParent(under, true);
        return obj;
    }

    private static void SetFirstShape(SceneObject obj, Material material)
    {
        var shape = obj.GetComponentInChildren<Shape>(activeOnly: true);
        if (shape is not null)
        {
            shape.material = material;
        }
    }

    private void Bind(SceneObject under)
    {
        foreach (var mesh in under.GetComponentsInChildren<Shape>(activeOnly: true))
        {
            mesh.bones = custumer.bones;
            mesh.rootBone = custumer.rootBone;
        }
    }
}
