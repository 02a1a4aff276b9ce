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

// Light that bounced before it got here keeps shaded colours rich, and the sky's lavender keeps whites clean.
vec3 bounced(vec3 albedo)
{
    return albedo * albedo * 0.07 + vec3(0.008, 0.0, 0.04);
}

float glint(vec3 normal)
{
    float squarely = smoothstep(0.9, 0.995, dot(normal, halfway));
    return squarely * squarely;
}

// Clear things thicken towards their outline and where they glint, which is what gives them a shape.
float opacityOf(float alpha, vec3 normal, float shine)
{
    float grazing = 1.0 - max(dot(normal, toEye), 0.0);
    return mix(alpha, 1.0, shine * min(0.6 * grazing * grazing + 0.8 * glint(normal), 1.0));
}

// gloss.x is shine and gloss.y glow; sun is the share of sunlight that arrives.
vec3 lit(vec3 albedo, vec3 normal, vec2 gloss, float sun)
{
    vec3 ambient = mix(ambientBelow, ambientAbove, normal.y * 0.5 + 0.5);

    // The sun stands to the side, so a little fill from the front keeps faces and shop fronts bright.
    vec3 fill = sunColor * 0.5 * max(dot(normal.xz, toEye.xz), 0.0) * (1.0 - sun);
    vec3 color = albedo * (ambient + fill + sunColor * sun) + bounced(albedo) * (1.0 - sun);

    float squarely = max(dot(normal, toEye), 0.0);
    float grazing = 1.0 - squarely;
    color += ambientAbove * grazing * grazing * grazing * max(normal.y + 0.35, 0.0) * (0.2 + 0.3 * gloss.x);
    color += glint(normal) * sun * (0.035 + 0.42 * gloss.x);

    float core = squarely * squarely;
    vec3 glowing = albedo * (0.96 + 0.16 * squarely) + vec3(0.2, 0.19, 0.1) * core * core;
    return mix(color, glowing, gloss.y);
}
