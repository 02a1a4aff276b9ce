namespace Quorvale.Engine;

/// <summary>A component that covers a box or a circle of the ground under its node.</summary>
public abstract class GroundShape : Component
{
    private Footprint footprint;
    private int measuredVersion = -1;

    /// <summary>The sides of the box along the node's x and z.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            measuredVersion = -1;
        }
    }

    /// <summary>The radius of the circle. Given beside a size, it pads the box.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            measuredVersion = -1;
        }
    }

    /// <summary>What it covers in the world.</summary>
    public Footprint Footprint
    {
        get
        {
            if (measuredVersion != Node.Version)
            {
                footprint = Footprint.Under(Node, Size, Radius);
                measuredVersion = Node.Version;
            }

            return footprint;
        }
    }
}
