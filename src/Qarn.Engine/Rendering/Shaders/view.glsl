// What one camera's draws share. Mirrors ViewBlock.cs.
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
