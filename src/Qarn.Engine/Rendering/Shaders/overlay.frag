#include "surface.glsl"
#include "fog.glsl"

void main()
{
    vec4 color = vertexColor * _BaseColor * _Tint;

    // Only partly fogged: a cursor or a march must still be found on unknown land.
    emit(mix(color.rgb, fogOfWar(color.rgb).rgb, 0.6), color.rgb * _EmissionColor.rgb, color.a);
}
