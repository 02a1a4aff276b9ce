/// <summary>The stack of goods that someone carries.</summary>
public sealed class CarriedGoods
{
    /// <summary>The marker of a full stack floats this much higher with each item.</summary>
    public const float FullMarkerRise = 0.7f;

    private const float Spacing = 0.6f;

    /// <summary>Bottom first.</summary>
    private readonly List<Commodity> items = new(capacity: 16);

    public int Count => items.Count;

    public Commodity? Top => items.Count > 0 ? items[^1] : null;

    /// <summary>The carrier's hands are busy, and the stack is out of sight.</summary>
    public bool IsHidden
    {
        get;
        set
        {
            field = value;
            foreach (var item in items)
            {
                ApplyVisibility(item);
            }
        }
    }

    public int CountOf(string id)
    {
        var count = 0;
        foreach (var item in items)
        {
            count += item.ID == id ? 1 : 0;
        }

        return count;
    }

    public void Push(Commodity item)
    {
        items.Add(item);
        ApplyVisibility(item);
        item.PickUp();
    }

    public Commodity? Pop() => items.Count > 0 ? RemoveAt(items.Count - 1) : null;

    /// <summary>Pulls out the topmost item of an id. The items above it keep their order.</summary>
    public Commodity? Pop(string id)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].ID == id)
            {
                return RemoveAt(i);
            }
        }

        return null;
    }

    /// <summary>Lets go of items that something else returns to the pool.</summary>
    public void Forget() => items.Clear();

    /// <summary>Sends each item to its place above the carry point.</summary>
    public void StackOn(Node carryPoint)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetPosAndRotation(carryPoint.Position + (Vector3.UnitY * Spacing * i), carryPoint.Rotation);
        }
    }

    private Commodity RemoveAt(int index)
    {
        var item = items[index];
        items.RemoveAt(index);
        item.Show();
        item.PutDown();
        return item;
    }

    private void ApplyVisibility(Commodity item)
    {
        if (IsHidden)
        {
            item.TempHide();
        }
        else
        {
            item.Show();
        }
    }
}
