#include "surface.glsl"
#include "fog.glsl"

// Above 0, washes are thinner than their alpha says, while solid lines stay solid.
uniform vec4 _Thinning;

void main()
{
    vec4 color = vertexColor * _BaseColor * _Tint;
    color.a *= pow(max(color.a, 1e-4), _Thinning.x);

    // Only partly fogged: a cursor or a march must still be found on unknown land.
    emit(mix(color.rgb, fogOfWar(color.rgb).rgb, 0.6), color.rgb * _EmissionColor.rgb, color.a);
}
