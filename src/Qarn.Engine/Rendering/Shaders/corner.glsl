// The cheap path's shading of each corner of the ground, scenery and overlays. A software renderer pays for every pixel,
// so what changes little across a triangle is worked out at its corners and spread over the pixels between.
#include "light.glsl"
#include "sight.glsl"

out vec4 vertexLight;     // rgb what the paint is multiplied by, a the haze
out vec3 vertexVeil;      // the finished colour is multiplied by this
out vec3 vertexVeilColor; // and this added: the fog of war and the haze between the eye and the surface
#ifdef PROP
// Scenery is finished here: each face points into one swatch of its palette, which changes only along its height.
out vec4 vertexFront;   // rgb the front's colour, a its opacity
#ifdef TWOSIDED
out vec3 vertexBack;    // the back's colour; a one-sided surface's back is never drawn
#endif
#ifdef SOFTEDGE
out float vertexFacing; // how squarely the surface faces the eye
#endif

uniform sampler2D _BaseMap;
uniform vec4 _BaseColor;
uniform vec4 _EmissionColor;
uniform vec4 _Tint;
#endif

uniform vec4 _QarnFogColour;

// The fog of war as fog.glsl lays it over a colour, which is c * times + plus for a still cloud.
void fogOfWar(vec2 ground, out vec3 times, out vec3 plus)
{
    times = vec3(1.0);
    plus = vec3(0.0);
#ifdef FOGOFWAR
    float seen = sightAt(ground, vec4(0.5));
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

#ifdef PROP
// As model.frag paints scenery, without its glow.
vec3 paintProp(vec4 texel, vec3 albedo, vec3 light)
{
    vec3 color = albedo * light;
    return tone(mix(color, albedo * 1.25, 1.0 - texel.a) + _EmissionColor.rgb) * vertexVeil + vertexVeilColor;
}
#endif

void shadeCorner(vec3 position, vec3 normal, vec2 uv, vec4 colors)
{
    float hidden = clamp((distance(position, eye.xyz) - hazeRange.x) * hazeRange.y, 0.0, 1.0);
    vertexLight = vec4(daylight(normal, 1.0), hidden);
    fogOfWar(position.xz, vertexVeil, vertexVeilColor);
    vertexVeil *= 1.0 - hidden;
    vertexVeilColor = vertexVeilColor * (1.0 - hidden) + hazeColor.rgb * hidden;
#ifdef PROP
    // The nearest texel: a swatch's shade changes little from one texel to the next.
    ivec2 size = textureSize(_BaseMap, 0);
    vec4 texel = texelFetch(_BaseMap, clamp(ivec2(uv * vec2(size)), ivec2(0), size - 1), 0);
    vec4 paint = _BaseColor * _Tint;
    vec3 albedo = texel.rgb * paint.rgb * colors.rgb;
    vertexFront = vec4(paintProp(texel, albedo, vertexLight.rgb), paint.a);
#ifdef TWOSIDED
    vertexBack = paintProp(texel, albedo, daylight(-normal, 1.0));
#endif
#ifdef SOFTEDGE
    vertexFacing = abs(dot(normalize(eye.xyz - position), normal));
#endif
#endif
}
