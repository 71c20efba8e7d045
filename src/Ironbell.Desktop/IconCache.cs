using System.Numerics;
using Ironbell.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Ironbell.Desktop;

/// <summary>
/// The icons of registered models, each rendered once into a texture. An icon asked for while
/// the frame is drawn is rendered before the next frame, outside any clip or 3D pass.
/// </summary>
internal sealed class IconCache : IDisposable
{
    private const int Size = 256;
    private const float Margin = 1.08f;

    // Seen from the front, a little from the right and above, as an item on a shelf.
    private static readonly Quaternion ViewTurn = Quaternion.CreateFromYawPitchRoll(-0.5f, 0.35f, 0f);

    private readonly Dictionary<string, (ModelRecipe Recipe, RenderTexture2D Target)> icons = new();
    private readonly HashSet<string> wanted = new();

    /// <summary>The icon of the model registered as name, or null until it has been rendered.</summary>
    public Texture2D? Get(string name)
    {
        var have = icons.TryGetValue(name, out var icon);
        if (!have || !ModelLibrary.TryGet(name, out var recipe) || recipe != icon.Recipe)
        {
            wanted.Add(name);
        }
        return have ? icon.Target.Texture : null;
    }

    public void RenderWanted(SceneRenderer renderer)
    {
        foreach (var name in wanted)
        {
            if (ModelLibrary.TryGet(name, out var recipe))
            {
                Render(name, recipe, renderer);
            }
        }
        wanted.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, target) in icons.Values)
        {
            UnloadRenderTexture(target);
        }
        icons.Clear();
    }

    private void Render(string name, ModelRecipe recipe, SceneRenderer renderer)
    {
        if (icons.Remove(name, out var old))
        {
            UnloadRenderTexture(old.Target);
        }
        var target = LoadRenderTexture(Size, Size);
        var (view, projection) = Framing(recipe);
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        renderer.DrawRecipe(recipe, view, projection, Size);
        EndTextureMode();
        GenTextureMipmaps(ref target.Texture);
        SetTextureFilter(target.Texture, TextureFilter.Trilinear);
        icons[name] = (recipe, target);
    }

    /// <summary>An orthographic view that fits the recipe's box, seen from the icon's angle.</summary>
    private static (Matrix4x4 View, Matrix4x4 Projection) Framing(ModelRecipe recipe)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, ViewTurn);
        var view0 = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, forward, Vector3.UnitY);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in recipe.Parts)
        {
            foreach (var corner in Corners)
            {
                var p = Vector3.Transform(Vector3.Transform(corner, part.LocalMatrix), view0);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (recipe.Parts.Count == 0)
        {
            (min, max) = (-Vector3.One, Vector3.One);
        }
        var half = MathF.Max(max.X - min.X, max.Y - min.Y) / 2f * Margin;
        var depth = max.Z - min.Z;
        var centreInView = (min + max) / 2f;
        Matrix4x4.Invert(view0, out var toWorld);
        var centre = Vector3.Transform(centreInView, toWorld);
        var eye = centre - forward * (depth + 1f);
        var view = Matrix4x4.CreateLookAtLeftHanded(eye, centre, Vector3.UnitY);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2f * half, 2f * half, 0.01f, 2f * depth + 2f);
        return (view, projection);
    }

    private static readonly Vector3[] Corners =
    {
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f),
    };
}
