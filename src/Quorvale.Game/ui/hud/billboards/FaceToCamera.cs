/// <summary>Keeps a panel in the world parallel to the screen.</summary>
public sealed class FaceToCamera : Component
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Node.Rotation = Rotations.Look(camera.Node.Forward);
        }
    }
}
