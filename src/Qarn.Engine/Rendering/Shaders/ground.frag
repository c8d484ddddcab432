#include "surface.glsl"
#include "light.glsl"
#include "fog.glsl"
#include "terrace.glsl"

vec3 top(vec3 albedo, vec2 steps, vec4 grain)
{
#ifdef FINE
    // Faint patches, warmer where lighter, so that a wide meadow is not one flat colour.
    float patches = textureLod(noise, worldPosition.xz * 0.06, 0.0).w - 0.5;
    albedo *= 1.0 + patches * vec3(0.26, 0.16, 0.06);
#endif
    float dabs = smoothstep(0.6, 0.64, grain.x) - smoothstep(0.6, 0.64, grain.y);
    albedo *= 1.0 + dabs * vec3(0.07, 0.045, 0.03);

    // A bright brink and a shaded foot show a step even from behind, where its face is hidden.
    float brink = 1.0 - smoothstep(0.035, 0.11, steps.x);
    float foot = 1.0 - smoothstep(0.0, 0.62, steps.y);
    albedo = albedo * (1.0 + 0.2 * brink) + 0.05 * brink;
    return albedo * (1.0 - foot * foot * vec3(0.42, 0.33, 0.2));
}

vec3 cliff(vec3 albedo, vec4 grain)
{
    const vec3 turf = vec3(0.36, 0.47, 0.035);
    float strata = abs(fract(worldPosition.y * 4.0 + grain.z * 0.9) - 0.5);
    albedo *= 1.2 + 0.26 * smoothstep(0.2, 0.26, strata);
    float belowTurf = surfaceUv.y - 0.02 - 0.17 * grain.x;
    albedo *= 1.0 - 0.3 * surfaceUv.x * (1.0 - smoothstep(0.0, 0.09, belowTurf));
    return mix(albedo, turf, surfaceUv.x * (1.0 - smoothstep(-0.008, 0.008, belowTurf)));
}

vec3 land(vec3 albedo, vec3 normal, vec2 steps, float inSun)
{
#ifdef FINE
    vec4 grain = textureLod(noise, worldPosition.xz * 0.31, 0.0);
    vec3 light = daylight(normal, inSun);
#else
    // Even grain: no dabs on the tops, level strata and an even edge of turf.
    const vec4 grain = vec4(0.5);
    vec3 light = vertexLight.rgb;
#endif
    return (normal.y < 0.3 ? cliff(albedo, grain) : top(albedo, steps, grain)) * light;
}

#ifdef FINE
vec3 water(vec3 albedo, float fromShore, float inSun)
{
    float time = eye.w;
    vec4 swell = textureLod(noise, worldPosition.xz * vec2(0.04, 0.06) + time * vec2(0.006, 0.004), 0.0);
    vec4 chop = textureLod(noise, worldPosition.xz * vec2(0.1, 0.19) + swell.xy * 0.06 - time * vec2(0.008, 0.013), 0.0);
    vec3 light = daylight(vec3(0.0, 1.0, 0.0), mix(0.3, 1.0, inSun));
    vec3 color = albedo * (1.0 + (swell.z - 0.5) * vec3(0.2, 0.45, 0.22));

    // Crests are thin lines along one level of the chop, broken up by the swell.
    float crest = (1.0 - smoothstep(0.008, 0.05, abs(chop.x - 0.58))) * smoothstep(0.4, 0.75, swell.w);
    color = mix(color, vec3(0.62, 0.88, 1.0), crest * 0.2);

    // Shallows pale towards the bank, where foam laps and a ripple runs in.
    float shallow = 1.0 - smoothstep(0.0, 0.8, fromShore);
    color = mix(color, vec3(0.2, 0.66, 0.72), shallow * 0.6);
    float lap = fromShore + (chop.z - 0.5) * 0.2;
    float foam = 1.0 - smoothstep(0.1, 0.135, lap + 0.025 * sin(time * 1.3 + swell.x * 12.0));
    float ripple = 1.0 - smoothstep(0.02, 0.08, abs(fract(lap * 2.0 + time * 0.16) - 0.5));
    color = mix(color, vec3(0.86, 0.95, 0.98), max(foam * 0.85, ripple * shallow * shallow * 0.6));

    // Glints come and go where the peaks of two patterns cross.
    float sparkle = textureLod(noise, worldPosition.xz * vec2(0.5, 0.8) + time * vec2(0.03, 0.02), 0.0).z;
    float glint = smoothstep(0.55, 0.66, sparkle * chop.y) * inSun;
    return color * light + sunLight.rgb * glint * 1.1;
}
#else
// Two patterns in place of three: the crests, shallows and foam without the glints.
vec3 water(vec3 albedo, float fromShore, float inSun)
{
    float time = eye.w;
    vec4 swell = textureLod(noise, worldPosition.xz * vec2(0.04, 0.06) + time * vec2(0.006, 0.004), 0.0);
    vec4 chop = textureLod(noise, worldPosition.xz * vec2(0.1, 0.19) + swell.xy * 0.06 - time * vec2(0.008, 0.013), 0.0);
    vec3 light = vertexLight.rgb;
    vec3 color = albedo * (1.0 + (swell.z - 0.5) * vec3(0.2, 0.45, 0.22));
    float crest = (1.0 - smoothstep(0.008, 0.05, abs(chop.x - 0.58))) * smoothstep(0.4, 0.75, swell.w);
    color = mix(color, vec3(0.62, 0.88, 1.0), crest * 0.2);
    float shallow = 1.0 - smoothstep(0.0, 0.8, fromShore);
    color = mix(color, vec3(0.2, 0.66, 0.72), shallow * 0.6);
    float lap = fromShore + (chop.z - 0.5) * 0.2;
    float foam = 1.0 - smoothstep(0.1, 0.135, lap + 0.025 * sin(time * 1.3 + swell.x * 12.0));
    float ripple = 1.0 - smoothstep(0.02, 0.08, abs(fract(lap * 2.0 + time * 0.16) - 0.5));
    color = mix(color, vec3(0.86, 0.95, 0.98), max(foam * 0.85, ripple * shallow * shallow * 0.6));
    return color * light;
}
#endif

void main()
{
    vec3 normal = normalize(worldNormal);
    vec3 albedo = vertexColor.rgb * _BaseColor.rgb * _Tint.rgb;
    float inSun = sunlit(normal);
    vec2 steps = fromSteps();
#ifdef WATER
    vec3 color = water(albedo, steps.y, inSun);
#elif defined(LAND)
    vec3 color = land(albedo, normal, steps, inSun);
#else
    vec3 color;
    if (vertexColor.a > 0.5)
        color = water(albedo, steps.y, inSun);
    else
        color = land(albedo, normal, steps, inSun);
#endif
    emit(fogOfWar(tone(color)).rgb, vec3(0.0), 1.0);
}
