using System.Numerics;

namespace Ironbell;

/// <summary>The route and the queue: where each customer goes next.</summary>
public sealed partial class Manager
{
    public void EndMove(int id)
    {
        var customer = customers[id];
        var now = customer.list_id_now;
        if (now.Group == 5)
        {
            ExitedCount++;
            RemoveCustomer(id);
            return;
        }
        if (now.Group == 3)
        {
            customer.SetBuyng();
            return;
        }
        if (!customer.inQueue)
        {
            var count = points[now.Group].Children.Count;
            var next = now.Point + 1 > count - 1 ? new PathIndex(now.Group + 1, 0) : now with { Point = now.Point + 1 };
            SetMove(id, next);
            if (next.Group == 1)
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

    public void CheckQueue()
    {
        var head = WaypointPosition(new PathIndex(1, 0));
        var k = 0;
        var anyArrived = false;
        foreach (var c in customers)
        {
            if (c.list_id_next.Group != 1)
            {
                continue;
            }
            c.SetPos(head + new Vector3(space * k, 0, 0));
            k++;
            anyArrived |= c.list_id_now.Group == 1;
        }
        if (anyArrived)
        {
            ToShop();
        }
    }

    public void ToShop()
    {
        if (inshop >= maxinshop)
        {
            return;
        }
        for (var i = 0; i < customers.Count; i++)
        {
            var c = customers[i];
            if (c.list_id_now.Group == 1 && c.inQueue)
            {
                c.inQueue = false;
                SetMove(i, new PathIndex(2, 0));
                inshop++;
            }
            if (inshop >= maxinshop)
            {
                break;
            }
        }
        CheckQueue();
    }

    public void endBuy(int id)
    {
        inshop--;
        ServedCount++;
        ToShop();
        SetMove(id, new PathIndex(4, 0));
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
