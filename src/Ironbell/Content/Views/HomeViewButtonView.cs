using Ironbell.Platform;

namespace Ironbell;

/// <summary>The button that brings the camera back to the starting view. Its place is the arranger's, beside the customer box.</summary>
public static class HomeViewButtonView
{
    public const string Name = "HomeView";

    public static Button Build(SceneObject layer, HomeViewLayout layout)
    {
        var button = UiFactory.Button(layer, Name, layout.caption, UiTheme.ButtonBrown).At(0, 0, layout.width, layout.height);
        button.Owner.AddComponent<Tooltip>().text = layout.tip;
        return button;
    }
}
