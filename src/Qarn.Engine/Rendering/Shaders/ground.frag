#include "surface.glsl"
#include "light.glsl"
#include "fog.glsl"

vec3 land(vec3 albedo, vec3 normal, float inSun)
{
#ifdef FINE
    // Faint patches, warmer where lighter, so that a wide meadow is not one flat colour.
    float patches = textureLod(noise, worldPosition.xz * 0.06, 0.0).w - 0.5;
    albedo *= 1.0 + patches * vec3(0.26, 0.16, 0.06);
#endif
    return albedo * daylight(normal, inSun);
}

vec3 water(vec3 albedo, float inSun)
{
    float time = eye.w;
    vec4 swell = textureLod(noise, worldPosition.xz * vec2(0.04, 0.06) + time * vec2(0.006, 0.004), 0.0);
    vec4 chop = textureLod(noise, worldPosition.xz * vec2(0.1, 0.19) + swell.xy * 0.06 - time * vec2(0.008, 0.013), 0.0);
    vec3 light = daylight(vec3(0.0, 1.0, 0.0), mix(0.3, 1.0, inSun));
    vec3 color = albedo * (1.0 + (swell.z - 0.5) * vec3(0.2, 0.45, 0.22));

    // Crests are thin lines along one level of the chop, broken up by the swell.
    float crest = (1.0 - smoothstep(0.008, 0.05, abs(chop.x - 0.58))) * smoothstep(0.4, 0.75, swell.w);
    color = mix(color, vec3(0.62, 0.88, 1.0), crest * 0.2);

    // Glints come and go where the peaks of two patterns cross.
    float sparkle = textureLod(noise, worldPosition.xz * vec2(0.5, 0.8) + time * vec2(0.03, 0.02), 0.0).z;
    float glint = smoothstep(0.55, 0.66, sparkle * chop.y) * inSun;
    return color * light + sunLight.rgb * glint * 1.1;
}

void main()
{
    vec3 normal = normalize(worldNormal);
    vec3 albedo = vertexColor.rgb * _BaseColor.rgb * _Tint.rgb;
    float inSun = sunlit(normal);
    vec3 color;
    if (vertexColor.a > 0.5)
        color = water(albedo, inSun);
    else
        color = land(albedo, normal, inSun);
    emit(fogOfWar(tone(color)).rgb, vec3(0.0), 1.0);
}
