// What one camera's draws share. Mirrors ViewBlock.cs.

// On the cheap path the ground, scenery and overlays are shaded at their corners (corner.glsl); figures, which have
// many corners for few pixels, are not.
#if !defined(FINE) && !defined(DEPTH) && (defined(GROUND) || defined(PROP) || defined(OVERLAY))
#define CORNERS
#endif
layout(std140) uniform View
{
    mat4 viewProjection;
    mat4 worldToShadow;
    vec4 eye;         // xyz the camera's position, w game time in seconds
    vec4 toSun;       // xyz towards the sun, w the width of a shadow texel in the world
    vec4 sunLight;    // linear
    vec4 skyLight;    // linear
    vec4 groundLight; // linear
    vec4 hazeColor;   // sRGB
    vec4 hazeRange;   // x where it starts, y one over its depth
};
