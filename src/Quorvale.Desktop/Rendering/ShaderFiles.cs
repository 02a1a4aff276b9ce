/*
 * Joins shader text before handing it to a new ShaderProgram: Load puts the same defines ahead of
 * both stages, and Read fetches each embedded file and splices in what it includes.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>Builds programs from the files in Shaders/, which are embedded in the executable.</summary>
internal static partial class ShaderFiles
{
    public static ShaderProgram Load(GL gl, string vertexFile, string fragmentFile, params string?[] defines)
    {
        string header = string.Concat(defines.Select(define => define is null ? "" : $"#define {define}\n"));
        return new ShaderProgram(gl, header + Read(vertexFile), header + Read(fragmentFile));
    }

    private static string Read(string file)
    {
        using var stream = typeof(ShaderFiles).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException("No such shader.", file);
        using var reader = new StreamReader(stream);
        // Included files go through Read as well, so includes can nest but must not form a circle.
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    [GeneratedRegex(@"^#include (\S+)", RegexOptions.Multiline)]
    private static partial Regex Include();
}
