#version 330

// Smooths stair-stepped edges after the picture is drawn, where the window has no multisampling:
// along an edge found by the contrast of the four diagonal neighbours, two or four reads are
// blended, and the wider blend is kept unless it strays outside the neighbourhood's range.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 texel;            // one pixel, in texture coordinates

out vec4 finalColor;

float Luma(vec3 c)
{
    return dot(c, vec3(0.299, 0.587, 0.114));
}

vec3 At(vec2 offset)
{
    return texture(texture0, fragTexCoord + offset).rgb;
}

void main()
{
    vec3 centre = At(vec2(0.0));
    float lc = Luma(centre);
    float nw = Luma(At(vec2(-texel.x, -texel.y)));
    float ne = Luma(At(vec2(texel.x, -texel.y)));
    float sw = Luma(At(vec2(-texel.x, texel.y)));
    float se = Luma(At(vec2(texel.x, texel.y)));
    float lowest = min(lc, min(min(nw, ne), min(sw, se)));
    float highest = max(lc, max(max(nw, ne), max(sw, se)));

    vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
    along = clamp(along * scale, vec2(-8.0), vec2(8.0)) * texel;

    vec3 near = 0.5 * (At(along * (1.0 / 3.0 - 0.5)) + At(along * (2.0 / 3.0 - 0.5)));
    vec3 wide = near * 0.5 + 0.25 * (At(along * -0.5) + At(along * 0.5));
    float lw = Luma(wide);
    vec3 smoothed = (lw < lowest || lw > highest) ? near : wide;
    // Flat areas keep their pixels.
    finalColor = vec4(highest - lowest < max(0.03, highest * 0.12) ? centre : smoothed, 1.0);
}
