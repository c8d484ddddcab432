// What the player can see, one texel for each cell of the map.
uniform sampler2D _QarnFog;
uniform vec4 _QarnFogRect;
uniform vec4 _QarnFogTexel;
uniform vec4 _QarnFogColour;

// 1 where the player sees now, a half where explored, 0 where never seen.
float sightAt(vec2 ground, vec4 billow)
{
    vec2 place = (ground - _QarnFogRect.xy) * _QarnFogRect.zw + (billow.xy - 0.5) * 0.7 * _QarnFogTexel.xy;
#ifdef FINE
    vec2 reach = 0.3 * _QarnFogTexel.xy;
    return 0.25 * (textureLod(_QarnFog, place + reach, 0.0).r
        + textureLod(_QarnFog, place - reach, 0.0).r
        + textureLod(_QarnFog, place + vec2(reach.x, -reach.y), 0.0).r
        + textureLod(_QarnFog, place - vec2(reach.x, -reach.y), 0.0).r);
#else
    return textureLod(_QarnFog, place, 0.0).r;
#endif
}

// The cheap path's fog of war where sightAt gives what is seen, as fog.glsl lays it over a colour c: c * times + plus
// for a still cloud. Where 0.95 or more is seen it changes nothing, so VisibleDraws draws scenery there without it.
void stillFog(float seen, out vec3 times, out vec3 plus)
{
    times = vec3(1.0);
    plus = vec3(0.0);
#ifdef FOGOFWAR
    float faded = 1.0 - smoothstep(0.5, 0.95, seen);
    float covered = (1.0 - smoothstep(0.04, 0.48, seen)) * 0.93;
    vec3 memory = _QarnFogColour.rgb * vec3(0.86, 0.92, 0.98) * 0.36;
    vec3 cloud = _QarnFogColour.rgb + smoothstep(0.25, 0.8, 0.5) * vec3(0.14, 0.12, 0.1);
    times = (1.0 - faded + faded * 0.64 * vec3(0.8, 0.88, 0.96)) * (1.0 - covered);
    plus = faded * memory * (1.0 - covered) + covered * cloud;
#ifdef OVERLAY
    // Only partly fogged: a cursor or a march must still be found on unknown land.
    times = mix(vec3(1.0), times, 0.6);
    plus *= 0.6;
#endif
#endif
}
