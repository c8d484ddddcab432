// What every surface shader takes and gives. They write finished sRGB, so a frame needs no pass after them.
#include "view.glsl"

in vec3 worldPosition;
in vec3 worldNormal;
in vec2 surfaceUv;
in vec4 vertexColor;
#ifdef CORNERS
// What the cheap path worked out at the corners; corner.glsl says what each holds.
in vec4 vertexLight;
in vec3 vertexVeil;
in vec3 vertexVeilColor;
#endif

layout(location = 0) out vec4 picture;
#ifdef FINE
layout(location = 1) out vec4 glow;
#endif

uniform vec4 _BaseColor;
uniform vec4 _EmissionColor;
uniform vec4 _Tint;

// Four unrelated patterns that tile, each about eight bumps across.
uniform sampler2D noise;

float haze()
{
#ifdef CORNERS
    return vertexLight.a;
#else
    return clamp((distance(worldPosition, eye.xyz) - hazeRange.x) * hazeRange.y, 0.0, 1.0);
#endif
}

void emit(vec3 color, vec3 shine, float alpha)
{
#ifdef CORNERS
    picture = vec4(color * vertexVeil + vertexVeilColor, alpha);
#else
    float hidden = haze();
    picture = vec4(mix(color, hazeColor.rgb, hidden), alpha);
#ifdef FINE
    glow = vec4(shine * (1.0 - hidden), alpha);
#endif
#endif
}
