// The one lighting model. Colours are authored as they should look on a sunlit floor.
uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 halfway;
uniform vec3 sunColor;
uniform vec3 ambientAbove;
uniform vec3 ambientBelow;

// How squarely a face meets the sun: 1 for the floor, easing into 0 where it turns away.
float sunFacing(vec3 normal)
{
    return smoothstep(-0.08, 0.82, dot(normal, toSun));
}

// gloss.x is shine and gloss.y glow; sun is the share of sunlight that arrives.
vec3 lit(vec3 albedo, vec3 normal, vec2 gloss, float sun)
{
    vec3 color = albedo * (mix(ambientBelow, ambientAbove, normal.y * 0.5 + 0.5) + sunColor * sun);

    // Light that bounced before it got here keeps shaded colours rich, and the sky's lavender keeps whites clean.
    color += (albedo * albedo * 0.07 + vec3(0.008, 0.0, 0.04)) * (1.0 - sun);

    float grazing = 1.0 - max(dot(normal, toEye), 0.0);
    color += ambientAbove * grazing * grazing * grazing * max(normal.y + 0.35, 0.0) * (0.2 + 0.3 * gloss.x);

    float glint = smoothstep(0.9, 0.995, dot(normal, halfway));
    color += glint * glint * sun * (0.035 + 0.42 * gloss.x);

    return mix(color, albedo * (1.0 + 0.16 * (1.0 - grazing)) + 0.1 * (1.0 - grazing) * (1.0 - grazing), gloss.y);
}
