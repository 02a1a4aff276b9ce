/*
 * Turns the command line into one PNG, by one of two routes through a Studio that lives for a
 * single run. With --screen or --scene, everything is put into the studio's engine together and
 * shot once. Otherwise each key is expanded, placed alone, posed and portrayed, and the pictures
 * go to a ContactSheet that is saved at the end. The option fields serve both as the declaration
 * of the command and as the keys by which Run and its helpers read the parsed values.
 */
using System.CommandLine;
using System.IO.Enumeration;
using Quorvale.Desktop;

namespace Quorvale.Dev;

/// <summary><c>./dev look</c>: shows content as the game would draw it, without running the game.</summary>
public sealed class LookCommand
{
    private const int WideWidth = 1600;
    private const int WideHeight = 1400;
    private const float WideSize = 26;
    private const float GameSize = 13;

    private readonly Argument<string> output = new("OUT.png");
    private readonly Argument<string[]> keys = new("KEY")
    {
        Description = "Models or templates: keys, patterns with *, or nodes like '{model: {use: bin, color: red}}'.",
    };

    private readonly Option<string> turns = new("--turn") { Description = "Degrees, such as 180 or 0,90,180." };
    private readonly Option<float?> size = new("--size") { Description = "Half the height shown, in world units." };
    private readonly Option<int> cell =
        new("--cell") { Description = "Pixels to a cell.", DefaultValueFactory = _ => 260 };
    private readonly Option<string> animations = new("--animations") { Description = "An animation set to play." };
    private readonly Option<string> states = new("--state") { Description = "States to show, such as Run,Idle or *." };
    private readonly Option<int> frames =
        new("--frames") { Description = "Poses of a state.", DefaultValueFactory = _ => 5 };
    private readonly Option<bool> icons = new("--icons") { Description = "Draw models as icons." };
    private readonly Option<string> scene = new("--scene") { Description = "Draw this scene in place of keys." };
    private readonly Option<string> at = new("--at") { Description = "The x,z of the scene to look at." };
    private readonly Option<bool> wide = new("--wide") { Description = "A broad view in place of the phone's." };
    private readonly Option<bool> screen = new("--screen") { Description = "Draw the keys together, as one screen." };
    private readonly Option<string> show = new("--show") { Description = "Hidden nodes of the screen to show, or *." };
    private readonly Option<string> language =
        new("--lang") { Description = "Such as ja.", DefaultValueFactory = _ => "en" };
    private readonly Option<int> quality = new("--quality") { Description = "0 to 2.", DefaultValueFactory = _ => 2 };

    public static Command Create() => new LookCommand().Build();

    private static float[] Numbers(string text) =>
    [
        .. text.Split(',').Select(each =>
            float.TryParse(each, out float number) ? number : throw new DriverException($"'{each}' is not a number.")),
    ];

    private static IEnumerable<string> Matching(IEnumerable<string> names, string pattern) =>
        names.Where(name => FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false));

    /// <summary>
    /// A star inside a written-out node belongs to the node, so only other keys count as patterns.
    /// Union lists a name once even if both a model and a template bear it. A key without a star
    /// passes through unchecked.
    /// </summary>
    private static IEnumerable<string> Expand(ContentCatalog content, string key) => key.Contains('*') && key[0] != '{'
        ? Standalone<Model>(content, key).Union(Standalone<Template>(content, key))
        : [key];

    /// <summary>
    /// A pattern leaves out content that needs arguments, because Place refers to a key by its name
    /// alone and has none to give.
    /// </summary>
    private static IEnumerable<string> Standalone<T>(ContentCatalog content, string pattern) =>
        Matching(content.Keys<T>(), pattern).Where(key => !content.NeedsArguments(typeof(T), key));

    private Command Build()
    {
        var command = new Command("look", "Draw models and templates as a labelled sheet, or draw a scene.")
        {
            output, keys, turns, size, cell, animations, states, frames, icons, scene, at, wide, quality,
            screen, show, language,
        };
        command.SetAction(Run);
        return command;
    }

    private void Run(ParseResult options)
    {
        using var studio = new Studio(options.GetValue(quality), options.GetRequiredValue(language));
        string path = options.GetRequiredValue(output);
        // The placed nodes stay in the studio's engine, which is how DrawScene comes to show them.
        // With --scene as well, both land in one picture.
        if (options.GetValue(screen))
        {
            PlaceScreens(studio, options);
        }

        if (options.GetValue(screen) || options.GetValue(scene) is not null)
        {
            DrawScene(studio, options).SavePng(path);
            return;
        }

        var sheet = new ContactSheet(options.GetValue(cell));
        foreach (string key in options.GetRequiredValue(keys).SelectMany(key => Expand(studio.Content, key)))
        {
            AddCells(sheet, studio, key, options);
        }

        // With --state, a row is as wide as the number of poses, so five frames put each state's
        // poses side by side in a row of their own.
        sheet.Save(path, options.GetValue(states) is null ? null : options.GetValue(frames));
    }

    private void PlaceScreens(Studio studio, ParseResult options)
    {
        var wanted = (options.GetValue(show) ?? "").Split(',');
        void Show(Node node)
        {
            // Patterns only switch nodes on: one that is already active stays so, whether or not
            // it matches.
            node.SetActive(node.ActiveSelf || wanted.Any(pattern => Matching([node.Name], pattern).Any()));
            node.Children.ToList().ForEach(Show);
        }

        foreach (string key in options.GetRequiredValue(keys))
        {
            Show(studio.Place(key, turn: 0, animations: null));
        }
    }

    private Picture DrawScene(Studio studio, ParseResult options)
    {
        // Exactly two numbers are accepted: "3,-4" looks at (3, 0, -4) on the ground, while "3" or
        // "3,0,4" is refused.
        var target = Numbers(options.GetValue(at) ?? "0,0") is [var x, var z]
            ? new Vector3(x, 0, z)
            : throw new DriverException("--at takes x,z.");
        if (options.GetValue(scene) is { } name)
        {
            var root = studio.Content.Load<Scene>(name).InstantiateAsleep();
            // The triangle count takes in active renderers only, so the scene has to be woken
            // before it is counted.
            root.SetActive(true);
            Console.WriteLine($"{name}: {Studio.Triangles(root, Detail.Fine)} triangles as scenery");
        }

        // The size is half the height in view, so 26 spreads 52 world units over 1400 pixels.
        // Giving --size changes the zoom but not the pixels of the picture.
        return options.GetValue(wide)
            ? studio.Shoot(target, options.GetValue(size) ?? WideSize, WideWidth, WideHeight)
            : studio.Shoot(target, options.GetValue(size) ?? GameSize, Screen.Width, Screen.Height);
    }

    private void AddCells(ContactSheet sheet, Studio studio, string key, ParseResult options)
    {
        // An icon is drawn straight from the model, so turns, states and --size have no effect
        // here and each key gives one cell.
        if (options.GetValue(icons))
        {
            var sprite = new Sprite { Model = studio.Content.Load<Model>(key), Size = new Vector2(sheet.CellSize) };
            sheet.Add(studio.Icons.Draw(sprite), key, "");
            return;
        }

        foreach (float turn in Numbers(options.GetValue(turns) ?? "0"))
        {
            var subject = studio.Place(key, turn, options.GetValue(animations));
            // Poses is lazy: each step of this loop moves the subject into its next pose just
            // before Portray shoots it. Collecting the notes into a list first would leave the
            // last pose in every cell.
            foreach (string note in Poses(studio, subject, options))
            {
                sheet.Add(studio.Portray(subject, options.GetValue(size), sheet.CellSize), key, note);
            }

            // Portray shoots all that stands in the engine, so this subject must go before the
            // next is placed, or both would be in the picture.
            subject.DestroyNow();
        }
    }

    /// <summary>Puts the subject in each pose that was asked for, and names it.</summary>
    private IEnumerable<string> Poses(Studio studio, Node subject, ParseResult options)
    {
        // Without --state, or without an Animator to play it, the subject gives a single cell as
        // it stands, with its triangle counts for a note.
        if (options.GetValue(states) is not { } patterns || subject.GetInChildren<Animator>() is not { } animator)
        {
            yield return $"{Studio.Triangles(subject, Detail.Low)} low, {Studio.Triangles(subject, Detail.High)} high";
            yield break;
        }

        int count = options.GetValue(frames);
        // States come in the order of the patterns, and one that fits two of them is shown twice,
        // as Run is for "Run,*".
        foreach (string state in patterns.Split(',').SelectMany(each => Matching(animator.Animations.States, each)))
        {
            for (int frame = 0; frame < count; frame++)
            {
                // Five frames fall at 0, 0.2, 0.4, 0.6 and 0.8, so the end of the state at 1 is
                // not shown. Without the cast, integer division would make each of them 0.
                studio.Hold(animator, state, (float)frame / count);
                yield return $"{state} {(float)frame / count:0.00}";
            }
        }
    }
}
