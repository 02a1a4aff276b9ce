/*
 * Turns a node's written tracks into curves, one for each keyed axis of position, rotation and
 * scale. Read goes through the layers, ReadTrack splits a track into keys for each axis, and Keys
 * settles when each key falls. An unknown track or a bad time throws an error made from the
 * content it concerns.
 */
namespace Quorvale.Engine;

/// <summary>Reads the tracks that a clip has for one node.</summary>
internal sealed class TrackReader(ContentCatalog catalog, bool loops)
{
    private const string EaseKey = "ease";

    private static readonly string[] VectorTracks = ["at", "turn", "scale"];
    /// <summary>
    /// A name's index here is its curve's index in NodeMotion, so the order must match: yaw is 4,
    /// the second axis of rotation.
    /// </summary>
    private static readonly string[] NumberTracks = ["x", "y", "z", "pitch", "yaw", "roll", "width", "height", "depth"];

    /// <param name="layers">Its tracks in a clip and in those it is like; the first to key an axis holds.</param>
    public NodeMotion Read(List<ContentNode> layers)
    {
        var written = layers.Select(layer => layer.AsMap()[EaseKey]).FirstOrDefault(ease => ease is not null);
        var ease = written is null ? KeyEase.Smooth : catalog.Read<KeyEase>(written);
        var curves = new Curve?[NodeMotion.CurveCount];
        // An axis comes whole from one layer, not merged key by key. Reversing lets the later of
        // two entries in a layer win, such as x written after at.
        foreach (var (name, track) in layers.SelectMany(layer => layer.AsMap().Without(EaseKey).Entries.Reverse()))
        {
            foreach (var (index, keys) in ReadTrack(name, track))
            {
                curves[index] ??= new Curve(keys, ease, loops);
            }
        }

        return new NodeMotion(curves);
    }

    private IEnumerable<(int Curve, (float, float)[] Keys)> ReadTrack(string name, ContentNode track)
    {
        if (Array.IndexOf(NumberTracks, name) is >= 0 and var index)
        {
            return [(index, [.. Keys(track).Select(key => (key.Time, catalog.Read<float>(key.Value)))])];
        }

        var first = 3 * Array.IndexOf(VectorTracks, name);
        if (first < 0)
        {
            throw track.Error($"'{name}' is not a track");
        }

        var isScale = first == NodeMotion.FirstScale;
        // For position or rotation, [1, 2, 3] is one vector held throughout; for scale it is three
        // keys, each a factor for all axes.
        var isHeld = !isScale && track is ContentList { Items: [ContentScalar, ..] };
        var keys = (isHeld ? [(0, track)] : Keys(track))
            .ConvertAll(key => (key.Time, Value: ReadVector(key.Value, isScale)));
        return Enumerable.Range(0, 3)
            .Select(axis => (first + axis, keys.Select(key => (key.Time, key.Value[axis])).ToArray()));
    }

    private Vector3 ReadVector(ContentNode value, bool isScale) =>
        isScale && value is ContentScalar factor ? new Vector3((float)factor.Number) : catalog.Read<Vector3>(value);

    private List<(float Time, ContentNode Value)> Keys(ContentNode track)
    {
        List<(float Time, ContentNode Value)> keys = track switch
        {
            ContentMap map => [.. map.Entries.Select(entry => (ReadTime(entry.Key, entry.Value), entry.Value))],
            ContentList list => [.. list.Items.Select((item, i) => (i / Intervals(list.Items.Count), item))],
            _ => [(0, track)],
        };
        // A map may list its times in any order, but Curve needs them ascending.
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return keys.Count > 0 && keys.DistinctBy(key => key.Time).Count() == keys.Count
            ? keys
            : throw track.Error("a track needs keys, each at a time of its own");
    }

    /// <summary>
    /// Four keys fall at 0, 0.25, 0.5 and 0.75 in a loop, leaving the last quarter for the way
    /// back, and otherwise at 0, 1/3, 2/3 and 1. The minimum of 1 keeps a lone key from dividing by
    /// zero.
    /// </summary>
    private float Intervals(int keyCount) => loops ? keyCount : Math.Max(1, keyCount - 1);

    private static float ReadTime(string text, ContentNode value) =>
        new ContentScalar(value.Location, text).Number is >= 0 and <= 1 and var time
            ? (float)time
            : throw value.Error("the time of a key is a fraction from 0 to 1");
}
