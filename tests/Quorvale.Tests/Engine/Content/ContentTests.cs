/*
 * Writes small YAML catalogs into a scratch folder and checks how templates turn into nodes and
 * how mistakes in them are reported. Catalog makes the file and the ContentCatalog over it. Open
 * starts a game on such a catalog, so that Assets can load templates from it, while the mistake
 * tests hand the catalog to EveryAssetLoads and need no game. The game is disposed at the end of
 * each test method, before xUnit disposes the folder with the test class.
 */
using Quorvale.Dev;

namespace Quorvale.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Templates_inherit_take_arguments_repeat_and_keep_their_references_to_themselves()
    {
        using var game = Open("""
            shelf:
              params: {id: required, goods: [], gap: 1, lamp: false}
              name: $id
              Witness:
                points: Slots
                friend: Keeper
                stock: [{for: {item: $goods}, $item: $(item_index * 10 + 1)}]
              children:
                - name: Slots
                  children: [{for: {i: $(count(goods))}, name: $(id)_$(i), at: [$(i * gap), 0, 0]}]
                - {name: Keeper, Witness: }
                - {name: Lamp, if: $lamp}
            wide-shelf: {use: shelf, id: Wide, gap: 3, patch: {Keeper: {at: [0, 0, 7]}}}
            room:
              children:
                - {use: shelf, id: Plain, lamp: true}
                - {use: wide-shelf, goods: [Rice, Cod], at: [10, 0, 0]}
            """);

        var room = Assets.Load<Template>("room").Instantiate();

        var wide = room.Find("Wide")!.Require<Witness>();
        // The shelf stands at x = 10 and its gap is 3, so slot i comes to 10 + 3i: 10 and 13. The
        // stock counts by item_index instead: 0 * 10 + 1 = 1 and 1 * 10 + 1 = 11.
        Assert.Equal([("Wide_0", 10f), ("Wide_1", 13f)], wide.Points.Select(point => (point.Name, point.Position.X)));
        Assert.Equal([new("Rice", 1), new KeyValuePair<string, int>("Cod", 11)], wide.Stock);
        // Both shelves have a Keeper, but only the one in Wide is patched to z = 7, so this
        // position also proves that the reference stayed within its own shelf.
        Assert.Equal(new Vector3(10, 0, 7), wide.Friend!.Node.Position);
        Assert.Null(wide.Node.Find("Lamp"));
        Assert.NotNull(room.Find("Plain")!.Find("Lamp"));
    }

    [Fact]
    public void Only_the_named_parts_of_a_model_become_nodes()
    {
        using var game = Open("""
            crane:
              model:
                color: FF0000
                parts:
                  - {box: 1, parts: }
                  - {at: [0, 2, 0], parts: [{ball: 1}, {name: Hook, at: [1, 0, 0], cone: [1, 1]}]}
            """);

        var crane = Assets.Load<Template>("crane").Instantiate();

        var hook = Assert.Single(crane.Children);
        // The box and the ball have no name and merge into the crane's own mesh; the cone belongs
        // to the named Hook and is not counted here.
        Assert.Equal(2, crane.Require<MeshRenderer>().Mesh!.Shapes.Count);
        // The unnamed group around the hook leaves no node, yet its offset counts: (0, 2, 0) + (1,
        // 0, 0).
        Assert.Equal(new Vector3(1, 2, 0), hook.Position);
        Assert.Equal(new Color(1, 0, 0), Assert.Single(hook.Require<MeshRenderer>().Mesh!.Shapes).Color);
    }

    [Theory]
    [InlineData("  Witness: {fiend: X}", "Witness has no 'fiend'")]
    [InlineData("  Witness: {friend: Nobody}", "there is no node 'Nobody'")]
    [InlineData("  Witnes:", "'Witnes' is no component")]
    [InlineData("  at: [1, 2]", "expected 3 numbers")]
    [InlineData("  at: [$(gap * 2), 0, 0]", "there is no parameter 'gap'")]
    [InlineData("  model: ghost", "there is no 'ghost' in models")]
    [InlineData("  model: {parts: [{box: 1}, {cone: 1, tube: [0, 1]}]}", "a part takes only one shape")]
    [InlineData("  use: broken", "'broken' uses itself")]
    [InlineData("  children: [broken, broken]", "'broken' uses itself")]
    [InlineData("  at: [$(1 / 0), 0, 0]", "'Infinity' is not a number")]
    [InlineData("  Witness: {stock: {Rice: 1e12}}", "'1e12' is out of range")]
    [InlineData("  Witness: {points: [~]}", "an item is empty")]
    [InlineData("  children: [{for: {i: 1e9}}]", "a 'for' repeats at most")]
    [InlineData("  at: [1, 2}", "")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string message)
    {
        var error = Assert.Single(new EveryAssetLoads().Check(Catalog("broken:\n" + line)).Distinct());

        Assert.Contains($"things.yaml:2: {message}", error.ToString());
    }

    [Fact]
    public void Every_mistake_is_reported_at_once()
    {
        var content = Catalog("""
            one:
              turn: left
              children: [{Witness: {stock: {Rice: many}}}]
            two:
              children: [nothing]
            """);

        // The lines of turn, of the stock that is no number, and of the unknown template, in the
        // order of the file: a mistake in one template must not end the check of the next.
        Assert.Equal([2, 3, 5], new EveryAssetLoads().Check(content).Select(error => error.Location.Line));
    }

    private ContentCatalog Catalog(string templates)
    {
        folder.Write("templates/things.yaml", templates);
        // The assembly of Witness is passed along so that the templates can name this test
        // component.
        return new ContentCatalog([folder.Path], typeof(Witness).Assembly);
    }

    private TestGame Open(string templates) => new(new DriverOptions(Catalog(templates)) { StartScene = null });
}
