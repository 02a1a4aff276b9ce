in vec4 shaded;

#ifdef SILHOUETTE
// The colour that a hidden shape is washed with, by as much as its alpha says.
uniform vec4 wash;
#endif

out vec4 result;

void main()
{
#ifdef SILHOUETTE
    result = vec4(mix(shaded.rgb, wash.rgb, wash.a), shaded.a);
#else
    result = shaded;
#endif
}
