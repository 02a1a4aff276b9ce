namespace Quorvale.Engine;

/// <summary>The launch's random numbers, drawn from the host's seed.</summary>
public static class Chance
{
    /// <summary>For what only decorates, so that drawing or not drawing never changes the game.</summary>
    public static Random Decor => Launch.State<Sources>().Decor;

    /// <summary>From 0 to 1.</summary>
    public static float Value => Play.NextSingle();

    private static Random Play => Launch.State<Sources>().Play;

    /// <summary>From <paramref name="min"/> up to, and not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Play.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Launch.State<Sources>().Ids.NextBytes(bytes);

        // A seed has too few bits to keep the ids of all players apart, so the time goes in too.
        BitConverter.TryWriteBytes(bytes, BitConverter.ToInt64(bytes) ^ WallClock.UnixMilliseconds);
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes, bigEndian: true);
    }

    private sealed class Sources
    {
        public Sources()
        {
            var seeds = new Random(GameEngine.Current.Host.Seed);
            Play = new Random(seeds.Next());
            Decor = new Random(seeds.Next());
            Ids = new Random(seeds.Next());
        }

        public Random Play { get; }

        public Random Decor { get; }

        public Random Ids { get; }
    }
}
