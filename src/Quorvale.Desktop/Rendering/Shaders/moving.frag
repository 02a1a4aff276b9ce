in vec4 shaded;

#ifdef SILHOUETTE
// The colour that a hidden shape is washed with, by as much as its alpha says.
uniform vec4 wash;

// The hidden shape's nearest depth, with the size of the view, in pixels.
uniform sampler2D subjectDepth;
uniform vec2 viewSize;

// Depth that the shape's outside may differ from itself by, from one way of drawing it to the other.
const float sameDepth = 0.00002;
#endif

out vec4 result;

void main()
{
#ifdef SILHOUETTE
    if (gl_FragCoord.z > texture(subjectDepth, gl_FragCoord.xy / viewSize).r + sameDepth)
    {
        discard;
    }

    result = vec4(mix(shaded.rgb, wash.rgb, wash.a), shaded.a);
#else
    result = shaded;
#endif
}
