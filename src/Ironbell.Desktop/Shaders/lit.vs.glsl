#version 330

// Attribute and uniform names are the ones raylib binds by itself, but for instanceTransform.
in vec3 vertexPosition;
in vec3 vertexNormal;

// The part's model matrix. Its bottom row, always (0, 0, 0, 1) for a placement, carries the
// part's look instead: red, green, blue, then alpha x 255 plus the glow as the fraction.
in mat4 instanceTransform;

uniform mat4 mvp;

out vec3 fragNormal;
out vec4 fragColor;
out float fragEmission;

void main()
{
    mat4 model = instanceTransform;
    vec4 look = vec4(model[0].w, model[1].w, model[2].w, model[3].w);
    model[0].w = 0.0;
    model[1].w = 0.0;
    model[2].w = 0.0;
    model[3].w = 1.0;
    fragColor = vec4(look.rgb, floor(look.a) / 255.0);
    fragEmission = fract(look.a);
    // The cofactor matrix points normals as the inverse transpose does, without the inverse.
    mat3 m = mat3(model);
    mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    fragNormal = normalize(cofactor * vertexNormal);
    gl_Position = mvp * model * vec4(vertexPosition, 1.0);
}
