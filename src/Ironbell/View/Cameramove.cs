using System.Globalization;
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// Pans the camera with a drag, zooms with a pinch or the wheel, keeps it within reach of the
/// shop and at a fixed height, and turns every release over the scene into a tap. A press that
/// began on the interface belongs to the interface until it is released: it neither pans nor
/// taps, even where the panel it pressed has closed under the pointer. <see cref="Home"/> (the
/// Home key and the button beside the customer box) brings back the starting view. The zoom,
/// its limits and the starting view are set for a window wide enough for the shop; a narrower
/// one (a tall one) scales them all out together (<see cref="ViewFit"/>), again whenever the
/// window's shape changes, so what the player sees stays in proportion.
/// </summary>
public sealed class Cameramove : Component
{
    public float minFov = 1f;
    public float maxFov = 40f;
    public float sensitivity = 10f;
    public float sensitivityX = 5f;
    public float sensitivityY = 10f;
    public float YPos = 90f;
    public Vector3 fw;
    private float mult = 1f;
    public SceneObject CentralPoint = null!;
    public float maxDist;
    private bool pressOnUi;

    /// <summary>Turns the wheel's direction round: away from the player zooms in.</summary>
    public bool invertWheel;

    /// <summary>The starting view, which <see cref="Home"/> brings back: where the camera stands and its orthographic size.</summary>
    public Vector3 homePosition;
    public float homeSize = 10f;

    /// <summary>How far left and right of the starting view's middle the shop reaches, in world units; 0 fits any window.</summary>
    public float shopHalfWidth;

    private float fit = 1f;

    /// <summary>The closest zoom for this window.</summary>
    public float Closest => minFov * fit;

    /// <summary>The widest zoom for this window.</summary>
    public float Widest => maxFov * fit;

    /// <summary>The starting zoom for this window.</summary>
    public float StartSize => homeSize * fit;

    public override void Update()
    {
        FitToWindow();
        PanAndPinch();
        WheelZoom();
    }

    /// <summary>Suits the zoom and its limits to the window's shape, if it changed since last time.</summary>
    public void FitToWindow()
    {
        var now = ViewFit.Scale(homeSize, shopHalfWidth, Scene.Screen.Width, Scene.Screen.Height);
        if (now != fit)
        {
            MainCamera.orthographicSize *= now / fit;
            fit = now;
        }
    }

    /// <summary>Back to the starting view, within the zoom limits.</summary>
    public void Home()
    {
        Owner.Position = homePosition;
        MainCamera.orthographicSize = Clamp(StartSize, Closest, Widest);
        mult = MainCamera.orthographicSize / 30f;
    }

    private Camera MainCamera => Scene.MainCamera ?? throw new InvalidOperationException("The scene has no main camera.");

    private void PanAndPinch()
    {
        var input = Scene.Input;
        if (input.TouchCount > 0)
        {
            if (!TouchBelongsToUi(input))
            {
                mult = MainCamera.orthographicSize / 30f;
                HandleTouches(input);
            }
        }
        else if (input.MousePresent)
        {
            HandleMouse(input);
        }
    }

    private bool TouchBelongsToUi(InputState input)
    {
        var touch = input.Touches[0];
        var over = Scene.Ui.IsPointerOverUi(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            pressOnUi = over;
        }
        var belongs = over || pressOnUi;
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            pressOnUi = false;
        }
        return belongs;
    }

    private void HandleTouches(InputState input)
    {
        if (input.TouchCount == 2)
        {
            Pinch(input.Touches[0], input.Touches[1]);
            return;
        }
        var touch = input.Touches[0];
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                var move = fw * touch.DeltaPosition.Y * sensitivityY * mult / 10f
                    - Owner.Right * touch.DeltaPosition.X * sensitivityX * mult / 10f;
                Scene.Log.LogDebug(move.Length().ToString(CultureInfo.InvariantCulture));
                Owner.Position += move;
                ApplyLimits();
                break;
            case TouchPhase.Ended:
                ClickSpeed.Click();
                break;
        }
    }

    private void Pinch(Touch a, Touch b)
    {
        var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        var now = Vector2.Distance(a.Position, b.Position);
        var camera = MainCamera;
        camera.orthographicSize = Clamp(camera.orthographicSize - (now - before) * 0.01f, Closest, Widest);
    }

    // Every press and release of this frame in order, each where it happened: two quick clicks
    // between frames are two taps' worth, and a release ends the press before the next begins.
    private void HandleMouse(InputState input)
    {
        var tapped = false;
        foreach (var e in input.MouseButtonEvents)
        {
            if (e.Button != 0)
            {
                continue;
            }
            var over = Scene.Ui.IsPointerOverUi(e.Position);
            if (e.Down)
            {
                pressOnUi = over;
                continue;
            }
            tapped |= !pressOnUi && !over;
            pressOnUi = false;
        }
        if (tapped)
        {
            ClickSpeed.Click();
        }
        if (Scene.Ui.IsPointerOverUi(input.MousePosition) || pressOnUi)
        {
            return;
        }
        mult = MainCamera.orthographicSize / 30f;
        if (input.GetMouseButton(0))
        {
            var ax = input.GetAxis(InputState.MouseX);
            var ay = input.GetAxis(InputState.MouseY);
            var move = fw * ay * sensitivityY * mult - Owner.Right * ax * sensitivityX * mult;
            Owner.Position += 2f * move;
        }
        ApplyLimits();
    }

    private void WheelZoom()
    {
        var w = Scene.Input.GetAxis(InputState.MouseScrollWheel) * (invertWheel ? -1f : 1f);
        var camera = MainCamera;
        camera.orthographicSize = Clamp(camera.orthographicSize + w * sensitivity * mult, Closest, Widest);
    }

    /// <summary>Keeps the camera within maxDist of the centre (in x and z) and at its height.</summary>
    private void ApplyLimits()
    {
        var pos = Owner.Position;
        var centre = CentralPoint.Position;
        var flat = new Vector2(centre.X - pos.X, centre.Z - pos.Z);
        var d = flat.Length();
        if (d > maxDist)
        {
            var dir = d > 1e-5f ? flat / d : Vector2.Zero;
            pos += new Vector3(dir.X, 0, dir.Y) * (d - maxDist);
        }
        Owner.Position = pos with { Y = YPos };
    }

    private static float Clamp(float x, float lo, float hi) => x < lo ? lo : x > hi ? hi : x;
}
