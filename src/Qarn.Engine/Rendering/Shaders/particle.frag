#include "surface.glsl"

uniform sampler2D _BaseMap;

void main()
{
    vec4 texel = texture(_BaseMap, surfaceUv);
    vec4 color = vec4(pow(texel.rgb, vec3(1.0 / 2.2)), texel.a) * vertexColor * _BaseColor * _Tint;

    // Fading out rather than towards the haze's colour suits additive particles too.
    float alpha = color.a * (1.0 - haze());
    picture = vec4(color.rgb, alpha);
#ifdef FINE
    glow = vec4(color.rgb * _EmissionColor.rgb, alpha);
#endif
}
