/*
 * Builds the full-screen overlay for a rebirth and leaves it inactive. Build holds no timing or
 * animation; it returns the overlay, flash, banner and both labels so that a caller can drive
 * them.
 */
using Ironbell.Platform;

namespace Ironbell;

/// <summary>The rebirth's own overlay: a flash over the whole screen, a title and the fame gained. None of it takes the pointer.</summary>
public static class RebirthCeremonyView
{
    public sealed record Parts(SceneObject Overlay, Image Flash, Image Banner, TextLabel Title, TextLabel Fame);

    public static Parts Build(SceneObject layer)
    {
        var overlay = UiFactory.Group(layer, "Rebirth Ceremony", 0, 0, 0, 0);
        overlay.GetComponent<Widget>()!.PlaceFill();
        var flash = UiFactory.Panel(overlay, "Flash", new Color(1f, 0.97f, 0.9f), 0f);
        flash.PlaceFill();
        flash.raycastTarget = false;
        var banner = UiFactory.Panel(overlay, "Banner", new Color(0.1f, 0.06f, 0.14f, 0.88f), 0f);
        banner.raycastTarget = false;
        // Anchored to both sides at mid-height, so the band spans any screen width and is 290
        // tall, from 190 above the middle to 100 below. The title and fame labels, placed
        // separately, must stay within that range.
        banner.Place(new(0f, 0.5f), new(1f, 0.5f), new(0, -190), new(0, 100));
        var title = UiFactory.Label(overlay, "Reborn", "Reborn!", 96f, UiTheme.Gold, TextAlign.Center);
        title.outline = 4f;
        title.PlaceAnchored(new(0.5f, 0.5f), new(-500, -170), 1000, 130);
        var fame = UiFactory.Label(overlay, "Fame Gained", "", 72f, UiTheme.Fame, TextAlign.Center);
        fame.outline = 4f;
        fame.PlaceAnchored(new(0.5f, 0.5f), new(-500, -30), 1000, 110);
        overlay.SetActive(false);
        return new Parts(overlay, flash, banner, title, fame);
    }
}
