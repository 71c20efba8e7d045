namespace Ironbell;

/// <summary>
/// The camera's start: it stands height units above target, turned by yaw and looking down by
/// pitch (degrees) at the target; size is the orthographic half-height in world units. The
/// player may zoom between closest and widest (the half-height again) and pan up to reach
/// from the start. shopMin and shopMax bound what the starting view holds whole in any window:
/// the building with its roof and sign, and a strip of ground round it.
/// </summary>
public sealed class CameraLayout
{
    public float[] target = new float[3];
    public float height;
    public float yaw;
    public float pitch;
    public float size;
    public float farClip;
    public float reach;
    public float closest = 1f;
    public float widest = 40f;
    public float[] shopMin = new float[3];
    public float[] shopMax = new float[3];
}
