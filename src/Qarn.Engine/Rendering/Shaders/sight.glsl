// What the player can see, one texel for each cell of the map.
uniform sampler2D _QarnFog;
uniform vec4 _QarnFogRect;
uniform vec4 _QarnFogTexel;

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
