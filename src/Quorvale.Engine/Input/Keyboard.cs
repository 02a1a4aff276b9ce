namespace Quorvale.Engine;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    public static bool WentDown(Key key) => Launch.State<KeyboardInput>().WentDown(key);
}
