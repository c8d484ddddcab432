// A tent of four blended taps. Run down a chain of halved pictures and up again, it spreads a glow widely.
in vec2 place;
out vec4 picture;

uniform sampler2D source;
uniform float strength;

void main()
{
    vec2 reach = 1.0 / vec2(textureSize(source, 0));
    vec3 sum = texture(source, place + reach).rgb
        + texture(source, place - reach).rgb
        + texture(source, place + vec2(reach.x, -reach.y)).rgb
        + texture(source, place - vec2(reach.x, -reach.y)).rgb;
    picture = vec4(sum * 0.25 * strength, 0.0);
}
