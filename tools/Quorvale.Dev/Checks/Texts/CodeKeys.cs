using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quorvale.Dev;

/// <summary>The members of <see cref="TextKeys"/> that the game's code uses.</summary>
internal static class CodeKeys
{
    /// <summary>The compiler lists a constant among an assembly's literals only when some method loads it.</summary>
    public static IEnumerable<TextUse> Uses()
    {
        var loaded = LiteralsOf(typeof(TextKeys).Assembly);
        return from field in typeof(TextKeys).GetFields()
               let key = (string)field.GetRawConstantValue()!
               where loaded.Contains(key)
               select new TextUse(key, new SourceLocation($"{nameof(TextKeys)}.{field.Name}", 0));
    }

    private static HashSet<string> LiteralsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        var literals = new HashSet<string>();
        for (var each = MetadataTokens.UserStringHandle(1); !each.IsNil; each = metadata.GetNextHandle(each))
        {
            literals.Add(metadata.GetUserString(each));
        }

        return literals;
    }
}
