// Serves the CARD shader: a picture that was lit when it was filmed, so it only shows it.
#include "surface.glsl"

uniform sampler2D _BaseMap;

void main()
{
    vec4 texel = texture(_BaseMap, surfaceUv);
    if (texel.a < 0.5)
        discard;
    emit(mix(texel.rgb, vertexColor.rgb, vertexColor.a), vec3(0.0), 1.0);
}
