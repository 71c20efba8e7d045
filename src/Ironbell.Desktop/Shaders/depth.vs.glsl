#version 330

// The light's view of the scene: only where each part is, as the lighting shader places it.
in vec3 vertexPosition;
// One fixed place in both shaders: raylib leaves each mesh's per-instance attributes set between draws.
layout(location = 8) in mat4 instanceTransform;

uniform mat4 mvp;

void main()
{
    mat4 model = instanceTransform;
    model[0].w = 0.0;
    model[1].w = 0.0;
    model[2].w = 0.0;
    model[3].w = 1.0;
    gl_Position = mvp * model * vec4(vertexPosition, 1.0);
}
