// What a hex's top knows of its neighbours, as TerraceUv.cs packs it into the surface coordinates.

// How far a point is from the nearest of the edges whose bits are set; over 1 when none is.
float fromEdges(vec3 outwards, float bits)
{
    vec3 front = step(0.5, fract(bits * vec3(0.5, 0.25, 0.125) + 0.004));
    vec3 back = step(0.5, fract(bits * vec3(0.0625, 0.03125, 0.015625) + 0.004));
    vec3 reach = max(mix(vec3(-1.0), outwards, front), mix(vec3(-1.0), -outwards, back));
    return 0.866 - max(reach.x, max(reach.y, reach.z));
}

// x: the distance to where the ground drops away; y: to where it rises.
vec2 fromSteps()
{
    vec2 bits = floor(surfaceUv * 0.25 + 0.5);
    vec2 place = surfaceUv - 4.0 * bits;
    vec3 outwards = place.x * vec3(1.0, 0.5, -0.5) + place.y * vec3(0.0, 0.866, 0.866);
    return vec2(fromEdges(outwards, bits.x), fromEdges(outwards, bits.y));
}
