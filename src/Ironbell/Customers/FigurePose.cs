namespace Ironbell;

/// <summary>Joint angles of the customer figure in degrees (x pitch, y yaw, z roll) and the lift of its hips.</summary>
public struct FigurePose
{
    public System.Numerics.Vector3 hips;
    public System.Numerics.Vector3 torso;
    public System.Numerics.Vector3 head;
    public System.Numerics.Vector3 armL;
    public System.Numerics.Vector3 armR;
    public System.Numerics.Vector3 handL;
    public System.Numerics.Vector3 handR;
    public System.Numerics.Vector3 legL;
    public System.Numerics.Vector3 legR;
    public float lift;
}
