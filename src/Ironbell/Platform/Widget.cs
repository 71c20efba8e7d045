using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// A rectangle of the interface. Anchors are fractions of the parent widget's rectangle (0,0 is
/// its top-left), offsets are reference pixels added to the anchored corners. A widget with no
/// canvas above it floats in the world: its rectangle is centred on its object's screen point.
/// </summary>
public abstract class Widget : Component
{
    private readonly RectPlacement ownPlacement = new();

    public bool raycastTarget = true;

    /// <summary>One rectangle per object: every widget on an object shares the first widget's placement.</summary>
    public RectPlacement Placement
    {
        get
        {
            var first = Owner.GetComponent<Widget>();
            return first is null || first == this ? ownPlacement : first.ownPlacement;
        }
    }

    public Vector2 anchorMin { get => Placement.anchorMin; set => Placement.anchorMin = value; }
    public Vector2 anchorMax { get => Placement.anchorMax; set => Placement.anchorMax = value; }
    public Vector2 offsetMin { get => Placement.offsetMin; set => Placement.offsetMin = value; }
    public Vector2 offsetMax { get => Placement.offsetMax; set => Placement.offsetMax = value; }

    /// <summary>Shown scale about the rectangle's centre, for the object and everything inside it.</summary>
    public Vector2 scale { get => Placement.scale; set => Placement.scale = value; }

    /// <summary>Shown shift in reference pixels, for the object and everything inside it.</summary>
    public Vector2 shift { get => Placement.shift; set => Placement.shift = value; }

    /// <summary>Opacity of the object and everything inside it.</summary>
    public float alpha { get => Placement.alpha; set => Placement.alpha = value; }

    /// <summary>The rectangle's size in reference pixels, for a widget placed as a fixed box.</summary>
    public Vector2 Size => offsetMax - offsetMin;

    /// <summary>Places the widget: anchors of the parent rect plus offsets, in reference pixels.</summary>
    public void Place(Vector2 anchorMinValue, Vector2 anchorMaxValue, Vector2 offsetMinValue, Vector2 offsetMaxValue)
    {
        anchorMin = anchorMinValue;
        anchorMax = anchorMaxValue;
        offsetMin = offsetMinValue;
        offsetMax = offsetMaxValue;
    }

    /// <summary>A fixed-size box whose top-left is at (x, y) from the parent's top-left.</summary>
    public void PlaceBox(float x, float y, float width, float height) =>
        Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(x + width, y + height));

    /// <summary>Fills the parent, inset by margin on every side.</summary>
    public void PlaceFill(float margin = 0f) =>
        Place(Vector2.Zero, Vector2.One, new Vector2(margin, margin), new Vector2(-margin, -margin));

    /// <summary>A box of the given size anchored at a fraction of the parent, offset from that point.</summary>
    public void PlaceAnchored(Vector2 anchor, Vector2 offset, float width, float height) =>
        Place(anchor, anchor, offset, offset + new Vector2(width, height));

    /// <summary>The parent widget, or null when the parent is the canvas or the world.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var p = Owner.Parent; p is not null; p = p.Parent)
            {
                var w = p.GetComponent<Widget>();
                if (w is not null)
                {
                    return w;
                }
                if (p.GetComponent<Canvas>() is not null)
                {
                    return null;
                }
            }
            return null;
        }
    }

    public bool IsUnderCanvas
    {
        get
        {
            for (var p = Owner; p is not null; p = p.Parent)
            {
                if (p.GetComponent<Canvas>() is not null)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
