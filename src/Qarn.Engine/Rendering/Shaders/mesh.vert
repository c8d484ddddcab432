// Places every kind of mesh: rigid, SKINNED from a block of bones, a CROWD figure posed from a texture, or a CARD that
// shows one cell of its picture.
#include "view.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec4 boneSlots;
layout(location = 5) in vec4 boneWeights;
layout(location = 6) in mat4 world;
layout(location = 10) in vec4 instanceTint;
layout(location = 11) in float instanceRow;
layout(location = 12) in vec4 paletteTexel; // a PALETTE prop's texel under each corner
layout(location = 13) in vec4 packedNormal; // the normal again, as GpuMesh packs it for what is shaded at its corners

#ifndef DEPTH
out vec3 worldPosition;
out vec3 worldNormal;
out vec2 surfaceUv;
out vec4 vertexColor; // a crowd figure's tint, as it has no colours of its own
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

#ifdef CORNERS
#include "corner.glsl"
#endif

void main()
{
    vec3 point = position;
#ifdef CORNERS
    vec3 facing = packedNormal.xyz;
#else
    vec3 facing = normal;
#endif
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
#if defined(LAND) || defined(WATER)
    // The other pass draws this corner's triangles: these are put beyond the far plane, where none is drawn.
#ifdef LAND
    bool elsewhere = color.a > 0.5;
#else
    bool elsewhere = color.a <= 0.5;
#endif
    if (elsewhere)
        gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
#endif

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
#ifdef CORNERS
    shadeCorner(point, worldPosition, normalize(worldNormal), surfaceUv, vertexColor);
#endif
#endif
}
