/*
 * Lets tests read the order of hooks as one line of text. Witnesses add "name hook" to a list held
 * in the launch's state, so those of one launch share a record and a new launch begins with an
 * empty one.
 */
namespace Quorvale.Tests;

/// <summary>Writes down the hooks that reach it.</summary>
public sealed class Witness : Component
{
    public Witness? Friend { get; set; }

    public Node[] Points { get; set; } = [];

    public Dictionary<string, int> Stock { get; set; } = [];

    private static List<string> Testimony => Launch.State<Record>();

    public static string TakeTestimony()
    {
        var text = string.Join(", ", Testimony);
        Testimony.Clear();
        return text;
    }

    /// <summary>
    /// Naming the friend here shows whether the reference was already set when create ran.
    /// </summary>
    protected override void OnCreate() => Note(Friend is null ? "create" : $"create knowing {Friend.Node.Name}");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook) => Testimony.Add($"{Node.Name} {hook}");

    private sealed class Record : List<string>;
}
