namespace Quorvale.Engine;

/// <summary>A picture: SVG shapes, a view of a model, or the model over the shapes.</summary>
[Asset("sprites")]
public sealed class Sprite : IKeyed
{
    public string Key { get; private set; } = "";

    /// <summary>The picture's own size in canvas units, which is also the SVG's view box.</summary>
    public Vector2 Size { get; init; } = new(72);

    /// <summary>The elements inside the svg tag.</summary>
    public string? Svg { get; init; }

    /// <summary>The edges that keep their size when the picture is stretched.</summary>
    public Insets? Border { get; init; }

    public Model? Model { get; init; }

    /// <summary>How far the model is turned from facing the viewer, in degrees.</summary>
    public float Turn { get; init; } = 25;

    /// <summary>How steeply the viewer looks down on the model, in degrees.</summary>
    public float Pitch { get; init; } = 35;

    /// <summary>At 1 the whole model just fits; more crops it.</summary>
    public float Zoom { get; init; } = 1;

    /// <summary>The height in the model, from 0 to 1, that is in the middle of a cropped picture.</summary>
    public float Focus { get; init; } = 0.5f;

    public SourceLocation Location { get; init; }
}
