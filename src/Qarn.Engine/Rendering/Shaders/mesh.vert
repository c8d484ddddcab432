// Places every kind of mesh: rigid, SKINNED from a block of bones, a CROWD figure posed from a texture, or a CARD that
// shows one cell of its picture.
#include "view.glsl"
#if !defined(DEPTH) && !defined(FINE)
#include "light.glsl"
#include "sight.glsl"
#endif

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec4 boneSlots;
layout(location = 5) in vec4 boneWeights;
layout(location = 6) in mat4 world;
layout(location = 10) in vec4 instanceTint;
layout(location = 11) in float instanceRow;

#ifndef DEPTH
out vec3 worldPosition;
out vec3 worldNormal;
out vec2 surfaceUv;
out vec4 vertexColor; // a crowd figure's tint, as it has no colours of its own
#ifndef FINE
// A software renderer pays for each pixel, so the cheap path works out at each corner what changes little across a
// triangle, and the pixels between take it as it is spread over them.
out vec4 vertexLight;     // rgb what the paint is multiplied by on the front, a the haze
out vec4 vertexBackLight; // rgb the same on the back of a two-sided surface, a how much a soft-edged one shows
out vec4 vertexGlow;      // rgb light added to the front whatever the paint, a the fog of war's sight
#endif
#endif

#ifdef SKINNED
layout(std140) uniform Bones
{
    mat4 bones[64];
};

mat3x4 boneRows(float slot)
{
    return transpose(mat4x3(bones[int(slot)]));
}
#endif

#ifdef CROWD
uniform sampler2D _BoneTex;

mat3x4 fetchBone(float slot, int row)
{
    int column = 3 * int(slot);
    return mat3x4(
        texelFetch(_BoneTex, ivec2(column, row), 0),
        texelFetch(_BoneTex, ivec2(column + 1, row), 0),
        texelFetch(_BoneTex, ivec2(column + 2, row), 0));
}

mat3x4 boneRows(float slot)
{
#ifdef FINE
    int row = int(instanceRow);
    int next = min(row + 1, textureSize(_BoneTex, 0).y - 1);
    float share = fract(instanceRow);
    return fetchBone(slot, row) * (1.0 - share) + fetchBone(slot, next) * share;
#else
    return fetchBone(slot, int(instanceRow + 0.5));
#endif
}
#endif

#ifdef CARD
uniform vec4 _Cells;
#endif

#if !defined(DEPTH) && !defined(FINE)
uniform vec4 _SoftEdge;

// A cool edge that parts a figure from the ground behind it, and a soft sheen as on a painted toy; as the per-pixel
// light of the model shader, split into what multiplies the paint and what is added to it.
void figureLight(vec3 normal, vec3 toEye, out vec3 times, out vec3 plus)
{
    float edge = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    vec3 rim = skyLight.rgb * edge * edge * edge * (0.55 + 0.4 * normal.y);
    float sheen = clamp(dot(normal, normalize(toEye + toSun.xyz)) * 8.0 - 7.0, 0.0, 1.0);
    vec3 shine = sunLight.rgb * sheen * sheen * 0.14;
    times = rim + shine;
    plus = rim * 0.2 + shine * 0.25;
}

void shadeVertex(vec3 position, vec3 normal)
{
    vec3 toEye = normalize(eye.xyz - position);
    float hidden = clamp((distance(position, eye.xyz) - hazeRange.x) * hazeRange.y, 0.0, 1.0);
    vertexLight = vec4(daylight(normal, 1.0), hidden);
    vertexBackLight = vec4(daylight(-normal, 1.0), 1.0);
    vertexGlow = vec4(0.0, 0.0, 0.0, sightAt(position.xz, vec4(0.5)));
#if defined(CROWD) || defined(LIT)
    vec3 times;
    vec3 plus;
    figureLight(normal, toEye, times, plus);
    vertexLight.rgb += times;
    vertexGlow.rgb = plus;
#endif
#ifdef PROP
    if (_SoftEdge.x > 0.0)
        vertexBackLight.a = smoothstep(0.3, 0.3 + _SoftEdge.x, abs(dot(normal, toEye)));
#endif
}
#endif

void main()
{
    vec3 point = position;
    vec3 facing = normal;
#if defined(SKINNED) || defined(CROWD)
    mat3x4 skin = boneRows(boneSlots.x) * boneWeights.x;
    if (boneWeights.y + boneWeights.z + boneWeights.w > 0.0)
    {
        skin += boneRows(boneSlots.y) * boneWeights.y;
        if (boneWeights.z + boneWeights.w > 0.0)
            skin += boneRows(boneSlots.z) * boneWeights.z + boneRows(boneSlots.w) * boneWeights.w;
    }
    point = vec4(point, 1.0) * skin;
    facing = vec4(facing, 0.0) * skin;
#endif
    vec4 placed = world * vec4(point, 1.0);
    gl_Position = viewProjection * placed;

#ifndef DEPTH
    // Dividing by the squared scale keeps normals true on stretched shapes.
    mat3 axes = mat3(world);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    worldNormal = axes * (facing / max(squaredScale, 1e-12));
    worldPosition = placed.xyz;
#ifdef CARD
    float cell = floor(instanceRow + 0.5);
    surfaceUv = (uv + vec2(mod(cell, _Cells.x), floor(cell / _Cells.x))) / _Cells.xy;
#else
    surfaceUv = uv;
#endif
#if defined(CROWD) || defined(CARD)
    vertexColor = instanceTint;
#else
    vertexColor = color;
#endif
#ifndef FINE
    shadeVertex(worldPosition, normalize(worldNormal));
#endif
#endif
}
