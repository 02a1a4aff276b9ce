#include placement.glsl

void main()
{
    gl_Position = toClip * worldPosition();
}
