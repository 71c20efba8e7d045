/*
 * Runs a customer as two flags polled each frame: isMoving drives the walk and is_buing the
 * purchase. SetPos starts a walk, and its arrival is reported through manager.EndMove; SetBuyng
 * starts a purchase, and its end is reported through manager.endBuy. Load has to supply the
 * manager before either report. Movement acts on ParentMove, which is the customer itself until
 * EquipMount swaps in a mount.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// One customer: walks toward the target the manager gives it, faces the shop in the queue,
/// buys at the counter behind a buying ring, puts on what it bought and leaves.
/// </summary>
public sealed partial class Customer : Component
{
    /// <summary>
    /// Squared distance, so arrival means within about 0.00001 units.
    /// </summary>
    private const float ArrivedSq = 9.9999994e-11f;

    public Manager manager = null!;
    public AddCloth cloth = null!;
    public Vector3 movepos;
    public float speed;
    public bool isMoving;
    public bool inQueue;
    public int id;
    public PathIndex list_id_now;
    public PathIndex list_id_next;
    private float base_speed_anim = 5.0f;
    public float buing_speed;
    public float buing_left;
    public Animator anim = null!;
    private bool is_buing;
    public SceneObject lefthand = null!;
    public SceneObject righthand = null!;
    public SceneObject wing_pivot = null!;
    public SliderRotate? sl;
    public SceneObject ParentMove = null!;
    public bool IsHorse;
    public bool IsGold;
    public SceneObject Crown = null!;

    /// <summary>True while the purchase at the counter runs.</summary>
    public bool IsBuying => is_buing;

    public override void Awake()
    {
        buing_left = 0f;
        ParentMove = Owner;
    }

    public override void Update()
    {
        anim.Update();
        Moveto();
        Buing();
    }

    public void Load(Manager mng, int _id, Material mat)
    {
        manager = mng;
        id = _id;
    }

    /// <summary>
    /// Keeps the mover's own height and ignores pos.Y. A target it already stands on starts no
    /// walk, so no manager.EndMove follows from that call.
    /// </summary>
    public void SetPos(Vector3 pos)
    {
        var current = ParentMove.Position;
        var target = new Vector3(pos.X, current.Y, pos.Z);
        if (Vector3.DistanceSquared(target, current) < ArrivedSq)
        {
            return;
        }
        ChangeAnimation(false);
        movepos = target;
        isMoving = true;
    }

    private void Moveto()
    {
        if (!isMoving)
        {
            return;
        }
        ParentMove.LookAt(movepos);
        var step = speed * DeltaTime;
        var position = ParentMove.Position;
        // A step that would reach or pass the target lands exactly on it: at speed 5 and a 0.02 s
        // frame the step is 0.1, so with 0.06 left it snaps. Overshooting would miss the tiny
        // arrival distance.
        ParentMove.Position = step >= Vector3.Distance(position, movepos)
            ? movepos
            : position + ParentMove.Forward * step;
        if (Vector3.DistanceSquared(ParentMove.Position, movepos) < ArrivedSq)
        {
            EndMove();
        }
    }

    private void EndMove()
    {
        // The place and isMoving are settled before manager.EndMove, so a SetPos made during that
        // call isn't undone here.
        list_id_now = list_id_next;
        isMoving = false;
        if (list_id_now.Group == RouteGroup.Queue)
        {
            ParentMove.LookAt(manager.rotatetoshop.Position with { Y = ParentMove.Position.Y });
            inQueue = true;
            ChangeAnimation(true);
        }
        manager.EndMove(id);
    }

    public void SetBuyng()
    {
        is_buing = true;
        ChangeAnimation(true);
        var ring = Scene.Instantiate(manager.Timer);
        ring.SetParent(Owner, true);
        ring.LocalPosition = Vector3.Zero;
        sl = ring.GetComponent<SliderRotate>();
    }

    private void Buing()
    {
        if (!is_buing)
        {
            return;
        }
        buing_left += CustomerSpeed.SpedUp(DeltaTime);
        sl?.Value(buing_left, buing_speed);
        if (buing_left >= buing_speed)
        {
            // Order matters: the purchase may put the customer on a mount, and ChangeAnimation
            // must see that to choose the riding pose.
            is_buing = false;
            FinishPurchase();
            ChangeAnimation(false);
            manager.endBuy(id);
        }
    }

    public void ChangeAnimation(bool stay)
    {
        if (stay)
        {
            anim.SetTrigger(IdleGestures.Triggers[Scene.Random.Range(1, 9) - 1]);
            anim.speed = Scene.Random.Range(0.8f, 1.2f);
            return;
        }
        // Playback follows walking speed, 7.5 giving 1.5 times; above 10 an unmounted customer
        // runs at normal playback instead.
        anim.speed = speed / base_speed_anim;
        if (IsHorse)
        {
            var mountAnim = ParentMove.Children[0].GetComponent<Animator>();
            if (mountAnim is not null)
            {
                mountAnim.speed = speed / base_speed_anim;
            }
            anim.Play("mount");
        }
        else if (speed > 10f)
        {
            anim.speed = 1f;
            anim.Play("run");
        }
        else
        {
            anim.Play("move");
        }
    }

    public override void OnDestroy()
    {
        // A mounted customer hangs under its mount, so destroying the customer alone would leave
        // the mount in the scene.
        if (IsHorse && ParentMove != Owner)
        {
            Scene.Destroy(ParentMove);
        }
    }
}
