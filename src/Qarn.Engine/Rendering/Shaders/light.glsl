#ifdef SHADOWS
uniform sampler2DShadow shadowMap;
#endif

// 0 in full shadow, 1 in the sun.
float sunlit(vec3 normal)
{
#ifdef SHADOWS
    // Stepping off the surface by the width of the blur keeps it from shading itself.
    vec3 spot = (worldToShadow * vec4(worldPosition + (normal * 2.7 + toSun.xyz) * toSun.w, 1.0)).xyz;
    vec2 stride = 1.4 / vec2(textureSize(shadowMap, 0));
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += textureLod(shadowMap, vec3(spot.xy + vec2(x, y) * stride, spot.z), 0.0);
    vec2 fromCentre = abs(spot.xy - 0.5);
    return mix(sum / 9.0, 1.0, smoothstep(0.47, 0.5, max(fromCentre.x, fromCentre.y)));
#else
    return 1.0;
#endif
}

// The light on a surface; level ground in the sun gets a little over 1.
vec3 daylight(vec3 normal, float inSun)
{
    // The sun reaches a little round each form, which keeps bevels soft and sides bright.
    float direct = clamp(dot(normal, toSun.xyz) * 0.95 + 0.12, 0.0, 1.0);
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, normal.y * 0.5 + 0.5);
    return ambient + sunLight.rgb * direct * mix(0.12, 1.0, inSun);
}

// Leaves all but the brightest colours as they were painted, then encodes as sRGB.
vec3 tone(vec3 light)
{
    const float knee = 0.78;
    vec3 over = max(light - knee, 0.0);
    light = max(light - over + over / (1.0 + over / (1.06 - knee)), 0.0);
    vec3 root = sqrt(light);
#ifdef FINE
    return min(12.92 * light, 0.8564 * root + 0.2486 * sqrt(root) - 0.0683 * light - 0.0367 + step(light, vec3(1e-4)));
#else
    // One root in place of two, as a software renderer pays for each: within 0.005 of the fine curve from a linear
    // 0.03 up, and within 0.012 below it.
    return min(12.92 * light, 1.114 * root - 0.143 * light + 0.029);
#endif
}
