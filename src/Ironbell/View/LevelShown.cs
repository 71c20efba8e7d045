using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Shows the pieces of scenery that a level has earned: each piece from its level on. Reads the
/// level every frame and writes nothing back, so a purchase, a loaded game and a rebirth all
/// show the same way.
/// </summary>
public sealed class LevelShown : Component
{
    /// <summary>One piece, shown from level From on.</summary>
    public readonly record struct Piece(SceneObject Obj, int From)
    {
        public bool ShownAt(int level) => level >= From;
    }

    public Func<int> level = () => 0;

    /// <summary>Scenery is only seen: a scene nobody draws leaves it as it was built.</summary>
    public override bool DrawnOnly => true;
    public List<Piece> pieces = new();
    private int shownFor = int.MinValue;

    public override void Update()
    {
        var now = level();
        if (now == shownFor)
        {
            return;
        }
        shownFor = now;
        foreach (var piece in pieces)
        {
            piece.Obj.SetActive(piece.ShownAt(now));
        }
    }

    /// <summary>The level the pieces show now.</summary>
    public int ShownLevel => shownFor;
}
