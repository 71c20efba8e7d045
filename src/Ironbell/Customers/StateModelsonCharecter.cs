using Ironbell.Platform;

namespace Ironbell;

/// <summary>The looks pool shared by all customers: hair styles, beards and the materials to tint.</summary>
public sealed class StateModelsonCharecter : Component
{
    public List<Template> hairs = new();
    public List<Template> beards = new();
    public List<Material> skins = new();
    public List<Material> cloth = new();
    public List<Material> h_mat = new();

    public Template getHair() => Pick(hairs);

    public Template getBeard() => Pick(beards);

    public Material getSkinMat() => Pick(skins);

    public Material getClotheMat() => Pick(cloth);

    public Material getHairmat() => Pick(h_mat);

    private T Pick<T>(List<T> list) => list[Scene.Random.Range(0, list.Count)];
}
