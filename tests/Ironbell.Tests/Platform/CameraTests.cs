/*
 * Places a camera at several yaws and pitches and projects points near a spot straight ahead,
 * checking that the spot lands in the screen's centre and that the object's own axes match the
 * screen's directions.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class CameraTests
{
    // A drag pans along the camera's right vector, so that vector must point right on the screen.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(45f, 35f)]
    [InlineData(-120f, 60f)]
    public void The_objects_right_and_up_vectors_point_right_and_up_on_the_screen(float yawDegrees, float pitchDegrees)
    {
        var scene = new Scene(1);
        var obj = scene.Create("camera");
        obj.Rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, pitchDegrees * MathF.PI / 180f, 0f);
        obj.Position = new Vector3(3, 40, -7);
        var camera = obj.AddComponent<Camera>();
        // A point on the forward axis must project to the centre at any rotation, which gives the
        // side points a fixed place to be measured from.
        var ahead = obj.Position + obj.Forward * 50f;

        var centre = camera.WorldToScreen(ahead, scene.Screen);
        var right = camera.WorldToScreen(ahead + obj.Right, scene.Screen);
        var up = camera.WorldToScreen(ahead + obj.Up, scene.Screen);

        Assert.Equal(scene.Screen.Width / 2f, centre.X, 0.01f);
        Assert.Equal(scene.Screen.Height / 2f, centre.Y, 0.01f);
        Assert.True(right.X > centre.X + 1f, $"right vector drawn at {right}, centre {centre}");
        // Screen Y grows downwards, so up means a smaller Y. The margin of one unit keeps rounding
        // from passing as movement.
        Assert.True(up.Y < centre.Y - 1f, $"up vector drawn at {up}, centre {centre}");
    }
}
