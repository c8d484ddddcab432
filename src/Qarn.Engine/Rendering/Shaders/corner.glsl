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
#ifdef FOGOFWAR
// Scenery is drawn as many small things, and a software renderer pays for a texture read at the corners of each: the
// fog of war is read beforehand under the corners of each thing's box, in its instance's tint, and spread between them.
uniform vec4 fogBox; // the box's least x and z, and one over its width and depth
#endif

#ifndef PALETTE
uniform sampler2D _BaseMap;
#endif
uniform vec4 _BaseColor;
uniform vec4 _EmissionColor;
uniform vec4 _Tint;
#endif

#ifdef PROP
// As model.frag paints scenery, without its glow.
vec3 paintProp(vec4 texel, vec3 albedo, vec3 light)
{
    vec3 color = albedo * light;
    return tone(mix(color, albedo * 1.25, 1.0 - texel.a) + _EmissionColor.rgb) * vertexVeil + vertexVeilColor;
}
#endif

#if defined(PROP) && defined(FOGOFWAR)
// The fog of war where a corner lies in its box, from what it is under the box's corners.
float sightInBox(vec3 model)
{
    vec2 share = clamp((model.xz - fogBox.xy) * fogBox.zw, 0.0, 1.0);
    vec2 along = mix(instanceTint.xy, instanceTint.zw, share.y);
    return mix(along.x, along.y, share.x);
}
#endif

// A corner of a mesh at a point of its own, placed in the world.
void shadeCorner(vec3 model, vec3 position, vec3 normal, vec2 uv, vec4 colors)
{
    float hidden = clamp((distance(position, eye.xyz) - hazeRange.x) * hazeRange.y, 0.0, 1.0);
    vertexLight = vec4(daylight(normal, 1.0), hidden);
    vec3 times = vec3(1.0);
    vec3 plus = vec3(0.0);
#if defined(FOGOFWAR) && defined(PROP)
    stillFog(sightInBox(model), times, plus);
#elif defined(FOGOFWAR)
    stillFog(sightAt(position.xz, vec4(0.5)), times, plus);
#endif
    vertexVeil = times * (1.0 - hidden);
    vertexVeilColor = plus * (1.0 - hidden) + hazeColor.rgb * hidden;
#ifdef PROP
#ifdef PALETTE
    vec4 texel = paletteTexel;
#else
    // The nearest texel: a swatch's shade changes little from one texel to the next.
    ivec2 size = textureSize(_BaseMap, 0);
    vec4 texel = texelFetch(_BaseMap, clamp(ivec2(uv * vec2(size)), ivec2(0), size - 1), 0);
#endif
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
