/*
 * Builds the ring empty and links its image to a SliderRotate on the same object;
 * Customer.SetBuyng instantiates the template, fetches that component and feeds it the purchase's
 * progress every frame.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The template of the ring that fills over a buying customer.</summary>
public static class BuyingRing
{
    private const float Size = 96f;

    public static Template Template() => new("Timer", Build);

    private static SceneObject Build(Scene scene)
    {
        var obj = scene.Create("Timer");
        var ring = obj.AddComponent(new Image());
        ring.sprite = "ring";
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0f;
        ring.color = UiTheme.Gold;
        ring.raycastTarget = false;
        // Half of Size to either side, -48 to 48, centres the ring.
        ring.Place(Vector2.Zero, Vector2.Zero, new Vector2(-Size / 2f, -Size / 2f), new Vector2(Size / 2f, Size / 2f));
        var slider = obj.AddComponent(new SliderRotate());
        slider.filled = ring;
        slider.NotDestroy = false;
        return obj;
    }
}
