using System.Numerics;

namespace Ironbell.Platform;

/// <summary>
/// Lays the interface out in window pixels, answers the pointer-over-interface test and turns
/// mouse input into presses of buttons and toggles and scrolling of scroll views. The renderer
/// and the hit test read the same layout, so what is drawn is what is hit.
/// </summary>
public sealed class UiSystem
{
    private const float DragThreshold = 8f;
    private readonly Scene scene;
    // The hit tests lay out several times a frame, so into this one list, which only the method
    // that filled it reads; callers of Layout get a copy.
    private readonly List<UiElement> elements = new();
    private Widget? pressedTarget;
    private ScrollView? dragScroll;
    private Vector2 pressPosition;
    private Vector2 lastPointer;
    private bool dragging;
    private Vector2? hoverTestedAt;
    private int hoverTestedVersion = -1;
    private Button? hoveredButton;
    private Button? heldButton;

    internal UiSystem(Scene scene) => this.scene = scene;

    /// <summary>
    /// Every shown widget of every canvas in draw order (later on top), laid out now: the caller's
    /// own copy, which later layouts and hit tests leave as it is.
    /// </summary>
    public IReadOnlyList<UiElement> Layout() => LayOutCanvases().ToArray();

    /// <summary>
    /// Widgets that float in the world (no canvas above them), each with what is inside it: the
    /// outermost one's rectangle is centred on its object's screen point.
    /// </summary>
    public List<UiElement> LayoutWorld()
    {
        var result = new List<UiElement>();
        var camera = scene.MainCamera;
        if (camera is null)
        {
            return result;
        }
        var scale = Canvas.ScaleFor(scene.Screen);
        var full = new UiRect(0, 0, scene.Screen.Width, scene.Screen.Height);
        elements.Clear();
        foreach (var widget in scene.FindAll<Widget>())
        {
            var obj = widget.Owner;
            if (obj.GetComponent<Widget>() != widget || !obj.ActiveInHierarchy || widget.IsUnderCanvas || widget.ParentWidget is not null)
            {
                continue;
            }
            var p = camera.WorldToScreen(obj.Position, scene.Screen);
            LayOut(obj, new UiRect(p.X, p.Y, 0, 0), full, scale, Shown.Identity);
        }
        result.AddRange(elements);
        elements.Clear();
        return result;
    }

    /// <summary>The topmost widget under the pointer that takes it, as of this frame's input; null for none.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>Unscaled seconds the pointer has rested on <see cref="Hovered"/>.</summary>
    public float HoverSeconds { get; private set; }

    /// <summary>Where a shown widget under a canvas is drawn now, in window pixels; null when it is not shown.</summary>
    public UiRect? RectOf(Widget widget)
    {
        foreach (var e in LayOutCanvases())
        {
            if (e.Widget == widget)
            {
                return e.Rect;
            }
        }
        return null;
    }

    /// <summary>True when the point (window pixels) is over a shown widget that takes the pointer.</summary>
    public bool IsPointerOverUi(Vector2 point) => HitTest(point) is not null;

    /// <summary>The topmost widget that takes the pointer at point, or null.</summary>
    public Widget? HitTest(Vector2 point)
    {
        var laid = LayOutCanvases();
        for (var i = laid.Count - 1; i >= 0; i--)
        {
            var e = laid[i];
            if (e.Interactive && e.Widget.raycastTarget && e.Rect.Contains(point) && e.Clip.Contains(point))
            {
                return e.Widget;
            }
        }
        return null;
    }

    /// <summary>The names that <see cref="Press"/> knows now, shown or not, sorted.</summary>
    public IReadOnlyList<string> PressableNames() =>
        scene.FindAll<Button>().Select(b => b.Owner.Name)
            .Concat(scene.FindAll<Toggle>().Select(t => t.Owner.Name))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>Presses the first shown button or toggle whose object has this name; false when there is none.</summary>
    public bool Press(string objectName)
    {
        scene.MakeCurrent();
        foreach (var button in scene.FindAll<Button>())
        {
            if (button.Owner.Name == objectName && button.Owner.ActiveInHierarchy)
            {
                return button.Click();
            }
        }
        foreach (var toggle in scene.FindAll<Toggle>())
        {
            if (toggle.Owner.Name == objectName && toggle.Owner.ActiveInHierarchy)
            {
                return toggle.Click();
            }
        }
        return false;
    }

    internal void Dispatch()
    {
        var input = scene.Input;
        if (!input.MousePresent)
        {
            return;
        }
        var pointer = input.MousePosition;
        HandleWheel(input, pointer);
        // Each press and release where it happened, in order: a quick click is both in one frame.
        foreach (var e in input.MouseButtonEvents)
        {
            if (e.Button != 0)
            {
                continue;
            }
            if (e.Down)
            {
                BeginPress(e.Position);
            }
            else
            {
                EndPress(e.Position);
            }
        }
        if (input.GetMouseButton(0))
        {
            ContinueDrag(pointer);
        }
        lastPointer = pointer;
        TrackHover(pointer, input.MouseButtonEvents.Count > 0);
    }

    // The hit test runs when the pointer moved, a button went down or up or something was shown
    // or hidden (a key may open a panel under a resting pointer), not on every frame a pointer
    // rests: a resting pointer over a still interface hovers what it hovered.
    private void TrackHover(Vector2 pointer, bool clicked)
    {
        var before = Hovered;
        if (clicked || hoverTestedAt != pointer || hoverTestedVersion != scene.HierarchyVersion || before is { Destroyed: true })
        {
            Hovered = HitTest(pointer);
            hoverTestedAt = pointer;
            hoverTestedVersion = scene.HierarchyVersion;
        }
        HoverSeconds = Hovered == before && Hovered is not null ? HoverSeconds + scene.Time.UnscaledDeltaTime : 0f;
        SetButtonStates(Hovered is null ? null : FindPressable(Hovered) as Button, scene.Input.GetMouseButton(0) ? pressedTarget as Button : null);
    }

    private void SetButtonStates(Button? hovered, Button? held)
    {
        if (hoveredButton != hovered)
        {
            hoveredButton?.SetHovered(false);
            hoveredButton = hovered;
            hovered?.SetHovered(true);
        }
        if (heldButton != held)
        {
            heldButton?.SetHeld(false);
            heldButton = held;
            held?.SetHeld(true);
        }
    }

    private void HandleWheel(InputState input, Vector2 pointer)
    {
        var wheel = input.GetAxis(InputState.MouseScrollWheel);
        if (wheel == 0f)
        {
            return;
        }
        var target = HitTest(pointer);
        var scroll = target is null ? null : FindUp<ScrollView>(target);
        if (scroll is not null)
        {
            scroll.ScrollBy(-wheel * scroll.wheelStep, ViewportHeight(scroll));
            // The wheel scrolled the list; it must not also zoom the camera behind it.
            input.SetAxis(InputState.MouseScrollWheel, 0f);
        }
    }

    private void BeginPress(Vector2 pointer)
    {
        var target = HitTest(pointer);
        pressedTarget = target is null ? null : FindPressable(target);
        dragScroll = target is null ? null : FindUp<ScrollView>(target);
        pressPosition = pointer;
        lastPointer = pointer;
        dragging = false;
    }

    private void ContinueDrag(Vector2 pointer)
    {
        if (dragScroll is null)
        {
            return;
        }
        if (!dragging && Vector2.Distance(pointer, pressPosition) > DragThreshold * Canvas.ScaleFor(scene.Screen))
        {
            dragging = true;
        }
        if (dragging)
        {
            var dy = (pointer.Y - lastPointer.Y) / Canvas.ScaleFor(scene.Screen);
            dragScroll.ScrollBy(-dy, ViewportHeight(dragScroll));
        }
    }

    private void EndPress(Vector2 pointer)
    {
        var target = HitTest(pointer);
        var releasedOn = target is null ? null : FindPressable(target);
        if (!dragging && releasedOn is not null && releasedOn == pressedTarget)
        {
            switch (releasedOn)
            {
                case Button b:
                    b.Click();
                    break;
                case Toggle t:
                    t.Click();
                    break;
            }
        }
        pressedTarget = null;
        dragScroll = null;
        dragging = false;
    }

    private float ViewportHeight(ScrollView scroll)
    {
        foreach (var e in LayOutCanvases())
        {
            if (e.Widget == scroll)
            {
                return e.Rect.Height / Canvas.ScaleFor(scene.Screen);
            }
        }
        return 0f;
    }

    private static Widget? FindPressable(Widget hit)
    {
        for (var o = hit.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { } b)
            {
                return b;
            }
            if (o.GetComponent<Toggle>() is { } t)
            {
                return t;
            }
            if (o.GetComponent<Canvas>() is not null || o.GetComponent<ScrollView>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    private static T? FindUp<T>(Widget hit) where T : Widget
    {
        for (var o = hit.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private List<UiElement> LayOutCanvases()
    {
        elements.Clear();
        var screen = scene.Screen;
        var scale = Canvas.ScaleFor(screen);
        var full = Canvas.ReferenceArea(screen).Scaled(scale);
        foreach (var root in scene.Roots)
        {
            if (root.activeSelf && root.GetComponent<Canvas>() is not null)
            {
                LayOut(root, full, full, scale, Shown.Identity);
            }
        }
        return elements;
    }

    // Rectangles are laid out unmoved, in window pixels; how each is shown (the scales, shifts
    // and opacities of it and its parents) maps them afterwards, so motion never changes where
    // the children of a moving widget belong.
    private void LayOut(SceneObject obj, UiRect parentRect, UiRect clip, float scale, Shown parentShown)
    {
        var rect = parentRect;
        var shown = parentShown;
        var childClip = clip;
        var first = true;
        foreach (var component in obj.Components)
        {
            if (component is not Widget w)
            {
                continue;
            }
            if (first)
            {
                rect = RectOf(w, parentRect, scale);
                shown = parentShown.Then(w.Placement, rect, scale, obj.activeSelf);
                first = false;
            }
            var drawn = shown.Map(rect);
            elements.Add(new UiElement(w, drawn, clip, shown.Alpha, scale * shown.Scale.Y, shown.Interactive));
            if (w is ScrollView)
            {
                childClip = clip.Intersect(drawn);
            }
        }
        foreach (var child in obj.Children)
        {
            if (child.activeSelf || Lingers(child))
            {
                LayOut(child, rect, childClip, scale, shown);
            }
        }
    }

    private static bool Lingers(SceneObject obj) => obj.GetComponent<Widget>() is { } w && w.Placement.linger > 0f;

    private static UiRect RectOf(Widget w, UiRect parent, float scale)
    {
        var x0 = parent.X + parent.Width * w.anchorMin.X + w.offsetMin.X * scale;
        var y0 = parent.Y + parent.Height * w.anchorMin.Y + w.offsetMin.Y * scale;
        var x1 = parent.X + parent.Width * w.anchorMax.X + w.offsetMax.X * scale;
        var y1 = parent.Y + parent.Height * w.anchorMax.Y + w.offsetMax.Y * scale;
        return new UiRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
