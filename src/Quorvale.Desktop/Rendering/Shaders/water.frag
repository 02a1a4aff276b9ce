// Ripples and glints, laid over water that has already been drawn.
uniform float time;

in vec2 place;
in float level;

out vec4 result;

// A cheap stand-in for a sine: from 0 to 1 and back once per unit.
vec2 swell(vec2 x)
{
    return smoothstep(0.0, 1.0, abs(fract(x) * 2.0 - 1.0));
}

vec2 scatter(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * vec3(0.1031, 0.103, 0.0973));
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.xx + mixed.yz) * mixed.zy);
}

// Each cell of a drifting grid holds one wavelet, which grows and shrinks at its own time.
float wavelet(vec2 point)
{
    const vec2 cellSize = vec2(1.5, 0.85);
    vec2 grid = point / cellSize;
    grid.x += floor(grid.y) * 0.37 + time * 0.05;
    vec2 luck = scatter(floor(grid));
    float life = smoothstep(0.3, 1.0, abs(fract(luck.x * 7.0 + time * 0.2) * 2.0 - 1.0));
    vec2 offset = (fract(grid) - 0.35 - luck * 0.3) * cellSize;
    offset.x = max(abs(offset.x) - life * (0.12 + 0.3 * luck.y), 0.0);
    return (1.0 - smoothstep(0.02, 0.06, length(offset))) * min(life * 3.0, 1.0);
}

void main()
{
    vec2 sway = swell(place.yx * vec2(0.23, 0.55) + time * vec2(0.1, 0.2));
    vec2 point = place + sway * vec2(0.3, 0.11);
    vec2 waves = swell(vec2(dot(point, vec2(0.1, 0.27)), dot(point, vec2(-0.14, 0.19))) + time * vec2(0.07, -0.05));
    float sheen = smoothstep(0.9, 1.5, waves.x + waves.y + sway.y * 0.3) * 0.075;
    result = vec4(0.93, 1.0, 1.0, (sheen + wavelet(point) * 0.55) * level);
}
