using System.Numerics;

namespace Ironbell;

/// <summary>Joint angles of the customer figure in degrees (x pitch, y yaw, z roll) and the lift of its hips.</summary>
public struct FigurePose
{
    public Vector3 hips;
    public Vector3 torso;
    public Vector3 head;
    public Vector3 armL;
    public Vector3 armR;
    public Vector3 handL;
    public Vector3 handR;
    public Vector3 legL;
    public Vector3 legR;
    public float lift;
}
