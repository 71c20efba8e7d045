using System.Numerics;

namespace Ironbell;

/// <summary>The route and the queue: where each customer goes next.</summary>
public sealed partial class Manager
{
    public void EndMove(int id)
    {
        var customer = customers[id];
        var now = customer.list_id_now;
        if (now.Group == RouteGroup.ExitPoint)
        {
            ExitedCount++;
            RemoveCustomer(id);
            return;
        }
        if (now.Group == RouteGroup.Counter)
        {
            customer.SetBuyng();
            return;
        }
        if (!customer.inQueue)
        {
            var count = points[now.Group].Children.Count;
            var next = now.Point + 1 > count - 1 ? new PathIndex(now.Group + 1, 0) : now with { Point = now.Point + 1 };
            SetMove(id, next);
            if (next.Group == RouteGroup.Queue)
            {
                CheckQueue();
            }
            return;
        }
        CheckQueue();
    }

    public void SetMove(int id, PathIndex list)
    {
        var customer = customers[id];
        customer.list_id_next = list;
        customer.SetPos(WaypointPosition(list));
    }

    private Vector3 WaypointPosition(PathIndex index) => points[index.Group].Children[index.Point].Position;

    /// <summary>
    /// Lays out the queue and, while a customer there has arrived and the shop has room, lets
    /// one in and closes the queue up again. The shop is full or the arrived are in after two
    /// passes at most.
    /// </summary>
    public void CheckQueue()
    {
        while (LayQueue() && inshop < maxinshop && AdmitArrived() > 0)
        {
        }
    }

    /// <summary>Lets the arrived queue customers into the shop while it has room, then closes the queue up.</summary>
    public void ToShop()
    {
        if (inshop >= maxinshop)
        {
            return;
        }
        AdmitArrived();
        CheckQueue();
    }

    // Every customer bound for the queue gets its slot, in spawn order from the head; true when
    // one of them has reached the queue at least once.
    private bool LayQueue()
    {
        var head = WaypointPosition(new PathIndex(RouteGroup.Queue, 0));
        var k = 0;
        var anyArrived = false;
        foreach (var c in customers)
        {
            if (c.list_id_next.Group != RouteGroup.Queue)
            {
                continue;
            }
            c.SetPos(head + new Vector3(space * k, 0, 0));
            k++;
            anyArrived |= c.list_id_now.Group == RouteGroup.Queue;
        }
        return anyArrived;
    }

    // Sends queue customers that stand in the queue into the shop until it is full; returns how many went in.
    private int AdmitArrived()
    {
        var admitted = 0;
        for (var i = 0; i < customers.Count; i++)
        {
            var c = customers[i];
            if (c.list_id_now.Group == RouteGroup.Queue && c.inQueue)
            {
                c.inQueue = false;
                SetMove(i, new PathIndex(RouteGroup.Entry, 0));
                inshop++;
                admitted++;
            }
            if (inshop >= maxinshop)
            {
                break;
            }
        }
        return admitted;
    }

    public void endBuy(int id)
    {
        inshop--;
        ServedCount++;
        ToShop();
        SetMove(id, new PathIndex(RouteGroup.ExitPath, 0));
    }

    public void RemoveCustomer(int id)
    {
        var customer = customers[id];
        customers.RemoveAt(id);
        for (var i = 0; i < customers.Count; i++)
        {
            customers[i].id = i;
        }
        Scene.Destroy(customer.Owner);
        WriteCounter();
    }
}
