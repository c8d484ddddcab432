#include "sight.glsl"

// Explored land is a faded memory; unknown land lies under slow cloud. Gives the colour and how much of it is in view.
vec4 fogOfWar(vec3 color)
{
#ifdef CORNERS
    // Still cloud with an even edge, laid over the finished colour at each corner: see corner.glsl.
    return vec4(color, 1.0);
#endif
    if (_QarnFogRect.z == 0.0)
        return vec4(color, 1.0);
    vec4 billow = textureLod(noise, worldPosition.xz * 0.034 + eye.w * vec2(0.0022, 0.0012), 0.0);
    float seen = sightAt(worldPosition.xz, billow);
    float faded = 1.0 - smoothstep(0.5, 0.95, seen);
    float covered = 1.0 - smoothstep(0.04, 0.48, seen);
    vec3 memory = mix(color * vec3(0.8, 0.88, 0.96), _QarnFogColour.rgb * vec3(0.86, 0.92, 0.98), 0.36);
    vec3 cloud = _QarnFogColour.rgb + smoothstep(0.25, 0.8, billow.z) * vec3(0.14, 0.12, 0.1);
    return vec4(mix(mix(color, memory, faded), cloud, covered * 0.93), 1.0 - covered);
}
