namespace Quorvale.Desktop;

/// <summary>How a model sits for its icon.</summary>
/// <param name="Turn">Degrees that the model's front, +z, is turned away from the viewer.</param>
/// <param name="Pitch">Degrees that the viewer looks down.</param>
/// <param name="Zoom">1 fits the whole model; more crops it.</param>
/// <param name="Focus">The height that a cropped icon centres on, from 0 at the feet to 1 at the top.</param>
public readonly record struct IconPose(float Turn, float Pitch, float Zoom = 1, float Focus = 0.5f)
{
    public static IconPose Usual => new(Turn: 25, Pitch: 35);
}
