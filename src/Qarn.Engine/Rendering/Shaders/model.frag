// Serves the PROP, CROWD and LIT shaders.
#include "surface.glsl"
#include "light.glsl"
#ifdef PROP
#include "fog.glsl"
#endif

uniform sampler2D _BaseMap;

// Above 0, a see-through prop thins out where its surface turns away from the eye, as a cloud does.
uniform vec4 _SoftEdge;

// A cool edge that parts a figure from the ground behind it, and a soft sheen as on a painted toy.
vec3 figureLight(vec3 albedo, vec3 normal, float inSun)
{
    vec3 toEye = normalize(eye.xyz - worldPosition);
    float edge = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    vec3 rim = (albedo + 0.2) * skyLight.rgb * edge * edge * edge * (0.55 + 0.4 * normal.y);
    float sheen = clamp(dot(normal, normalize(toEye + toSun.xyz)) * 8.0 - 7.0, 0.0, 1.0);
    return rim + sunLight.rgb * (albedo + 0.25) * sheen * sheen * 0.14 * inSun;
}

#if defined(PROP) && !defined(FINE)
// The cheap path finishes scenery at its corners: see corner.glsl.
in vec4 vertexFront;
#ifdef TWOSIDED
in vec3 vertexBack;
#endif
#ifdef SOFTEDGE
in float vertexFacing;
#endif

void main()
{
    float alpha = vertexFront.a;
#ifdef SOFTEDGE
    alpha *= smoothstep(0.3, 0.3 + _SoftEdge.x, vertexFacing);
#endif
#ifdef TWOSIDED
    picture = vec4(gl_FrontFacing ? vertexFront.rgb : vertexBack, alpha);
#else
    picture = vec4(vertexFront.rgb, alpha);
#endif
}
#else
void main()
{
#ifdef FINE
    vec4 texel = texture(_BaseMap, surfaceUv);
#else
    // The swatches of a palette are wide enough to need no smaller copies.
    vec4 texel = textureLod(_BaseMap, surfaceUv, 0.0);
#endif
    vec4 paint = _BaseColor * _Tint;
    vec3 albedo = texel.rgb * paint.rgb;
#ifndef CROWD
    albedo *= vertexColor.rgb;
#endif
    vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
    float inSun = sunlit(normal);
    vec3 color = albedo * daylight(normal, inSun);
#ifndef PROP
    color += figureLight(albedo, normal, inSun);
#endif
    float ownLight = 1.0 - texel.a;
    color = tone(mix(color, albedo * 1.25, ownLight) + _EmissionColor.rgb);
    vec3 shine = color * ownLight + _EmissionColor.rgb;
#ifdef CROWD
    color = mix(color, vertexColor.rgb, vertexColor.a);
#endif
#ifdef PROP
    vec4 fogged = fogOfWar(color);
    color = fogged.rgb;
    shine *= fogged.a;
    if (_SoftEdge.x > 0.0)
        paint.a *= smoothstep(0.3, 0.3 + _SoftEdge.x, dot(normal, normalize(eye.xyz - worldPosition)));
#endif
    emit(color, shine, paint.a);
}
#endif
