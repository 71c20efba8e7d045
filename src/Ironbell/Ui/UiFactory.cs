using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>Builds the common widgets of the shop screen: panels, labels, buttons, toggles.</summary>
public static class UiFactory
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas")
    {
        var obj = scene.Create(name);
        obj.AddComponent<Canvas>();
        return obj;
    }

    /// <summary>An empty object that groups widgets and lays its children out in its box.</summary>
    public static SceneObject Group(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.Scene.Create(name, parent);
        var rect = obj.AddComponent<Image>();
        rect.color = Color.Clear;
        rect.raycastTarget = false;
        rect.PlaceBox(x, y, width, height);
        return obj;
    }

    public static Image Panel(SceneObject parent, string name, Color color, float cornerRadius = 18f)
    {
        var obj = parent.Scene.Create(name, parent);
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A gold coin: a disc with a darker rim; neither takes the pointer.</summary>
    public static Image Coin(SceneObject parent, string name, Color face)
    {
        var coin = Panel(parent, name, face, 0f);
        coin.sprite = "circle";
        coin.raycastTarget = false;
        var rim = Panel(coin.Owner, "Rim", UiTheme.CoinRim, 0f);
        rim.sprite = "ring";
        rim.raycastTarget = false;
        rim.PlaceFill();
        return coin;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, TextAlign align = TextAlign.Left)
    {
        var obj = parent.Scene.Create(name, parent);
        var label = obj.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = align;
        label.PlaceFill();
        return label;
    }

    /// <summary>A button whose object carries the given name (what --press finds), with a centred caption.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Color color, float fontSize = UiTheme.BodySize)
    {
        var obj = parent.Scene.Create(name, parent);
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = 12f;
        var button = obj.AddComponent<Button>();
        button.targetGraphic = image;
        button.normalColor = color;
        button.disabledColor = UiTheme.ButtonDisabled;
        button.raycastTarget = false;
        var label = Label(obj, "Caption", caption, fontSize, UiTheme.Text, TextAlign.Center);
        label.PlaceFill(4f);
        button.caption = label;
        return button;
    }

    public static TextLabel CaptionOf(Button button) =>
        button.Owner.FindChild("Caption")?.GetComponent<TextLabel>()
        ?? throw new InvalidOperationException($"Button '{button.Owner.Name}' has no caption.");

    public static Toggle Toggle(SceneObject parent, string name, string label)
    {
        var obj = parent.Scene.Create(name, parent);
        var toggle = obj.AddComponent<Toggle>();
        toggle.label = label;
        return toggle;
    }

    public static Slider Slider(SceneObject parent, string name)
    {
        var obj = parent.Scene.Create(name, parent);
        return obj.AddComponent<Slider>();
    }

    /// <summary>Places the first widget of an object as a fixed box from its parent's top-left.</summary>
    public static T At<T>(this T widget, float x, float y, float width, float height) where T : Widget
    {
        widget.PlaceBox(x, y, width, height);
        return widget;
    }

    /// <summary>Places a fixed-size box anchored at a fraction of the parent (e.g. (1, 0) is the top-right corner).</summary>
    public static T Anchored<T>(this T widget, float ax, float ay, float dx, float dy, float width, float height) where T : Widget
    {
        widget.PlaceAnchored(new Vector2(ax, ay), new Vector2(dx, dy), width, height);
        return widget;
    }
}
