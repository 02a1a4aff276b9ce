/*
 * Derives the directions and colours of a shader's lighting from the daylight and the view, for a
 * program that callers put in use first.
 */
namespace Quorvale.Desktop;

/// <summary>Feeds light.glsl.</summary>
internal static class LightUniforms
{
    public static void SetLight(this ShaderProgram program, in Daylight light, Vector3 viewDirection)
    {
        var toSun = -Vector3.Normalize(light.SunDirection);
        program.Set("toSun", toSun);
        program.Set("toEye", -viewDirection);
        // Subtracting viewDirection adds the direction to the eye. It is not normalised here, so
        // it must come with length 1.
        program.Set("halfway", Vector3.Normalize(toSun - viewDirection));
        program.Set("sunColor", light.Sun.Rgb());
        program.Set("ambientAbove", light.AmbientAbove.Rgb());
        program.Set("ambientBelow", light.AmbientBelow.Rgb());
    }

    public static Vector3 Rgb(this Color color) => new(color.R, color.G, color.B);
}
