using Ironbell.Platform;

namespace Ironbell;

/// <summary>The button that brings the camera back to the starting view: a little shop over the word "Home".</summary>
public static class HomeViewButtonView
{
    public const string Name = "HomeView";

    /// <summary>The icon's model, registered with the shop layout's models.</summary>
    public const string IconModel = "home icon";

    public static Button Build(SceneObject canvas, ScreenPlace place)
    {
        var button = place.Apply(UiFactory.Button(canvas, Name, "Home", UiTheme.ButtonBrown, UiTheme.SmallSize));
        var width = place.size[0];
        var height = place.size[1];
        UiFactory.CaptionOf(button).At(0, height - 40, width, 36);
        var icon = UiFactory.Panel(button.Owner, "Icon", Color.White, 0f).At(width * 0.15f, 4, width * 0.7f, height - 44);
        icon.sprite = ModelLibrary.SpritePrefix + IconModel;
        icon.raycastTarget = false;
        return button;
    }
}
